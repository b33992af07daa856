/*
 * Turns the shop map's Directional action into a click: X of -1 clicks leftButton, 1 clicks
 * rightButton, and 0 clicks neither.
 */
namespace Corvane.Game.Controls;

/// <summary>Left and right click one of two buttons.</summary>
public sealed class ButtonOptionInputState(SceneObject element, Button leftButton, Button rightButton) : PointerStateBase(element)
{
    public override void ReceiveInput(InputAction action)
    {
        if (action == InputManager.PlayerControls.ShopActions.Directional && action.Value.X != 0f)
        {
            (action.Value.X > 0f ? rightButton : leftButton).Click();
        }
    }
}
