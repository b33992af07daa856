namespace Corvane.Game.Shop;

/// <summary>Interest on the purse, paid with each win.</summary>
public sealed class ShadyBusinessBonus : Component
{
    public static ShadyBusinessBonus? Instance { get; private set; }

    public int BonusGold { get; private set; }
}
