/*
 * Gives Stats<float> its float arithmetic for adding, scaling, overriding and rounding, and lets a
 * stat stand in an expression as its Value. The operators return plain floats and leave the stat
 * itself unchanged.
 */
namespace Corvane.Game.Library;

/// <summary>A bounded number whose value is its own changed by modifiers, kept to three decimals.</summary>
public sealed class FloatStats : Stats<float>
{
    public FloatStats(float value)
        : base(value)
    {
    }

    /// <summary>
    /// The maximum comes before the minimum; both are floats, so the compiler will not notice a
    /// swap.
    /// </summary>
    public FloatStats(float value, float maximum, float minimum)
        : base(value, maximum, minimum)
    {
    }

    public static implicit operator float(FloatStats stats) => stats.Value;

    public static float operator +(FloatStats stats, float n) => stats.Value + n;

    public static float operator +(float n, FloatStats stats) => n + stats.Value;

    public static float operator -(FloatStats stats, float n) => stats.Value - n;

    public static float operator -(float n, FloatStats stats) => n - stats.Value;

    public static float operator *(FloatStats stats, float n) => stats.Value * n;

    public static float operator *(float n, FloatStats stats) => n * stats.Value;

    public static float operator /(FloatStats stats, float n) => stats.Value / n;

    /// <summary>
    /// Float division does not throw on zero; a Value of 0 gives infinity, or NaN when n is 0 too.
    /// </summary>
    public static float operator /(float n, FloatStats stats) => n / stats.Value;

    public static float operator +(FloatStats stats, int n) => stats.Value + n;

    public static float operator +(int n, FloatStats stats) => n + stats.Value;

    public static float operator -(FloatStats stats, int n) => stats.Value - n;

    public static float operator -(int n, FloatStats stats) => n - stats.Value;

    public static float operator *(FloatStats stats, int n) => stats.Value * n;

    public static float operator *(int n, FloatStats stats) => n * stats.Value;

    /// <summary>
    /// The whole number is widened to float first, so 7 divided by 2 is 3.5.
    /// </summary>
    public static float operator /(FloatStats stats, int n) => stats.Value / n;

    public static float operator /(int n, FloatStats stats) => n / stats.Value;

    /// <summary>Gives this stat a list of its own, holding the same modifiers, and returns this same stat.</summary>
    public FloatStats DeepCopy()
    {
        // Only the list is new; the modifiers in it are the same ones.
        statsModifiers = [.. statsModifiers];
        return this;
    }

    protected override float Added(float amount) => amount;

    protected override float Scaled(float value, float factor) => value * factor;

    protected override float Overriding(float amount) => amount;

    /// <summary>
    /// An exact half goes to the even digit: 0.0625 becomes 0.062 and 0.1875 becomes 0.188.
    /// </summary>
    protected override float Rounded(float value) => (float)Math.Round((double)value, 3, MidpointRounding.ToEven);
}
