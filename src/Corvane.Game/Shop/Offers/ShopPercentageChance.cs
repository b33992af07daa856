namespace Corvane.Game.Shop;

/// <summary>Shows the odds of each rarity among the item offers.</summary>
public sealed class ShopPercentageChance : Component
{
    [Authored] public Label textbox = null!;

    protected override void Started()
    {
        var odds = RarityOdds.GetGamemodeRarity();
        int[] shares = [odds.Common, odds.Rare, odds.Epic, odds.Legendary];
        textbox.Text = string.Join(" | ", shares.Zip(Rarities.All, (share, rarity) => ColorManager.Paint($"{share}%", rarity)));
    }
}
