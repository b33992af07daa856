namespace Corvane.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>The share of the change made at <paramref name="t"/> (0 to 1): exactly 0 at the start and 1 at the end.</summary>
    public static float At(this Ease ease, float t, int flashes = 1)
    {
        if (t is <= 0f or >= 1f)
        {
            return Math.Clamp(t, 0f, 1f);
        }

        return ease switch
        {
            Ease.InSine => Sine.In(t),
            Ease.OutSine => Out<Sine>(t),
            Ease.InOutSine => InOut<Sine>(t),
            Ease.InQuad => Quad.In(t),
            Ease.OutQuad => Out<Quad>(t),
            Ease.InOutQuad => InOut<Quad>(t),
            Ease.InCubic => Cubic.In(t),
            Ease.OutCubic => Out<Cubic>(t),
            Ease.InOutCubic => InOut<Cubic>(t),
            Ease.InQuint => Quint.In(t),
            Ease.OutQuint => Out<Quint>(t),
            Ease.InOutQuint => InOut<Quint>(t),
            Ease.InExpo => Expo.In(t),
            Ease.OutExpo => Out<Expo>(t),
            Ease.InOutExpo => InOut<Expo>(t),
            Ease.InBounce => Bounce.In(t),
            Ease.OutBounce => Out<Bounce>(t),
            Ease.InOutBounce => InOut<Bounce>(t),
            Ease.OutFlash => Out<Quad>(Zigzag(t, flashes)),
            _ => t,
        };
    }

    /// <summary>The value at a time, easing from each key to the next. Keys are pairs of seconds and value, in order of time.</summary>
    public static float Along(this Ease ease, ReadOnlySpan<Vector2> keys, float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.X)
            {
                return float.Lerp(from.Y, to.Y, ease.At(Maths.InverseLerp(from.X, to.X, time)));
            }
        }

        return keys[^1].Y;
    }

    private static float Out<TCurve>(float t) where TCurve : ICurve => 1f - TCurve.In(1f - t);

    private static float InOut<TCurve>(float t) where TCurve : ICurve =>
        t < 0.5f ? TCurve.In(2f * t) / 2f : 1f - (TCurve.In(2f - (2f * t)) / 2f);

    /// <summary>Rises from 0 to 1 the given number of times, falling back in between.</summary>
    private static float Zigzag(float t, int rises) => 1f - MathF.Abs((t * ((2 * rises) - 1) % 2f) - 1f);

    /// <summary>
    /// A curve that eases in. Each is a type of its own, so that its ease out and its ease in and out are compiled for it
    /// rather than called through a delegate: every animated unit and every tween asks for a few curves a frame.
    /// </summary>
    private interface ICurve
    {
        static abstract float In(float t);
    }

    private readonly struct Sine : ICurve
    {
        public static float In(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);
    }

    private readonly struct Quad : ICurve
    {
        public static float In(float t) => t * t;
    }

    private readonly struct Cubic : ICurve
    {
        public static float In(float t) => t * t * t;
    }

    private readonly struct Quint : ICurve
    {
        public static float In(float t) => t * t * t * t * t;
    }

    private readonly struct Expo : ICurve
    {
        public static float In(float t) => MathF.Pow(2f, 10f * (t - 1f));
    }

    /// <summary>A dropped ball run backwards: four parabolas, each a quarter as high as the one after it.</summary>
    private readonly struct Bounce : ICurve
    {
        public static float In(float t)
        {
            var x = (1f - t) * 2.75f;
            var (peak, height) = x switch
            {
                < 1f => (0f, 1f),
                < 2f => (1.5f, 1f / 4f),
                < 2.5f => (2.25f, 1f / 16f),
                _ => (2.625f, 1f / 64f),
            };
            return height - Quad.In(x - peak);
        }
    }
}
