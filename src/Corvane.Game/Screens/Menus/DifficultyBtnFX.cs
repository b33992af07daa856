namespace Corvane.Game.Screens;

/// <summary>Highlights the difficulty that was last chosen.</summary>
public sealed class DifficultyBtnFX : PulsingHighlight
{
    private static DifficultyBtnFX? chosen;

    /// <summary>Chosen from the start, unless another is by then.</summary>
    [Authored] public bool StartOn;

    private float timeOffset;

    public bool isAnimating => chosen == this;

    public void SetAnimation() => (chosen, timeOffset) = (this, Time.Now);

    protected override void Started()
    {
        Require<Button>().Clicked.Add(SetAnimation);
        if (StartOn && !chosen.Exists())
        {
            SetAnimation();
        }
    }

    protected override void FrameStep() => Show(isAnimating, Time.Now - timeOffset);
}
