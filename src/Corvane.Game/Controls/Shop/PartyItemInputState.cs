namespace Corvane.Game.Controls;

/// <summary>An item cell of a hero, the bag or a shopkeeper: pick its item up, sell it or put it in the bag.</summary>
public sealed class PartyItemInputState(PartyItem partyItem) : ShopInputState(partyItem.SceneObject)
{
    /// <summary>The party cell of the hero whose slot this is; Cancel goes back to it.</summary>
    public PartyHero? partyHero => partyItem.heroController.OrNull();

    public override bool TakesCancel => partyHero.Exists();

    private bool IsFilled => partyItem.ItemDataL.Exists();

    public override void Exit()
    {
        base.Exit();
        partyHero.OrNull()?.HideItems();
    }

    public override void ReceiveInput(InputAction action)
    {
        if (action == Buttons.Cancel)
        {
            ShopPad.Focus(partyHero.OrNull()?.SceneObject);
        }
        else if (IsFilled && action == Buttons.Action)
        {
            Open(new PartyItemOptionsInputState(partyItem) { FatherState = this });
        }
        else if (IsFilled && action == Buttons.Sell)
        {
            ShopPad.Maw.OrNull()?.SellItem(partyItem);
        }
        else if (IsFilled && action == Buttons.Bag)
        {
            ShopPad.Bag.OrNull()?.ReceivePartyItem(Element);
        }
    }

    protected override (InputAction, string, bool)[] Hints() =>
    [
        (Buttons.Action, "InputSelect", IsFilled),
        (Buttons.Bag, "InputSendBag", IsFilled),
        (Buttons.Sell, "InputSell", IsFilled),
        (Buttons.Cancel, "InputCancel", partyHero.Exists()),
        (Buttons.Shift, "InputShift", IsFilled),
    ];
}
