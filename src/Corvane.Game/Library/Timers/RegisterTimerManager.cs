/*
 * Owns the running timers: a new one waits in timersToAdd until the next FrameStep moves it into
 * timers, updates it and drops it once done.
 */
namespace Corvane.Game.Library;

/// <summary>Runs the scene's <see cref="Library.RegisterTimer"/>s.</summary>
public sealed class RegisterTimerManager : Component
{
    private readonly List<RegisterTimer> timers = [];

    // Callbacks may register timers while the others are being walked.
    private readonly List<RegisterTimer> timersToAdd = [];

    public void RegisterTimer(RegisterTimer timer) => timersToAdd.Add(timer);

    public void CancelAllTimers()
    {
        timers.ForEach(timer => timer.Cancel());
        timersToAdd.Clear();
    }

    public void PauseAllTimers() => timers.ForEach(timer => timer.Pause());

    public void ResumeAllTimers() => timers.ForEach(timer => timer.Resume());

    protected override void FrameStep() => UpdateAllTimers();

    private void UpdateAllTimers()
    {
        timers.AddRange(timersToAdd);
        timersToAdd.Clear();
        foreach (RegisterTimer timer in timers)
        {
            timer.Update();
        }

        // Removal waits for the end of the walk, because changing the list inside its foreach
        // would throw; timers cancelled since the last frame leave here too.
        timers.RemoveAll(static timer => timer.IsDone);
    }
}
