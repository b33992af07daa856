namespace Corvane.Game.Core;

/// <summary>Scrolls a line of text that is too long for its box, over and over. Anchor and pivot it at the left.</summary>
public sealed class AutoslideText : Component
{
    /// <summary>Real seconds the scroll takes.</summary>
    [Authored] public float slideDuration = 5f;

    /// <summary>Real seconds of rest at either end.</summary>
    [Authored] public float delayToReset = 1f;

    /// <summary>The rectangle through which the text is seen.</summary>
    [Authored] public UiRect box = null!;

    private float? startingX;
    private TweenHandle mySequence;

    public void PlayAnimation()
    {
        End();
        float start = startingX ??= Rect.AnchoredPosition.X;
        Rect.AnchoredPosition = Rect.AnchoredPosition with { X = start };
        float hidden = Rect.Size.X - box.Size.X;
        if (hidden > 0f)
        {
            mySequence = Sequence.Create(this)
                .AppendInterval(delayToReset)
                .Append(Rect.TweenAnchoredX(start - hidden, slideDuration).WithEase(Ease.Linear))
                .AppendInterval(delayToReset)
                .AppendCallback(PlayAnimation)
                .InRealTime();
        }
    }

    public void End() => mySequence.Kill();

    // The text has its width only after a layout pass.
    protected override void Enabled() => StartRoutine(BrumelExtensions.Wait1Frame(PlayAnimation));

    protected override void Disabled() => End();
}
