namespace Corvane.Game.Heroes;

/// <summary>What the Imp's burn and explosion mark share: a damage that grows with one attribute of the caster.</summary>
public abstract class ImpFireEffect : BuffEffect, IReusable
{
    /// <summary>Damage of a pulse, before attributes.</summary>
    [Authored] public float baseDamage = 2f;

    /// <summary>The percentage of the attribute that is added.</summary>
    [Authored] public float scale = 20f;

    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffSprite;

    protected float totalDamage { get; private set; }

    protected virtual string ScaledBy => AttributeConstants.MagicDamage;

    /// <summary>The Imp's bolts carry these, and its bolts are taken again.</summary>
    public virtual void Reuse(Component template)
    {
        var original = (ImpFireEffect)template;
        (baseDamage, scale, buffSprite, totalDamage) = (original.baseDamage, original.scale, original.buffSprite, 0f);
    }

    public override void LoadAttributes(AttributeController attributeController) =>
        totalDamage = attributeController.WithDamageBonus(baseDamage + (attributeController.GetAttribute(ScaledBy) * scale / 100f));
}
