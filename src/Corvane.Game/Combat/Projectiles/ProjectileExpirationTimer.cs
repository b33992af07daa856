namespace Corvane.Game.Combat;

/// <summary>Gives a projectile a lifetime, and has it blink towards the end.</summary>
public sealed class ProjectileExpirationTimer : Component, IReusable
{
    private const float BlinkFromShare = 0.75f;

    /// <summary>What blinks; the sprite on this object when empty.</summary>
    [Authored] public SpriteView? renderer;

    /// <summary>Starts by itself on the first frame, with <see cref="autoTimer"/>.</summary>
    [Authored] public bool autoSetUp;

    [Authored] public bool blinkFlag = true;

    /// <summary>Ends with a hit on nothing, which sets off an area hit check, rather than just vanishing.</summary>
    [Authored] public bool hitNull;

    /// <summary>Seconds.</summary>
    [Authored] public float autoTimer = 8f;

    private IProjectileEntity projectile => Require<IProjectileEntity>();

    /// <summary>It holds nothing beyond what it was authored with; its waits ended with its last flight.</summary>
    public void Reuse(Component template)
    {
    }

    /// <param name="timer">Seconds from now until the end.</param>
    public void SetUp(float timer)
    {
        if (blinkFlag)
        {
            StartRoutine(BrumelExtensions.WaitXSeconds(Blink, timer * BlinkFromShare));
        }

        if (hitNull)
        {
            StartRoutine(BrumelExtensions.WaitXSeconds(() => projectile.HitSomething(null), timer));
        }
        else
        {
            SceneObject.Retire(timer);
        }
    }

    protected override void Created() => renderer = renderer.OrNull() ?? Get<SpriteView>();

    protected override void Started()
    {
        if (autoSetUp)
        {
            SetUp(autoTimer);
        }
    }

    protected override void Destroyed()
    {
        renderer.KillTweens();
        Transform.KillTweens();
    }

    private void Blink() => renderer.OrNull()?.TweenAlpha(0.1f, 0.5f).From(1f).Looping();
}
