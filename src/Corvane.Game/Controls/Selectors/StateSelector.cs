namespace Corvane.Game.Controls;

/// <summary>Keeps an input state on the stack for as long as its control is selected.</summary>
public abstract class StateSelector : Component, ISelect, IDeselect
{
    /// <summary>Where a hint panel sits, from the control.</summary>
    [Authored] public Vector2 offset;

    /// <summary>For a control that has a sound of its own for being selected.</summary>
    [Authored] public bool DisableSound;

    public PointerStateBase InputState { get; private set; } = null!;

    public virtual void OnSelect()
    {
        if (!DisableSound)
        {
            AudioMenuOpener.Play(SoundType.Hover);
        }

        InputManager.AddState(InputState);
    }

    public virtual void OnDeselect() => InputManager.RemoveState(InputState);

    protected abstract PointerStateBase CreateState();

    protected override void Created()
    {
        InputState = CreateState();
        InputState.Offset = offset;
        if (Get<ITooltipHaver>() is not null)
        {
            InputState.RedrawOptions([(InputManager.GetActionSprite(InputManager.PlayerControls.ShopActions.Shift), "InputShift")]);
        }
    }

    protected override void Disabled() => InputManager.RemoveState(InputState);
}
