namespace Corvane.Game.Controls;

/// <summary>An item on offer: pick it up, buy it into the bag, or feed it to the Maw.</summary>
public sealed class ShopItemInputState(ShopItem shopItem) : ShopInputState(shopItem.SceneObject)
{
    private bool IsForSale => shopItem.ItemDataL.Exists();

    public override void ReceiveInput(InputAction action)
    {
        if (!IsForSale)
        {
            return;
        }

        if (action == Buttons.Action)
        {
            Open(new ShopItemOptionsInputState(shopItem) { FatherState = this });
        }
        else if (action == Buttons.Sell)
        {
            ShopPad.Maw.OrNull()?.DirectSellItem(shopItem);
        }
        else if (action == Buttons.Bag)
        {
            ShopPad.Bag.OrNull()?.ReceivePartyItem(Element);
        }
    }

    protected override (InputAction, string, bool)[] Hints() =>
    [
        (Buttons.Action, "InputSelect", IsForSale),
        (Buttons.Bag, "InputBuyBag", IsForSale),
        (Buttons.Sell, "InputSell", IsForSale),
        (Buttons.Shift, "InputShift", IsForSale),
    ];
}
