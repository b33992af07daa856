/*
 * Sends keyboard, gamepad and wheel input to action maps built from JSON and checks which
 * callbacks come back, in what order and with what values. The constructor enables the map and
 * hooks its actions' events to one shared list, heard, which the tests compare after stepping
 * frames. Input posted to InputQueue takes effect in the next Frames call, while the Player calls
 * need no Frames after them.
 */
namespace Corvane.Engine.Tests;

public sealed class ActionTests : HeadlessTest
{
    private const string Json = """
        { "Map": {
          "Jump": { "type": "Button", "bindings": ["<Keyboard>/w", "<Gamepad>/buttonSouth"] },
          "Move": { "type": "PassThrough", "bindings": [
            { "up": ["<Keyboard>/w", "<Keyboard>/upArrow"], "down": "<Keyboard>/s", "left": "<Keyboard>/a", "right": "<Keyboard>/d" },
            { "path": "<Gamepad>/leftStick", "deadZone": true } ] } } }
        """;

    private readonly List<string> heard = [];
    private readonly ActionMap map = new ActionAsset(Json)["Map"];

    public ActionTests()
    {
        map.Enable();
        foreach (var action in map.Actions)
        {
            action.Started += _ => heard.Add($"{action} started");
            action.Performed += _ => heard.Add($"{action} {action.Value.X:0.#},{action.Value.Y:0.#}");
            action.Canceled += _ => heard.Add($"{action} canceled");
        }
    }

    private Driver Player => new(Host);

    [Fact]
    public void A_press_within_one_frame_reaches_every_action_in_order()
    {
        // Both edges are queued before one frame. W is bound to Jump and to up on Move, so the
        // press must reach both actions before the release is handled, and IsHeld ends false.
        InputQueue.Post(InputEvent.KeyChanged(Key.W, true));
        InputQueue.Post(InputEvent.KeyChanged(Key.W, false));
        Frames();

        Assert.Equal(["Jump started", "Jump 1,0", "Move 0,1", "Jump canceled", "Move 0,0"], heard);
        Assert.True(map["Jump"] is { WasPressed: true, WasReleased: true, WasTriggered: true, IsHeld: false });
        Frames();
        Assert.False(map["Jump"].WasPressed);
    }

    [Fact]
    public void A_pass_through_performs_on_every_change_and_only_then()
    {
        // A tilt of 0.1 falls inside the stick's dead zone, so the first entry heard comes from
        // the arrow key. Up with D gives (1, 1) brought to length 1, shown as 0.7,0.7.
        Player.Tilt(PadAxis.LeftX, 0.1f);
        Player.Hold(Key.UpArrow);
        Seconds(0.2f);
        Player.Press(Key.D);
        Player.Tilt(PadAxis.LeftX, -1);
        Player.Tilt(PadAxis.LeftX, 0);
        Player.Release(Key.UpArrow);

        Assert.Equal(["Move 0,1", "Move 0.7,0.7", "Move 0,1", "Move -1,0", "Move 0,1", "Move 0,0"], heard);
    }

    [Fact]
    public void Unplugging_a_gamepad_releases_what_it_held()
    {
        Player.Hold(PadButton.South);
        Player.Tilt(PadAxis.LeftY, 1);
        // No release is posted for button or stick, so removing pad 0 has to end both by itself.
        InputQueue.Post(InputEvent.PadRemoved(0));
        Frames();

        Assert.Equal(["Jump started", "Jump 1,0", "Move 0,1", "Jump canceled", "Move 0,0"], heard);
    }

    [Fact]
    public void A_key_held_before_enabling_counts_as_held_but_not_as_a_press()
    {
        map.Disable();
        Player.Hold(Key.W);
        map.Enable();
        Frames();

        Assert.Empty(heard);
        Assert.Equal(Vector2.UnitY, map["Move"].Value);
    }

    [Fact]
    public void A_frame_with_no_event_still_ends_a_turn_of_the_wheel_and_tells_of_a_key_held_as_a_map_is_enabled()
    {
        var other = new ActionAsset("""
            { "Other": {
              "Scroll": { "type": "PassThrough", "bindings": ["<Mouse>/scroll"] },
              "Fire": { "type": "Button", "initialStateCheck": true, "bindings": ["<Keyboard>/f"] } } }
            """)["Other"];
        foreach (var action in other.Actions)
        {
            action.Performed += _ => heard.Add($"{action} {action.Value.X:0.#},{action.Value.Y:0.#}");
        }

        other.Enable();
        InputQueue.Post(InputEvent.Wheel(new Vector2(0, 2)));
        // One wheel event, two frames: the second has no event and must bring the value back to
        // 0,0.
        Frames(2);
        Assert.Equal(["Scroll 0,2", "Scroll 0,0"], heard);

        other.Disable();
        Player.Hold(Key.F);
        heard.Clear();
        // F went down while the map was off, so no key event follows; initialStateCheck is what
        // lets Fire perform.
        other.Enable();
        Frames();
        Assert.Equal(["Fire 1,0"], heard);
    }

    [Fact]
    public void A_misspelt_path_is_an_error() => Assert.Throws<FormatException>(() => new ActionAsset(Json.Replace("buttonSouth", "buttonSuoth")));
}
