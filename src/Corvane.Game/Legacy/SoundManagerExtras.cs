/*
 * Plays clips on sound sources held by one shared object, or by a temporary one for sounds with a
 * position. Each Play overload ends in PlayOn, which finds or adds a free source. The volume is
 * read from the preferences when first needed and saved whenever it is set.
 */
namespace Corvane.Game.Legacy;

/// <summary>One-shot sounds from before <see cref="SoundManager"/> and its pool. It shares their volume preference.</summary>
public static class SoundManagerExtras
{
    private static SceneObject? oneShot;
    private static float volume = SoundManager.DefaultVolume;
    private static bool isInitialized;

    public static event Action? OnVolumeChangedEvent;

    public static float Volume
    {
        get
        {
            if (!isInitialized)
            {
                // Goes through the setter, so the first read also clamps the stored value, raises
                // the event and writes it back.
                Volume = Preferences.GetFloat(SoundManager.VolumePreference, SoundManager.DefaultVolume);
            }

            return volume;
        }

        set
        {
            isInitialized = true;
            volume = Math.Clamp(value, 0, 1);
            OnVolumeChangedEvent?.Invoke();
            Preferences.SetFloat(SoundManager.VolumePreference, volume);
        }
    }

    public static void Play(SoundClip clip)
    {
        if (!oneShot.Exists())
        {
            oneShot = World.Create("SoundFX");
            oneShot.Add<Persistent>();
        }

        PlayOn(oneShot, clip, Volume);
    }

    /// <summary>
    /// Uses the caller's loudness as given and leaves the shared volume alone.
    /// </summary>
    public static void Play(SoundClip clip, float volume)
    {
        if (!oneShot.Exists())
        {
            oneShot = World.Create("SoundFX");
        }

        PlayOn(oneShot, clip, volume);
    }

    /// <summary>Plays from a short-lived object at a place in the world.</summary>
    public static void Play(SoundClip clip, Vector2 position)
    {
        var point = World.Create(clip.AssetName);
        point.Transform.Position = position;
        PlayOn(point, clip, Volume);
        point.Destroy(clip.Length);
    }

    private static void PlayOn(SceneObject host, SoundClip clip, float loudness)
    {
        // A busy source is not interrupted: three overlapping clips on one host need three
        // sources.
        var idle = host.GetAll<SoundSource>().Find(source => !source.IsPlaying);
        var chosen = idle.Exists() ? idle : host.Add<SoundSource>();
        chosen.Volume = loudness;
        chosen.Play(clip);
    }
}
