namespace Corvane.Game.Heroes;

/// <summary>Outdated: damage that is multiplied by chance. Only the damage bonus adds to it.</summary>
public sealed class CriticalDamageEffect : EffectBase
{
    /// <summary>The colour of the number.</summary>
    [Authored] public Colour damageColor = new(1f, 0f, 0f, 1f);

    /// <summary>At the first level.</summary>
    [Authored] public float Damage;

    /// <summary>Added for each further level.</summary>
    [Authored] public float DamagePerLevel;

    /// <summary>From 0 to 1.</summary>
    [Authored] public float critChance = 1f;

    /// <summary>The factor on a critical hit at the first level.</summary>
    [Authored] public float critMultiplierBase = 2f;

    /// <summary>Added to the factor for each further level.</summary>
    [Authored] public float critMultiplierLevel;

    private float damageValue;
    private float critMultiplierTotal;

    public override void LoadAttributes(AttributeController attributeController)
    {
        int level = attributeController.GetLevel();
        damageValue = attributeController.WithDamageBonus(Damage + (DamagePerLevel * level));
        critMultiplierTotal = critMultiplierBase + (critMultiplierLevel * level);
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists())
        {
            bool isCrit = critChance >= Rng.Value;
            var hit = DamagePayload.Lend(damageValue * (isCrit ? critMultiplierTotal : 1f), owner);
            (hit.IsCrit, hit.ColorOverride) = (isCrit, damageColor);
            target.Get<Health>()?.TakeDamage(hit);
        }
    }

    protected override void Created()
    {
        Log.Info($"DEPRECATED DAMAGE AT: {SceneObject.Root.Name}");
        (damageValue, critMultiplierTotal) = (Damage, critMultiplierBase);
    }
}
