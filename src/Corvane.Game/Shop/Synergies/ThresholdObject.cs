namespace Corvane.Game.Shop;

/// <summary>One tier of a synergy.</summary>
public abstract class ThresholdObject
{
    /// <summary>How many party heroes must share the synergy to unlock the tier.</summary>
    [Authored] public int Threshold;
}
