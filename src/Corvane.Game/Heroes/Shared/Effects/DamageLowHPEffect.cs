namespace Corvane.Game.Heroes;

/// <summary>Deals damage that grows as the owner's health falls.</summary>
public sealed class DamageLowHPEffect : EffectBase
{
    /// <summary>Base damage at full health.</summary>
    [Authored] public float damage = 5f;

    /// <summary>Base damage at the least health that counts.</summary>
    [Authored] public float maxDamage = 10f;

    /// <summary>That least health, as a share of the maximum.</summary>
    [Authored] public float maxDamageHPPercentage = 0.15f;

    /// <summary>The attributes added at full health.</summary>
    [Authored] public List<AttributeScale> damageScales = [new()];

    /// <summary>The attributes added at the least health.</summary>
    [Authored] public List<AttributeScale> damageScalesMax = [new()];

    private (float Least, float Most)? loaded;

    public override void LoadAttributes(AttributeController attributeController) => loaded = (
        attributeController.WithDamageBonus(ScaledValues.Compound(damage, damageScales, attributeController)),
        attributeController.WithDamageBonus(ScaledValues.Compound(maxDamage, damageScalesMax, attributeController)));

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (owner.Exists())
        {
            var (least, most) = loaded ?? (damage, maxDamage);
            target.Hurt(Maths.Lerp(least, most, Maths.InverseLerp(1f, maxDamageHPPercentage, owner.HealthShare())), owner);
        }
    }
}
