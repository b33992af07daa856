namespace Corvane.Game.Fights;

/// <summary>The sounds of the deep forest, at the player's effect volume.</summary>
public sealed class ForestBossAmbientMusic : Component
{
    [Authored] public SoundSource audioSource = null!;

    /// <summary>Whether it removes its object in any other fight.</summary>
    [Authored] public bool bossOnly = true;

    /// <summary>A factor on the effect volume.</summary>
    [Authored] public float soundFXVolume = 1f;

    public void AttAudio() => audioSource.Volume = soundFXVolume * AudioVolumes.EffectVolume;

    protected override void Started()
    {
        if (bossOnly && CombatManager.Instance.OrNull()?.Difficulty != CombatDifficulties.Boss)
        {
            SceneObject.Destroy();
            return;
        }

        AttAudio();
        AudioVolumes.OnAnyChange += AttAudio;
    }

    protected override void Disabled() => AudioVolumes.OnAnyChange -= AttAudio;
}
