namespace Corvane.Game.Core;

/// <summary>Plays a fight sound when its object appears.</summary>
public sealed class SpawnSound : Component
{
    [Authored] public SoundClip? audioClip;

    /// <summary>A factor on the player's effect volume.</summary>
    [Authored] public float volume = 1;

    /// <summary>In game seconds; even 0 waits a frame.</summary>
    [Authored] public float delay;

    protected override void Started() => StartRoutine(PlayAfterDelay());

    private IEnumerator<Wait> PlayAfterDelay()
    {
        yield return Wait.Seconds(delay);
        SoundManager.Play(audioClip, volume * AudioVolumes.EffectVolume);
    }
}
