namespace Corvane.Engine;

/// <summary>
/// What part of the world is in view. There is one camera, and each scene finds it at rest. Shaking shows only in the
/// picture, never in the conversions, so it cannot change a fight.
/// </summary>
public sealed class Camera
{
    public const float DefaultHalfHeight = 5.62f;

    /// <summary>How far a shake of amplitude 1 throws the view, in world units.</summary>
    internal const float ShakeReach = 0.12f;

    private const float ShakeDecaySeconds = 0.2f;

    private float shakeAmplitude;
    private float shakeFrequency;
    private float shakeEnd;

    private Camera() => Clear();

    public static Camera Main { get; } = new();

    /// <summary>The point of the world in the middle of the view.</summary>
    public Vector2 Position { get; set; }

    /// <summary>From the middle of the view to its top edge, in world units.</summary>
    public float HalfHeight { get; set; }

    /// <summary>What shows where nothing is drawn.</summary>
    public Colour Background { get; set; }

    public Vector2 HalfSize => new(HalfHeight * Screen.Aspect, HalfHeight);

    /// <summary>The part of the world in view.</summary>
    public Box View => new(Position - HalfSize, Position + HalfSize);

    /// <summary>How far the shake moves the view in this frame.</summary>
    public Vector2 ShakeOffset
    {
        get
        {
            // Two rates with no common beat, so the path does not look like a loop.
            float phase = Time.RealNow * shakeFrequency;
            return new Vector2(MathF.Sin(phase * 61), MathF.Cos(phase * 47)) * ShakeStrength * ShakeReach;
        }
    }

    private float ShakeStrength => shakeAmplitude * Math.Clamp((shakeEnd - Time.RealNow) / ShakeDecaySeconds, 0, 1);

    /// <summary>Shakes the view for some real seconds, then lets it settle. Shakes do not add up: the stronger one wins.</summary>
    public void Shake(float amplitude, float frequency, float seconds)
    {
        if (amplitude >= ShakeStrength)
        {
            shakeAmplitude = amplitude;
            shakeFrequency = frequency;
            shakeEnd = Time.RealNow + seconds + ShakeDecaySeconds;
        }
    }

    /// <summary>The viewport runs from (0, 0) at the bottom left of the view to (1, 1) at its top right.</summary>
    public Vector2 WorldToViewport(Vector2 point) => ((point - Position) / (2 * HalfSize)) + new Vector2(0.5f);

    public Vector2 ViewportToWorld(Vector2 point) => Position + ((point - new Vector2(0.5f)) * 2 * HalfSize);

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Screen.Size;

    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(point / Screen.Size);

    internal Matrix3x2 WorldToPixels(int width, int height)
    {
        float scale = height / (2 * HalfHeight);
        return Matrix3x2.CreateTranslation(-Position) * new Matrix3x2(scale, 0, 0, -scale, width / 2f, height / 2f);
    }

    /// <summary>Puts the camera back as each scene finds it.</summary>
    internal void Clear()
    {
        Position = Vector2.Zero;
        HalfHeight = DefaultHalfHeight;
        Background = new Colour(0.137f, 0.102f, 0.2f);
        shakeAmplitude = 0;
    }
}
