/*
 * Builds small screens from text and works them as a player would, by dragging, clicking and
 * pointing, or by calling the components directly. Show places the given children under a fresh
 * ui/screen and keeps it in root, so it must run before the indexer or root is used. The tests
 * then look at parents, visibility and bounds once frames have passed.
 */
namespace Corvane.Game.Tests;

/// <summary>The general interface pieces: slots to drag between, windows that close their peers, a hover panel, a plain tooltip.</summary>
public sealed class UiHelperTests : HeadlessTest
{
    private SceneObject root = null!;

    private Driver Player => new(Host);

    private SceneObject this[string path] => root.Child(path)!;

    private void Show(string children)
    {
        // The children sit one level below the children key, so each of their lines needs two more
        // spaces to keep the nesting of the text intact.
        root = Spawn($"extends: ui/screen\nchildren:\n  {children.ReplaceLineEndings("\n  ")}");
        Frames();
    }

    /// <summary>
    /// The squares are 60 wide and 150 apart, so a drop hits exactly one. SlotC starts empty, and
    /// Floor can be hit but is no DragContainer.
    /// </summary>
    private void Slots() => Show("""
        SlotA: { rect: { at: [-150, 0], size: 60 }, components: [!Image {}, !DragContainer {}], children: { One: { rect: { size: 40 }, components: [!Image {}, !DragObject {}] } } }
        SlotB: { rect: { at: [0, 0], size: 60 }, components: [!Image {}, !DragContainer {}], children: { Two: { rect: { size: 40 }, components: [!Image {}, !DragObject {}] } } }
        SlotC: { rect: { at: [150, 0], size: 60 }, components: [!Image {}, !DragContainer {}] }
        Floor: { rect: { at: [0, -150], size: 60 }, components: [!Image {}] }
        """);

    /// <summary>
    /// The four cases are a swap with a full slot, a move into an empty one, a drop on the
    /// element's own slot, and a drop on something that is no slot.
    /// </summary>
    [Theory]
    [InlineData("SlotB", "Two", "One")]
    [InlineData("SlotC", "", "One")]
    [InlineData("SlotA", "One", "")]
    [InlineData("Floor", "One", "")]
    public void A_dropped_element_swaps_with_what_the_slot_held_or_goes_home(string target, string leftInA, string nowInTarget)
    {
        Slots();
        var one = this["SlotA/One"];
        Player.Drag(one, this[target]);
        Frames();

        Assert.Equal(leftInA, this["SlotA"].Require<DragContainer>().GetChild()?.Name ?? "");
        // Floor has no DragContainer to ask, and SlotA has been checked just above, so nowInTarget
        // matters for the other two slots alone.
        if (target.StartsWith("Slot", StringComparison.Ordinal) && target != "SlotA")
        {
            Assert.Equal(nowInTarget, this[target].Require<DragContainer>().GetChild()?.Name ?? "");
        }

        // Wherever the element ends up, it must sit in the middle of its slot and catch the
        // pointer again, or it could not be picked up a second time.
        Assert.Equal(Vector2.Zero, one.Transform.LocalPosition);
        Assert.True(one.Require<UiGroup>().BlocksPointer);
    }

    [Fact]
    public void Showing_a_window_closes_those_of_its_order_and_above_and_leaves_the_lower_open()
    {
        Show("""
            Low: { components: [!HighlanderWindow { order: 1 }] }
            Same: { components: [!HighlanderWindow { order: 2 }] }
            High: { components: [!HighlanderWindow { order: 3 }] }
            Shown: { components: [!HighlanderWindow { order: 2 }] }
            """);
        var windows = new[] { "Low", "Same", "High", "Shown" }.Select(name => this[name].Require<HighlanderWindow>()).ToList();
        // They are opened in rising order, because showing Low last would close the two above it.
        windows.Take(3).ToList().ForEach(window => window.Show());
        Assert.True(windows.Take(3).All(window => window.IsVisible));

        windows[3].Show();
        // Order 2 closes Same (2) and High (3) and leaves Low (1) open.
        Assert.Equal([true, false, false, true], windows.Select(window => window.IsVisible));
        Assert.Equal([true, false, false, true], windows.Select(window => window.SceneObject.IsActive));

        windows[3].Toggle();
        // Hiding a window does not bring back those it closed.
        Assert.Equal([true, false, false, false], windows.Select(window => window.IsVisible));
        windows[3].Toggle();
        Assert.Equal([true, false, false, true], windows.Select(window => window.IsVisible));
        this["High"].Destroy();
        Frames();
        // A destroyed window must leave the shared list, or later windows would still deal with it
        // as a peer.
        Assert.DoesNotContain(windows[2], HighlanderWindow.Windows);
    }

    [Fact]
    public void The_hover_panel_goes_a_while_after_the_pointer_leaves_and_the_button_says_when_clicked()
    {
        Show("""
            Hover:
              rect: { size: 60 }
              components:
                - !Image {}
                - !Button { clicked: [] }
                - !Timer { duration: 0.5 }
                - !HoverButton { button: ., container: Panel, hideTimer: . }
              children:
                Panel: { rect: { at: [0, 60], size: 30 } }
            """);
        var hover = this["Hover"].Require<HoverButton>();
        var clicks = 0;
        hover.OnButtonClickedEvent += () => clicks++;
        Frames();
        Assert.False(hover.container.IsActive);

        hover.Show();
        // The countdown of 0.5 seconds starts here: the panel is still open at 0.3 and closed at
        // 0.7.
        hover.HideCountdown();
        Seconds(0.3f);
        Assert.True(hover.container.IsActive);
        Seconds(0.4f);
        Assert.False(hover.container.IsActive);
        Player.Click(this["Hover"]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_tooltip_stays_inside_the_canvas_and_goes_when_its_time_is_up()
    {
        Show("""
            Tip:
              rect: { size: [40, 20] }
              components:
                - !Image {}
                - !Tooltip { label: Text, canvasRect: .. }
              children:
                Text: { components: [!Label { text: "", size: 10 }] }
            """);
        var tip = Tooltip.Instance;
        var canvas = root.Rect;
        tip.Show("A few words");
        Frames();

        // One unit from the right edge there is no room for a tip 40 wide, so it is pushed back
        // until its right edge meets the canvas edge.
        tip.FollowMouse(canvas.ToWorld(new Vector2(canvas.Bounds.Max.X - 1, 0)));
        Assert.Equal(canvas.WorldBounds.Max.X, tip.SceneObject.Rect.WorldBounds.Max.X, 2);
        tip.SceneObject.Rect.Size = new Vector2(canvas.Size.X + 100, 20);
        tip.FollowMouse(canvas.ToWorld(new Vector2(canvas.Bounds.Max.X - 1, 0)));
        // A tip 100 wider than the canvas cannot fit on both sides; the left edge wins, where the
        // text begins.
        Assert.Equal(canvas.WorldBounds.Min.X, tip.SceneObject.Rect.WorldBounds.Min.X, 2);

        // The timer of 1.5 seconds lies between the checks at 1.4 and 1.6. When it runs out, it
        // hides the tip and is itself dropped.
        tip.Show("Gone soon", new TooltipTimer(1.5f));
        Seconds(1.4f);
        Assert.True(tip.SceneObject.IsActive);
        Seconds(0.2f);
        Assert.False(tip.SceneObject.IsActive);
        Assert.Null(tip.timer);
    }
}
