namespace Corvane.Game.Controls;

/// <summary>The state of something selected in the shop. A pick that it has opened does not outlast its selection.</summary>
public abstract class ShopInputState(SceneObject element) : PointerStateBase(element)
{
    private PickInputState? pick;

    protected static PlayerControls.ShopActionsActions Buttons => ShopPad.Buttons;

    public override void Enter()
    {
        ComposeRows();
        base.Enter();
    }

    public override void Exit()
    {
        // Choosing an item to replace borrows the selection, and needs the pick to go on.
        if (pick is not null && !(InputManager.LockSelected && Element.Exists() && Element.IsActive))
        {
            InputManager.RemoveState(pick);
        }

        base.Exit();
    }

    /// <summary>Each button that it knows, with its text's key and whether it does anything just now.</summary>
    protected abstract (InputAction Button, string Key, bool IsOffered)[] Hints();

    protected void ComposeRows() => RedrawOptions([.. Hints().Where(hint => hint.IsOffered).Select(hint => (InputManager.GetActionSprite(hint.Button), hint.Key))]);

    protected void Open(PickInputState state) => InputManager.AddState(pick = state);
}
