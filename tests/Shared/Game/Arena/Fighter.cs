namespace Corvane.Tests;

/// <summary>A unit placed by an <see cref="ArenaTest"/>, with its parts at hand.</summary>
public sealed class Fighter(EntityController entity)
{
    public EntityController Entity { get; } = entity;

    public Health Health { get; } = entity.Require<Health>();

    public AttributeController Attributes { get; } = entity.Require<AttributeController>();

    public BuffController Buffs { get; } = entity.Require<BuffController>();

    public SkillController Skills { get; } = entity.Require<SkillController>();

    public float Lost => Health.GetMax() - Health.GetCurrent();

    /// <summary>The first component of a type in the unit's kit.</summary>
    public T Kit<T>() where T : class => Entity.SceneObject.Child("Kit")!.Require<T>();

    /// <summary>Runs the kit's first effect of a type, as a skill would.</summary>
    public void Cast<T>(Fighter? target) where T : EffectBase =>
        new List<EffectBase> { Kit<T>() }.Run(Attributes, target?.Entity, Entity, Entity.SceneObject);

    /// <summary>Hits the unit, and answers with what that cost it.</summary>
    public float Hit(float damage)
    {
        float before = Health.GetCurrent();
        Health.TakeDamage(new DamagePayload(damage));
        return before - Health.GetCurrent();
    }

    public Fighter WithHealth(float hitPoints)
    {
        Health.SetCurrent(hitPoints, isPercentage: false);
        return this;
    }
}
