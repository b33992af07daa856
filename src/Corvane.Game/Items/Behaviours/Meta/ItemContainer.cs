namespace Corvane.Game.Items;

/// <summary>An item that opens when it is sold. What does not fit into the bag is paid out.</summary>
public abstract class ItemContainer : OnSellBehaviour
{
    [Authored] public SoundClip? lootboxSfx;

    public override void Sell(ItemData itemData)
    {
        AudioMenuOpener.PlayDirect(lootboxSfx);
        var bag = BagData.Instance;
        foreach (var template in Contents((int)Require<AttributeController>().GetAttribute("tier").Value))
        {
            bag.SendItemsToBag([World.Spawn(template, bag.ItemHolder)]);
        }
    }

    protected static IEnumerable<ItemData> Roll(params string[] rarities) => rarities.Select(rarity => ItemManager.Instance.GetRandomOfTier(rarity));

    protected abstract IEnumerable<ItemData> Contents(int tier);
}
