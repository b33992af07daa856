namespace Corvane.Game.Shop;

/// <summary>The border that shows an item's rarity, and how often it has been refined.</summary>
public sealed class ShopItemCellBorder : Component
{
    [Authored] public Image cellBorderImage = null!;
    [Authored] public Label? refineMark;

    public void SetBorder(ItemData? data)
    {
        ItemLook.Frame(cellBorderImage, data);
        ItemLook.RefineMark(refineMark, data);
    }

    public void SetSold() => SetBorder(null);
}
