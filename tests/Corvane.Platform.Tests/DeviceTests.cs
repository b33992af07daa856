/*
 * Feeds SDL events through the input reader into a running fight and checks how the king responds.
 * The constructor sets SDL's hints, then opens the window and the reader on it. Gamepad tests
 * change a virtual joystick, touch tests push finger events, and both reach the game through Play,
 * which drains SDL's queue into the reader before it runs game time. Input set without a later
 * Play therefore has no effect.
 */
using Corvane.Game.Tests;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Corvane.Platform.Tests;

/// <summary>Steers the king from SDL's own events, in a window that needs no display.</summary>
public sealed unsafe class DeviceTests : GameTest
{
    private readonly GameWindow window;
    private readonly InputReader reader;

    public DeviceTests()
    {
        // The driver is picked when SDL's video starts, so this has to come before the window is
        // made.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "dummy"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1"u8);
        window = new GameWindow("Test");
        reader = new InputReader(window);
    }

    private static Transform King => KingController.Instance!.Transform;

    public override void Dispose()
    {
        window.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_gamepad_walks_and_turns_the_king_and_pauses_the_fight()
    {
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
        var pad = SDL_OpenJoystick(SDL_AttachVirtualJoystick(&description));
        Fight();

        // SDL's vertical stick axis is negative upwards, so the lowest value pushes the stick
        // fully up and the king's Y grows.
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, short.MinValue);
        Play(0.8f);
        Assert.True(King.Position is { Y: > 1.5f, X: > -0.1f and < 0.1f }, $"The king is at {King.Position}.");
        Assert.Equal(-1, King.Right.X, 0.05f);

        SDL_SetJoystickVirtualButton(pad, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, true);
        Play(0.1f);
        Assert.True(HelperExtras.GameIsPaused);
    }

    [Fact]
    public void Two_fingers_work_the_two_sticks_and_a_stick_that_goes_lets_go_of_the_king()
    {
        TouchFight(scheme: 0);
        var (move, turn) = (PlaceOf("Move"), PlaceOf("Turn"));

        Finger(SDL_EVENT_FINGER_DOWN, 1, move);
        Finger(SDL_EVENT_FINGER_DOWN, 2, turn);
        // This drag goes past the stick's reach, and the value read below stops at 1. The turning
        // finger moves 25/450 of the screen's height, which gives half a deflection.
        Finger(SDL_EVENT_FINGER_MOTION, 1, move + new Vector2(0.3f, 0));
        Finger(SDL_EVENT_FINGER_MOTION, 2, turn + new Vector2(0, 25f / 450));
        // A third finger lands on the middle of the stick that the first one holds; the stick must
        // stay with the first and keep its full deflection.
        Finger(SDL_EVENT_FINGER_DOWN, 3, move);
        Play(0.6f);
        Assert.Equal(1, MobileVirtualJoystick.moveVirtualJoystick.X, 0.01f);
        Assert.Equal(0.5f, MobileVirtualJoystick.rotationVirtualJoystick.Y, 0.01f);
        Assert.True(King.Position.X > 1);
        Assert.Equal(90, King.Angle, 1f);

        Finger(SDL_EVENT_FINGER_UP, 2, turn);
        Assert.Equal(Vector2.Zero, MobileVirtualJoystick.rotationVirtualJoystick);

        // The first finger is still down, so hiding the sticks has to reset the movement without a
        // finger-up event.
        CombatCanvas.VirtualMobileButtons!.SetActive(false);
        Assert.Equal(Vector2.Zero, MobileVirtualJoystick.moveVirtualJoystick);
    }

    [Fact]
    public void In_the_other_touch_scheme_the_sticks_are_hidden_and_the_king_follows_the_finger()
    {
        TouchFight(scheme: 1);

        Finger(SDL_EVENT_FINGER_DOWN, 1, new Vector2(0.1f, 0.5f));
        Play(0.8f);

        Assert.True(King.Position.X < -1.5f);
        Assert.False(CombatCanvas.VirtualMobileButtons!.Require<Canvas>().IsSwitchedOn);
    }

    private Vector2 PlaceOf(string stick) => Camera.Main.WorldToViewport(Player.Find(stick).Rect.WorldBounds.Centre);

    private void TouchFight(int scheme)
    {
        // Touch mode and scheme are set before the fight starts, so it begins with them in place.
        GameSettings.Current = new GameSettings { TouchMode = true };
        InputTypeManager.Instance.inputType = scheme;
        Fight();
    }

    private void Fight()
    {
        NewRun("knight");
        StartFight();
        Play(0.1f);
    }

    /// <param name="place">As a share of the screen, from its bottom left.</param>
    private void Finger(SDL_EventType type, ulong id, Vector2 place)
    {
        // SDL measures y from the top, so it is flipped: a place 0.2 from the bottom is sent as
        // 0.8. SDL copies the event into its queue, so a local variable will do.
        var touch = new SDL_Event { tfinger = new SDL_TouchFingerEvent { type = type, fingerID = (SDL_FingerID)id, x = place.X, y = 1 - place.Y } };
        SDL_PushEvent(&touch);
        Play(0.05f);
    }

    private void Play(float seconds)
    {
        SDL_Event e;
        // Polling also makes SDL gather device changes, which is how the virtual joystick's new
        // state turns into events.
        while (SDL_PollEvent(&e))
        {
            reader.Read(e);
        }

        Seconds(seconds);
    }
}
