namespace Corvane.Game.Controls;

/// <summary>A cell's content has been picked up with the gamepad, and the next button says where it goes.</summary>
public abstract class PickInputState(ShopCell cell) : InputStateBase(cell.SceneObject)
{
    private static PickInputState? open;

    private Action? unpin;

    /// <summary>Meanwhile the d-pad and the east button belong to the pick, and to no hotkey.</summary>
    public static bool IsOpen => open is not null;

    public override bool TakesCancel => true;

    protected static PlayerControls.ShopActionsActions Buttons => ShopPad.Buttons;

    public override void Enter()
    {
        open = this;
        Pick();
        unpin = ShopPad.Pin(cell.Selectable);
    }

    public sealed override void ReceiveInput(InputAction action)
    {
        // A key may have ended the pick meanwhile.
        if (action == Buttons.Cancel || !cell.Exists() || !cell.IsDragging || TrySend(action))
        {
            InputManager.RemoveState(this);
        }
    }

    public override void Exit()
    {
        open = null;
        HotkeyManager.HideHotkeyObjects();
        cell.OrNull()?.Unpick();
        unpin?.Invoke();
    }

    protected virtual void Pick() => cell.FullPick();

    /// <summary>Answers whether the pick is over.</summary>
    protected abstract bool TrySend(InputAction action);

    protected bool DropOn(PartyHero? slot)
    {
        slot.OrNull()?.FilterDragInteraction(Element, rightClick: false);
        return slot.Exists();
    }
}
