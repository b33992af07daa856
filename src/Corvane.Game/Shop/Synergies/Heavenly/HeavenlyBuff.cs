/*
 * Raises a unit's magic damage and armour when the buff begins and takes the same amounts off when
 * it ends.
 */
namespace Corvane.Game.Shop;

/// <summary>Intelligence and armour for a while. Another application only renews the time.</summary>
public sealed class HeavenlyBuff : TimedBuff
{
    private readonly float duration;
    private readonly AttributeValue damageFactor;
    private readonly AttributeValue armorFactor;

    public HeavenlyBuff(float duration, AttributeValue damageFactor, AttributeValue armorFactor, Sprite? sprite)
    {
        Id = "Heavenly";
        Sprite = sprite;
        this.duration = duration;
        this.damageFactor = damageFactor;
        this.armorFactor = armorFactor;
    }

    /// <summary>
    /// Ignores the newcomer's duration and amounts; adding bonuses here would leave a surplus,
    /// since End takes them off only once.
    /// </summary>
    public override void Stack(BuffBase newInstance) => RestartTimer(duration);

    protected override bool Begin(EntityController? owner)
    {
        AddBonuses(1f);
        StartTimer(duration);
        ShowIcon();
        return true;
    }

    protected override void End() => AddBonuses(-1f);

    /// <summary>
    /// The sign is 1 to add and -1 to remove. The factors are readonly, so both calls cancel: 5
    /// flat armour goes on as 5, then -5.
    /// </summary>
    private void AddBonuses(float sign)
    {
        var attributes = controller.Require<AttributeController>();
        attributes.AddAttributeValue(AttributeConstants.MagicDamage, damageFactor * sign);
        attributes.AddAttributeValue(AttributeConstants.Armor, armorFactor * sign);
    }
}
