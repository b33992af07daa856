/*
 * Measures time by comparing a stored start with the game or real clock, rather than by counting
 * down. Register creates the timer and hands it to a RegisterTimerManager, which calls Update each
 * frame until IsDone. Pause and Cancel store the elapsed seconds in nullable fields, and whether
 * those hold a value is also the paused or cancelled state.
 */
namespace Corvane.Game.Library;

/// <summary>A timer that code can set without owning a component. It ends with the scene.</summary>
public sealed class RegisterTimer
{
    private static RegisterTimerManager? manager;

    private readonly Action? onComplete;
    private readonly Action<float>? onUpdate;
    private float startTime;
    private float lastUpdateTime;
    private float? timeElapsedBeforeCancel;
    private float? timeElapsedBeforePause;

    private RegisterTimer(float duration, Action? onComplete, Action<float>? onUpdate, bool isLooped, bool useRealTime)
    {
        Duration = duration;
        IsLooped = isLooped;
        UsesRealTime = useRealTime;
        this.onComplete = onComplete;
        this.onUpdate = onUpdate;
        startTime = lastUpdateTime = GetWorldTime();
    }

    public float Duration { get; }

    public bool IsLooped { get; }

    public bool UsesRealTime { get; }

    public bool IsCompleted { get; private set; }

    public bool IsPaused => timeElapsedBeforePause.HasValue;

    public bool IsCancelled => timeElapsedBeforeCancel.HasValue;

    public bool IsDone => IsCompleted || IsCancelled;

    /// <summary>Starts a timer. <paramref name="onUpdate"/> hears the elapsed seconds every frame.</summary>
    public static RegisterTimer Register(
        float duration, Action? onComplete, Action<float>? onUpdate = null, bool isLooped = false, bool useRealTime = false)
    {
        // The static field can outlast the component it refers to, so it is checked on each call
        // before searching for a manager or creating one.
        manager = manager.OrNull() ?? World.Find<RegisterTimerManager>() ?? World.Create("TimerManager").Add<RegisterTimerManager>();
        var timer = new RegisterTimer(duration, onComplete, onUpdate, isLooped, useRealTime);
        manager.RegisterTimer(timer);
        return timer;
    }

    public static void Cancel(RegisterTimer? timer) => timer?.Cancel();

    public static void Pause(RegisterTimer? timer) => timer?.Pause();

    public static void Resume(RegisterTimer? timer) => timer?.Resume();

    public static void CancelAllRegisteredTimers() => manager.OrNull()?.CancelAllTimers();

    public static void PauseAllRegisteredTimers() => manager.OrNull()?.PauseAllTimers();

    public static void ResumeAllRegisteredTimers() => manager.OrNull()?.ResumeAllTimers();

    public void Cancel()
    {
        if (!IsDone)
        {
            // Read before the pause value is cleared, since GetTimeElapsed may still need it for a
            // paused timer.
            timeElapsedBeforeCancel = GetTimeElapsed();
            timeElapsedBeforePause = null;
        }
    }

    public void Pause()
    {
        if (!IsDone)
        {
            timeElapsedBeforePause = GetTimeElapsed();
        }
    }

    public void Resume() => timeElapsedBeforePause = null;

    /// <summary>
    /// The order matters: a cancelled timer keeps its frozen time, a completed or due one reports
    /// Duration even if the frame came late, and only then does the pause value or the running
    /// clock count.
    /// </summary>
    public float GetTimeElapsed() =>
        timeElapsedBeforeCancel
        ?? (IsCompleted || GetWorldTime() >= GetFireTime() ? Duration : timeElapsedBeforePause ?? (GetWorldTime() - startTime));

    public float GetTimeRemaining() => Duration - GetTimeElapsed();

    public float GetRatioComplete() => GetTimeElapsed() / Duration;

    public float GetRatioRemaining() => GetTimeRemaining() / Duration;

    internal void Update()
    {
        if (IsDone)
        {
            return;
        }

        // Taken before lastUpdateTime moves up, or it would be 0.
        float delta = GetTimeDelta();
        lastUpdateTime = GetWorldTime();
        if (IsPaused)
        {
            // Sliding the start along keeps the remaining time unchanged. A 5-second timer started
            // at 10 and paused from 12 to 20 ends with its start at 18 and fires at 23.
            startTime += delta;
            return;
        }

        onUpdate?.Invoke(GetTimeElapsed());
        if (GetWorldTime() >= GetFireTime())
        {
            onComplete?.Invoke();
            // A loop counts from the frame that fired, not from the due time: a 1-second loop that
            // fires at 1.02 is next due at 2.02.
            startTime = GetWorldTime();
            IsCompleted = !IsLooped;
        }
    }

    private float GetWorldTime() => UsesRealTime ? Time.RealNow : Time.Now;

    private float GetFireTime() => startTime + Duration;

    private float GetTimeDelta() => GetWorldTime() - lastUpdateTime;
}
