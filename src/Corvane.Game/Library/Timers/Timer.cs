namespace Corvane.Game.Library;

/// <summary>A countdown in game time that repeats until it is paused or stopped.</summary>
public sealed class Timer : Component
{
    /// <summary>Seconds from one completion to the next.</summary>
    [Authored] public float duration = 0.25f;

    private bool isPaused;
    private float next;
    private float pauseTimeLeft;

    public event Action? OnCompletedEvent;

    public float RemainingTime => isPaused ? pauseTimeLeft : next - Time.Now;

    public float Progress => 1f - (RemainingTime / duration);

    public void Restart()
    {
        isPaused = false;
        next = Time.Now + duration;
    }

    /// <summary>Pauses with the whole duration left.</summary>
    public void Stop()
    {
        Restart();
        Pause();
    }

    public void Pause()
    {
        pauseTimeLeft = RemainingTime;
        isPaused = true;
    }

    public void Resume()
    {
        next = Time.Now + RemainingTime;
        isPaused = false;
    }

    public void SetDuration(float duration, bool resetTimer = true)
    {
        this.duration = duration;
        if (resetTimer)
        {
            Restart();
        }
    }

    protected override void FrameStep()
    {
        if (!isPaused && Time.Now > next)
        {
            Restart();
            OnCompletedEvent?.Invoke();
        }
    }
}
