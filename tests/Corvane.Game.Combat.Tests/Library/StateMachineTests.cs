/*
 * Drives a state machine with states that write their calls to one shared list, so the tests can
 * check the order of exits and entries as well as which states are current and previous. Each
 * recorder writes its name and the call, as in "A.Enter".
 */
namespace Corvane.Game.Tests;

public sealed class StateMachineTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void Changing_state_exits_the_old_one_before_entering_the_new_and_stepping_back_swaps_the_two()
    {
        var machine = new StateMachine();
        var a = new Recorder("A", calls);
        var b = new Recorder("B", calls);

        // Updating before any state is set must do nothing.
        machine.StateUpdate();
        Assert.Empty(calls);

        machine.ChangeState(a);
        Assert.Equal(["A.Enter"], calls);
        Assert.Null(machine.Previous);

        machine.ChangeState(b);
        machine.SetPreviousState();
        Assert.Equal(["A.Enter", "A.Exit", "B.Enter", "B.Exit", "A.Enter"], calls);
        Assert.Equal((a, b), (machine.Current, machine.Previous));

        // Stepping back also records the state it leaves, so a second step returns to B instead of
        // going further back.
        machine.SetPreviousState();
        machine.StateUpdate();
        Assert.Equal((b, a), (machine.Current, machine.Previous));
        Assert.Equal("B.Update", calls[^1]);
    }

    [Fact]
    public void Changing_to_the_current_state_enters_it_again_and_a_missing_state_changes_nothing()
    {
        var machine = new StateMachine();
        var a = new Recorder("A", calls);

        machine.SetPreviousState();
        Assert.Null(machine.Current);

        machine.ChangeState(a);
        // A has no predecessor yet, so this step adds no call; the exit and second entry come from
        // the next line.
        machine.SetPreviousState();
        machine.ChangeState(a);
        Assert.Equal(["A.Enter", "A.Exit", "A.Enter"], calls);
        Assert.Equal((a, a), (machine.Current, machine.Previous));

        // The refusal must come before the current state is replaced, which the next check shows.
        Assert.Throws<ArgumentNullException>(() => machine.ChangeState(null!));
        Assert.Same(a, machine.Current);
    }

    private sealed class Recorder(string name, List<string> calls) : IState
    {
        public void Enter() => calls.Add($"{name}.Enter");

        public void Update() => calls.Add($"{name}.Update");

        public void Exit() => calls.Add($"{name}.Exit");
    }
}
