namespace Corvane.Game.Core;

/// <summary>The four volumes that the player sets, each from 0 to 1. The component loads them from the preferences.</summary>
public sealed class AudioVolumes : Component
{
    private static readonly float[] Volumes = [0.2f, 0.2f, 0.2f, 0.1f];

    /// <summary>Raised after the player changes any of the volumes.</summary>
    public static event Action? OnAnyChange;

    /// <summary>The names are also the keys of the preferences.</summary>
    public enum VolumeType
    {
        MusicVolume = 0,
        EffectVolume = 1,
        ShopVolume = 2,
        BardVolume = 3,
    }

    public static float MusicVolume => GetVolumeByType(VolumeType.MusicVolume);

    /// <summary>For the sounds of a fight.</summary>
    public static float EffectVolume => GetVolumeByType(VolumeType.EffectVolume);

    /// <summary>For the shop, the map, the menus and the rest of the interface.</summary>
    public static float ShopVolume => GetVolumeByType(VolumeType.ShopVolume);

    /// <summary>For the Bard, who is not to everyone's taste.</summary>
    public static float BardVolume => GetVolumeByType(VolumeType.BardVolume);

    // A range check rather than asking the enum, whose answer is cached where a collection may drop it.
    public static float GetVolumeByType(VolumeType type) => Volumes[(uint)type < (uint)Volumes.Length ? (int)type : (int)VolumeType.EffectVolume];

    /// <summary>Applies and stores the player's choice.</summary>
    public static void Set(VolumeType type, float volume)
    {
        Store(type, volume);
        if (type == VolumeType.MusicVolume)
        {
            MusicManager.SetVolume(MusicVolume, 0);
        }

        OnAnyChange?.Invoke();
    }

    protected override void Started()
    {
        foreach (var type in Enum.GetValues<VolumeType>())
        {
            Store(type, Preferences.GetFloat(type.ToString(), GetVolumeByType(type)));
        }

        MusicManager.SetVolume(MusicVolume, 0);
    }

    private static void Store(VolumeType type, float volume)
    {
        Volumes[(int)type] = Math.Clamp(volume, 0, 1);
        Preferences.SetFloat(type.ToString(), Volumes[(int)type]);
    }
}
