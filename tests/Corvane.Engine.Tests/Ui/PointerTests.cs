/*
 * Checks pointer events by replaying input against a small canvas and comparing the text that
 * comes out. The constructor shows the objects A, B and Top before each test, and the probes on A
 * and B append a line such as "A down" to one static list as each event arrives. Tests drive the
 * mouse through Player or queue raw input themselves, then read the list joined as one string, so
 * the order of events is checked along with their presence.
 */
namespace Corvane.Engine.Tests;

public sealed class PointerTests : UiTest
{
    private static readonly List<string> Heard = [];

    public PointerTests() => Show("""
        A: { rect: { at: [-100, 0], size: 50 }, components: [!Image {}, !PointerProbe {}], children: { Icon: { components: [!Image { colour: clear }] } } }
        B: { rect: { at: [100, 0], size: 50 }, components: [!Image {}, !PointerProbe {}] }
        Top: { rect: { anchor: top, size: 10 } }
        """);

    private static string Story => string.Join(", ", Heard);

    [Theory]
    [InlineData(MouseButton.Left)]
    [InlineData(MouseButton.Right)]
    public void A_drag_ends_with_up_then_drop_then_end_drag(MouseButton button)
    {
        Player.Drag(this["A"], this["B"], button);

        Assert.Equal($"A enter, A down, A begin, A exit, B enter with A, A up, B drop A {button}, A end", Story);
    }

    [Fact]
    public void A_dragged_object_that_is_destroyed_gives_no_drop()
    {
        Player.PickUp(this["A"]);
        // Destroyed between pick-up and release, so B, though under the pointer at the release,
        // must hear no drop.
        this["A"].Destroy();
        Player.PointAt(this["B"]);
        Player.Release(MouseButton.Left);

        Assert.DoesNotContain("drop", Story);
        Assert.DoesNotContain("click", Story);
    }

    [Fact]
    public void A_drag_and_the_selection_survive_reparenting()
    {
        var dragged = this["A"];
        var place = dragged.Transform.Position;
        Player.PickUp(dragged);
        UiEvents.Select(dragged);
        dragged.SetParent(this["Top"]);
        Player.Release(MouseButton.Left);

        // The pointer has not moved since the pick-up, so A lies under its own release and hears
        // the drop itself.
        Assert.Equal("A enter, A down, A begin, A up, A drop A Left, A end", Story);
        Assert.Same(dragged, UiEvents.Selected);
        Assert.True(Vector2.Distance(place, dragged.Transform.Position) < 0.001f);
    }

    [Fact]
    public void A_cancelled_drag_or_a_lost_focus_drops_nothing()
    {
        // A's probe cancels its drag at the begin, so B is entered without "with A" and A gets no
        // end. The pointer is then already over B, which is why picking B up adds no second enter.
        this["A"].Require<PointerProbe>().RefusesDrags = true;
        Player.Drag(this["A"], this["B"]);
        Player.PickUp(this["B"]);
        InputQueue.Post(InputEvent.FocusLost());
        Frames();

        Assert.Equal("A enter, A down, A begin, A exit, B enter, A up, B down, B begin, B exit, B up, B end", Story);
        Assert.False(Devices.IsHeld(MouseButton.Left));
    }

    /// <summary>
    /// Each point lies an eighth of the width right of the centre, at mid-height: (800 - 640) /
    /// 1280 = (640 - 512) / 1024 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 800, 360)]
    [InlineData(3840, 2160, 2400, 1080)]
    [InlineData(1024, 768, 640, 384)]
    public void A_press_and_release_in_one_frame_clicks_what_is_under_the_pixel(int width, int height, int x, int y)
    {
        Screen.Fit(width, height);
        Camera.Main.HalfHeight = 3;
        Frames();
        // The move is queued ahead of the press so that the press lands on B, and no frame runs
        // between the three.
        InputQueue.Post(InputEvent.MouseMoved(Screen.FromWindow(new Vector2(x, y))));
        InputQueue.Post(InputEvent.MouseButtonChanged(MouseButton.Left, true));
        InputQueue.Post(InputEvent.MouseButtonChanged(MouseButton.Left, false));
        Frames();

        Assert.Equal("B enter, B down, B up, B click", Story);
    }

    [Fact]
    public void A_tap_clicks_and_leaves_nothing_hovered()
    {
        Player.Tap(this["B"]);

        Assert.Equal("B enter, B down, B up, B click, B exit", Story);
    }

    [Fact]
    public void The_driver_refuses_what_a_person_could_not_reach()
    {
        string Refusal() => Assert.Throws<DriverException>(() => Player.Click(this["A"])).Message;

        this["B"].Rect.AnchoredPosition = this["A"].Rect.AnchoredPosition;
        Assert.Contains("covered", Refusal());
        this["A"].Rect.AnchoredPosition = new Vector2(500, 0);
        Assert.Contains("off the screen", Refusal());
        // A is still at 500 here, so the refusal has to mention hiding even though A is off the
        // screen too.
        this["A"].Add(new UiGroup { Alpha = 0 });
        Assert.Contains("hidden", Refusal());
    }

    public sealed class PointerProbe : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrop, IEndDrag
    {
        public bool RefusesDrags { get; set; }

        public void OnPointerEnter(PointerEvent pointer) => Note(pointer.IsDragging ? $"enter with {pointer.Dragged!.Name}" : "enter");

        public void OnPointerExit(PointerEvent pointer) => Note("exit");

        public void OnPointerDown(PointerEvent pointer) => Note("down");

        public void OnPointerUp(PointerEvent pointer) => Note("up");

        public void OnPointerClick(PointerEvent pointer) => Note("click");

        public void OnDrop(PointerEvent pointer) => Note($"drop {pointer.Dragged!.Name} {pointer.Button}");

        public void OnEndDrag(PointerEvent pointer) => Note("end");

        public void OnBeginDrag(PointerEvent pointer)
        {
            // Noted before the cancel, so a refused drag still leaves its begin in the story.
            Note("begin");
            if (RefusesDrags)
            {
                pointer.CancelDrag();
            }
        }

        private void Note(string what) => Heard.Add($"{SceneObject.Name} {what}");
    }
}
