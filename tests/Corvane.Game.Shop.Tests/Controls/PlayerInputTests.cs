/*
 * Checks the PlayerInput action set in two ways. One test queries its schemes, bindings and action
 * lookup without any input; the other steers with keys and a stick and watches both the polled
 * values and a listener. Both dispose of the input at the end.
 */
namespace Corvane.Game.Tests;

/// <summary>The older steering actions, with their ways of playing and their binding queries.</summary>
public sealed class PlayerInputTests : HeadlessTest
{
    private sealed class Listener : PlayerInput.IMoveLookActions
    {
        public List<Vector2> Moves { get; } = [];

        public void OnMove(InputAction action) => Moves.Add(action.Value);

        public void OnLook(InputAction action)
        {
        }
    }

    [Fact]
    public void Each_way_of_playing_names_its_devices_and_a_binding_is_found_by_its_path_or_its_device()
    {
        using var input = new PlayerInput();

        Assert.Equal(["<Keyboard>", "<Mouse>"], input.KeyboardMouseScheme.Devices);
        Assert.Equal(["Gamepad", "Touch", "Joystick", "XR"], new[] { input.GamepadScheme, input.TouchScheme, input.JoystickScheme, input.XRScheme }.Select(scheme => scheme.Name));
        // FindBinding returns the position of the binding within the action and hands out the
        // action itself. A full path or a bare device will do, and no match gives -1 and null.
        Assert.Equal(0, input.FindBinding("<Keyboard>/upArrow", out var look));
        Assert.Same(input.PlayerDefault.Look, look);
        Assert.Equal(0, input.FindBinding("<Gamepad>", out var stick));
        Assert.Same(input.PlayerJoystick.Move, stick);
        // Each entry of BindingPaths is a group of paths, and the left arrow sits in the second
        // group.
        Assert.Equal(1, input.PlayerArrows.Get().Actions.Single().BindingPaths.ToList().FindIndex(paths => paths.Contains("<Keyboard>/leftArrow")));
        Assert.Equal(-1, input.FindBinding("<Touchscreen>", out var none));
        Assert.Null(none);
        Assert.Contains("<Gamepad>/rightStick", input.bindings);
        Assert.Same(input.PlayerOneHand.Look, input.FindAction("Player OneHand/Look"));
        Assert.Throws<KeyNotFoundException>(() => input.FindAction("Jump", throwIfNotFound: true));
    }

    [Fact]
    public void Keys_and_sticks_steer_through_it_once_it_is_switched_on()
    {
        using var input = new PlayerInput();
        var listener = new Listener();
        input.PlayerDefault.AddCallbacks(listener);
        input.PlayerDefault.AddCallbacks(listener);
        var player = new Driver(Host);
        // Held before Enable, so the listener must hear nothing yet.
        player.Hold(Key.W);
        Frames();
        Assert.Empty(listener.Moves);

        input.Enable();
        // W has to be up before D goes down, or Move would mix both directions instead of being
        // exactly (1, 0).
        player.Release(Key.W);
        player.Hold(Key.D);
        Frames();
        Assert.Equal(new Vector2(1, 0), input.PlayerDefault.Move.Value);
        // Allows other moves in the list but just one of this value, so the listener added twice
        // must still be called once.
        Assert.Single(listener.Moves, move => move == new Vector2(1, 0));

        player.Tilt(PadAxis.LeftX, 1);
        Frames();
        Assert.True(input.PlayerJoystick.Move.Value.X > 0.9f);
        // D is still held here, so the zero comes from switching off and not from a release.
        input.Disable();
        Assert.Equal(Vector2.Zero, input.PlayerDefault.Move.Value);
    }
}
