namespace Corvane.Game.Shop;

/// <summary>A synergy whose tiers add to a unit's attributes.</summary>
public sealed class SynergyBonusAttribute : SynergyBonusBase
{
    /// <summary>The attribute that each tier's main bonus adds to.</summary>
    [Authored, KnownName(typeof(AttributeKey))] public string attributeConstant = "";
    [Authored] public List<AttributeBonusInfo> BonusInfos = [];

    public override IEnumerable<ThresholdObject> GetBonuses() => BonusInfos;

    public override void EnableSynergyBonus(EntityController heroEntity, int synergyCount)
    {
        if (TierReached(BonusInfos, synergyCount) is { } tier)
        {
            var attributes = heroEntity.RequirePlugged<AttributeController>();
            attributes.AddAttributeValue(attributeConstant, tier.Bonus);
            tier.ExtraBonuses.ForEach(extra => attributes.AddAttributeValue(extra.AttributeType, extra.Value));
        }
    }
}
