/*
 * Translates SDL's codes into the engine's own enums by plain lookups that keep no state.
 * InputReader calls them in the guards of its switch, so a null here means that no key, button or
 * axis event is posted for that code. A further key or button reaches the game only once it has a
 * case here.
 */
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Corvane.Platform;

/// <summary>The engine's names for SDL's keys, buttons and axes; none for those the game cannot read.</summary>
internal static class DeviceCodes
{
    /// <summary>
    /// Letters, digits 1 to 9 and F1 to F12 are mapped by their offset, so Key must keep each run
    /// unbroken and in SDL's order: SDL_SCANCODE_C lies 2 after A and gives Key.A + 2. SDL puts 0
    /// after 9, hence its own case. Scancodes name places on the keyboard, not printed letters: on
    /// a French layout the key marked A arrives as Q. Both Enter keys give the same Key, while left
    /// and right modifiers stay apart.
    /// </summary>
    public static Key? KeyOf(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
        SDL_SCANCODE_0 => Key.Digit0,
        SDL_SCANCODE_UP => Key.UpArrow,
        SDL_SCANCODE_DOWN => Key.DownArrow,
        SDL_SCANCODE_LEFT => Key.LeftArrow,
        SDL_SCANCODE_RIGHT => Key.RightArrow,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_SCANCODE_RCTRL => Key.RightControl,
        SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_SCANCODE_RALT => Key.RightAlt,
        _ => null,
    };

    /// <summary>
    /// A mouse's side buttons give null, so InputReader posts the pointer's position for them but
    /// no press.
    /// </summary>
    public static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Goes by place, so South is the lowest face button whatever is printed on it.
    /// </summary>
    public static PadButton? ButtonOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
        SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
        SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
        SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
        SDL_GAMEPAD_BUTTON_BACK => PadButton.Select,
        SDL_GAMEPAD_BUTTON_START => PadButton.Start,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => PadButton.LeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadButton.RightStick,
        SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.DpadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.DpadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.DpadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.DpadRight,
        _ => null,
    };

    /// <summary>
    /// Triggers are axes, not buttons. Only the name is settled here; InputReader scales the value.
    /// </summary>
    public static PadAxis? AxisOf(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GAMEPAD_AXIS_LEFTX => PadAxis.LeftX,
        SDL_GAMEPAD_AXIS_LEFTY => PadAxis.LeftY,
        SDL_GAMEPAD_AXIS_RIGHTX => PadAxis.RightX,
        SDL_GAMEPAD_AXIS_RIGHTY => PadAxis.RightY,
        SDL_GAMEPAD_AXIS_LEFT_TRIGGER => PadAxis.LeftTrigger,
        SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => PadAxis.RightTrigger,
        _ => null,
    };
}
