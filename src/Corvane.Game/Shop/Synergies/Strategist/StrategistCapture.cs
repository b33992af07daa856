namespace Corvane.Game.Shop;

/// <summary>A circle that fills while its side stands in it and drains otherwise. Full, it rewards that whole side.</summary>
public class StrategistCapture : UnitComponent
{
    private const float WholeArena = 60f;
    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.5f;

    /// <summary>Seconds of presence that fill the circle.</summary>
    [Authored] public float captureTime = 5f;

    /// <summary>How near a unit must stand, in world units.</summary>
    [Authored] public float captureRadius = 2f;

    /// <summary>How fast it drains, as a share of how fast it fills.</summary>
    [Authored] public float decayRate = 0.25f;

    /// <summary>The empty ring.</summary>
    [Authored] public Image circleBase = null!;

    /// <summary>What fills it.</summary>
    [Authored] public Image circleFill = null!;

    /// <summary>Removes the point after the capture.</summary>
    [Authored] public FadeAndDieImage fader = null!;

    /// <summary>Played at the capture.</summary>
    [Authored] public SoundClip? audioClip;

    /// <summary>Run on each unit of the capturing side.</summary>
    [Authored] public List<EffectBase> Effects = [];

    private Routine? detection;
    private bool isHeld;

    public event Action? OnCapture;

    /// <summary>From 0 to 1.</summary>
    public float fillTotal { get; private set; }

    protected virtual float SecondsBetweenChecks => 0.2f;

    /// <summary>Circles per <see cref="captureTime"/>; negative while it drains.</summary>
    protected virtual float FillRate => isHeld ? 1f : -decayRate;

    /// <summary>Looks at who stands in the circle.</summary>
    protected virtual void DetectCapture()
    {
        using var allies = TargetSearch.Units(Transform.Position, captureRadius, TeamFilter.AlliesOf(entity));
        allies.DropTagged(UnitTags.Pet);
        if (allies.IsEmpty)
        {
            ReduceCapture();
        }
        else
        {
            IncreaseCapture();
        }
    }

    /// <summary>The circle has just drained completely.</summary>
    protected virtual void Reset()
    {
    }

    protected override void Started()
    {
        Transform.TweenScale(Transform.Scale, PopSeconds).From(Transform.Scale * PopScale).WithEase(Ease.OutFlash);
        circleFill.FillAmount = fillTotal;
        detection = StartRoutine(Detect());
        StartRoutine(Fill());
    }

    private void IncreaseCapture() => isHeld = true;

    private void ReduceCapture() => isHeld = false;

    private IEnumerator<Wait> Detect()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsBetweenChecks);
            DetectCapture();
        }
    }

    private IEnumerator<Wait> Fill()
    {
        while (fillTotal < 1f)
        {
            yield return Wait.Frame;
            float rate = FillRate;
            circleFill.FillAmount = fillTotal = Maths.Clamp01(fillTotal + (Time.Delta * rate / captureTime));
            if (rate < 0f && fillTotal == 0f)
            {
                Reset();
            }
        }

        Capture();
    }

    private void Capture()
    {
        StopRoutine(detection);
        circleBase.IsSwitchedOn = false;
        Transform.TweenScale(Transform.Scale * PopScale, PopSeconds).WithEase(Ease.OutFlash);
        fader.Activate(holdFor: 0.25f, dieAfter: 1f);
        OnCapture?.Invoke();
        Feedback.Play(audioClip);

        using var side = TargetSearch.Units(Transform.Position, WholeArena, TeamFilter.AlliesOf(entity), isGlobal: true);
        foreach (var unit in side)
        {
            RunEffects(Effects, unit);
        }
    }
}
