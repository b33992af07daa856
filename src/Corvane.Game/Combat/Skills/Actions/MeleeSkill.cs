namespace Corvane.Game.Combat;

/// <summary>Hits the closest enemy in reach.</summary>
public sealed class MeleeSkill : ActionSkill
{
    /// <summary>Damage at the first level.</summary>
    [Authored] public float damage = 1f;

    /// <summary>Damage added by each further level.</summary>
    [Authored] public float damagePerLevel = 1f;

    /// <summary>Reach, in world units.</summary>
    [Authored] public float range = 1.5f;

    /// <summary>What else happens to the enemy hit.</summary>
    [Authored] public List<EffectBase> HitEffects = [];

    /// <summary>Shown at the unit, pointing at the enemy.</summary>
    [Authored] public SceneObject? meleeFX;

    /// <summary>Played with each hit.</summary>
    [Authored] public SoundClip? meleeSFX;

    private int level;

    public MeleeSkill() => cooldown = 2f;

    protected override void Started()
    {
        base.Started();
        level = attributeController.GetLevel();
    }

    protected override bool TryAct()
    {
        if (ClosestEnemy(range) is not { } target)
        {
            return false;
        }

        target.Hurt(attributeController.WithDamageBonus(damage + (damagePerLevel * level)), entity);
        StareAt(target);
        Feedback.Show(meleeFX, Transform.Position, pointingAt: target.Transform.Position);
        Feedback.Play(meleeSFX);
        HitEffects.Load(attributeController);
        HitEffects.Activate(target, entity, SceneObject);
        PlayAttackAnimation();
        AnnounceActivation();
        return true;
    }
}
