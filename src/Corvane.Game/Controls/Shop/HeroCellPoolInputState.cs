namespace Corvane.Game.Controls;

/// <summary>A cell of the hero pool: hints to choose it or read about it, and answers no action itself.</summary>
public sealed class HeroCellPoolInputState : PointerStateBase
{
    public HeroCellPoolInputState(SceneObject element)
        : base(element)
    {
        var buttons = InputManager.PlayerControls.ShopActions;
        CursorOptions = [(InputManager.GetActionSprite(buttons.Action), "InputSelect"), (InputManager.GetActionSprite(buttons.Shift), "InputShift")];
    }
}
