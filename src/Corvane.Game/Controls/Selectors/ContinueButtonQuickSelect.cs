/*
 * Listens for R2 only while enabled, and moves the focus here unless the audio menu is open, this
 * is covered or it already has the focus.
 */
namespace Corvane.Game.Controls;

/// <summary>Takes the focus on R2, from anywhere on its screen.</summary>
public sealed class ContinueButtonQuickSelect : Component
{
    private static InputAction R2 => InputManager.PlayerControls.ShopActions.R2;

    protected override void Enabled() => R2.Performed += TakeFocus;

    protected override void Disabled() => R2.Performed -= TakeFocus;

    private void TakeFocus(InputAction action)
    {
        if (!AudioMenuOpener.IsOpen && !UiEvents.IsCovered(this) && UiEvents.Selected != SceneObject)
        {
            // The current state is dropped before the new focus is set.
            InputManager.RemoveCurrentState();
            ShopPad.Focus(SceneObject);
        }
    }
}
