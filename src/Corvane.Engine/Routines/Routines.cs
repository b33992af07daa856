namespace Corvane.Engine;

/// <summary>Resumes the routines that are due, in the order they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    public static bool IsEndOfFrame { get; private set; }

    /// <summary>Whether a routine has begun to wait for a frame's end since the last pass at one; most frames none has.</summary>
    internal static bool IsEndOfFrameAwaited { get; set; }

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
        var anyDue = !atEndOfFrame || IsEndOfFrameAwaited;
        IsEndOfFrameAwaited &= !atEndOfFrame;
        for (int i = 0, count = anyDue ? Running.Count : 0; i < count; i++)
        {
            Ahead.Fetch(Running, i);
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
