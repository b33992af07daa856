namespace Corvane.Game.Library;

/// <summary>A bounded whole number whose value is its own changed by modifiers, rounded down along the way.</summary>
public sealed class IntStats : Stats<int>
{
    public IntStats()
        : this(0)
    {
        _ = Value;
    }

    public IntStats(int value)
        : base(value)
    {
    }

    public IntStats(int value, int maximum, int minimum)
        : base(value, maximum, minimum)
    {
    }

    protected override int Added(float amount) => (int)MathF.Floor(amount);

    // In double, so that a large value passes through a multiplier of 1 unchanged.
    protected override int Scaled(int value, float factor) => (int)Math.Floor(value * (double)factor);

    protected override int Overriding(float amount) => (int)amount;
}
