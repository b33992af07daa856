/*
 * Brings a run to a changed state, resets it by the forced or the plain method, and checks the
 * party, bag, layer, synergy and gold that are left.
 */
namespace Corvane.Game.Tests.Run;

/// <summary>The buttons that start a run over where it stands: once the first zone is beaten a run starts with a few items.</summary>
public sealed class RunResetTests() : RunTest(ownCatalogue: false)
{
    private static List<string> BagNames => [.. BagData.Instance.GetBagItems().Existing().Select(item => item.Name)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_clears_the_run_and_only_a_forced_one_gives_up_the_starting_items(bool forced)
    {
        ZonesManager.Instance.ZonesData[0].Status = ZoneStates.Beaten;
        GetUnderWay("knight", "slayer");
        // BagNames builds a new list on each read, so this snapshot still holds the starting names
        // after the reset.
        var starters = BagNames;
        // With no starters both cases would expect an empty bag and could not be told apart.
        Assert.NotEmpty(starters);
        // Takes the bag beyond its starters, so that the plain reset has an item to remove.
        Assert.True(BagData.Instance.SendItemToBag(NewItem(0)));
        ShopData.Instance.Gold = 40;
        Assert.True(MapGlobalInfo.actualLayer > 0);

        var reset = Spawn<ResetRun>("components: [!ResetRun {}]");
        if (forced)
        {
            reset.ForceResetRun();
        }
        else
        {
            reset.MainReset();
        }

        Assert.Empty(PartyData.Instance.HeroesRework.Take(PartyData.HeroSlots).Existing());
        Assert.Equal(forced ? [] : starters, BagNames);
        Assert.Equal((true, 0), (RunStateManager.RunReset, MapGlobalInfo.actualLayer));
        Assert.Equal(0, SynergyManager.Instance.GetSynergyAmount(SynergyManager.Instance.GetSynergyByID("frenzy")));
        Assert.Equal(3, ShopData.Instance.Gold);
    }
}
