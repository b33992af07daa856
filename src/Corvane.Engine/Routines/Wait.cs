namespace Corvane.Engine;

/// <summary>What a routine yields. Every wait but a nested routine and the end of the frame takes at least one frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null, int use = 0, float rate = 0) =>
        (Kind, Duration, Subject, Use, Rate) = (kind, seconds, subject, use, rate);

    /// <summary>The next frame, also while the game is paused.</summary>
    public static Wait Frame => default;

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Which use of a reused tween is waited for.</summary>
    internal int Use { get; }

    /// <summary>How fast the total of a wait for one grows, against the frames' lengths.</summary>
    internal float Rate { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>
    /// Until a total, which starts at 0 and grows each frame by the frame's length times the rate, is no longer below the
    /// goal; at least a frame. It suits a countdown whose speed may change while it runs: the owner changes the rate, the
    /// goal or the total through <see cref="Routine.Retune"/> and <see cref="Routine.AddToTotal"/>, and the routine is not
    /// visited until the total is reached, in the very frame and place in which a routine adding it up itself would find
    /// so. At the rate of 1, a goal as long as some frames is reached on the last of them, as a wait of seconds is.
    /// </summary>
    public static Wait UntilTotal(float rate, float goal) => new(WaitKind.Total, goal, rate: rate);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>Until the condition holds, or the real seconds have passed, whichever comes first.</summary>
    public static Wait Until(Func<bool> condition, float realSecondsAtMost)
    {
        double end = Time.RealElapsed + realSecondsAtMost;
        return Until(() => condition() || Time.RealElapsed >= end);
    }

    /// <summary>
    /// Until <see cref="Routine.Wake"/>, at least a frame. A routine woken in the middle of the routines' turn goes on in
    /// it if its own place in that turn is still to come, and otherwise in the next frame; so it goes on just when a
    /// routine that looked every frame would first have seen what woke it, with no visit in the frames before.
    /// </summary>
    public static Wait UntilWoken => new(WaitKind.Woken);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Runs other steps in place, with no frame lost before or after.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);

    /// <summary>Waits for something already under way, such as a routine or a tween.</summary>
    public static Wait For(IWaitable work) => work is Tween tween ? For(tween) : new(WaitKind.Work, subject: work);

    /// <summary>Until the tween ends; its object may be reused afterwards, so the wait remembers which tween it means.</summary>
    public static Wait For(Tween tween) => new(WaitKind.Work, subject: tween, use: tween.Use);
}

internal enum WaitKind : byte
{
    Frame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    While,
    Nested,
    Work,
    Woken,
    Total,
}
