/*
 * Checks that a saved run outlives a restart without a proper quit.
 */
namespace Corvane.Game.Tests;

public sealed class StartUpTests : GameTest
{
    [Fact]
    public void A_run_that_was_saved_is_there_after_a_crash()
    {
        NewRun("knight", "archer");
        ShopData.Instance.ChangeGold(9, playSound: false);
        BrumelSaveManager.Instance.SaveAll();

        Relaunch(quitFirst: false);

        Assert.Equal(["knight", "archer", null, null, "king"], PartyData.Instance.GetAllHeroes().Select(hero => hero?.ID));
        // The 9 added above and the 3 a run begins with.
        Assert.Equal(12, ShopData.Instance.Gold);
    }
}
