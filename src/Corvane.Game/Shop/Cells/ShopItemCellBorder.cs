namespace Corvane.Game.Shop;

/// <summary>The border that shows an item's rarity.</summary>
public sealed class ShopItemCellBorder : Component
{
    /// <summary>The image that shows the border.</summary>
    [Authored] public Image cellBorderImage = null!;

    public void SetBorder(ItemData data) => cellBorderImage.Sprite = ItemManager.Instance.RarityStringToSpriteBorder(data.Rarity);
}
