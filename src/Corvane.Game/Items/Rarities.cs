namespace Corvane.Game.Items;

/// <summary>The rarities of items. Only the first four are rolled.</summary>
public static class Rarities
{
    public const string Common = "common";
    public const string Rare = "rare";
    public const string Epic = "epic";
    public const string Legendary = "legendary";
    public const string Unique = "unique";
    public const string Consumable = "consumable";

    public static readonly string[] All = [Common, Rare, Epic, Legendary, Unique, Consumable];
}
