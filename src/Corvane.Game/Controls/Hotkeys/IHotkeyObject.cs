namespace Corvane.Game.Controls;

/// <summary>Something in the shop to which a key or button can send what has been picked up.</summary>
public interface IHotkeyObject
{
    bool HotkeyCanReceive(SceneObject selectedObject);
}
