namespace Corvane.Game.Library;

/// <summary>Lets content bind actions to the pointer arriving at and leaving an interface element.</summary>
public sealed class MouseEnterExitEvents : Component, IPointerEnter, IPointerExit
{
    /// <summary>The pointer has arrived.</summary>
    [Authored] public Signal OnMouseEnterEvent = new();

    /// <summary>The pointer has left.</summary>
    [Authored] public Signal OnMouseExitEvent = new();

    public void OnPointerEnter(PointerEvent pointer) => OnMouseEnterEvent.Raise();

    public void OnPointerExit(PointerEvent pointer) => OnMouseExitEvent.Raise();
}
