namespace Corvane.Engine;

/// <summary>
/// A change spread over time. It plays from the moment it is made, in game time unless told otherwise, and dies with its
/// target without completing. Tweens are reused once they have ended, so code that keeps one past the frame in which it
/// was made keeps a <see cref="TweenHandle"/>, which stays safe to use after the tween has ended.
/// </summary>
public abstract class Tween : IWaitable
{
    public const int Forever = -1;

    /// <summary>Keeps rounding in summed frame times from costing an extra frame.</summary>
    private const double Tolerance = 1e-5;

    private const double BeforeStart = -1;

    private double clock;
    private double position = BeforeStart;
    private int pass;
    private bool hasBegun;
    private bool hasEnded;
    private bool isPaused;

    private protected Tween(ISceneNode? target) => PlayAnew(target);

    /// <summary>A spare made ahead of need: ended, and playing nowhere until it is taken.</summary>
    private protected Tween() => hasEnded = true;

    /// <summary>
    /// How many spares a pool that has run dry makes at once: half again as many as it has made so far. A fight that
    /// slowly comes to play more tweens at once then finds them ready, instead of making one now and then all along.
    /// </summary>
    private protected static int SparesToMake(int made) => Math.Max(1, made / 2);

    public bool IsAlive => !hasEnded && Target is not { IsDestroyed: true };

    public bool IsPlaying => IsAlive && !isPaused;

    public bool IsDone => !IsAlive;

    /// <summary>Counts the uses of this object, so that a handle can tell its own tween from a later one.</summary>
    internal int Use { get; private set; }

    internal ISceneNode? Target { get; private set; }

    /// <summary>Part of a <see cref="Sequence"/>, which alone advances it.</summary>
    internal bool IsNested { get; set; }

    internal float Delay { get; set; }

    internal int Passes { get; set; } = 1;

    internal LoopMode Mode { get; set; }

    internal bool UsesRealTime { get; set; }

    internal Action? Completed { get; set; }

    internal Action? PassEnded { get; set; }

    /// <summary>Told the target, so that one action made once can serve the tweens of many targets.</summary>
    internal Action<ISceneNode?>? CompletedOnTarget { get; set; }

    /// <summary>Seconds from the start of the delay to the end of the last pass.</summary>
    internal double Length => Delay + PlayTime;

    /// <summary>Seconds that one pass takes.</summary>
    private protected abstract double Duration { get; }

    private double PlayTime => Duration <= 0 ? 0 : Passes == Forever ? double.PositiveInfinity : Duration * Passes;

    /// <summary>Tweens any number. With no target it runs until it ends or is killed, also across scenes.</summary>
    public static ValueTween<float> Float(ISceneNode? target, Func<float> read, Action<float> write, float to, float seconds) =>
        ValueTween<float>.Take(target, read, write, null, to, seconds);

    public static ValueTween<Vector2> Vector(ISceneNode? target, Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
        ValueTween<Vector2>.Take(target, read, write, null, to, seconds);

    public static ValueTween<Colour> Colour(ISceneNode? target, Func<Colour> read, Action<Colour> write, Colour to, float seconds) =>
        ValueTween<Colour>.Take(target, read, write, null, to, seconds);

    /// <summary>Tweens and a routine's waits are found through the target; a handle also tells whether this use has ended.</summary>
    public static implicit operator TweenHandle(Tween? tween) => new(tween);

    public void Pause() => isPaused = true;

    public void Play() => isPaused = false;

    /// <param name="complete">Jump to the end first, callbacks included. An endless tween has no end and just stops.</param>
    public void Kill(bool complete = false)
    {
        if (complete && double.IsFinite(Length))
        {
            Seek(Length);
        }

        hasEnded = true;
    }

    internal void Advance()
    {
        var delta = UsesRealTime ? Time.RealDelta : Time.Delta;
        if (IsPlaying && delta > 0)
        {
            clock += delta;
            Seek(clock);
        }
    }

    /// <summary>Shows the tween as it is so many seconds after its start. Callbacks run only when going forwards.</summary>
    internal void Seek(double time)
    {
        var next = time + Tolerance >= Length ? PlayTime : time < Delay ? BeforeStart : time - Delay;
        if (!IsAlive || next == position)
        {
            return;
        }

        var isForwards = next > position;
        position = next;
        if (next == BeforeStart)
        {
            pass = 0;
            Rewind();
            return;
        }

        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        var isAtEnd = next == PlayTime;
        ReachPass(isAtEnd ? Math.Max(Passes, 1) - 1 : (int)(next / Duration));
        if (IsAlive)
        {
            ShowPass(isAtEnd ? Duration : next - (pass * Duration));
        }

        if (isAtEnd && isForwards && IsAlive)
        {
            hasEnded = !IsNested;
            Raise(PassEnded);
            Raise(Completed);
            Raise(CompletedOnTarget);
        }
    }

    /// <summary>Hands the object back for another tween; only the engine does this, once nothing can still play it.</summary>
    internal virtual void Recycle()
    {
        Use++;
        (Target, Completed, PassEnded, CompletedOnTarget, hasEnded) = (null, null, null, null, true);
    }

    /// <summary>Once, when the delay has run out.</summary>
    private protected virtual void Begin() { }

    /// <summary>Sets up a fresh or reused object as a new tween that plays from now.</summary>
    private protected void PlayAnew(ISceneNode? target)
    {
        Target = target;
        (clock, position, pass, hasBegun, hasEnded, isPaused) = (0, BeforeStart, 0, false, false, false);
        (IsNested, Delay, Passes, Mode, UsesRealTime) = (false, 0, 1, LoopMode.Restart, false);
        Tweens.Add(this);
    }

    /// <param name="time">Seconds into one forward pass.</param>
    private protected abstract void Show(double time);

    /// <summary>Puts things back as they were before the start.</summary>
    private protected abstract void Rewind();

    private void ReachPass(int wanted)
    {
        pass = Math.Min(pass, wanted);
        while (pass < wanted && IsAlive)
        {
            ShowPass(Duration);
            pass++;
            if (Mode == LoopMode.Restart)
            {
                Rewind();
            }

            Raise(PassEnded);
        }
    }

    private void ShowPass(double time) => Show(Mode == LoopMode.Yoyo && pass % 2 == 1 ? Duration - time : time);

    private void Raise(Action<ISceneNode?>? callback)
    {
        try
        {
            callback?.Invoke(Target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"A callback of a tween on {Target}");
        }
    }

    private void Raise(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"A callback of a tween on {Target}");
        }
    }
}
