/*
 * Checks that held keys and a tilted stick reach two enabled PlayerControls alike, and that one
 * input holds several actions at once.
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

        Assert.Equal(
            ["Directional", "SetPartyFrontSlot", "Navigate", "NavigateZoneRight", "Move", "Arrows", "Rotate Controller"],
            shared.Where(action => action.IsHeld).Select(action => action.Name));
        // The second instance gets its values from the same input: W is up, and a tilt of -1
        // points left.
        Assert.Equal(Vector2.UnitY, steering.Combat.Move.Value);
        Assert.Equal(Vector2.UnitX, steering.Combat.Arrows.Value);
        Assert.Equal(-Vector2.UnitX, steering.Combat.RotateController.Value);
    }
}
