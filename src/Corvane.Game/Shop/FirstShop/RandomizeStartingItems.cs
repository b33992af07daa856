namespace Corvane.Game.Shop;

/// <summary>Starts the party afresh, with a newly rolled set of starting items in the bag.</summary>
public sealed class RandomizeStartingItems : Component
{
    [Authored] public ShopBag? bag;
    [Authored] public PartyHero? kingCell;

    /// <summary>A hero stands in one of the places beside the king. The king does not count, nor a king who sets out alone.</summary>
    public static bool HasHiredAHero() => PartyData.Instance.HeroesRework.Take(PartyData.HeroSlots).Existing().Any();

    /// <summary>
    /// Does nothing once a hero has been hired: the party would start again without him, and the gold paid for him be
    /// gone. The roller lies on a page that the player may open for the first time only after hiring.
    /// </summary>
    public void RandomizeItems()
    {
        if (HasHiredAHero())
        {
            return;
        }

        PartyData.Instance.SetUp();
        kingCell.OrNull()?.RefreshCell();
        BagData.Instance.RollItemSet();
        bag.OrNull()?.Refresh();
    }

    protected override void Started() => StartRoutine(ShopEffects.AtEndOfFrame(RandomizeItems));
}
