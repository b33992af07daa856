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

    // Made with the shot, so that a pooled copy counts down each of its flights without garbage.
    private readonly DelayedCall blinking;
    private readonly DelayedCall ending;

    public ProjectileExpirationTimer() => (blinking, ending) = (new DelayedCall(Blink), new DelayedCall(HitNothing));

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
            blinking.Run(this, timer * BlinkFromShare);
        }

        if (hitNull)
        {
            ending.Run(this, timer);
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

    private void HitNothing() => projectile.HitSomething(null);

    private void Blink() => renderer.OrNull()?.TweenAlpha(0.1f, 0.5f).From(1f).Looping();
}
