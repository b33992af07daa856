namespace Corvane.Game.Controls;

/// <summary>A picked item of the player's own. Food is eaten even by a hero with no free cell.</summary>
public sealed class PartyItemOptionsInputState(PartyItem cell) : ItemPickInputState(cell)
{
    private readonly PartyItem partyItem = cell;

    protected override ItemData? Item => partyItem.GetSwapItemData();

    protected override bool NeedsACell => Item.OrNull() is not { IsConsumable: true };

    protected override bool TrySend(InputAction action) =>
        action == Buttons.Sell ? ShopPad.Maw.OrNull()?.SellItem(partyItem) == true
        : action == Buttons.Bag ? ShopPad.Bag.OrNull()?.ReceivePartyItem(Element) == true
        : base.TrySend(action);
}
