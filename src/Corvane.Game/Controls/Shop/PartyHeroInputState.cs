namespace Corvane.Game.Controls;

/// <summary>A place in the party: pick its hero up, sell it, or go to its items.</summary>
public sealed class PartyHeroInputState(PartyHero partyHero) : ShopInputState(partyHero.SceneObject)
{
    private bool IsFilled => partyHero.HeroDataL.Exists();

    private bool CanMove => IsFilled && !partyHero.Locked;

    private bool CanSell => CanMove && partyHero.canAutoSell;

    public override void Exit()
    {
        partyHero.OrNull()?.HideItems();
        base.Exit();
    }

    public override void ReceiveInput(InputAction action)
    {
        if (action == Buttons.Action && CanMove)
        {
            Open(new PartyHeroSwapInputState(partyHero));
        }
        else if (action == Buttons.Sell && CanSell)
        {
            ShopPad.Maw.OrNull()?.SellHero(partyHero);
        }
        else if (action == Buttons.Bag && IsFilled)
        {
            partyHero.heroItems.Fader(entering: true);
            ShopPad.NextFrame(() => ShopPad.Focus(partyHero.OrNull()?.heroItems.GetFirstItem().SceneObject));
        }
    }

    protected override (InputAction, string, bool)[] Hints() =>
        [(Buttons.Action, "InputSelect", CanMove), (Buttons.Bag, "InputHeroBag", IsFilled), (Buttons.Sell, "InputSell", CanSell), (Buttons.Shift, "InputShift", IsFilled)];
}
