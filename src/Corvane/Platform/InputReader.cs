/*
 * Turns SDL's events into the engine's input events. Read takes them one at a time: it drops
 * echoed presses, opens and closes gamepads as they come and go, and posts what Translate makes of
 * the rest with the help of DeviceCodes and the window's scale. FollowRequests works the other
 * way, switching SDL's text input to match what TextField wants. The window is borrowed and not
 * disposed here.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Corvane.Platform;

/// <summary>Passes what the player does with keyboard, mouse, fingers and gamepads on to the engine's input queue.</summary>
internal sealed unsafe class InputReader
{
    /// <summary>
    /// SDL stamps events in nanoseconds, so this is 10 ms.
    /// </summary>
    private const ulong EchoNanoseconds = 10_000_000;

    /// <summary>
    /// Starts with button 0, which SDL gives to no button, so the first press cannot pass for an
    /// echo.
    /// </summary>
    private (byte Button, ulong Time) lastPress;

    private readonly GameWindow window;
    /// <summary>
    /// What SDL was last told, so that it is called only on a change.
    /// </summary>
    private bool isTyping;

    public InputReader(GameWindow window)
    {
        this.window = window;
        // Keyboard, mouse and touch work without this, so a failure is logged and not thrown.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            Log.Warning($"Gamepads will not work: {SDL_GetError()}");
        }
    }

    public void Read(in SDL_Event e)
    {
        if (e.Type == SDL_EVENT_MOUSE_BUTTON_DOWN && IsEcho(e.button))
        {
            return;
        }

        if (e.Type is SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP)
        {
            // The click that brings the window to the front may come with no motion before it.
            InputQueue.Post(InputEvent.MouseMoved(MousePosition(e.button.x, e.button.y)));
        }
        else if (e.Type == SDL_EVENT_GAMEPAD_ADDED && SDL_OpenGamepad(e.gdevice.which) is null)
        {
            Log.Warning($"A gamepad could not be opened: {SDL_GetError()}");
            // Leaves before Translate, so the engine is not told of a pad that could not be
            // opened.
            return;
        }
        else if (e.Type == SDL_EVENT_GAMEPAD_REMOVED)
        {
            // No handle is kept from opening, so it is looked up by id. The removal is still
            // posted below.
            SDL_CloseGamepad(SDL_GetGamepadFromID(e.gdevice.which));
        }

        // Comes after the move posted above, so a click finds the pointer already in place.
        if (Translate(e) is { } input)
        {
            InputQueue.Post(input);
        }
    }

    /// <summary>Text input is on only while a field wants it, or an input method would swallow the game's keys.</summary>
    public void FollowRequests()
    {
        if (isTyping != TextField.IsTyping)
        {
            isTyping = TextField.IsTyping;
            _ = isTyping ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
    }

    /// <summary>
    /// Raw values run from -32768 to 32767, so -32768 / 32767 falls just below -1 and is held
    /// there. SDL counts Y downwards; turned round, a stick pushed fully up gives 1.
    /// </summary>
    private static float AxisValue(PadAxis axis, short raw) =>
        Math.Max(-1, raw / (float)short.MaxValue) * (axis is PadAxis.LeftY or PadAxis.RightY ? -1 : 1);

    /// <summary>
    /// When a guard finds null, the event falls through to the last arm and yields nothing. A held
    /// key gives one KeyChanged and then KeyRepeated, and a cancelled touch ends like a lifted
    /// finger.
    /// </summary>
    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when DeviceCodes.KeyOf(e.key.scancode) is { } key =>
            e.key.repeat ? InputEvent.KeyRepeated(key) : InputEvent.KeyChanged(key, e.key.down),
        SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text => InputEvent.Typed(text),
        SDL_EVENT_MOUSE_MOTION => InputEvent.MouseMoved(MousePosition(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when DeviceCodes.ButtonOf(e.button.Button) is { } button =>
            InputEvent.MouseButtonChanged(button, e.button.down),
        SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EVENT_FINGER_DOWN => InputEvent.TouchDown((int)e.tfinger.fingerID, FingerPosition(e.tfinger)),
        SDL_EVENT_FINGER_MOTION => InputEvent.TouchMoved((int)e.tfinger.fingerID, FingerPosition(e.tfinger)),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => InputEvent.TouchUp((int)e.tfinger.fingerID, FingerPosition(e.tfinger)),
        SDL_EVENT_GAMEPAD_ADDED => InputEvent.PadAdded((int)e.gdevice.which),
        SDL_EVENT_GAMEPAD_REMOVED => InputEvent.PadRemoved((int)e.gdevice.which),
        SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP when DeviceCodes.ButtonOf(e.gbutton.Button) is { } button =>
            InputEvent.PadButtonChanged((int)e.gbutton.which, button, e.gbutton.down),
        SDL_EVENT_GAMEPAD_AXIS_MOTION when DeviceCodes.AxisOf(e.gaxis.Axis) is { } axis =>
            InputEvent.PadAxisMoved((int)e.gaxis.which, axis, AxisValue(axis, e.gaxis.value)),
        SDL_EVENT_WINDOW_FOCUS_LOST => InputEvent.FocusLost(),
        _ => null,
    };

    /// <summary>
    /// SDL gives window units, which the density makes pixels: at density 2, (100, 50) becomes
    /// (200, 100).
    /// </summary>
    private Vector2 MousePosition(float x, float y) => Screen.FromWindow(new Vector2(x, y) * window.PixelDensity);

    /// <summary>
    /// Fingers come as fractions of the window, so 0.5 across 1280 pixels is 640.
    /// </summary>
    private Vector2 FingerPosition(in SDL_TouchFingerEvent finger) => Screen.FromWindow(new Vector2(finger.x, finger.y) * window.PixelSize);

    /// <summary>Some X11 window managers replay a press, so that a very short click, such as a touchpad's tap, arrives twice.</summary>
    private bool IsEcho(in SDL_MouseButtonEvent press)
    {
        // The same button 4 ms later is an echo; after 10 ms, or with another button, it is a new
        // press.
        bool isEcho = press.button == lastPress.Button && press.timestamp - lastPress.Time < EchoNanoseconds;
        // Kept for echoes too, so a run of replays is dropped whole if each follows the last
        // within 10 ms.
        lastPress = (press.button, press.timestamp);
        return isEcho;
    }
}
