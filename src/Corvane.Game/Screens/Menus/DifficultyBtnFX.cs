namespace Corvane.Game.Screens;

/// <summary>Highlights the difficulty that was last chosen.</summary>
public sealed class DifficultyBtnFX : PulsingHighlight
{
    /// <summary>Every difficulty button there is. Only one of them pulses at a time.</summary>
    public static readonly List<DifficultyBtnFX> AllBtn = [];

    /// <summary>Chosen from the start, unless another is by then.</summary>
    [Authored] public bool StartOn;

    private float timeOffset;

    public bool isAnimating { get; private set; }

    public void SetAnimation()
    {
        AllBtn.ForEach(button => button.isAnimating = false);
        (isAnimating, timeOffset) = (true, Time.Now);
    }

    protected override void Started()
    {
        Require<Button>().Clicked.Add(SetAnimation);
        AllBtn.Add(this);
        if (StartOn && !AllBtn.Exists(button => button.isAnimating))
        {
            SetAnimation();
        }
    }

    protected override void Destroyed() => AllBtn.Remove(this);

    protected override void FrameStep() => Show(isAnimating, Time.Now - timeOffset);
}
