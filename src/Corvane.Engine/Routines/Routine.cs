namespace Corvane.Engine;

/// <summary>The handle of steps that run over several frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : IWaitable
{
    internal static readonly Routine Finished = new(null!, null!) { IsDone = true };

    private Component host;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;

    internal Routine(Component host, IEnumerator<Wait> steps) => (this.host, this.steps) = (host, steps);

    /// <summary>A finished routine of no host, ready to be taken up by the first run of steps that are used again.</summary>
    internal static Routine Spare() => new(null!, null!) { IsDone = true };

    public bool IsDone { get; private set; }

    /// <inheritdoc cref="Routines.Reserve"/>
    public static void SetCapacity(int routines) => Routines.Reserve(routines);

    /// <summary>Its neighbours among its host's routines, in the order they began; a host keeps them as a chain, which costs nothing to add to.</summary>
    internal Routine? Earlier { get; set; }

    /// <inheritdoc cref="Earlier"/>
    internal Routine? Later { get; set; }

    /// <summary>Whether the list of running routines still holds it, though it may be done.</summary>
    internal bool IsListed => Place >= 0;

    /// <summary>Where the list of running routines keeps what it waits for; -1 while it is not listed.</summary>
    internal int Place { get; set; } = -1;

    internal Component Host => host;

    /// <summary>The steps under way, for asking ahead for them.</summary>
    internal object Steps => steps;

    /// <summary>Asks ahead for what the next step reads, where the steps name it.</summary>
    internal void FetchAhead() => (steps as RoutineSteps)?.FetchAhead();

    /// <summary>The same object, wound back for other steps.</summary>
    internal Routine Rearm(Component newHost, IEnumerator<Wait> next)
    {
        (host, steps, wait, IsDone) = (newHost, next, default, false);
        callers?.Clear();
        return this;
    }

    /// <summary>Safe at any time; from inside the routine, its current step still finishes.</summary>
    public void Stop()
    {
        if (!IsDone)
        {
            IsDone = true;
            Routines.Finish(this);
            host.Forget(this);
        }
    }

    /// <summary>Ends a wait for <see cref="Wait.UntilWoken"/>; at any other time, or on a routine that is over, it does nothing.</summary>
    public void Wake() => Routines.Wake(this);

    /// <summary>Gives a wait for <see cref="Wait.UntilTotal"/> a new rate and goal, from the next time it adds a frame; at any other time it does nothing.</summary>
    public void Retune(float rate, float goal) => Routines.Retune(this, rate, goal);

    /// <summary>Adds to the total of a wait for <see cref="Wait.UntilTotal"/> at once; at any other time it does nothing.</summary>
    public void AddToTotal(float amount) => Routines.AddToTotal(this, amount);

    internal void Resume()
    {
        try
        {
            if (IsConditionMet())
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, $"A routine of {host}");
        }
    }

    private bool IsConditionMet() => wait.Kind switch
    {
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.While => !((Func<bool>)wait.Subject!)(),
        WaitKind.Work => wait.Subject is Tween tween ? tween.Use != wait.Use || tween.IsDone : ((IWaitable)wait.Subject!).IsDone,
        _ => true,
    };

    private void Advance()
    {
        while (!IsDone)
        {
            var handWritten = steps as RoutineSteps;
            if (!(handWritten?.MoveNext() ?? steps.MoveNext()))
            {
                if (callers is { Count: > 0 })
                {
                    steps = callers.Pop();
                }
                else
                {
                    Stop();
                }

                continue;
            }

            var next = handWritten?.Current ?? steps.Current;
            if (next.Kind == WaitKind.Nested)
            {
                (callers ??= []).Push(steps);
                steps = (IEnumerator<Wait>)next.Subject!;
            }
            else
            {
                Begin(next);
                return;
            }
        }
    }

    private void Begin(Wait next)
    {
        wait = next;
        Routines.IsEndOfFrameAwaited |= next.Kind == WaitKind.EndOfFrame;
        // Only a wait of seconds looks at the clock; most waits are for the next frame.
        var resumeAt = next.Kind is WaitKind.Seconds or WaitKind.RealSeconds ? Time.TicksAfter(next.Duration, isReal: next.Kind == WaitKind.RealSeconds) : 0;
        Routines.Await(this, next.Kind, Time.Frame + (next.Kind == WaitKind.EndOfFrame && !Routines.IsEndOfFrame ? 0 : 1), resumeAt);
        if (next.Kind == WaitKind.Total)
        {
            Routines.BeginTotal(this, next.Rate, next.Duration);
        }
    }
}
