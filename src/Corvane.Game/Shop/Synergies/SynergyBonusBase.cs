namespace Corvane.Game.Shop;

/// <summary>The tiers of a synergy, in ascending order. Only the highest one reached applies.</summary>
public abstract class SynergyBonusBase : Component, IChecked
{
    /// <summary>What each loop adds, for the tooltip alone; the bonus itself does the adding.</summary>
    [Authored] public List<AttKeyValue> attributesPerLoop = [];

    /// <summary>The number of heroes that the top tier needs.</summary>
    public int MaxStacks => GetBonuses().Max(tier => tier.Threshold);

    public abstract void EnableSynergyBonus(EntityController heroEntity, int synergyCount);

    public abstract IEnumerable<ThresholdObject> GetBonuses();

    /// <summary>0 until the first tier is reached.</summary>
    public int GetCurrentTier(int synergyCount) => GetBonuses().TakeWhile(tier => tier.Threshold <= synergyCount).Count();

    /// <summary>How many more heroes the next tier needs; only meaningful below <see cref="MaxStacks"/>.</summary>
    public int GetAmountForNextTier(int synergyCount)
    {
        const int noNextTier = -27328;
        return GetBonuses().Reverse().TakeWhile(tier => tier.Threshold > synergyCount).LastOrDefault()?.Threshold - synergyCount ?? noNextTier;
    }

    public void Check(ContentCheck check)
    {
        if (!GetBonuses().Any())
        {
            check.Error("A synergy needs at least one tier.");
        }
    }

    protected static T? TierReached<T>(List<T> tiers, int synergyCount) where T : ThresholdObject =>
        tiers.OrderBy(tier => tier.Threshold).LastOrDefault(tier => tier.Threshold <= synergyCount);
}
