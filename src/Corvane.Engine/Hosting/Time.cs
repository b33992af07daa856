namespace Corvane.Engine;

/// <summary>
/// Game time, which follows <see cref="Scale"/>, and real time. Both are seconds, and constant within a frame. The
/// clocks count whole microseconds, which add up exactly: a wait as long as some frames ends on the last of them,
/// where a sum of float frame lengths would fall short of it and cost a frame more.
/// </summary>
public static class Time
{
    /// <summary>A point of game time, for a component that waits without a routine.</summary>
    public readonly record struct Moment(long Tick);

    private const double TicksPerSecond = 1_000_000;

    /// <summary>A longer stall counts as this many seconds.</summary>
    private const float LongestFrame = 0.1f;

    private static float frameDelta;

    public static float Scale { get; set; } = 1;

    /// <summary>Game seconds between physics steps; at 0 none run.</summary>
    public static float FixedDelta { get; set; } = 0.02f;

    public static int Frame { get; private set; }

    public static float Now => (float)Elapsed;

    public static float RealNow => (float)RealElapsed;

    internal static long ElapsedTicks { get; private set; }

    /// <summary>The ticks of game time that this frame added.</summary>
    internal static long DeltaTicks { get; private set; }

    internal static long RealElapsedTicks { get; private set; }

    /// <summary>The length of this frame or, during a physics step, of that step.</summary>
    public static float Delta => IsPhysicsStep ? FixedDelta : frameDelta;

    public static float RealDelta { get; private set; }

    /// <summary>How far the frame has come from the last physics step towards the next, 0 to 1.</summary>
    public static float StepProgress { get; private set; }

    internal static bool IsPhysicsStep { get; private set; }

    internal static double Elapsed => ElapsedTicks / TicksPerSecond;

    internal static double RealElapsed => RealElapsedTicks / TicksPerSecond;

    /// <summary>So many seconds in ticks of the clock, not rounded, for a sum that must come out as the clock's does.</summary>
    internal static double TicksIn(double seconds) => seconds * TicksPerSecond;

    /// <summary>The tick of game or real time that lies so many seconds from now; a wait that never ends never comes.</summary>
    internal static long TicksAfter(float seconds, bool isReal)
    {
        var now = isReal ? RealElapsedTicks : ElapsedTicks;
        var ticks = Math.Round(Math.Max(0, seconds) * TicksPerSecond);
        return ticks >= long.MaxValue - now ? long.MaxValue : now + (long)ticks;
    }

    /// <summary>The moment of game time so many seconds from now, to the tick, as a wait of that length would end.</summary>
    public static Moment After(float seconds) => new(TicksAfter(seconds, isReal: false));

    /// <summary>Whether game time has come to the moment, as a routine's wait for it would see in this frame.</summary>
    public static bool HasCome(Moment moment) => ElapsedTicks >= moment.Tick;

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        frameDelta = RealDelta * Scale;
        RealElapsedTicks += (long)Math.Round(RealDelta * TicksPerSecond);
        DeltaTicks = (long)Math.Round(frameDelta * TicksPerSecond);
        ElapsedTicks += DeltaTicks;
        StepProgress += FixedDelta > 0 ? frameDelta / FixedDelta : 0;
    }

    internal static bool BeginPhysicsStep()
    {
        // The tolerance keeps rounding from dropping a step when frames and steps are equally long.
        IsPhysicsStep = StepProgress >= 0.9999f && FixedDelta > 0;
        StepProgress = IsPhysicsStep ? Math.Max(0, StepProgress - 1) : Math.Min(1, StepProgress);
        return IsPhysicsStep;
    }
}
