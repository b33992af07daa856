namespace Corvane.Game.Screens;

/// <summary>Destroys its object when clicked.</summary>
public sealed class ClickToDestroy : Component, IPointerClick
{
    public void OnPointerClick(PointerEvent pointer) => SceneObject.Destroy();
}
