namespace Corvane.Game.Controls;

/// <summary>A way of playing and the devices that it needs, all of them.</summary>
public sealed record ControlScheme(string Name, IReadOnlyList<string> Devices);

/// <summary>
/// An older set of steering actions, bound in PlayerInput.json, with the ways of playing that it was made for. Nothing
/// in the game builds it; the king is steered through <see cref="PlayerControls"/>.
/// </summary>
public sealed class PlayerInput : ActionSet
{
    private int keyboardMouseScheme = -1;
    private int gamepadScheme = -1;
    private int touchScheme = -1;
    private int joystickScheme = -1;
    private int xrScheme = -1;

    public PlayerInput()
        : base("PlayerInput.json")
    {
        PlayerDefault = new PlayerDefaultActions(asset["Player Default"]);
        PlayerJoystick = new PlayerJoystickActions(asset["Player Joystick"]);
        PlayerArrows = new PlayerArrowsActions(asset["Player Arrows"]);
        PlayerOneHand = new PlayerOneHandActions(asset["Player OneHand"]);
    }

    /// <summary>One handler for each action of the maps that steer and look.</summary>
    public interface IMoveLookActions
    {
        void OnMove(InputAction action);

        void OnLook(InputAction action);
    }

    /// <summary>One handler for the map that only steers.</summary>
    public interface IMoveActions
    {
        void OnMove(InputAction action);
    }

    /// <summary>Kept for those who set it; no binding is left out because of it.</summary>
    public string? bindingMask { get; set; }

    /// <summary>No devices are singled out: every device connected counts.</summary>
    public IReadOnlyList<string>? devices => null;

    public IReadOnlyList<ControlScheme> controlSchemes { get; } =
    [
        new("Keyboard&Mouse", ["<Keyboard>", "<Mouse>"]),
        new("Gamepad", ["<Gamepad>"]),
        new("Touch", ["<Touchscreen>"]),
        new("Joystick", ["<Joystick>"]),
        new("XR", ["<XRController>"]),
    ];

    /// <summary>Every control path of every binding, map by map.</summary>
    public IEnumerable<string> bindings => asset.Actions.SelectMany(action => action.BindingPaths).SelectMany(paths => paths);

    public ControlScheme KeyboardMouseScheme => Scheme(ref keyboardMouseScheme, "Keyboard&Mouse");

    public ControlScheme GamepadScheme => Scheme(ref gamepadScheme, "Gamepad");

    public ControlScheme TouchScheme => Scheme(ref touchScheme, "Touch");

    public ControlScheme JoystickScheme => Scheme(ref joystickScheme, "Joystick");

    public ControlScheme XRScheme => Scheme(ref xrScheme, "XR");

    public PlayerDefaultActions PlayerDefault { get; }

    public PlayerJoystickActions PlayerJoystick { get; }

    public PlayerArrowsActions PlayerArrows { get; }

    public PlayerOneHandActions PlayerOneHand { get; }

    /// <summary>
    /// The first binding, in the order of the maps and their actions, that reads the control path given, or any
    /// control of the device given (such as "&lt;Gamepad&gt;"). Answers with its place among its action's bindings, or -1.
    /// </summary>
    public int FindBinding(string bindingMask, out InputAction? action)
    {
        foreach (var candidate in asset.Actions)
        {
            var index = candidate.BindingPaths.ToList().FindIndex(paths => paths.Any(path => Matches(path, bindingMask)));
            if (index >= 0)
            {
                action = candidate;
                return index;
            }
        }

        action = null;
        return -1;
    }

    private static bool Matches(string path, string mask) =>
        path.Equals(mask, StringComparison.OrdinalIgnoreCase) || path.StartsWith(mask + "/", StringComparison.OrdinalIgnoreCase);

    private ControlScheme Scheme(ref int index, string name)
    {
        if (index < 0)
        {
            index = controlSchemes.ToList().FindIndex(scheme => scheme.Name == name);
        }

        return controlSchemes[index];
    }

    /// <summary>Steering by WASD, looking by the arrows.</summary>
    public sealed class PlayerDefaultActions(ActionMap map) : ActionMapView<IMoveLookActions>(map)
    {
        public InputAction Move { get; } = map["Move"];

        public InputAction Look { get; } = map["Look"];

        protected override (InputAction Action, Action<InputAction> Handler)[] HandlersOf(IMoveLookActions listener) =>
            [(Move, listener.OnMove), (Look, listener.OnLook)];
    }

    /// <summary>Steering by the left stick, looking by the right.</summary>
    public sealed class PlayerJoystickActions(ActionMap map) : ActionMapView<IMoveLookActions>(map)
    {
        public InputAction Move { get; } = map["Move"];

        public InputAction Look { get; } = map["Look"];

        protected override (InputAction Action, Action<InputAction> Handler)[] HandlersOf(IMoveLookActions listener) =>
            [(Move, listener.OnMove), (Look, listener.OnLook)];
    }

    /// <summary>Steering by WASD or the arrows.</summary>
    public sealed class PlayerArrowsActions(ActionMap map) : ActionMapView<IMoveActions>(map)
    {
        public InputAction Move { get; } = map["Move"];

        protected override (InputAction Action, Action<InputAction> Handler)[] HandlersOf(IMoveActions listener) => [(Move, listener.OnMove)];
    }

    /// <summary>One hand on either cluster of keys steers and looks alike.</summary>
    public sealed class PlayerOneHandActions(ActionMap map) : ActionMapView<IMoveLookActions>(map)
    {
        public InputAction Move { get; } = map["Move"];

        public InputAction Look { get; } = map["Look"];

        protected override (InputAction Action, Action<InputAction> Handler)[] HandlersOf(IMoveLookActions listener) =>
            [(Move, listener.OnMove), (Look, listener.OnLook)];
    }
}
