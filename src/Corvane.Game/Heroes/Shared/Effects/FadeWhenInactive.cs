namespace Corvane.Game.Heroes;

/// <summary>Lights a sprite up, and lets it fade once it has not been activated for a while.</summary>
public sealed class FadeWhenInactive : EffectBase
{
    /// <summary>Seconds for which it stays lit.</summary>
    [Authored] public float holdDelay = 0.5f;

    /// <summary>Seconds that the fade takes.</summary>
    [Authored] public float fadeDelay = 0.5f;

    /// <summary>What lights up.</summary>
    [Authored] public SpriteView spriteRenderer = null!;

    private Routine? turnOffRoutine;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        StopRoutine(turnOffRoutine);
        spriteRenderer.KillTweens();
        spriteRenderer.Alpha = 1f;
        turnOffRoutine = StartRoutine(TurnOff());
    }

    private IEnumerator<Wait> TurnOff()
    {
        yield return Wait.Seconds(holdDelay);
        spriteRenderer.TweenAlpha(0f, fadeDelay);
    }
}
