/*
 * Maps each control path to a delegate that reads Devices when called, so a binding looks its path
 * up once and then polls the delegate on every refresh. The table is built when the class
 * initializes and ignores case, which lets names generated from the enums match paths such as
 * "<Keyboard>/w".
 */
namespace Corvane.Engine;

/// <summary>Turns a binding's path, such as "&lt;Keyboard&gt;/w", into a read of the devices. Buttons read as 0 or 1 in x.</summary>
internal static class ControlPaths
{
    /// <summary>Devices that an asset may name but that never report on a desktop: pens act as mice, joysticks as gamepads.</summary>
    private static readonly string[] SilentDevices = ["<Pen>/", "<Joystick>/", "<XRController>/"];

    private static readonly Dictionary<string, Func<Vector2>> Readers = BuildReaders();

    public static Func<Vector2> Reader(string path)
    {
        if (Readers.TryGetValue(path, out var reader))
        {
            return reader;
        }

        // A silent device's path reads as zero for good; any other unknown path throws while the
        // binding is being constructed, so a misspelling stops the asset from loading.
        return Array.Exists(SilentDevices, device => path.StartsWith(device, StringComparison.Ordinal))
            ? static () => Vector2.Zero
            : throw new FormatException($"No control has the path \"{path}\".");
    }

    private static Dictionary<string, Func<Vector2>> BuildReaders()
    {
        var readers = new Dictionary<string, Func<Vector2>>(StringComparer.OrdinalIgnoreCase)
        {
            ["<Mouse>/position"] = () => Devices.MousePosition,
            ["<Mouse>/scroll"] = () => Devices.Wheel,
            ["<Touchscreen>/touch*/position"] = () => Devices.TouchPosition,
            ["<Gamepad>/dpad"] = () => Binding.Direction(
                Devices.IsHeld(PadButton.DpadUp), Devices.IsHeld(PadButton.DpadDown), Devices.IsHeld(PadButton.DpadLeft), Devices.IsHeld(PadButton.DpadRight)),
        };

        // Clamping splits a signed axis into one-way halves: a stick at Y = -0.7 reads 0 for "up"
        // and 0.7 for "down".
        void AddAxis(string path, Func<float> read) => readers[path] = () => new Vector2(MathF.Max(0, read()), 0);
        void AddButton(string path, Func<bool> isHeld) => readers[path] = () => isHeld() ? Vector2.UnitX : Vector2.Zero;
        void AddStick(string path, Func<Vector2> read)
        {
            readers[path] = read;
            AddAxis($"{path}/up", () => read().Y);
            AddAxis($"{path}/down", () => -read().Y);
            AddAxis($"{path}/left", () => -read().X);
            AddAxis($"{path}/right", () => read().X);
        }

        foreach (var key in Enum.GetValues<Key>())
        {
            AddButton($"<Keyboard>/{key}", () => Devices.IsHeld(key));
        }

        foreach (var button in Enum.GetValues<MouseButton>())
        {
            AddButton($"<Mouse>/{button}Button", () => Devices.IsHeld(button));
        }

        foreach (var button in Enum.GetValues<PadButton>())
        {
            // The comparisons rely on the order of PadButton: face buttons up to North, the D-pad
            // from DpadUp on. South becomes "buttonSouth" and DpadUp becomes "Dpad/Up". Stick
            // clicks need the "Press" suffix, or AddStick below would overwrite their entries with
            // the stick itself.
            var name = button switch
            {
                <= PadButton.North => $"button{button}",
                PadButton.LeftStick or PadButton.RightStick => $"{button}Press",
                >= PadButton.DpadUp => button.ToString().Insert("Dpad".Length, "/"),
                _ => button.ToString(),
            };
            AddButton($"<Gamepad>/{name}", () => Devices.IsHeld(button));
        }

        AddButton("<Keyboard>/shift", () => Devices.IsShiftHeld);
        AddButton("<Touchscreen>/touch*/press", () => Devices.IsTouched);
        // The asterisk and braces are literal text in the key; no pattern matching takes place.
        AddButton("*/{Submit}", () => Devices.IsHeld(Key.Enter) || Devices.IsHeld(PadButton.South));
        AddAxis("<Gamepad>/leftTrigger", () => Devices.Axis(PadAxis.LeftTrigger));
        AddAxis("<Gamepad>/rightTrigger", () => Devices.Axis(PadAxis.RightTrigger));
        AddStick("<Gamepad>/leftStick", () => Devices.LeftStick);
        AddStick("<Gamepad>/rightStick", () => Devices.RightStick);
        return readers;
    }
}
