namespace Corvane.Game.Core;

/// <summary>Where every sound effect is played. It applies the global volume and hands the clip to the pool.</summary>
public static class SoundManager
{
    internal const string VolumePreference = "SoundVolume";
    internal const float DefaultVolume = 0.8f;

    private static float volume = DefaultVolume;
    private static bool isInitialized;

    private static float Volume
    {
        get
        {
            if (!isInitialized)
            {
                isInitialized = true;
                Volume = Preferences.GetFloat(VolumePreference, DefaultVolume);
            }

            return volume;
        }

        set
        {
            volume = Math.Clamp(value, 0, 1);
            Preferences.SetFloat(VolumePreference, volume);
        }
    }

    /// <param name="volumeFactor">One of the <see cref="AudioVolumes"/>, perhaps scaled by the caller.</param>
    /// <param name="ignoreCurrent">Leaves the global volume out.</param>
    public static void Play(SoundClip? clip, float volumeFactor, bool ignoreCurrent = false)
    {
        if (clip is null)
        {
            Log.Info("No audio clip!");
            return;
        }

        SoundEffectPool.Play(clip, (ignoreCurrent ? 1 : Volume) * volumeFactor);
    }

    public static void Play(SoundClip? clip)
    {
        if (clip is null)
        {
            Log.Warning("Trying to play null clip.");
            return;
        }

        SoundEffectPool.Play(clip, Volume);
    }

    /// <summary>A random clip, or null from an empty list. The draw is cosmetic: hovering over a button must not change a run.</summary>
    public static SoundClip? Pick(IReadOnlyList<SoundClip> clips) => clips.Count > 0 ? clips[Rng.Cosmetic.Int(0, clips.Count)] : null;
}
