/*
 * Feeds simulated keys, sticks and buttons to PlayerControls and checks which actions respond and
 * how often a listener is called. Each instance has to be enabled before it reads the devices.
 */
namespace Corvane.Game.Tests;

public sealed class PlayerControlsTests : HeadlessTest
{
    [Fact]
    public void One_control_drives_all_its_actions_in_every_instance()
    {
        var player = new Driver(Host);
        PlayerControls shared = new(), steering = new();
        shared.Enable();
        steering.Enable();

        player.Hold(Key.W);
        player.Hold(Key.RightArrow);
        player.Tilt(PadAxis.RightX, -1);

        // Three inputs hold seven actions, since one control may be bound in several action maps.
        // The names come in the order in which the instance lists its actions.
        Assert.Equal(
            ["Directional", "SetPartyFrontSlot", "Navigate", "NavigateZoneRight", "Move", "Arrows", "Rotate Controller"],
            shared.Where(action => action.IsHeld).Select(action => action.Name));
        // The second instance reads the same devices on its own: W is up, the right arrow is
        // right, and the stick tilted to -1 is left.
        Assert.Equal(Vector2.UnitY, steering.Combat.Move.Value);
        Assert.Equal(Vector2.UnitX, steering.Combat.Arrows.Value);
        Assert.Equal(-Vector2.UnitX, steering.Combat.RotateController.Value);
    }

    [Fact]
    public void A_listener_added_twice_hears_a_press_once_and_nothing_after_it_is_replaced()
    {
        var controls = new PlayerControls();
        var listener = new TankListener();
        controls.Enable();
        controls.Combat.AddCallbacks(listener);
        controls.Combat.AddCallbacks(listener);

        new Driver(Host).Press(PadButton.LeftShoulder);
        controls.Combat.SetCallbacks(null);
        new Driver(Host).Press(PadButton.LeftShoulder);

        // One press calls the listener twice while held and once on release. A double registration
        // would give six entries, and a listener still attached after SetCallbacks(null) would add
        // more.
        Assert.Equal([true, true, false], listener.HeldStates);
    }

    /// <summary>
    /// Records only TankLeft; the other handlers are there because the interface demands them.
    /// </summary>
    private sealed class TankListener : PlayerControls.ICombatActions
    {
        public List<bool> HeldStates { get; } = [];

        public void OnTankLeft(InputAction action) => HeldStates.Add(action.IsHeld);

        public void OnMove(InputAction action) { }

        public void OnArrows(InputAction action) { }

        public void OnRotateController(InputAction action) { }

        public void OnRotateMouse(InputAction action) { }

        public void OnTankRight(InputAction action) { }

        public void OnTankMouseLeft(InputAction action) { }

        public void OnTankMouseRight(InputAction action) { }
    }
}
