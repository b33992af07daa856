namespace Corvane.Engine;

/// <summary>Resumes the routines that are due, in the order they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    public static bool IsEndOfFrame { get; private set; }

    public static void Start(Routine routine)
    {
        Running.Add(routine);
        routine.IsListed = true;
        routine.Resume();

        // One that is over at once need not wait for the next pass to leave the list, and so can be run again sooner.
        if (routine.IsDone && Running[^1] == routine)
        {
            Running.RemoveAt(Running.Count - 1);
            routine.IsListed = false;
        }
    }

    public static void Run(bool atEndOfFrame)
    {
        IsEndOfFrame = atEndOfFrame;
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Running[i].ResumeIfDue(atEndOfFrame);
        }

        IsEndOfFrame = false;
        Running.RemoveAll(static routine =>
        {
            routine.IsListed = !routine.IsDone;
            return routine.IsDone;
        });
    }
}
