namespace Corvane.Game.Controls;

/// <summary>For an option with an arrow on either side, which left and right press.</summary>
public sealed class ButtonOptionSelector : StateSelector
{
    [Authored] public Button leftButton = null!;
    [Authored] public Button rightButton = null!;

    protected override PointerStateBase CreateState() => new ButtonOptionInputState(SceneObject, leftButton, rightButton);
}
