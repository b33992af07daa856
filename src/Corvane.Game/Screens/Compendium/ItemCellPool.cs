namespace Corvane.Game.Screens;

/// <summary>One item in the editor of the item pool.</summary>
public sealed class ItemCellPool : Component
{
    public event Action? Toggled;

    public void Toggle() => Toggled?.Invoke();
}
