namespace Corvane.Game.Controls;

/// <summary>A picked stack of tokens: a direction spends it on that hero, and R1 hands one to the shopkeeper on show.</summary>
public sealed class TokenOptionInputState(ShopTokenDisplay display) : PickInputState(display)
{
    private readonly ShopTokenDisplay shopTokenDisplay = display;

    protected override void Pick() => shopTokenDisplay.FullPick(single: false);

    protected override bool TrySend(InputAction action)
    {
        bool isSpent = action == Buttons.R1
            ? ShopPad.Shopkeepers.OrNull()?.SendObjectToShopkeeper(Element) == true
            : ShopPad.Places(action) && ShopPad.SlotFor(action) is { } slot && slot.CanReceiveToken(shopTokenDisplay) && DropOn(slot);
        if (isSpent)
        {
            TokenInputState.RefocusAfterSpending(shopTokenDisplay);
        }

        return isSpent;
    }
}
