namespace Corvane.Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    Key,
    KeyRepeat,
    Text,
    MouseMove,
    MouseButton,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
    PadAdded,
    PadRemoved,
    PadButton,
    PadAxis,
    FocusLost,
}

/// <summary>
/// One thing that the player did. Positions are screen pixels: inside the 16:9 view, from its bottom left corner, y up.
/// </summary>
public readonly record struct InputEvent
{
    public InputEventKind Kind { get; private init; }

    /// <summary>Which gamepad or finger.</summary>
    public int Device { get; private init; }

    /// <summary>The key, button or axis, as the number of its enum member.</summary>
    public int Code { get; private init; }

    public bool IsDown { get; private init; }

    /// <summary>A position, a turn of the wheel or, in x, the value of an axis.</summary>
    public Vector2 Value { get; private init; }

    public string? Text { get; private init; }

    public static InputEvent KeyChanged(Key key, bool down) => new() { Kind = InputEventKind.Key, Code = (int)key, IsDown = down };

    /// <summary>The system's auto-repeat of a held key. Only text fields listen.</summary>
    public static InputEvent KeyRepeated(Key key) => new() { Kind = InputEventKind.KeyRepeat, Code = (int)key, IsDown = true };

    public static InputEvent Typed(string text) => new() { Kind = InputEventKind.Text, Text = text };

    public static InputEvent MouseMoved(Vector2 position) => new() { Kind = InputEventKind.MouseMove, Value = position };

    public static InputEvent MouseButtonChanged(MouseButton button, bool down) =>
        new() { Kind = InputEventKind.MouseButton, Code = (int)button, IsDown = down };

    /// <summary>A turn of the wheel in notches; away from the player is positive y.</summary>
    public static InputEvent Wheel(Vector2 notches) => new() { Kind = InputEventKind.Wheel, Value = notches };

    public static InputEvent TouchDown(int finger, Vector2 position) =>
        new() { Kind = InputEventKind.TouchDown, Device = finger, Value = position, IsDown = true };

    public static InputEvent TouchMoved(int finger, Vector2 position) => new() { Kind = InputEventKind.TouchMove, Device = finger, Value = position };

    public static InputEvent TouchUp(int finger, Vector2 position) => new() { Kind = InputEventKind.TouchUp, Device = finger, Value = position };

    public static InputEvent PadAdded(int pad) => new() { Kind = InputEventKind.PadAdded, Device = pad };

    public static InputEvent PadRemoved(int pad) => new() { Kind = InputEventKind.PadRemoved, Device = pad };

    public static InputEvent PadButtonChanged(int pad, PadButton button, bool down) =>
        new() { Kind = InputEventKind.PadButton, Device = pad, Code = (int)button, IsDown = down };

    public static InputEvent PadAxisMoved(int pad, PadAxis axis, float value) =>
        new() { Kind = InputEventKind.PadAxis, Device = pad, Code = (int)axis, Value = new Vector2(value, 0) };

    /// <summary>The window lost the focus, so the releases of whatever is held will never arrive.</summary>
    public static InputEvent FocusLost() => new() { Kind = InputEventKind.FocusLost };
}
