namespace Corvane.Game.Heroes;

/// <summary>Plays one of the sounds of its unit's skin.</summary>
public sealed class SFXEffect : EffectBase
{
    /// <summary>The sound's id in the skin.</summary>
    [Authored] public string id = "AudioClipID";

    /// <summary>Which of the player's volumes it obeys.</summary>
    [Authored] public AudioVolumes.VolumeType volumeType = AudioVolumes.VolumeType.EffectVolume;

    private SkinController? skinController;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (skinController.OrNull()?.GetSkinData()?.GetSFX(id) is { AudioClip: { } clip } sound)
        {
            SoundManager.Play(clip, sound.Volume * AudioVolumes.GetVolumeByType(volumeType), false);
        }
    }

    protected override void Created() => skinController = this.GetComponentPlugged<SkinController>();
}
