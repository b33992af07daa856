namespace Corvane.Game.Items;

/// <summary>How an item is named and framed, the same on every screen.</summary>
public static class ItemLook
{
    /// <summary>Its name with its refine level, in its rarity's colour.</summary>
    public static string Title(ItemData item) =>
        ColorManager.Paint(Texts.Get($"itemTitle_{item.Name}") + (item.Refine > 0 ? $" +{item.Refine}" : ""), item.Rarity);

    public static void Frame(Image frame, ItemData? item)
    {
        var rarity = item.OrNull()?.Rarity ?? "";
        frame.Sprite = ItemManager.Instance.RarityStringToSpriteBorder(rarity);
        frame.Colour = ItemManager.Instance.RarityStringToColor(rarity);
    }

    public static void RefineMark(Label? mark, ItemData? item) =>
        mark.OrNull()?.Text = item.Exists() && item.Refine > 0 ? ColorManager.Paint($"+{item.Refine}", item.Rarity) : "";
}
