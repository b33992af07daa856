namespace Corvane.Game.Controls;

/// <summary>Lets a plain control take part in gamepad focus, which also shows its tooltip.</summary>
public class SimpleButtonSelector : StateSelector
{
    protected override PointerStateBase CreateState() => new(SceneObject);
}
