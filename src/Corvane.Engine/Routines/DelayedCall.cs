namespace Corvane.Engine;

/// <summary>
/// Calls an action once the game seconds have passed, unless the host's object is deactivated or destroyed first; a
/// host that is only switched off still calls it. Reusable.
/// </summary>
public sealed class DelayedCall(Action action) : RoutineSteps
{
    private float seconds;
    private bool hasWaited;

    /// <summary>Calls off a call that is due, and calls after the seconds from now instead.</summary>
    public void Run(Component host, float delay)
    {
        seconds = delay;
        Run(host);
    }

    protected override void Begin() => hasWaited = false;

    protected override bool Next(out Wait wait)
    {
        wait = Wait.Seconds(seconds);
        if (hasWaited)
        {
            action();
            return false;
        }

        hasWaited = true;
        return true;
    }
}
