namespace Corvane.Game.Combat;

/// <summary>Deals damage over time that grows with the caster's intelligence.</summary>
public sealed class DoTEffect : NamedBuffEffect, IReusable
{
    /// <summary>The buff's built-in id.</summary>
    [Authored] public BuffId id;

    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffSprite;

    /// <summary>Base damage per tick.</summary>
    [Authored] public float damage = 1f;

    /// <summary>The percentage of "ap" added to each tick.</summary>
    [Authored] public float damageScale = 35f;

    /// <summary>Seconds.</summary>
    [Authored] public float duration = 6f;

    /// <summary>Seconds between ticks.</summary>
    [Authored] public float tickDelay = 1f;

    /// <summary>Whether applications add up; otherwise the strongest counts.</summary>
    [Authored] public bool stackable = true;

    private float? loadedDamage;
    private float? loadedDuration;

    public void Reuse(Component template) => (loadedDamage, loadedDuration) = (null, null);

    public override void LoadAttributes(AttributeController attributeController)
    {
        float fromIntelligence = attributeController.GetAttribute(AttributeConstants.MagicDamage).Value * damageScale / 100f;
        loadedDamage = attributeController.WithDamageBonus(damage + fromIntelligence);
        loadedDuration = attributeController.WithDurationBonus(duration);
    }

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner) =>
        buffs.ReceiveBuff(new DoTBuff(loadedDamage ?? damage, buffSprite, IdOr(id), tickDelay, loadedDuration ?? duration, stackable, owner), owner);
}
