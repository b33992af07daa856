namespace Corvane.Engine;

/// <summary>A button of the mouse. To the interface, a finger is the left one.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
