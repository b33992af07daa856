/*
 * Drives the stack of input states that pad play rests on, and checks who hears an action, in what
 * order states leave and what the focus does meanwhile. Push builds a Recorder and adds it to
 * InputManager, and the recorder writes its enters, actions and exits into the shared list heard.
 * Tests of order compare that list as one log, so a missing, extra or swapped call fails them.
 * Other tests leave the recorder out and check the selected element, the navigation links or the
 * dialogs.
 */
namespace Corvane.Game.Tests;

public sealed class InputStateTests : GameTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void Only_the_top_state_hears_an_action_and_a_chain_closes_from_the_top()
    {
        var cell = Push("cell");
        var options = Push("options", cell);
        Push("swap", options);
        // Drops the three enter lines, so the expected log begins with the press.
        heard.Clear();

        Player.Press(PadButton.North);
        InputManager.RemoveCurrentState();
        // Cell is the root of the chain cell, options, swap. Between them the two removals must
        // log each exit once, child before father, so options leaves before cell.
        InputManager.RemoveState(cell);

        Assert.Equal(["swap Sell", "swap exit", "options exit", "cell exit"], heard);
    }

    [Fact]
    public void A_state_under_a_dialog_hears_nothing()
    {
        Push("cell");
        // The dialog opens over the state without removing it: the log gains neither an exit nor
        // the action.
        WarningManager.SetMessage("Wait");

        Player.Press(PadButton.North);

        Assert.Equal(["cell enter"], heard);
    }

    [Fact]
    public void The_east_button_cancels_a_pick_before_it_counts_as_Escape()
    {
        Push("swap", Push("cell"));
        Frames();

        // Swap has a father, so TakesCancel is true and this press only removes it. Cell has none,
        // so the next press passes on as Escape and opens the confirm screen.
        Player.Press(PadButton.East);
        Assert.False(ConfirmScreenManager.IsScreenOpen());

        Player.Press(PadButton.East);
        Assert.True(ConfirmScreenManager.IsScreenOpen());
    }

    [Fact]
    public void Moving_the_mouse_empties_the_stack_and_is_announced_once()
    {
        Push("cell");
        // The handler logs the same word for any argument, so a single "pointer" means that
        // neither the second move nor the d-pad press raised the event again.
        InputManager.OnControlChange += _ => heard.Add("pointer");

        Player.MoveTo(new Vector2(10, 10));
        Player.MoveTo(new Vector2(20, 20));
        Player.Press(PadButton.DpadUp);

        Assert.Equal(["cell enter", "cell exit", "pointer"], heard);
        Assert.False(InputManager.IsMouseActive);
    }

    [Fact]
    public void Clearing_the_stack_exits_every_state_newest_first_and_the_idle_calls_touch_nothing()
    {
        var cell = Push("cell");
        Push("options", cell);
        var credits = Player.Find("Buttons/Credits");

        InputManager.ShowJoystickUIMenu();
        Assert.Equal(2, InputManager.States.Count);

        InputManager.ClearStates();
        Assert.Equal(["cell enter", "options enter", "options exit", "cell exit"], heard);
        Assert.Empty(InputManager.States);

        // Each round selects null and then the button, unforced and forced. Focus must follow both
        // times while the emptied stack stays empty, because selecting an object adds no state.
        foreach (var force in new[] { false, true })
        {
            InputManager.SelectObject(null, force);
            InputManager.SelectObject(credits, force);
            Assert.Equal(credits, InputManager.SelectedElement);
        }

        Assert.Empty(InputManager.States);
    }

    [Fact]
    public void Leaving_a_scene_is_offered_once_the_frame_of_the_key_has_ended()
    {
        // The routine is stepped by hand. The first step must yield before the warning opens, the
        // second opens it, and the third finds the routine finished.
        var offer = InputManager.CallMenuRoutine();

        Assert.True(offer.MoveNext());
        Assert.False(WarningManager.IsOpen);
        Assert.True(offer.MoveNext());
        Assert.True(WarningManager.IsOpen);
        Assert.False(offer.MoveNext());
    }

    [Fact]
    public void The_plain_menu_and_hero_pool_states_only_take_the_focus_and_the_pool_offers_two_hints()
    {
        var credits = Player.Find("Buttons/Credits");
        var pool = new HeroCellPoolInputState(credits);
        Assert.Equal(["InputSelect", "InputShift"], pool.CursorOptions.Select(row => row.Key));

        foreach (var state in new PointerStateBase[] { new MenuInputState(credits), pool })
        {
            InputManager.AddState(state);
            // Neither state acts on North: the focus and the top of the stack stay as they were,
            // and no dialog opens.
            Player.Press(PadButton.North);
            Assert.Equal((credits, state), (InputManager.SelectedElement, InputManager.States[^1]));
            Assert.False(Modal.IsAnyOpen);
            InputManager.RemoveState(state);
        }
    }

    [Fact]
    public void The_flow_swapper_gives_back_what_it_saved_when_switched_off_and_does_nothing_when_switched_on()
    {
        var swapper = Spawn<SelectionFlowSwapper>("components: [!SelectionFlowSwapper {}]");
        var control = Player.Find("Buttons/Credits").Get<Selectable>()!;
        var other = Player.Find("Buttons/Options").Get<Selectable>()!;
        (control.Navigation, control.Up) = (Navigation.Explicit, other);
        // The entry differs from the control's present values in mode and Up, so the check after
        // switching off passes only if the entry was written back.
        swapper.saved.Add(new(control, Navigation.Automatic, null, null, other, null));

        swapper.SceneObject.SetActive(false);
        Assert.Equal((Navigation.Automatic, null, other), (control.Navigation, control.Up, control.Left));
        Assert.Empty(swapper.saved);

        // The list is empty by now, so going on and off again has nothing to restore. A leftover
        // entry would turn Explicit back into Automatic.
        control.Navigation = Navigation.Explicit;
        swapper.SceneObject.SetActive(true);
        swapper.SceneObject.SetActive(false);
        Assert.Equal(Navigation.Explicit, control.Navigation);
    }

    [Fact]
    public void Entering_a_state_selects_its_element_without_pushing_it_twice()
    {
        var element = Player.Find("Buttons/Credits").Add<PushedWhenSelected>();

        // Entering the state selects its element, whose OnSelect adds the same state again from
        // inside this call. The nested call must leave one entry on the stack.
        InputManager.AddState(element.State);

        Assert.Equal(element.SceneObject, UiEvents.Selected);
        Assert.Single(InputManager.States);
    }

    [Fact]
    public void A_grid_with_a_short_last_row_leaves_no_cell_without_a_way_down()
    {
        var grid = Spawn<ConnectSelectables>("""
            extends: ui/screen
            components: [!ConnectSelectables { downSelectable: Cell7 }]
            children:
              Cell(0..7): { extends: ui/cell }
            """);
        var cells = grid.GetAllInChildren<Selectable>();

        // Seven cells in rows of three give 0 1 2, 3 4 5 and 6. Cells 3, 4 and 5 all lead down to
        // 6, the one cell of the short row, and 6 leads to Cell7, the downSelectable outside the
        // grid.
        grid.Connect(cells[..7], 3);

        Assert.Equal([3, 4, 5, 6, 6, 6, 7], cells[..7].Select(cell => cells.IndexOf(cell.Down!)));
        Assert.Equal([6, 0, 1, 0, 3, 4, 0], cells[..7].Select(cell => cells.IndexOf(cell.Left!)));
    }

    /// <summary>
    /// All recorders share one element and one log. A state pushed without a father is a root,
    /// which does not take cancel.
    /// </summary>
    private Recorder Push(string name, InputStateBase? father = null)
    {
        var state = new Recorder(Player.Find("Buttons/Credits"), name, heard) { FatherState = father };
        InputManager.AddState(state);
        return state;
    }

    private sealed class Recorder(SceneObject element, string name, List<string> heard) : InputStateBase(element)
    {
        public override bool TakesCancel => FatherState is not null;

        public override void Enter() => heard.Add($"{name} enter");

        public override void ReceiveInput(InputAction action)
        {
            heard.Add($"{name} {action.Name}");
            // A root logs the cancel but stays on the stack; a state with a father removes itself.
            if (action == InputManager.PlayerControls.ShopActions.Cancel && TakesCancel)
            {
                InputManager.RemoveState(this);
            }
        }

        public override void Exit() => heard.Add($"{name} exit");
    }

    private sealed class PushedWhenSelected : Component, ISelect
    {
        /// <summary>
        /// Built on first use and then kept, so the test and OnSelect hand over the same instance.
        /// </summary>
        public PointerStateBase State => field ??= new PointerStateBase(SceneObject);

        public void OnSelect() => InputManager.AddState(State);
    }
}
