namespace Corvane.Game.Shop;

/// <summary>Starts the party afresh, with a newly rolled set of starting items in the bag.</summary>
public sealed class RandomizeStartingItems : Component
{
    [Authored] public ShopBag? bag;
    [Authored] public PartyHero? kingCell;

    public void RandomizeItems()
    {
        PartyData.Instance.SetUp();
        kingCell.OrNull()?.RefreshCell();
        BagData.Instance.RollItemSet();
        bag.OrNull()?.Refresh();
    }

    protected override void Started() => StartRoutine(ShopEffects.AtEndOfFrame(RandomizeItems));
}
