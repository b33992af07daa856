/*
 * Needs a shop seller to be present: without one, neither the restock nor the effect in sfx takes
 * place.
 */
namespace Corvane.Game.Items;

/// <summary>Restocks the shop with better goods, for nothing.</summary>
public sealed class ItemMetaGoldenReroll : OnSellBehaviour
{
    [Authored] public FXEffect? sfx;

    public override void Sell(ItemData itemData)
    {
        if (ShopSellerController.Instance.OrNull() is { } seller)
        {
            seller.GoldenRerollDirect();
            sfx.OrNull()?.Activate(null, null, null);
        }
    }
}
