namespace Corvane.Game.Screens;

/// <summary>Hides its object when clicked.</summary>
public sealed class ClickToDismiss : Component, IPointerClick
{
    public void OnPointerClick(PointerEvent pointer) => SceneObject.SetActive(false);
}
