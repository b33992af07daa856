namespace Corvane.Game.Controls;

/// <summary>A picked item offer, which is paid for wherever it goes.</summary>
public sealed class ShopItemOptionsInputState(ShopItem offer) : ItemPickInputState(offer)
{
    private readonly ShopItem shopItem = offer;

    protected override ItemData? Item => shopItem.ItemDataL;

    protected override bool TrySend(InputAction action)
    {
        if (action == Buttons.Bag)
        {
            ShopPad.Bag.OrNull()?.ReceivePartyItem(Element);
            return true;
        }

        return action == Buttons.Sell ? ShopPad.Maw.OrNull()?.DirectSellItem(shopItem) == true : base.TrySend(action);
    }
}
