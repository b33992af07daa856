namespace Corvane.Game.Controls;

/// <summary>The picked item is going to a hero with no free cell: directions step through the hero's items, and one is replaced.</summary>
public sealed class ShopItemSwapInputState(SceneObject element, PartyHero slot) : InputStateBase(element)
{
    private readonly List<PartyItem> heroItems = slot.heroItems.GetItems().FindAll(cell => !cell.Locked);
    private List<Action> unpins = [];
    private Routine? choosing;
    private int chosen;
    private bool setUpFlag;

    public override bool TakesCancel => true;

    public override void Enter()
    {
        InputManager.LockSelected = true;
        slot.heroItems.Fader(entering: true);
        unpins = heroItems.ConvertAll(cell => ShopPad.Pin(cell.Selectable));
        choosing = InputManager.Instance.StartRoutine(Choose());
    }

    public override void ReceiveInput(InputAction action)
    {
        if (!setUpFlag)
        {
            return;
        }

        var buttons = ShopPad.Buttons;
        if (action == buttons.Cancel || (action == buttons.Action && heroItems[chosen].FilterInteraction(Element)))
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
        InputManager.LockSelected = false;
        choosing?.Stop();
        unpins.ForEach(unpin => unpin());
        slot.OrNull()?.HideItems();
    }

    /// <summary>The choice is called off when a dialog takes the focus or a key ends the pick.</summary>
    private IEnumerator<Wait> Choose()
    {
        yield return Wait.Frame;
        setUpFlag = true;
        Select(0);
        yield return Wait.While(() => UiEvents.Selected == heroItems[chosen].SceneObject && ShopPartyCellOwner.Picked == Element);
        RemoveRecursive();
    }

    private void Select(int index)
    {
        chosen = index;
        ShopPad.Focus(heroItems[index].SceneObject);
        heroItems[index].ShowTooltip();
    }
}
