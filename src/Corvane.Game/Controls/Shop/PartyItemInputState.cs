namespace Corvane.Game.Controls;

/// <summary>An item cell of a hero, the bag or a shopkeeper: pick its item up, sell it or put it in the bag.</summary>
public sealed class PartyItemInputState(PartyItem partyItem) : ShopInputState(partyItem.SceneObject)
{
    /// <summary>The party cell of the hero whose slot this is; Cancel goes back to it.</summary>
    public PartyHero? partyHero => partyItem.heroController.OrNull();

    public override bool TakesCancel => partyHero.Exists();

    private bool IsFilled => partyItem.ItemDataL.Exists();

    /// <summary>A decoration goes straight to the tree, where a tree stands.</summary>
    private bool IsDecoration => partyItem.ItemDataL.OrNull() is { IsDecoration: true } && ShopPad.Tree.Exists();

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
        else if (IsDecoration && action == Buttons.R1)
        {
            ShopPad.Tree.OrNull()?.FilterInteraction(Element);
        }
    }

    protected override (InputAction, string, bool)[] Hints() =>
    [
        (Buttons.Action, "InputSelect", IsFilled),
        (Buttons.Bag, "InputSendBag", IsFilled),
        (Buttons.Sell, "InputSell", IsFilled),
        (Buttons.R1, "InputXmas", IsDecoration),
        (Buttons.Cancel, "InputCancel", partyHero.Exists()),
        (Buttons.Shift, "InputShift", IsFilled),
    ];
}
