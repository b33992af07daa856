namespace Corvane.Game.Heroes;

/// <summary>Sets the target on fire, or feeds the fire that is already there.</summary>
public sealed class ImpDoTEffect : ImpFireEffect
{
    /// <summary>The attribute that the damage grows with.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string scaleType = AttributeConstants.MagicDamage;

    /// <summary>Only a burn of the usual id explodes or can be cleansed.</summary>
    [Authored] public string buffId = ImpDoTBuff.StaticId;

    /// <summary>Seconds.</summary>
    [Authored] public float duration = 6f;

    protected override string ScaledBy => scaleType;

    public override void Reuse(Component template)
    {
        base.Reuse(template);
        var original = (ImpDoTEffect)template;
        (scaleType, buffId, duration) = (original.scaleType, original.buffId, original.duration);
    }

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        var burn = SpareBuffs.Take<ImpDoTBuff>();
        (burn.Id, burn.Sprite, burn.owner, burn.DamageBase, burn.Duration) = (buffId, buffSprite, owner, totalDamage, duration);
        buffs.ReceiveBuff(burn, owner);
    }
}
