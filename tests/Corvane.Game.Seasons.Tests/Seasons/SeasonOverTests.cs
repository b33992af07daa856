/*
 * Saves a run begun in a season, restarts the game with no season, and continues the run up to its
 * first event node. The modifier restored with the run has to be enough to bring the seasonal
 * node, scene and treats, since the setting no longer names a season.
 */
using Corvane.Game.Tests.Run;

namespace Corvane.Game.Tests.Seasons;

/// <summary>A run keeps the season it was started in when the game goes on with it after the season is over.</summary>
public sealed class SeasonOverTests() : RunTest(ownCatalogue: false)
{
    [Theory]
    [InlineData(EventOptions.Halloween, DifficultyModifierOptions.HalloweenEvent, "Combat Halloween", "PumpkinSweet")]
    [InlineData(EventOptions.Xmas, DifficultyModifierOptions.XmasEvent, "Combat Xmas", "Gingerbread")]
    public void A_run_continued_after_its_season_still_fights_the_season_on_its_event_nodes(EventOptions season, DifficultyModifierOptions modifier, string scene, string treat)
    {
        Restart(season: season);
        NewRun("knight", "paladin");
        DifficultyManager.SetModifierStatus(modifier, true);
        (MapGlobalInfo.actualLayer, RunStateManager.RunReset) = (1, false);
        // Saving comes after the modifier and the layer are set and before the restart, as the
        // continued run has only what was saved.
        BrumelSaveManager.Instance.SaveAll();

        Restart(season: EventOptions.None);
        ContinueRun();
        Assert.True(DifficultyManager.GetModifierStatus(modifier));
        Player.Click("Screen/Continue");
        Frames(5);
        Assert.Contains(World.FindAll<MapNode>(), node => node.Type == NodeTypes.EventNode);

        EnterNode(NodeTypes.EventNode);
        Assert.Equal(scene, Scenes.Current);
        Until(() =>
        {
            CombatSpawner.Instance.BossEndWave();
            return CombatSpawner.Instance.CombatVictory;
        });
        Frames(2);
        // Slots that hold no existing item are passed over before the name is read.
        Assert.Equal(4, BagData.Instance.BagItems.Count(item => item.Exists() && item.Name == treat));
    }
}
