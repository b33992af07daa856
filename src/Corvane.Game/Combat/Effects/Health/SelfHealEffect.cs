namespace Corvane.Game.Combat;

/// <summary>Heals the owner, as long as there was a target.</summary>
public sealed class SelfHealEffect : EffectBase
{
    private const float Volume = 0.15f;

    /// <summary>Hit points restored at the first level.</summary>
    [Authored] public AttributeValue heal;

    /// <summary>Hit points added by each further level.</summary>
    [Authored] public float healPerLevel;

    /// <summary>Played with each heal.</summary>
    [Authored] public SoundClip? healSFX;

    /// <summary>Attached to the owner.</summary>
    [Authored] public SceneObject? healVFX;

    private AttributeValue finalHeal;

    public override void LoadAttributes(AttributeController attributeController) =>
        finalHeal = heal
            + new AttributeValue(healPerLevel * attributeController.GetLevel(), 0f)
            + attributeController.GetAttribute(AttributeConstants.HealPower);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists() && owner.Exists())
        {
            Feedback.Attach(healVFX, owner.SceneObject);
            Feedback.Play(healSFX, Volume);
            owner.Heal(finalHeal.Value, owner);
        }
    }
}
