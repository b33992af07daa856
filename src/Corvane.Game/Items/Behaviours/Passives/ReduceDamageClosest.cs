namespace Corvane.Game.Items;

/// <summary>Softens the hits of attackers that stand close or, inverted, far off. A unit has one such ward, however many it carries.</summary>
public sealed class ReduceDamageClosest : UnitComponent
{
    private const string MarkerId = "SigilReduction";
    private const int BeforeArmour = 1;

    [Authored] public float distance = 2;

    /// <summary>The share of the damage that is left.</summary>
    [Authored] public float damageReduction = 0.8f;
    [Authored] public bool invert;

    protected override void Started()
    {
        var buffs = entity.Require<BuffController>();
        if (!buffs.HasBuff(MarkerId))
        {
            buffs.ReceiveBuff(new EmptyBuff(MarkerId, null), entity);
            entity.Require<Health>().OnBeforeDamageDealt += (BeforeArmour, Soften);
        }
    }

    private DamagePayload Soften(DamagePayload payload)
    {
        if (payload.Owner.OrNull() is { } attacker && attacker != entity && invert == Vector2.Distance(attacker.Transform.Position, entity.Transform.Position) > distance)
        {
            payload.Value *= damageReduction;
        }

        return payload;
    }
}
