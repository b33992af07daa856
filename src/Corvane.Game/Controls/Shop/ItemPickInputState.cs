namespace Corvane.Game.Controls;

/// <summary>A picked item, the player's own or on offer, which can go to a hero, the king, the smith or the tree.</summary>
public abstract class ItemPickInputState(ShopCell cell) : PickInputState(cell)
{
    private ShopItemSwapInputState? swap;

    protected abstract ItemData? Item { get; }

    /// <summary>Whether a hero with no free cell has to give something up for it.</summary>
    protected virtual bool NeedsACell => true;

    public override void Exit()
    {
        if (swap is not null)
        {
            InputManager.RemoveState(swap);
        }

        base.Exit();
    }

    protected override bool TrySend(InputAction action) => action == Buttons.R1
        ? Item.OrNull() switch
        {
            { IsDecoration: true } => ShopPad.Tree.OrNull()?.FilterInteraction(Element) == true,
            { IsBasic: true } => ShopPad.Smith.OrNull()?.ReceiveShopObject(Element) == true,
            _ => false,
        }
        : SendToSelectedHero(ShopPad.SlotFor(action));

    private bool SendToSelectedHero(PartyHero? slot)
    {
        if (!slot.Exists() || !slot.HeroDataL.Exists())
        {
            return false;
        }

        if (!NeedsACell || slot.heroItems.GetEmptyItemCell().Exists())
        {
            return DropOn(slot);
        }

        InputManager.AddState(swap = new ShopItemSwapInputState(Element, slot) { FatherState = this });
        return false;
    }
}
