/*
 * Checks that leftovers of an interrupted state do not reach the next one: a boss bar set up again
 * during or after its exit animation, and damage figures once a fight was left for the menu.
 */
namespace Corvane.Game.Tests.Fights;

public sealed class FightHudTests : GameTest
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2)]
    public void A_boss_bar_that_is_set_up_again_comes_back_to_its_place_and_stays(float secondsSliding)
    {
        NewRun();
        StartFight();
        var bar = BossHPManager.Instance.mainBar;
        bar.SetUp("Boss", Colour.White);
        var place = bar.Rect.AnchoredPosition;
        bar.KillAnimation();
        Seconds(secondsSliding);

        bar.SetUp("Boss", Colour.White);
        // Two more seconds give anything left over from KillAnimation time to move or hide the
        // bar.
        Seconds(2);

        Assert.Equal((place, true), (bar.Rect.AnchoredPosition, bar.SceneObject.IsActive));
    }

    [Fact]
    public void A_fight_that_was_quit_leaves_no_figures_in_the_next()
    {
        NewRun("knight");
        StartFight();
        var figures = ProgressManager.Instance;
        figures.DamageDeltAddValue(3, Teams.Player, 50);
        figures.DamageDeltAddValue(0, Teams.Enemy, 50);
        Enter(SceneNames.Menu);

        StartFight();

        Assert.Equal(0, figures.partyData.Concat(figures.duelPartyData).Sum(entry => entry.Score));
    }
}
