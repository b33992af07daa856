namespace Corvane.Engine;

/// <summary>
/// Resumes the routines that are due, in the order they were started. What each one waits for is kept here, in a small
/// table, rather than in the routine: most routines of a crowd wait for seconds or to be woken, and the table tells that
/// they are not due yet with no visit to the routine itself, which lies far off in memory.
/// </summary>
internal static class Routines
{
    /// <summary>How many due routines apart the stages of asking ahead are.</summary>
    private const int FetchStep = 4;

    /// <summary>The lines of the cache that steps which name what they read take up.</summary>
    private const int StepsLines = 3;

    /// <summary>The places in the list of the due routines that the pass under way comes to next, in a ring.</summary>
    private static readonly int[] Coming = new int[16];
    private static int comingFirst;
    private static int comingCount;
    private static int scannedTo;

    /// <summary>The places in the table of the routines listed, in the order they were started.</summary>
    private static readonly List<int> Order = [];
    private static readonly Stack<int> FreePlaces = [];
    private static Entry[] table = new Entry[64];

    /// <summary>The totals of the routines that wait for one, by their places in the table; the rest of the table need not make room for them.</summary>
    private static Total[] totals = new Total[64];
    private static int used;
    private static long started;

    /// <summary>The start of the last routine that the pass under way has come to; none between passes.</summary>
    private static long passedUpTo = -1;

    public static bool IsEndOfFrame { get; private set; }

    /// <summary>Whether a routine has begun to wait for a frame's end since the last pass at one; most frames none has.</summary>
    internal static bool IsEndOfFrameAwaited { get; set; }

    public static void Start(Routine routine)
    {
        routine.Place = Take(routine);
        Order.Add(routine.Place);
        routine.Resume();

        // One that is over at once need not wait for the next pass to leave the list, and so can be run again sooner.
        if (routine.IsDone && Order[^1] == routine.Place)
        {
            Order.RemoveAt(Order.Count - 1);
            Release(routine);
        }
    }

    public static void Run(bool atEndOfFrame)
    {
        IsEndOfFrame = atEndOfFrame;
        var anyDue = !atEndOfFrame || IsEndOfFrameAwaited;
        IsEndOfFrameAwaited &= !atEndOfFrame;
        var now = new Now(atEndOfFrame, Time.Frame, Time.ElapsedTicks, Time.RealElapsedTicks);
        (comingFirst, comingCount, scannedTo) = (0, 0, 0);
        for (int i = 0, count = anyDue ? Order.Count : 0; i < count; i++)
        {
            FetchAhead(i, count, now);

            // Read afresh each time: a routine started meanwhile may have moved the table.
            ref var entry = ref table[Order[i]];
            passedUpTo = entry.Start;
            if (entry.IsDue(now) || (entry.IsCounting(now) && totals[Order[i]].AddFrame()))
            {
                entry.Routine.Resume();
            }
        }

        passedUpTo = -1;
        IsEndOfFrame = false;
        RemoveFinished();
    }

    /// <summary>
    /// Keeps the due routines that the pass will come to next in <see cref="Coming"/>, from after the place it is at, and
    /// asks for what they read first as they come nearer: the routine as it joins them, then its steps, then what the steps
    /// name as read by their next step. Each stage reads only what the one before asked for some due routines earlier.
    /// Counting only the due ones matters: most routines of a crowd are not due, and are passed over in a moment. A
    /// crowd's skill loops go from the routine to the loop, to the unit's skills and on to where the unit stands, each far
    /// from the last in memory, and without a word ahead waited for memory at every link in turn, mostly only to find
    /// nobody in reach.
    /// </summary>
    private static void FetchAhead(int at, int count, in Now now)
    {
        while (comingCount > 0 && Coming[comingFirst] <= at)
        {
            (comingFirst, comingCount) = ((comingFirst + 1) & (Coming.Length - 1), comingCount - 1);
        }

        for (; comingCount < 3 * FetchStep && scannedTo < count; scannedTo++)
        {
            ref readonly var entry = ref table[Order[scannedTo]];
            if (scannedTo <= at || !entry.IsDue(now))
            {
                continue;
            }

            Coming[(comingFirst + comingCount) & (Coming.Length - 1)] = scannedTo;
            comingCount++;
            Ahead.Fetch(entry.Routine);
            if (comingCount > FetchStep)
            {
                Ahead.Fetch(ComingRoutine(comingCount - 1 - FetchStep)?.Steps, StepsLines);
            }

            if (comingCount > 2 * FetchStep)
            {
                ComingRoutine(comingCount - 1 - (2 * FetchStep))?.FetchAhead();
            }
        }
    }

    /// <summary>The routine so many due ones on from the next.</summary>
    private static Routine? ComingRoutine(int ahead) => table[Order[Coming[(comingFirst + ahead) & (Coming.Length - 1)]]].Routine;

    /// <summary>What the routine waits for now: the kind, the frame from which it may go on, and the tick of the clock it waits for.</summary>
    public static void Await(Routine routine, WaitKind kind, int earliestFrame, long resumeAt)
    {
        if (!routine.IsDone)
        {
            ref var entry = ref table[routine.Place];
            (entry.Kind, entry.EarliestFrame, entry.ResumeAt) = (kind, earliestFrame, resumeAt);
            entry.State = kind == WaitKind.Woken ? State.Asleep : State.Waiting;
        }
    }

    /// <summary>A wait for a total begins from nothing.</summary>
    public static void BeginTotal(Routine routine, float rate, float goal)
    {
        if (!routine.IsDone)
        {
            totals[routine.Place] = new Total { Rate = rate, Goal = goal };
        }
    }

    public static void Retune(Routine routine, float rate, float goal)
    {
        if (IsWaitingForTotal(routine))
        {
            ref var total = ref totals[routine.Place];
            (total.Rate, total.Goal) = (rate, goal);
        }
    }

    public static void AddToTotal(Routine routine, float amount)
    {
        if (IsWaitingForTotal(routine))
        {
            totals[routine.Place].Sum += Time.TicksIn(amount);
        }
    }

    /// <summary>A routine that is over is passed over until the end of a pass takes it off the list.</summary>
    public static void Finish(Routine routine)
    {
        if (routine.Place >= 0)
        {
            table[routine.Place].State = State.Over;
        }
    }

    /// <summary>
    /// Lets a routine that waits to be woken go on at the first chance it would have had to see what woke it, had it
    /// looked every frame: later in the pass under way if the pass has yet to come to it, or else in the next frame.
    /// </summary>
    public static void Wake(Routine routine)
    {
        if (routine.Place >= 0 && table[routine.Place] is { State: State.Asleep } entry)
        {
            bool isPassed = !IsEndOfFrame && entry.Start <= passedUpTo;
            ref var woken = ref table[routine.Place];
            woken.EarliestFrame = Math.Max(entry.EarliestFrame, Time.Frame + (isPassed ? 1 : 0));
            woken.State = State.Waiting;
        }
    }

    /// <summary>
    /// Makes room at once for so many routines listed together, so that a fight that grows busier than it has been before
    /// does not double the table, its totals and the order of the list in the middle of the fighting.
    /// </summary>
    public static void Reserve(int count)
    {
        if (table.Length < count)
        {
            Array.Resize(ref table, count);
            Array.Resize(ref totals, count);
        }

        Order.EnsureCapacity(count);
        FreePlaces.EnsureCapacity(count);
    }

    private static int Take(Routine routine)
    {
        if (!FreePlaces.TryPop(out int place))
        {
            if (used == table.Length)
            {
                Array.Resize(ref table, table.Length * 2);
                Array.Resize(ref totals, table.Length);
            }

            place = used++;
        }

        table[place] = new Entry { Routine = routine, Start = started++ };
        return place;
    }

    private static bool IsWaitingForTotal(Routine routine) =>
        !routine.IsDone && routine.Place >= 0 && table[routine.Place] is { Kind: WaitKind.Total, State: State.Waiting };

    private static void Release(Routine routine)
    {
        table[routine.Place] = default;
        FreePlaces.Push(routine.Place);
        routine.Place = -1;
    }

    private static void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0, count = Order.Count; i < count; i++)
        {
            int place = Order[i];
            if (table[place].State == State.Over)
            {
                Release(table[place].Routine);
                continue;
            }

            if (kept != i)
            {
                Order[kept] = place;
            }

            kept++;
        }

        Order.RemoveRange(kept, Order.Count - kept);
    }

    private enum State : byte
    {
        Waiting,
        Asleep,
        Over,
    }

    /// <summary>The moment of a pass, as waits compare with it.</summary>
    private readonly record struct Now(bool AtEndOfFrame, int Frame, long Ticks, long RealTicks);

    /// <summary>A listed routine, and what it waits for.</summary>
    private struct Entry
    {
        public Routine Routine;

        /// <summary>When it was started, counted in routines: the order of the list.</summary>
        public long Start;
        public long ResumeAt;
        public int EarliestFrame;
        public WaitKind Kind;
        public State State;

        public readonly bool IsDue(in Now now) =>
            State == State.Waiting && now.Frame >= EarliestFrame && now.AtEndOfFrame == (Kind == WaitKind.EndOfFrame) && Kind switch
            {
                WaitKind.Seconds => now.Ticks >= ResumeAt,
                WaitKind.RealSeconds => now.RealTicks >= ResumeAt,
                WaitKind.Total => false,
                _ => true,
            };

        /// <summary>Whether it waits for a total that this pass adds a frame to.</summary>
        public readonly bool IsCounting(in Now now) => Kind == WaitKind.Total && State == State.Waiting && now.Frame >= EarliestFrame && !now.AtEndOfFrame;
    }

    /// <summary>
    /// What a wait for a total has added up so far, and how it goes on. The sum is kept in ticks of the clock, which add up
    /// exactly: at the rate of 1 a total as long as some frames is reached on the last of them, where a sum of float frame
    /// lengths would fall short and cost a frame more. Half a tick is forgiven for a rate that a float cannot hold exactly.
    /// </summary>
    private struct Total
    {
        public double Sum;
        public float Rate;
        public float Goal;

        /// <summary>Adds this frame's share, and says whether the goal is reached.</summary>
        public bool AddFrame()
        {
            Sum += Time.DeltaTicks * (double)Rate;
            return !(Sum + 0.5 < Time.TicksIn(Goal));
        }
    }
}
