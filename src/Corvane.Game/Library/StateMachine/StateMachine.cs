namespace Corvane.Game.Library;

/// <summary>Holds one state at a time, and the one before it so that its owner can step back.</summary>
public sealed class StateMachine
{
    private IState? current;
    private IState? previous;

    public IState? Current => current;

    public IState? Previous => previous;

    /// <summary>Leaves the current state and enters <paramref name="state"/>, even when it is the current one.</summary>
    public void ChangeState(IState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        previous = current;
        current?.Exit();
        current = state;
        state.Enter();
    }

    /// <summary>Runs the current state's update; the owner calls it once a frame.</summary>
    public void StateUpdate() => current?.Update();

    /// <summary>Goes back to the state before this one. With none yet, the current state stays as it is.</summary>
    public void SetPreviousState()
    {
        if (previous is { } state)
        {
            ChangeState(state);
        }
    }
}
