namespace Corvane.Game.Controls;

/// <summary>The picked item is going to a hero with no free cell: directions step through the hero's items, and one is replaced.</summary>
public sealed class ShopItemSwapInputState(SceneObject element, PartyHero slot) : InputStateBase(element)
{
    private readonly List<PartyItem> heroItems = slot.heroItems.GetItems().FindAll(cell => !cell.Locked);
    private List<Action> unpins = [];
    private int chosen;
    private bool isOpen;
    private bool setUpFlag;

    public override bool TakesCancel => true;

    public override void Enter()
    {
        InputManager.LockSelected = isOpen = true;
        slot.heroItems.Fader(entering: true);
        unpins = heroItems.ConvertAll(cell => ShopPad.Pin(cell.Selectable));
        ShopPad.NextFrame(() =>
        {
            setUpFlag = isOpen;
            if (isOpen)
            {
                Select(0);
            }
        });
    }

    public override void ReceiveInput(InputAction action)
    {
        if (!setUpFlag)
        {
            return;
        }

        var buttons = ShopPad.Buttons;
        if (ShopPartyCellOwner.Picked != Element)
        {
            RemoveRecursive();
        }
        else if (action == buttons.Cancel || (action == buttons.Action && heroItems[chosen].FilterInteraction(Element)))
        {
            RemoveRecursive();
            ShopPad.Focus(Element);
        }
        else if (action == buttons.Directional && action.WasPressed)
        {
            int step = MathF.Sign(action.Value.X != 0f ? action.Value.X : -action.Value.Y);
            Select((chosen + step + heroItems.Count) % heroItems.Count);
        }
    }

    public override void Exit()
    {
        InputManager.LockSelected = isOpen = false;
        unpins.ForEach(unpin => unpin());
        slot.OrNull()?.HideItems();
    }

    private void Select(int index)
    {
        chosen = index;
        ShopPad.Focus(heroItems[index].SceneObject);
        heroItems[index].ShowTooltip();
    }
}
