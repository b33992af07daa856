namespace Corvane.Game.Heroes;

/// <summary>The mark of a line strike: it fills over the warning, flashes as it strikes and fades.</summary>
public sealed class AoELineVisualPlugin : Component, IReusable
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

    private readonly Action detaching;
    private readonly Action resting;
    private readonly Playing playing;

    // Made with the mark, so that a slam whose mark is taken again makes no garbage.
    public AoELineVisualPlugin() => (detaching, resting, playing) = (Detach, () => SceneObject.Retire(), new Playing(this));

    /// <summary>Seconds of warning.</summary>
    public float Duration { get; set; }

    /// <summary>The images and their places go back by themselves; the caller sets the warning again.</summary>
    public void Reuse(Component template) => (detach, Duration) = (((AoELineVisualPlugin)template).detach, 0f);

    protected override void Started() => playing.Run(this);

    protected override void Destroyed() => this.KillTweens();

    private void Detach() => SceneObject.SetParent(null);

    private void Play()
    {
        if (detach)
        {
            Detach();
        }

        var sequence = Sequence.Create(this).Append(fillArea.TweenFill(1f, Duration).From(0f)).AppendCallback(detaching);
        AppendStrike(sequence);
        sequence.Append(fillArea.TweenAlpha(0f, FadeSeconds))
            .Join(baseArea.TweenAlpha(0f, FadeSeconds))
            .Join(baseArea.Transform.TweenScale(baseArea.Transform.Scale * Swell, 0.2f))
            .AppendInterval(FadeSeconds);
        if (crackArea.Exists())
        {
            sequence.Append(crackArea.TweenAlpha(0f, FadeSeconds));
        }

        sequence.AppendCallback(resting);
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

    /// <summary>Waits a frame, so that the strip is in place, and plays the mark.</summary>
    private sealed class Playing(AoELineVisualPlugin mark) : RoutineSteps
    {
        private bool hasWaited;

        protected override void Begin() => hasWaited = false;

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Frame;
            if (hasWaited)
            {
                mark.Play();
                return false;
            }

            hasWaited = true;
            return true;
        }
    }
}
