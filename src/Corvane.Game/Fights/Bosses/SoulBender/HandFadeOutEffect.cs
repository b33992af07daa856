namespace Corvane.Game.Fights;

/// <summary>Hides a sprite at once and brings it back slowly, as a hand that has just thrown something.</summary>
public sealed class HandFadeOutEffect : EffectBase
{
    private const float HiddenSeconds = 2f;
    private const float ReturnSeconds = 2f;

    [Authored] public SpriteView spriteRenderer = null!;

    private float? shownAlpha;
    private Routine? fading;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!owner.Exists())
        {
            return;
        }

        // A second throw before the hand is back must not take its half-faded look for the real one.
        shownAlpha ??= spriteRenderer.Colour.A;
        StopRoutine(fading);
        spriteRenderer.KillTweens();
        spriteRenderer.Colour = spriteRenderer.Colour.WithAlpha(0f);
        fading = StartRoutine(BrumelExtensions.WaitXSeconds(() => spriteRenderer.TweenAlpha(shownAlpha.Value, ReturnSeconds), HiddenSeconds));
    }
}
