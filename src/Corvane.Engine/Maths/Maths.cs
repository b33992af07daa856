using System.Globalization;

namespace Corvane.Engine;

/// <summary>The arithmetic of a 2D game that the standard library lacks. Angles are degrees, counter-clockwise from the x axis.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>A number as content writes it, such as 2.5 or -1e3. NaN, Infinity and numbers too large for a float are none.</summary>
    public static bool TryRead(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    /// <summary>Equal but for rounding: within a millionth of the larger, and never closer than a few of the smallest steps.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>The share is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float share) => from + ((to - from) * Clamp01(share));

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The remainder, never negative.</summary>
    public static float Repeat(float value, float length) => value - (MathF.Floor(value / length) * length);

    public static float MoveTowards(float from, float to, float most) => from + Math.Clamp(to - from, -MathF.Abs(most), MathF.Abs(most));

    /// <summary>The shortest turn from one angle to another, -180 to 180.</summary>
    public static float AngleBetween(float from, float to) => 180 - Repeat(180 - (to - from), 360);

    public static float TurnTowards(float from, float to, float most) => from + MoveTowards(0, AngleBetween(from, to), most);

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * DegreesToRadians);
        return new Vector2(cos, sin);
    }

    public static float Angle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) / DegreesToRadians;

    /// <summary>A vector too short to have a direction gives zero.</summary>
    public static Vector2 Normalised(this Vector2 vector) => vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : Vector2.Zero;

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var turn = Direction(degrees);
        return new Vector2((vector.X * turn.X) - (vector.Y * turn.Y), (vector.X * turn.Y) + (vector.Y * turn.X));
    }

    public static Vector2 Limited(this Vector2 vector, float length) =>
        vector.LengthSquared() > length * length ? vector.Normalised() * length : vector;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float most) =>
        Vector2.Distance(from, to) <= most ? to : from + ((to - from).Normalised() * most);
}
