namespace Corvane.Game.Progression;

/// <summary>A sound that belongs to a skin.</summary>
public sealed class SkinSFX
{
    /// <summary>The sound.</summary>
    [Authored] public SoundClip? AudioClip;

    /// <summary>A factor on the player's volume, from 0 to 1.</summary>
    [Authored] public float Volume = 1f;
}
