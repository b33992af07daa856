namespace Corvane.Game.Shop;

/// <summary>The dish that the cooker makes of a synergy's token.</summary>
public sealed class SynergyFood
{
    [Authored] public SynergyData Synergy = null!;
    [Authored] public ItemData Food = null!;
}
