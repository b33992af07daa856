namespace Corvane.Game.Heroes;

/// <summary>The mark of a line strike: it fills over the warning, flashes as it strikes and fades.</summary>
public sealed class AoELineVisualPlugin : Component
{
    private const float Swell = 1.3f;
    private const float FadeSeconds = 0.5f;

    [Authored] public Image baseArea = null!;
    [Authored] public Image fillArea = null!;
    [Authored] public Image? crackArea;

    /// <summary>The mark of the blow itself.</summary>
    [Authored] public Transform? strikeTransform;

    [Authored] public Image? strikeImage;

    /// <summary>Stay where it was drawn rather than move with the strip.</summary>
    [Authored] public bool detach = true;

    /// <summary>Seconds of warning.</summary>
    public float Duration { get; set; }

    protected override void Started() => StartRoutine(Play());

    protected override void Destroyed() => this.KillTweens();

    private IEnumerator<Wait> Play()
    {
        yield return Wait.Frame;
        if (detach)
        {
            SceneObject.SetParent(null);
        }

        var sequence = Sequence.Create(this).Append(fillArea.TweenFill(1f, Duration).From(0f)).AppendCallback(() => SceneObject.SetParent(null));
        AppendStrike(sequence);
        sequence.Append(fillArea.TweenAlpha(0f, FadeSeconds))
            .Join(baseArea.TweenAlpha(0f, FadeSeconds))
            .Join(baseArea.Transform.TweenScale(baseArea.Transform.Scale * Swell, 0.2f))
            .AppendInterval(FadeSeconds);
        if (crackArea.Exists())
        {
            sequence.Append(crackArea.TweenAlpha(0f, FadeSeconds));
        }

        sequence.AppendCallback(() => SceneObject.Destroy());
    }

    private void AppendStrike(Sequence sequence)
    {
        if (!strikeTransform.Exists())
        {
            return;
        }

        var size = strikeTransform.Scale;
        sequence.Append(strikeTransform.TweenLocalAngle(0f, 0.2f)).Join(strikeTransform.TweenScale(size, 0.1f).From(size * Swell));
        if (strikeImage.Exists())
        {
            sequence.Join(strikeImage.TweenAlpha(1f, 0.075f));
            sequence.Append(strikeImage.TweenAlpha(0f, 0.1f));
        }

        sequence.Join(strikeTransform.TweenScale(size / 2f, 1f));
        if (crackArea.Exists())
        {
            sequence.Join(crackArea.TweenAlpha(1f, 0.3f));
        }
    }
}
