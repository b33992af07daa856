namespace Corvane.Game.Fights;

/// <summary>
/// A spear of the red god standing in the ground. It may be picked up and thrown like a boulder; lightning that strikes
/// near it charges it once, and then it flashes, fires its next skill and goes.
/// </summary>
public sealed class DreekRedGroundSpearController : Component
{
    private const float ChargedHoldSeconds = 1.5f;
    private const float ChargedDieSeconds = 2f;

    [Authored] public CyclopsBoulderController? boulderController;
    [Authored] public SpriteView? spearRenderer;

    /// <summary>What a picked-up spear looks like.</summary>
    [Authored] public SpriteView? fakeRenderer;

    /// <summary>The glow of a charged spear.</summary>
    [Authored] public SpriteView? lightningColor;

    [Authored] public FlashingTween? flashingTween;
    [Authored] public BaseSkill? nextSkill;

    private FadeAndDie? fadeAndDie;

    public bool singleTrigger { get; private set; }

    protected override void Created()
    {
        fadeAndDie = Get<FadeAndDie>();
        boulderController.OrNull()?.onGrab += ShowTheFake;
    }

    protected override void Destroyed() => boulderController.OrNull()?.onGrab -= ShowTheFake;

    public void Activate()
    {
        if (singleTrigger)
        {
            return;
        }

        singleTrigger = true;
        boulderController.OrNull()?.IsGrabbed = true;
        foreach (var view in new[] { spearRenderer, lightningColor })
        {
            if (view.Exists())
            {
                view.Colour = view.Colour.WithAlpha(1f);
            }
        }

        fadeAndDie.OrNull()?.Activate(ChargedHoldSeconds, ChargedDieSeconds);
        flashingTween.OrNull()?.IsSwitchedOn = true;
        nextSkill.OrNull()?.TrySkill(out _);
    }

    private void ShowTheFake()
    {
        if (spearRenderer.Exists() && fakeRenderer.Exists())
        {
            spearRenderer.Sprite = fakeRenderer.Sprite;
        }
    }
}
