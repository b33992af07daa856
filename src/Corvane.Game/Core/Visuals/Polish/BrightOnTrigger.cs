namespace Corvane.Game.Core;

/// <summary>Makes a picture glow up and die down again, on demand.</summary>
public sealed class BrightOnTrigger : Component
{
    private const float PeakGlow = 0.5f;

    /// <summary>The picture's material.</summary>
    [Authored] public MaterialValues mainMaterial = null!;

    /// <summary>The share of the remaining way covered in a second.</summary>
    [Authored] public float slideSpeed = 4f;

    private float value;

    public void AnimateBright()
    {
        Darken();
        value = PeakGlow;
    }

    protected override void FrameStep()
    {
        float share = Time.Delta * slideSpeed;
        mainMaterial.Glow = Maths.Lerp(mainMaterial.Glow, value, share);
        mainMaterial.OutlineAlpha = Maths.Lerp(mainMaterial.OutlineAlpha, 2f * value, share);

        // The glow only ever approaches its peak, so it turns back when it is nearly there.
        if (Maths.Lerp(mainMaterial.Glow, value, share) >= 0.9f * value)
        {
            value = 0f;
        }
    }

    protected override void Destroyed() => Darken();

    private void Darken() => mainMaterial.Glow = mainMaterial.OutlineAlpha = 0f;
}
