namespace Corvane.Engine;

/// <summary>Advances the running tweens, and finds them by target. An object, its transform and each component are separate targets.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    /// <inheritdoc cref="Tween.Kill"/>
    public static void KillTweens(this ISceneNode? target, bool complete = false) =>
        ForEachOf(target, complete ? tween => tween.Kill(complete: true) : tween => tween.Kill());

    public static void PauseTweens(this ISceneNode? target) => ForEachOf(target, tween => tween.Pause());

    public static void ResumeTweens(this ISceneNode? target) => ForEachOf(target, tween => tween.Play());

    /// <summary>
    /// Makes room at once for as many tweens running together, and for as many sequences, so that the busiest moments
    /// of the game neither grow the list of running tweens nor make new sequences.
    /// </summary>
    public static void SetCapacity(int tweens, int sequences)
    {
        Running.EnsureCapacity(tweens);
        Sequence.Reserve(sequences);
    }

    /// <summary>
    /// Makes spares of the tweens of one kind of value until so many wait, for as many as the busiest moments play
    /// together: spares made only once all are taken come half as many again at a time, whenever a fight gets busier
    /// than it has been.
    /// </summary>
    public static void KeepSpares<T>(int count) where T : struct => ValueTween<T>.Reserve(count);

    internal static void Add(Tween tween) => Running.Add(tween);

    /// <summary>Kills without completing every tween whose target lies in a tree being put to rest, as destroying the tree would.</summary>
    /// <param name="restingAreInactive">
    /// Whether every tree being put to rest is switched off already, as it nearly always is. Then a tween on an active object
    /// cannot lie in one, and its parents need not be walked: most tweens of a crowd play on units that are still fighting.
    /// </param>
    internal static void KillAllResting(bool restingAreInactive)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var target = Running[i].Target?.SceneObject;
            if (restingAreInactive && target is { IsActive: true })
            {
                continue;
            }

            for (var owner = target; owner is not null; owner = owner.Parent)
            {
                if (owner.IsResting)
                {
                    Running[i].Kill();
                    break;
                }
            }
        }
    }

    /// <summary>A tween made by a callback in here first moves in the next frame.</summary>
    internal static void Step()
    {
        // One walk both reuses what has ended and advances what plays: a crowd's tweens lie far apart in memory, and a
        // walk of its own for the ended ones read each tween and its target once more every frame. What belongs to a
        // sequence goes back with it.
        var kept = 0;
        var count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            FetchAhead(i, count);
            var tween = Running[i];
            if (tween.IsNested)
            {
                continue;
            }

            if (!tween.IsAlive)
            {
                tween.Recycle();
                continue;
            }

            // Writing a tween back into its own place still costs a type check, and most stay where they are.
            if (kept != i)
            {
                Running[kept] = tween;
            }

            kept++;
            try
            {
                tween.Advance();
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception, $"A tween on {tween.Target}");
            }
        }

        // What the callbacks started meanwhile lies past the walk, and moves up behind what stays.
        Running.RemoveRange(kept, count - kept);
    }

    /// <summary>
    /// Asks in stages for what the walk reads: a tween some entries on, and the target of one nearer, which telling
    /// whether it has ended reads. One walk does more at each entry than either of two did, so it asks from farther.
    /// </summary>
    private static void FetchAhead(int at, int count)
    {
        if (at + (2 * Ahead.Distance) < count)
        {
            Ahead.Fetch(Running[at + (2 * Ahead.Distance)], 2);
        }

        if (at + Ahead.Distance < count)
        {
            Ahead.Fetch(Running[at + Ahead.Distance].Target);
        }
    }

    private static void ForEachOf(ISceneNode? target, Action<Tween> action)
    {
        for (int i = 0, count = target.Exists() ? Running.Count : 0; i < count; i++)
        {
            if (Running[i].Target == target && !Running[i].IsNested)
            {
                action(Running[i]);
            }
        }
    }
}
