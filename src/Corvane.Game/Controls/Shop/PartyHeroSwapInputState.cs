namespace Corvane.Game.Controls;

/// <summary>A picked party hero: a direction has it change places with whoever stands there.</summary>
public sealed class PartyHeroSwapInputState(PartyHero cell) : PickInputState(cell)
{
    private readonly PartyHero partyHero = cell;

    protected override bool TrySend(InputAction action)
    {
        if (action == Buttons.Sell && partyHero.canAutoSell && ShopPad.Maw.OrNull() is { } maw)
        {
            maw.SellHero(partyHero);
            return true;
        }

        return ShopPad.Places(action) && ShopPad.SlotFor(action) is { } slot && slot != partyHero && DropOn(slot);
    }
}
