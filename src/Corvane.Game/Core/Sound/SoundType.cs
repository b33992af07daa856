namespace Corvane.Game.Core;

/// <summary>The occasions for which the interface has a sound.</summary>
public enum SoundType
{
    Null = 0,
    Pop = 1,
    Error = 2,
    Click = 3,
    Hover = 4,
    SellGrinder = 5,
    SellOof = 6,
    Buy = 7,
    Roll = 8,
    Lock = 9,
    Unlock = 10,
    Spawn = 11,
    BuyGold = 12,
    BuyGoldBig = 13,
}
