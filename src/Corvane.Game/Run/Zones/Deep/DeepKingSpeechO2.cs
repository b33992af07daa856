namespace Corvane.Game.Run;

/// <summary>The king gasps a line each time his air runs low, and never twice within a few seconds.</summary>
public sealed class DeepKingSpeechO2 : Component
{
    private const float Silence = 7f;

    [Authored] public FloatingTextEffect floatingText = null!;

    [Authored, TextKey] public List<string> seriousQuotes = [];

    [Authored, TextKey] public List<string> sillyQuotes = [];

    /// <summary>How often he picks a silly line over a serious one.</summary>
    [Authored] public float sillyChance = 0.1f;

    [Authored] public SoundClip? audioClip;
    [Authored] public float volume = 1f;

    private OxygenMeter? meter;
    private float timer;
    private bool isLow;

    protected override void Started() => meter = OxygenMeter.Instance;

    protected override void FrameStep()
    {
        if (!meter.Exists())
        {
            return;
        }

        if (meter.GetCurrent() > OxygenMeter.LowMark)
        {
            isLow = false;
            return;
        }

        if (isLow || Time.Now < timer)
        {
            return;
        }

        timer = Time.Now + Silence;
        isLow = true;
        var lines = Rng.Value > sillyChance ? seriousQuotes : sillyQuotes;
        if (lines.Random() is { } line)
        {
            floatingText.SetText(line);
            floatingText.PlayAtPosition(Transform.Position);
        }

        Feedback.Play(audioClip, volume);
    }
}
