namespace Corvane.Game.Heroes;

/// <summary>Sets the target against everybody, its own side included, for a while.</summary>
public sealed class MoshpitEffect : BuffEffect
{
    private const string SkinSoundId = "lv3";

    /// <summary>Seconds in the moshpit.</summary>
    [Authored] public float duration = 10f;

    /// <summary>Seconds afterwards in which it cannot be moshed again.</summary>
    [Authored] public float vaccineDuration = 5f;

    /// <summary>A factor on the damage it takes. One below 1 does not shield it from the caster's side.</summary>
    [Authored] public float incomingDamageFactor = 0.5f;

    /// <summary>The icon in the moshpit.</summary>
    [Authored] public Sprite? buffIcon;

    /// <summary>The icon afterwards.</summary>
    [Authored] public Sprite? vaccineBuffIcon;

    /// <summary>Worn by the moshed unit.</summary>
    [Authored] public SceneObject? maskTemplate;

    /// <summary>Played as the mask goes on, unless the caster's skin has a sound for it.</summary>
    [Authored] public SoundClip? audioClip;

    private SkinController? skinController;

    protected override void Created() => skinController = this.GetComponentPlugged<SkinController>();

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        // A moshed unit that is moshed again only keeps its team, so most of these are spares that go straight back.
        var buff = SpareBuffs.Take<MoshpitBuff>();
        buff.TakeNextTeam();
        (buff.IncomeDamageFactor, buff.Sprite, buff.Duration, buff.VaccineDuration) = (incomingDamageFactor, buffIcon, duration, vaccineDuration);
        (buff.VaccineSprite, buff.MaskRef) = (vaccineBuffIcon, maskTemplate);
        buff.AudioClip = skinController.OrNull()?.GetSkinData()?.GetSFX(SkinSoundId)?.AudioClip ?? audioClip;
        buffs.ReceiveBuff(buff, owner);
    }
}
