namespace Corvane.Engine;

/// <summary>Direct reads of the keyboard, the mouse, touches and gamepads. All gamepads read as one.</summary>
public static class Devices
{
    private static readonly ButtonStates Keys = new(Enum.GetValues<Key>().Length);
    private static readonly ButtonStates MouseButtons = new(Enum.GetValues<MouseButton>().Length);
    private static readonly ButtonStates PadButtons = new(Enum.GetValues<PadButton>().Length);
    private static readonly Dictionary<int, Pad> Pads = [];
    private static readonly List<Touch> Fingers = [];

    /// <summary>In screen pixels, from the bottom left.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Notches that the wheel turned in this frame.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>The fingers on the screen, oldest first.</summary>
    public static IReadOnlyList<Touch> Touches => Fingers;

    /// <summary>Where a finger last was, in screen pixels.</summary>
    public static Vector2 TouchPosition { get; private set; }

    public static bool IsTouched => Fingers.Exists(static touch => touch.Phase != TouchPhase.Ended);

    /// <summary>A finger came down in this frame, even if it has lifted again.</summary>
    public static bool WasTouched { get; private set; }

    public static int PadCount => Pads.Count;

    public static Vector2 LeftStick => new(Axis(PadAxis.LeftX), Axis(PadAxis.LeftY));

    public static Vector2 RightStick => new(Axis(PadAxis.RightX), Axis(PadAxis.RightY));

    public static bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    /// <summary>Any key, button or finger went down in this frame.</summary>
    public static bool AnyPressed => Keys.AnyPressed || MouseButtons.AnyPressed || PadButtons.AnyPressed || WasTouched;

    /// <summary>A key of the keyboard went down in this frame.</summary>
    public static bool AnyKeyPressed => Keys.AnyPressed;

    /// <summary>A gamepad's button went down in this frame.</summary>
    public static bool AnyPadButtonPressed => PadButtons.AnyPressed;

    public static bool IsHeld(Key key) => Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => Keys.WasPressed((int)key);

    public static bool WasReleased(Key key) => Keys.WasReleased((int)key);

    public static bool IsHeld(MouseButton button) => MouseButtons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button) => MouseButtons.WasPressed((int)button);

    public static bool WasReleased(MouseButton button) => MouseButtons.WasReleased((int)button);

    public static bool IsHeld(PadButton button) => PadButtons.IsHeld((int)button);

    public static bool WasPressed(PadButton button) => PadButtons.WasPressed((int)button);

    public static bool WasReleased(PadButton button) => PadButtons.WasReleased((int)button);

    /// <summary>The axis of whichever gamepad pushes it furthest, with no dead zone.</summary>
    public static float Axis(PadAxis axis)
    {
        var furthest = 0f;
        foreach (var pad in Pads.Values)
        {
            if (MathF.Abs(pad.Axes[(int)axis]) > MathF.Abs(furthest))
            {
                furthest = pad.Axes[(int)axis];
            }
        }

        return furthest;
    }

    /// <summary>
    /// Counts the changes to what the controls read: every event, and the end of a frame in which the wheel turned. While
    /// it stands still, reading the actions again would find them all as they were.
    /// </summary>
    internal static int Edition { get; private set; }

    internal static void BeginFrame()
    {
        if (Wheel != Vector2.Zero)
        {
            Edition++;
        }

        Keys.BeginFrame();
        MouseButtons.BeginFrame();
        PadButtons.BeginFrame();
        Wheel = Vector2.Zero;
        WasTouched = false;
        Fingers.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < Fingers.Count; i++)
        {
            Fingers[i] = Fingers[i] with { Phase = TouchPhase.Stationary };
        }
    }

    internal static void Apply(in InputEvent input)
    {
        Edition++;
        switch (input.Kind)
        {
            case InputEventKind.Key:
                Keys.Set(input.Code, input.IsDown);
                break;
            case InputEventKind.MouseMove:
                MousePosition = input.Value;
                break;
            case InputEventKind.MouseButton:
                MouseButtons.Set(input.Code, input.IsDown);
                break;
            case InputEventKind.Wheel:
                Wheel += input.Value;
                break;
            case InputEventKind.TouchDown or InputEventKind.TouchMove or InputEventKind.TouchUp:
                ApplyTouch(input);
                break;
            case InputEventKind.PadAdded:
                PadWithId(input.Device);
                break;
            case InputEventKind.PadRemoved:
                Pads.Remove(input.Device);
                MergePadButtons();
                break;
            case InputEventKind.PadButton:
                PadWithId(input.Device).Buttons[input.Code] = input.IsDown;
                MergePadButtons();
                break;
            case InputEventKind.PadAxis:
                PadWithId(input.Device).Axes[input.Code] = input.Value.X;
                break;
            case InputEventKind.FocusLost:
                ReleaseEverything();
                break;
        }
    }

    private static void ApplyTouch(in InputEvent input)
    {
        TouchPosition = input.Value;
        if (input.Kind == InputEventKind.TouchDown)
        {
            Fingers.Add(new Touch(input.Device, TouchPhase.Began, input.Value));
            WasTouched = true;
            return;
        }

        for (var i = 0; i < Fingers.Count; i++)
        {
            var touch = Fingers[i];
            if (touch.Id == input.Device && touch.Phase != TouchPhase.Ended)
            {
                var moved = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                Fingers[i] = new Touch(touch.Id, input.Kind == InputEventKind.TouchUp ? TouchPhase.Ended : moved, input.Value);
            }
        }
    }

    private static void ReleaseEverything()
    {
        Keys.ReleaseAll();
        MouseButtons.ReleaseAll();
        PadButtons.ReleaseAll();
        foreach (var pad in Pads.Values)
        {
            Array.Clear(pad.Buttons);
            Array.Clear(pad.Axes);
        }

        for (var i = 0; i < Fingers.Count; i++)
        {
            Fingers[i] = Fingers[i] with { Phase = TouchPhase.Ended };
        }
    }

    private static Pad PadWithId(int id)
    {
        if (!Pads.TryGetValue(id, out var pad))
        {
            Pads[id] = pad = new Pad();
        }

        return pad;
    }

    private static void MergePadButtons()
    {
        for (var button = 0; button < Pad.ButtonCount; button++)
        {
            var held = false;
            foreach (var pad in Pads.Values)
            {
                held |= pad.Buttons[button];
            }

            PadButtons.Set(button, held);
        }
    }

    private sealed class Pad
    {
        public static readonly int ButtonCount = Enum.GetValues<PadButton>().Length;

        public bool[] Buttons { get; } = new bool[ButtonCount];

        public float[] Axes { get; } = new float[Enum.GetValues<PadAxis>().Length];
    }
}
