namespace Corvane.Engine;

/// <summary>Resumes the routines that are due, in the order they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    public static bool IsEndOfFrame { get; private set; }

    public static void Start(Routine routine)
    {
        Running.Add(routine);
        routine.Resume();
    }

    public static void Run(bool atEndOfFrame)
    {
        IsEndOfFrame = atEndOfFrame;
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Running[i].ResumeIfDue(atEndOfFrame);
        }

        IsEndOfFrame = false;
        Running.RemoveAll(static routine => routine.IsDone);
    }
}
