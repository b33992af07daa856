namespace Corvane.Game.Controls;

/// <summary>Hands the focus to another element, some frames after its own has been used.</summary>
public sealed class ReselectStateBase(SceneObject element) : PointerStateBase(element)
{
    public SceneObject? OverrideElement { get; set; }

    public int SkippedFrames { get; set; } = 1;

    public override void ReceiveInput(InputAction action)
    {
        if (action == InputManager.PlayerControls.ShopActions.Action)
        {
            InputManager.Instance.StartRoutine(BrumelExtensions.Wait1Frame(() => InputManager.SelectedElement = OverrideElement, SkippedFrames));
        }
    }
}
