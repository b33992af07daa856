namespace Corvane.Game.Library;

public enum StatsModifierType
{
    Addition = 0,
    Multiplier = 1,
    Override = 2,
}

/// <summary>A change to a stat: added, a fraction to multiply by (0.1 is +10 %), or a value that replaces it.</summary>
public sealed class StatsModifier(StatsModifierType type, float value, object? source = null)
{
    /// <summary>Whoever applied it, so that all of one source's modifiers can be found or taken off together.</summary>
    public object? Source { get; } = source;

    public StatsModifierType Type { get; } = type;

    public float Value { get; } = value;
}
