/*
 * Volume and pitch are static, and their setters raise events that the enabled instance answers by
 * copying the values to its sound source. Playback goes round between two methods: PlayNextClip
 * starts a clip, and AwaitEndOfClip watches it stop and calls PlayNextClip again. A playlist of
 * one clip loops in the source itself and needs no such wait.
 */
namespace Corvane.Game.Core;

/// <summary>Plays the background music from a playlist. Its volume and pitch outlive it.</summary>
public sealed class MusicManager : MonoSingleton<MusicManager>
{
    private static float volume = 0.2f;
    private static float pitch = 1;

    [Authored] public List<SoundClip> playlist = [];

    /// <summary>Reorders the playlist once, at the start.</summary>
    [Authored] public bool shuffle;

    private SoundSource audioSource = null!;
    /// <summary>
    /// Starts one before the first clip, because PlayNextClip advances before it plays.
    /// </summary>
    private int clipIndex = -1;
    private Routine? nextClipRoutine;
    private bool overrideAudio;
    private bool hasStarted;

    public static event Action? OnVolumeChangedEvent;

    public static event Action? OnPitchChangedEvent;

    public static float Volume
    {
        get => volume;
        private set
        {
            volume = Math.Clamp(value, 0, 1);
            OnVolumeChangedEvent?.Invoke();
        }
    }

    public static float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            OnPitchChangedEvent?.Invoke();
        }
    }

    public static void SetVolume(float value, float duration) => Change(() => Volume, now => Volume = now, value, duration);

    public static void SetPitch(float value, float duration) => Change(() => Pitch, now => Pitch = now, value, duration);

    public void Reset()
    {
        SetVolume(1, 0);
        SetPitch(1, 0);
    }

    /// <summary>Mutes the music, which runs on unheard.</summary>
    public void StopMusic()
    {
        overrideAudio = true;
        ApplyVolume();
    }

    /// <summary>Brings the music back with the next clip of the playlist.</summary>
    public void StartMusic()
    {
        overrideAudio = false;
        ApplyVolume();
        PlayNextClip();
    }

    /// <summary>Changes to another playlist. Asked for the one it already has, it plays on without a break.</summary>
    public void SetPlaylist(IReadOnlyList<SoundClip> clips)
    {
        // Order is ignored, so a playlist that was shuffled at the start still counts as the same
        // one.
        if (clips.Count == playlist.Count && clips.All(playlist.Contains))
        {
            return;
        }

        playlist = [.. clips];
        clipIndex = -1;
        audioSource.Loops = playlist.Count == 1;
        // Before the start the new list is only kept; Started shuffles it if asked and plays it.
        if (hasStarted)
        {
            PlayNextClip();
        }
    }

    protected override void Created()
    {
        base.Created();
        var source = Get<SoundSource>();
        audioSource = source.Exists() ? source : SceneObject.Add<SoundSource>();
        audioSource.PlaysWhenEnabled = false;
        audioSource.Loops = playlist.Count == 1;
    }

    protected override void Enabled()
    {
        OnVolumeChangedEvent += ApplyVolume;
        OnPitchChangedEvent += ApplyPitch;
    }

    protected override void Started()
    {
        if (shuffle)
        {
            playlist = [.. playlist.OrderBy(_ => Rng.Cosmetic.Int(0, int.MaxValue))];
        }

        hasStarted = true;
        ApplyVolume();
        ApplyPitch();
        PlayNextClip();
    }

    protected override void Disabled()
    {
        OnVolumeChangedEvent -= ApplyVolume;
        OnPitchChangedEvent -= ApplyPitch;
    }

    private static void Change(Func<float> read, Action<float> write, float value, float duration)
    {
        // A fade writes through the property at each step, so the listeners follow it; a duration
        // of zero or less sets the value at once.
        if (duration > 0)
        {
            Tween.Float(null, read, write, value, duration);
        }
        else
        {
            write(value);
        }
    }

    /// <summary>
    /// Volume changes made while the music is muted are kept but stay unheard until StartMusic
    /// lifts the override.
    /// </summary>
    private void ApplyVolume() => audioSource.Volume = overrideAudio ? 0 : volume;

    private void ApplyPitch() => audioSource.Pitch = pitch;

    private void PlayNextClip()
    {
        // Drops the wait for the previous clip, which would otherwise advance the playlist a
        // second time.
        StopRoutine(nextClipRoutine);
        if (playlist.Count == 0)
        {
            audioSource.Stop();
            return;
        }

        // With three clips the index runs 0, 1, 2 and then (2 + 1) % 3 = 0. The return above keeps
        // an empty list from dividing by zero.
        clipIndex = (clipIndex + 1) % playlist.Count;
        audioSource.Play(playlist[clipIndex]);
        if (!audioSource.Loops)
        {
            nextClipRoutine = StartRoutine(AwaitEndOfClip());
        }
    }

    private IEnumerator<Wait> AwaitEndOfClip()
    {
        // Yields before the first check, so a clip just started has a frame before it is asked
        // whether it is playing.
        do
        {
            yield return Wait.Frame;
        }
        while (audioSource.IsPlaying);

        PlayNextClip();
    }
}
