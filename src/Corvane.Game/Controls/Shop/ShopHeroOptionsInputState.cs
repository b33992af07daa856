namespace Corvane.Game.Controls;

/// <summary>A picked hero offer: a direction buys or merges it into that place.</summary>
public sealed class ShopHeroOptionsInputState(ShopHero offer) : PickInputState(offer)
{
    private readonly ShopHero shopHero = offer;

    protected override bool TrySend(InputAction action) => action == Buttons.Sell
        ? shopHero.canAutoSell && ShopPad.Maw.OrNull()?.DirectSellHero(shopHero) == true
        : ShopPad.Places(action) && DropOn(ShopPad.SlotFor(action));
}
