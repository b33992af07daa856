/*
 * Spawns the item under the bag's holder and puts it at the hero's index 0, by default only in the
 * first shop's scene.
 */
namespace Corvane.Game.Shop;

/// <summary>The hero arrives holding an item.</summary>
public sealed class OnWukongPurchase : OnPurchaseEffect
{
    private const string FirstShopScene = "Shop Rework First";

    [Authored] public ItemData itemToGive = null!;
    [Authored] public bool onlyFirstShop = true;

    public override void Purchase(HeroDataRework purchasee, PartyHero slot)
    {
        if (!onlyFirstShop || Scenes.Current == FirstShopScene)
        {
            purchasee.SetItemInIndex(World.Spawn(itemToGive, BagData.Instance.ItemHolder), 0);
            // Comes after the item, so the slot receives a hero already holding it.
            slot.SetHero(purchasee);
        }
    }
}
