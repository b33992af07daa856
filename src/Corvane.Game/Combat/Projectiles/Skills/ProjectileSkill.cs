/*
 * Each attempt looks for the closest enemy in Range and, if there is one, spawns a projectile and
 * launches it with the effects, a mover and a hit check. The last two come from injectors that
 * registered through ChangeMovement and ChangeTargeter, and are null without one. Subclasses
 * replace TrySkill or FireAt and share the spawn and launch helpers.
 */
namespace Corvane.Game.Combat;

/// <summary>Fires a <see cref="DummyProjectile"/> at the closest enemy. Injectors on this object say how it flies and hits.</summary>
public class ProjectileSkill : UnitSkill, IInjectorReceiver, IEffect
{
    /// <summary>Seconds, before haste.</summary>
    [Authored] public float Cooldown = 1f;

    /// <summary>Seconds.</summary>
    [Authored] public float CooldownReductionPerLevel;

    [Authored] public DummyProjectile DummyProjectileTemplate = null!;

    [Authored] public List<EffectBase> ProjectileEffects = [];

    /// <summary>The projectile's look at each level; when empty it keeps its own.</summary>
    [Authored] public List<Sprite> ProjectileSprites = [];

    [Authored] public float Range;

    [Authored] public SoundClip? SoundFX;

    [Authored] public float SoundFXVolume = 1f;

    private AttributeValue CooldownAttribute;
    private Sprite? ProjectileSpriteReplacement;
    private ProjectileMoveInjector? Move;
    private ProjectileTargeterInjector? Targeter;

    public void ChangeMovement(ProjectileMoveInjector projectileMove) => Move = projectileMove;

    public void ChangeTargeter(ProjectileTargeterInjector projectileTargeter) => Targeter = projectileTargeter;

    public void ReceiveEffect(EffectBase newEffect) => ProjectileEffects.Add(newEffect);

    public void SetLevel(int level)
    {
        if (level >= 0)
        {
            // Subtracts from the current value, so calls add up: 1 s with 0.1 s a level becomes
            // 0.7 s at level 3, and 0.4 s if set again.
            Cooldown -= CooldownReductionPerLevel * level;
            ProjectileSpriteReplacement = ProjectileSprites.Count > 0 ? ProjectileSprites.SafeIndex(level) : null;
        }
    }

    public override bool TrySkill(out float cooldown)
    {
        // Worked out before the search, so a failed attempt also returns a full cooldown.
        cooldown = HastedCooldown();
        if (ClosestEnemy(Range) is not { } target)
        {
            return false;
        }

        FireAt(target);
        StareAt(target);
        PlayAttackAnimation();
        AnnounceActivation();
        return true;
    }

    protected virtual void FireAt(EntityController target)
    {
        Feedback.Play(SoundFX, SoundFXVolume);
        ProjectileEffects.Load(attributeController);
        SpawnProjectile().Launch(target, entity, ProjectileEffects, Move.OrNull()?.GetMove(), Targeter.OrNull()?.GetTargeter());
    }

    protected override void Started()
    {
        base.Started();
        if (attributeController.Exists())
        {
            SetLevel(attributeController.GetLevel());
        }

        // Copied after SetLevel so that the level's reduction counts; HastedCooldown reads this
        // attribute, not Cooldown.
        CooldownAttribute.Flat = Cooldown;
    }

    protected float HastedCooldown() => attributeController.CalculateCooldown(CooldownAttribute);

    protected DummyProjectile SpawnProjectile()
    {
        var projectile = World.SpawnReused(DummyProjectileTemplate, Transform.Position);
        projectile.SceneObject.SetActive(true);
        if (ProjectileSpriteReplacement is not null)
        {
            projectile.SetSprite(ProjectileSpriteReplacement);
        }

        return projectile;
    }

    /// <summary>
    /// Aims at a point instead of a unit. It does not load the effects with the unit's attributes;
    /// a caller that wants that does it first, as SpamSkill does.
    /// </summary>
    protected void Launch(DummyProjectile projectile, Vector2 point) =>
        projectile.Launch(point, entity, ProjectileEffects, Move.OrNull()?.GetMove(), Targeter.OrNull()?.GetTargeter());
}
