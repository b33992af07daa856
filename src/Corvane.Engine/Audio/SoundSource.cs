namespace Corvane.Engine;

/// <summary>Plays one clip at a time while it is enabled. It keeps time by the real clock, so it plays out alike with and without a device.</summary>
public sealed class SoundSource : Component
{
    private const float LowestPitch = 0.01f;

    [Authored] public SoundClip? Clip;

    /// <summary>Starts the clip whenever the source is enabled.</summary>
    [Authored] public bool PlaysWhenEnabled;

    private float volume = 1;
    private float pitch = 1;
    private bool loops;
    private SoundClip? started;
    private long handle;

    /// <summary>Where in the clip the source stood at the real time <see cref="markedAt"/>, which lies ahead during a delay.</summary>
    private double markedPosition;
    private double markedAt;

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float Volume
    {
        get => volume;
        set => Adjust(Math.Clamp(value, 0, 1), pitch, loops);
    }

    /// <summary>The speed of playing: 2 is an octave up and over in half the time.</summary>
    [Authored]
    public float Pitch
    {
        get => pitch;
        set => Adjust(volume, MathF.Max(value, LowestPitch), loops);
    }

    [Authored]
    public bool Loops
    {
        get => loops;
        set => Adjust(volume, pitch, value);
    }

    /// <summary>True from the call to <see cref="Play"/>, through its delay, to the end of the clip.</summary>
    public bool IsPlaying => started is not null && (loops || Travelled < started.Length);

    /// <summary>Seconds into the clip; 0 when it is not sounding.</summary>
    public float Position => IsPlaying ? (float)(Travelled % started!.Length) : 0;

    private double Travelled => markedPosition + (Math.Max(0, Time.RealElapsed - markedAt) * pitch);

    /// <summary>Plays the clip from its beginning, after a delay in real seconds. On an inactive object it does nothing.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null || !IsSwitchedOn || !SceneObject.IsActive)
        {
            return;
        }

        delay = MathF.Max(0, delay);
        (started, markedPosition, markedAt) = (Clip, 0, Time.RealElapsed + delay);
        handle = Mixer.Current?.Start(Clip, volume, pitch, loops, delay) ?? 0;
    }

    public void Play(SoundClip? clip, float delay = 0)
    {
        Clip = clip;
        Play(delay);
    }

    public void Stop()
    {
        if (started is not null)
        {
            started = null;
            Mixer.Current?.Stop(handle);
        }
    }

    protected override void Enabled()
    {
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void Disabled() => Stop();

    private void Adjust(float newVolume, float newPitch, bool newLoops)
    {
        if (IsPlaying)
        {
            (markedPosition, markedAt) = (Travelled % started!.Length, Math.Max(markedAt, Time.RealElapsed));
            Mixer.Current?.Adjust(handle, newVolume, newPitch, newLoops);
        }
        else
        {
            // Forgetting a finished clip keeps a later switch to looping from bringing it back.
            started = null;
        }

        (volume, pitch, loops) = (newVolume, newPitch, newLoops);
    }
}
