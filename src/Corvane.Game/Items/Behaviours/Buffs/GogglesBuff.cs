/*
 * Listens on its bearer's Health for as long as it runs, and remembers in a set which attackers
 * have already hit.
 */
namespace Corvane.Game.Items;

/// <summary>The first hit of each hero that wears goggles sets off extra effects on its bearer.</summary>
public sealed class GogglesBuff(List<EffectBase> effects) : TimedBuff
{
    private readonly HashSet<EntityController> hasDamagedMeList = [];

    public override void Stack(BuffBase newInstance) { }

    protected override bool Begin(EntityController? owner)
    {
        controller.Require<Health>().OnBeforeCausingDamageTrigger += CauseDamage;
        return true;
    }

    protected override void End() => controller.Require<Health>().OnBeforeCausingDamageTrigger -= CauseDamage;

    private void CauseDamage(DamagePayload payload)
    {
        // Add comes before the goggles test, so a hero whose first hit lands without goggles is
        // used up and sets off nothing later.
        if (payload.Owner.OrNull() is { } attacker && hasDamagedMeList.Add(attacker) && GogglesController.IsHeroGoggled(attacker))
        {
            effects.Run(attacker.RequirePlugged<AttributeController>(), payload.Target, attacker, null);
        }
    }
}
