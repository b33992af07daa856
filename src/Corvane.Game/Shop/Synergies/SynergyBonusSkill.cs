namespace Corvane.Game.Shop;

/// <summary>A synergy whose tiers each spawn an object for every unit of the party.</summary>
public sealed class SynergyBonusSkill : SynergyBonusBase
{
    [Authored] public List<SkillBonusInfo> BonusInfos = [];

    /// <summary>The object becomes the unit's child rather than a root of the scene.</summary>
    [Authored] public bool createOnTargets = true;

    public override IEnumerable<ThresholdObject> GetBonuses() => BonusInfos;

    public override void EnableSynergyBonus(EntityController heroEntity, int synergyCount)
    {
        if (TierReached(BonusInfos, synergyCount) is { } tier)
        {
            World.Spawn(tier.Skill, createOnTargets ? heroEntity.SceneObject : null).SetActive(true);
        }
    }
}
