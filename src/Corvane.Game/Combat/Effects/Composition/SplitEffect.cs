namespace Corvane.Game.Combat;

/// <summary>Does one thing to allies and another to enemies, each with its own sound.</summary>
public sealed class SplitEffect : EffectBase
{
    private const float PlainVolume = 0.5f;

    /// <summary>What happens to an ally, or to the owner itself.</summary>
    [Authored] public List<EffectBase> alliedEffects = [];

    /// <summary>Played for an ally when the unit's skin has no sound for it.</summary>
    [Authored] public SoundClip? alliedSFX;

    /// <summary>The skin's sound for an ally.</summary>
    [Authored] public string alliedSFX_ID = "ally";

    /// <summary>What happens to an enemy.</summary>
    [Authored] public List<EffectBase> enemyEffects = [];

    /// <summary>Played for an enemy when the unit's skin has no sound for it.</summary>
    [Authored] public SoundClip? enemySFX;

    /// <summary>The skin's sound for an enemy.</summary>
    [Authored] public string enemySFX_ID = "enemy";

    private SkinController? skinController;

    public override void LoadAttributes(AttributeController attributeController)
    {
        alliedEffects.Load(attributeController);
        enemyEffects.Load(attributeController);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || !owner.Exists())
        {
            return;
        }

        bool isAlly = target.Team == owner.Team;
        (isAlly ? alliedEffects : enemyEffects).Activate(target, owner, activator);
        if (skinController.OrNull()?.GetSkinData()?.GetSFX(isAlly ? alliedSFX_ID : enemySFX_ID) is { } sound)
        {
            Feedback.Play(sound.AudioClip, sound.Volume);
        }
        else
        {
            Feedback.Play(isAlly ? alliedSFX : enemySFX, PlainVolume);
        }
    }

    protected override void Created() => skinController = this.GetComponentPlugged<SkinController>();
}
