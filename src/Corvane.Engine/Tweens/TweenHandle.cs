namespace Corvane.Engine;

/// <summary>
/// A tween kept past the frame that made it. Tween objects are reused, so a handle remembers which use of the object it
/// means: once that tween has ended, the handle says so and leaves alone whatever the object plays next.
/// </summary>
public readonly struct TweenHandle : IWaitable
{
    private readonly Tween? tween;
    private readonly int use;

    internal TweenHandle(Tween? tween) => (this.tween, use) = (tween, tween?.Use ?? 0);

    public bool IsAlive => IsOwn && tween!.IsAlive;

    public bool IsPlaying => IsOwn && tween!.IsPlaying;

    public bool IsDone => !IsAlive;

    private bool IsOwn => tween is not null && tween.Use == use;

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false)
    {
        if (IsOwn)
        {
            tween!.Kill(complete);
        }
    }

    public void Pause()
    {
        if (IsOwn)
        {
            tween!.Pause();
        }
    }

    public void Play()
    {
        if (IsOwn)
        {
            tween!.Play();
        }
    }
}
