using System.Collections;

namespace Corvane.Engine;

/// <summary>
/// The steps of a routine written out by hand, so that one object serves every run: its owner keeps it and calls
/// <see cref="Run"/> again, which stops the run under way and begins anew. After the first run nothing is allocated.
/// Only the owner should hold one, since a new run takes over the last one's routine.
/// </summary>
public abstract class RoutineSteps : IEnumerator<Wait>
{
    // Made with the steps, so that not even their first run makes garbage.
    private Routine routine = Routine.Spare();

    /// <summary>
    /// For a run that begins in the frame that the last one stopped in: the last one's routine stays listed until the
    /// frame's pass is over, so it cannot be taken up yet. A run takes the first of these that is free, and makes another
    /// only when none is, as when steps are begun anew several times in one frame: each unit that two gazes look at
    /// restarts its petrification twice a frame.
    /// </summary>
    private Routine[] others = [];

    private Wait current;

    protected RoutineSteps()
    {
    }

    /// <param name="overlaps">
    /// Routines made with the steps for runs that begin while the last one is still listed, for steps that are begun anew
    /// in the very frame they end, so that not even the first such run makes garbage.
    /// </param>
    protected RoutineSteps(int overlaps)
    {
        others = new Routine[overlaps];
        for (int i = 0; i < overlaps; i++)
        {
            others[i] = Routine.Spare();
        }
    }

    /// <summary>Whether a run has begun and not yet ended or been stopped.</summary>
    public bool IsRunning => !routine.IsDone;

    Wait IEnumerator<Wait>.Current => current;

    object IEnumerator.Current => current;

    /// <summary>Counts the runs begun, so that a step can tell whether what it called began another.</summary>
    protected int Runs { get; private set; }

    /// <summary>Stops the last run and starts a new one on the host, whose first step runs at once.</summary>
    public void Run(Component host)
    {
        Stop();
        Runs++;
        Begin();
        if (routine.IsListed)
        {
            TakeFreeRoutine();
        }

        // A host that is destroyed or whose object is inactive runs nothing, and the routine is kept for the next run.
        // One that is only switched off runs it as any routine: its steps go on until its object goes.
        var started = host.StartRoutine(this, routine);
        if (started != Routine.Finished)
        {
            routine = started;
        }
    }

    public void Stop() => routine.Stop();

    /// <summary>Puts the listed routine among the others, and takes one of them that is free in its place.</summary>
    private void TakeFreeRoutine()
    {
        for (int i = 0; i < others.Length; i++)
        {
            if (!others[i].IsListed)
            {
                (routine, others[i]) = (others[i], routine);
                return;
            }
        }

        Array.Resize(ref others, others.Length + 1);
        (routine, others[^1]) = (Routine.Spare(), routine);
    }

    /// <inheritdoc cref="Routine.Wake"/>
    public void Wake() => routine.Wake();

    /// <inheritdoc cref="Routine.Retune"/>
    public void Retune(float rate, float goal) => routine.Retune(rate, goal);

    /// <inheritdoc cref="Routine.AddToTotal"/>
    public void AddToTotal(float amount) => routine.AddToTotal(amount);

    /// <summary>The wait given by the last step.</summary>
    internal Wait Current => current;

    bool IEnumerator.MoveNext() => MoveNext();

    /// <summary>
    /// A run that a step of its own replaced is over, whatever the step answers. A routine calls this directly rather than
    /// through the interface, which hundreds of units' loops would each pay for every frame.
    /// </summary>
    internal bool MoveNext()
    {
        int run = Runs;
        bool goesOn = Next(out var next);
        if (run != Runs)
        {
            return false;
        }

        current = next;
        return goesOn;
    }

    void IEnumerator.Reset() => Begin();

    void IDisposable.Dispose()
    {
    }

    /// <summary>
    /// Asks the processor for what the next step will read, a few routines before the pass over them comes to this one.
    /// Only a hint, which should read nothing beyond the steps themselves: steps that go from object to object name those
    /// objects beforehand in a <see cref="ReadAhead"/> of their own.
    /// </summary>
    protected internal virtual void FetchAhead()
    {
    }

    /// <summary>Sets up a new run, before its first step.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Does the next step, and gives what to wait for after it; false when the run is over.</summary>
    protected abstract bool Next(out Wait wait);
}
