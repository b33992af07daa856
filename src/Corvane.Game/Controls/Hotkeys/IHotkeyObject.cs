namespace Corvane.Game.Controls;

/// <summary>A place that a key or a button can drop something on.</summary>
public interface IHotkeyObject
{
    bool HotkeyCanReceive(SceneObject selectedObject);
}
