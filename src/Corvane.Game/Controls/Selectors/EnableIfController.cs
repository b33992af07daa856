namespace Corvane.Game.Controls;

/// <summary>Shows an object only while the gamepad or the keys are in use.</summary>
public sealed class EnableIfController : Component
{
    [Authored] public SceneObject enableObject = null!;

    /// <summary>Shows it only while the pointer is in use instead.</summary>
    [Authored] public bool reverse;

    protected override void FrameStep() => enableObject.SetActive(reverse == InputManager.IsMouseActive);
}
