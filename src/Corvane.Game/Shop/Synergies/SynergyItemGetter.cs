namespace Corvane.Game.Shop;

/// <summary>
/// Gives a unit what its side is owed: synergy bonuses and party-wide items for the player's, the fight's stat
/// template for an enemy, and the party's recorded stats in a duel.
/// </summary>
public sealed class SynergyItemGetter : Component
{
    [Authored] public bool getSynergy = true;

    /// <summary>Off for party heroes, whose records already hold these bonuses.</summary>
    [Authored] public bool getPartyItems = true;

    /// <summary>The share it gets of party items, duel stats or the enemy template.</summary>
    [Authored] public float partyItemsScale = 1;

    private EntityController entity = null!;
    private AttributeController attributeController = null!;

    protected override void Created()
    {
        entity = Require<EntityController>();
        attributeController = this.RequirePlugged<AttributeController>();
        var isOrdinaryEnemy = !DuelProgressManager.IsGameModeDuel && entity.Team != Teams.Player && !entity.IsOfTag(UnitTags.Boss);
        var isHero = entity.IsOfTag(UnitTags.Hero) || entity.IsOfTag(UnitTags.Pet);
        if (isOrdinaryEnemy && CombatSpawner.Instance.OrNull()?.GetAttributeController(isHero) is { } template)
        {
            attributeController.AddFullAttributes(template, partyItemsScale);
        }
    }

    protected override void Started()
    {
        var isPlayers = entity.OriginalTeam == Teams.Player;
        if (!DuelProgressManager.IsGameModeDuel && isPlayers)
        {
            StartRoutine(BrumelExtensions.Wait1Frame(ReceivePartyBonuses));
        }
        else if (DuelProgressManager.IsGameModeDuel && getPartyItems)
        {
            attributeController.AddFullAttributes(isPlayers ? DuelPartyData.PlayerPartyStats : DuelPartyData.EnemyPartyStats, partyItemsScale, triggerChange: true);
        }
    }

    private void ReceivePartyBonuses()
    {
        if (getSynergy)
        {
            SynergyManager.Instance.OrNull()?.ReceiveSynergies(entity);
        }

        if (getPartyItems)
        {
            ItemManager.Instance.OrNull()?.ReceivePartyItems(entity, partyItemsScale);
        }
    }
}
