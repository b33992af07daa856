/*
 * Shows one floor highlight at a time as the king's ground changes, driven by the OnChangeDeity
 * event of his aura. Begin first fades both halves in, then subscribes DeityChange, which hands
 * the matching highlight to FadeIn. If no change has been shown by the end of the opening wait,
 * the neutral part is flashed instead.
 */
namespace Corvane.Game.Fights;

/// <summary>Flashes the part of the floor that the king has just stepped onto.</summary>
public sealed class DreekHighlights : Component
{
    private const float FadeSeconds = 1f;
    private const float NeutralHintSeconds = 3f;

    [Authored] public SpriteView neutralHighlight = null!;
    [Authored] public SpriteView redHighlight = null!;
    [Authored] public SpriteView blueHighlight = null!;

    private DreekArenaBuffKingAux? aura;

    /// <summary>No change of ground has been shown yet.</summary>
    public bool setUpFlag { get; private set; } = true;

    public void DeityChange(int area)
    {
        // An area outside these three leaves both the highlights and setUpFlag as they are.
        switch (area)
        {
            case DreekProgressController.Neither:
                FadeIn(neutralHighlight);
                break;
            case DreekProgressController.Red:
                FadeIn(redHighlight);
                break;
            case DreekProgressController.Blue:
                FadeIn(blueHighlight);
                break;
        }
    }

    public void FadeIn(SpriteView highlight)
    {
        setUpFlag = false;
        foreach (var each in (ReadOnlySpan<SpriteView>)[neutralHighlight, redHighlight, blueHighlight])
        {
            // Running tweens are stopped first, or an older fade would go on changing the alpha
            // set below.
            each.KillTweens();
            each.SceneObject.SetActive(false);
        }

        highlight.SceneObject.SetActive(true);
        highlight.SetAlpha(1f);
        highlight.TweenAlpha(0f, FadeSeconds);
    }

    protected override void Started() => StartRoutine(Begin());

    protected override void Disabled()
    {
        if (aura is not null)
        {
            aura.OnChangeDeity -= DeityChange;
        }
    }

    private IEnumerator<Wait> Begin()
    {
        if (CombatManager.Instance.OrNull()?.BossFight == true)
        {
            // A boss fight removes the highlights altogether, before anything is subscribed.
            SceneObject.Destroy();
            yield break;
        }

        foreach (var half in (SpriteView[])[redHighlight, blueHighlight])
        {
            half.SceneObject.SetActive(true);
            half.SetAlpha(0f);
            half.TweenAlpha(1f, FadeSeconds);
        }

        yield return Wait.Frame;
        yield return Wait.Frame;
        aura = DreekArenaBuffKingAux.Instance;
        if (aura is not null)
        {
            aura.OnChangeDeity += DeityChange;
        }

        yield return Wait.Seconds(NeutralHintSeconds);
        // FadeIn clears the flag, so a king who moved during the wait does not get this hint over
        // his own highlight.
        if (setUpFlag)
        {
            FadeIn(neutralHighlight);
        }
    }
}
