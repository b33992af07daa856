/*
 * Walks the bag slot by slot, with Replacement choosing a template for each item, or null to leave
 * it as it is.
 */
namespace Corvane.Game.Items;

/// <summary>Restocks the shop for nothing, and swaps what is in the bag for other things of the same rarity.</summary>
public sealed class ItemMetaRerollOnSell : OnSellBehaviour
{
    [Authored] public FXEffect? effect;

    public override void Sell(ItemData itemData)
    {
        ShopSellerController.Instance.OrNull()?.RerollDirect();
        var bag = BagData.Instance;
        // The sold item goes first, or the loop could swap it as well.
        bag.RemoveItem(itemData);
        foreach (var (index, item) in bag.GetBagItems().Index())
        {
            if (item.Exists() && Replacement(item) is { } template)
            {
                bag.SetItemInIndex(World.Spawn(template, bag.ItemHolder), index);
                item.SceneObject.Destroy();
            }
        }

        ShopBag.Instance.OrNull()?.Refresh();
        effect.OrNull()?.Activate(null, null, null);
    }

    private static ItemData? Replacement(ItemData item)
    {
        var catalogue = ItemManager.Instance;
        // Passed to the draw so that it gives something other than the item itself.
        var same = catalogue.itemList.FindAll(template => template.ID == item.ID);
        // The order counts: a basic consumable that is Unique meets the first arm and stays.
        return item switch
        {
            { IsDecoration: true } or { IsConsumable: true, IsBasicConsumable: false } or { Rarity: Rarities.Unique } => null,
            { IsBasicConsumable: true } => catalogue.GetRandomFood(same),
            _ => catalogue.GetRandomOfTier(item.Rarity, same),
        };
    }
}
