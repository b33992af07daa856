/*
 * Checks how buttons, toggles, sliders, text fields and scroll views answer the keyboard, gamepad
 * and mouse. Show builds a screen from YAML, the indexer finds an object by its path, and Player
 * plays the input. The results are read from the controls, from their Clicked and Changed events,
 * or from UiEvents, which holds the one current selection. That selection carries over from step
 * to step, so the order of key presses in a test is part of what it checks.
 */
namespace Corvane.Engine.Tests;

public sealed class ControlTests : UiTest
{
    /// <summary>
    /// The range in the name makes three buttons, B0 to B2. The dialog starts inactive, so it
    /// covers nothing until a test turns it on.
    /// </summary>
    private const string Buttons = """
        Row:
          components: [!Row { spacing: 10 }]
          children:
            B(0..2): { rect: { size: 40 }, components: [!Image {}, !Button {}] }
        Dialog:
          extends: ui/dialog
          active: false
          children:
            Panel/Ok: { rect: { size: 40 }, components: [!Image {}, !Button {}] }
        """;

    [Fact]
    public void Navigation_skips_disabled_controls_and_follows_rewritten_links()
    {
        Show(Buttons);
        var (first, last) = (this["Row/B0"].Require<Button>(), this["Row/B2"].Require<Button>());
        // The group disables only the middle button, so a step to the right from B0 has to jump
        // over it to B2.
        this["Row/B1"].Add(new UiGroup { Interactable = false });
        first.Select();

        Player.Press(PadButton.DpadRight);
        Assert.True(last.ShowsFocusMark);

        (last.Navigation, last.Down) = (Navigation.Explicit, first);
        Player.Press(Key.LeftArrow);
        Assert.True(last.IsSelected);
        Player.Tilt(PadAxis.LeftY, -1);
        Assert.True(first.IsSelected);
    }

    /// <summary>After a click the selection has no mark; Enter or Escape would then act on a control the player cannot see.</summary>
    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Escape, true)]
    [InlineData(Key.Space, false)]
    public void Enter_and_Escape_mark_the_selection_until_the_mouse_moves(Key key, bool marks)
    {
        Show(Buttons);
        var button = this["Row/B0"].Require<Button>();
        Player.Click(button);
        Assert.False(button.ShowsFocusMark);

        // Enter and Escape bring the mark up and Space leaves it hidden. Moving the pointer must
        // leave no mark in any of the three cases.
        Player.Press(key);
        Assert.Equal(marks, button.ShowsFocusMark);
        Player.PointAt(button);
        Assert.False(button.ShowsFocusMark);
    }

    /// <summary>
    /// Side lies right next to Middle, so without the Vertical setting a press to the right would
    /// move there.
    /// </summary>
    [Fact]
    public void A_vertical_control_keeps_left_and_right_and_hands_up_and_down_on()
    {
        Show("""
            Top: { rect: { at: [0, 60], size: 40 }, components: [!Image {}, !Button {}] }
            Middle: { rect: { size: 40 }, components: [!Image {}, !Button { navigation: Vertical }] }
            Side: { rect: { at: [80, 0], size: 40 }, components: [!Image {}, !Button {}] }
            Bottom: { rect: { at: [0, -60], size: 40 }, components: [!Image {}, !Button {}] }
            """);
        var middle = this["Middle"].Require<Button>();
        middle.Select();

        Player.Press(PadButton.DpadRight);
        Player.Press(Key.LeftArrow);
        Assert.True(middle.IsSelected);
        Player.Press(PadButton.DpadUp);
        Assert.Same(this["Top"], UiEvents.Selected);
        // The first press goes back from Top to Middle, the second on to Bottom.
        Player.Press(PadButton.DpadDown);
        Player.Press(PadButton.DpadDown);
        Assert.Same(this["Bottom"], UiEvents.Selected);
        Player.Press(PadButton.DpadUp);
        Player.Press(PadButton.DpadRight);
        Assert.Same(this["Middle"], UiEvents.Selected);
    }

    [Fact]
    public void A_dialog_holds_back_keys_from_all_but_its_own_and_lifted_controls()
    {
        Show(Buttons);
        var button = this["Row/B0"].Require<Button>();
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        button.Select();
        this["Dialog"].SetActive(true);

        // The button behind the dialog is still selected, yet Enter must not click it.
        Player.Press(Key.Enter);
        Assert.Equal(0, clicks);
        // An object that belongs to no control counts as covered too, so code in a manager can ask
        // whether a dialog is in front.
        Assert.True(UiEvents.IsCovered(World.Create("Manager")));
        // An arrow key takes the selection from the covered row into the dialog.
        Player.Press(Key.RightArrow);
        Assert.Same(this["Dialog/Panel/Ok"], UiEvents.Selected);

        // Under the dialog the same button is one of its own controls, so the gamepad's press
        // reaches it.
        button.SceneObject.SetParent(this["Dialog"]);
        button.Select();
        Player.Press(PadButton.South);
        Assert.Equal(1, clicks);

        // With its canvas off, the dialog no longer covers anything, even though its object is
        // still active.
        this["Dialog"].Require<Canvas>().IsSwitchedOn = false;
        Assert.False(UiEvents.IsCovered(this["Row/B1"]));
    }

    [Fact]
    public void A_press_that_moves_the_selection_does_not_also_submit_it()
    {
        Show(Buttons);
        var button = this["Row/B1"].Require<Button>();
        // The action listens to the submit control of any device, so one press of Enter both runs
        // the handler that selects the button and could submit it.
        var actions = new ActionAsset("""{ "Map": { "Open": { "type": "Button", "bindings": ["*/{Submit}"] } } }""");
        actions.Enable();
        actions["Map"]["Open"].Performed += _ => button.Select();
        var clicks = 0;
        button.Clicked.Add(() => clicks++);

        // The first press only selects; the second finds the button already selected and clicks
        // it. One click in all is right, and two would mean that the first press did both.
        Player.Press(Key.Enter);
        Player.Press(Key.Enter);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The five clicks give three entries: Tab0 on, nothing for clicking it again since an
    /// exclusive toggle stays on, off when Tab1 takes over, 5 for the middle of the slider, and
    /// nothing for the same spot. The arrow adds 1, 99 is cut to the maximum of 10, and setting 10
    /// again is no change.
    /// </summary>
    [Fact]
    public void Toggles_and_sliders_notify_only_on_a_change()
    {
        Show("""
            Tab(0..1): { rect: { at: [0, $(i)00], size: 40 }, components: [!Image {}, !Toggle { exclusive: true }] }
            Slider: { rect: { at: [0, -100], size: [100, 20] }, components: [!Image {}, !Slider { max: 10, wholeNumbers: true }] }
            """);
        List<object> heard = [];
        var slider = this["Slider"].Require<Slider>();
        this["Tab0"].Require<Toggle>().Changed.Add(isOn => heard.Add(isOn));
        slider.Changed.Add(value => heard.Add(value));

        foreach (var name in new[] { "Tab0", "Tab0", "Tab1", "Slider", "Slider" })
        {
            Player.Click(name);
        }

        Player.Press(Key.RightArrow);
        slider.Value = 99;
        slider.Value = 10;

        Assert.Equal([true, false, 5f, 6f, 10f], heard);
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_within_its_length()
    {
        Show("Name: { extends: ui/text-field, components: [!TextField { maxLength: 5 }] }");
        Player.Click("Name");
        // The line break is dropped, leaving a, the emoji and c. After the step left, Backspace
        // must remove the emoji as one letter, although it takes two chars in a string.
        Player.Type("a😀\nc");
        Player.Press(Key.LeftArrow);
        Player.Press(Key.Backspace);
        // Typing goes in before the c. There is room for three more letters, so ñ, < and b are
        // taken and the rest is refused.
        Player.Type("ñ<b>x");

        Assert.Equal("añ<bc", this["Name"].Require<TextField>().Text);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_drag_and_selection_and_stops_at_its_ends()
    {
        Show("""
            List:
              extends: ui/scroll-view
              rect: { size: [100, 120] }
              children:
                Viewport/Content:
                  children:
                    Row(0..9): { extends: ui/cell }
            """);
        var view = this["List"].Require<ScrollView>();
        var rows = view.Content.SceneObject.Children;
        // Only the first few of the ten rows fit in the view, so the fourth cannot be reached yet.
        Assert.False(Player.CanReach(rows[3]));

        Player.Scroll(view, -99);
        // Position01.Y is 0 at the bottom and 1 at the top, and a scroll far beyond the content
        // stops at the end.
        Assert.Equal(0, view.Position01.Y, 0.001f);
        // Dragging one row down pulls the content back from its end, and the list glides on after
        // the release, so the value keeps rising.
        Player.Drag(rows[8], rows[9]);
        var released = view.Position01.Y;
        Seconds(0.2f);
        Assert.True(view.Position01.Y > released && released > 0);

        // The glide has to be stopped first, or it would go on changing the position set in the
        // next step.
        view.StopMovement();
        view.Position01 = Vector2.One;
        Player.Click(rows[0]);
        // The held key repeats through all ten rows within two seconds and stays on the last one.
        // The list must scroll along, or that row would be selected but out of reach.
        Player.Hold(Key.DownArrow);
        Seconds(2);
        Assert.Same(rows[9], UiEvents.Selected);
        Assert.True(Player.CanReach(rows[9]));
    }
}
