namespace Corvane.Game.Heroes;

/// <summary>Slows the target's cooldowns for a moment, the more the hastier the caster is. It is meant for an aura.</summary>
public sealed class TurtleLethargy : BuffEffect
{
    private const float Seconds = 0.5f;
    private const float BossResistance = 5f;

    /// <summary>Without one the buff shows no icon.</summary>
    [Authored] public Sprite? buffSprite;

    /// <summary>The percentage of haste taken, before the caster's own is added.</summary>
    [Authored] public float baseReduction = 20f;

    private float hasteValue;

    public override void LoadAttributes(AttributeController attributeController) =>
        hasteValue = attributeController.GetAttribute(AttributeConstants.Cooldown).Mult;

    protected override void Apply(BuffController buffs, EntityController target, EntityController? owner)
    {
        float slow = (baseReduction + MathF.Max(hasteValue, 0f)) / (target.IsBoss() ? BossResistance : 1f);
        // Pulsed on every foe near the turtle, and most pulses only stack.
        var buff = SpareBuffs.Take<GenericAttributeBuff>();
        (buff.Id, buff.Sprite, buff.AttributeKey, buff.AttributeValue, buff.Duration) = (nameof(TurtleLethargy), buffSprite, AttributeConstants.Cooldown, new AttributeValue(0f, -slow), Seconds);
        buffs.ReceiveBuff(buff, owner);
    }
}
