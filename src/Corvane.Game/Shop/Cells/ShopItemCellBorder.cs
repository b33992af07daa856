using Corvane.Game.Legacy;

namespace Corvane.Game.Shop;

/// <summary>The border that shows an item's rarity, and how often it has been refined.</summary>
public sealed class ShopItemCellBorder : Component
{
    [Authored] public Image cellBorderImage = null!;
    [Authored] public Label? refineMark;

    /// <summary>An older cell whose item this border follows.</summary>
    [Authored] public ShopBaseCell? cell;

    /// <summary>The sprite of the catalogue's border list for an older cell's item, the first for an empty cell or an unknown rarity.</summary>
    public void ChangeBorder(ShopBaseCell changed)
    {
        var rarity = (changed.ShopData as ItemData).OrNull()?.Rarity ?? "";
        if (cellBorderImage.Exists())
        {
            cellBorderImage.Sprite = ItemManager.Instance.RarityStringToSpriteBorder(rarity);
        }
    }

    public void SetBorder(ItemData? data)
    {
        ItemLook.Frame(cellBorderImage, data);
        ItemLook.RefineMark(refineMark, data);
    }

    public void SetSold() => SetBorder(null);

    protected override void Created()
    {
        if (cell.Exists())
        {
            cell.OnCellChanged += ChangeBorder;
        }
    }
}
