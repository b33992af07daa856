/*
 * Activates duel components as a button or an opening screen would, and checks the shared state
 * that they change: the warning box, the current scene, the party, the turn and the static party
 * cards. That state belongs to singletons and static classes, so each test first sets up the run,
 * the party or the stale entry that the component is meant to change or keep.
 */
namespace Corvane.Game.Tests;

/// <summary>The duel's small screen parts that a button or a screen calls: its warning, its way in and its party cards.</summary>
public sealed class DuelWidgetTests : DuelTest
{
    [Fact]
    public void The_fight_warning_asks_with_a_red_quit_that_runs_its_actions_and_a_grey_cancel_that_only_closes()
    {
        var warning = Spawn<DuelWarningCombat>("components: [!DuelWarningCombat {}]");
        var left = 0;
        warning.actions.Add(() => left++);
        var (box, sprites) = (WarningManager.Instance, WarningManager.Instance.buttonSprites);

        warning.Activate();
        Frames();
        Assert.Equal(Texts.Get("LoopWarningDuelQuitCombat"), box.message.Text);
        var shown = box.buttons.Where(button => button.SceneObject.IsActiveSelf).ToList();
        Assert.Equal(
            [("button_genericQuit", sprites[(int)ButtonColor.Red]), ("InputCancel", sprites[(int)ButtonColor.Grey])],
            shown.Select(button => (button.GetInChildren<Label>()!.Key, button.GetInChildren<Image>()!.Sprite)));

        // Cancel goes first, while the count is still 0, so an action that it ran by mistake would
        // show. The quit button clicked later comes from this same list, so the box has to reuse
        // its buttons in the same order.
        Player.Click(shown[1]);
        Frames();
        Assert.Equal((false, 0), (WarningManager.IsOpen, left));

        warning.Activate();
        Frames();
        Player.Click(shown[0]);
        Frames();
        Assert.Equal((false, 1), (WarningManager.IsOpen, left));
    }

    [Theory]
    [InlineData(1, SceneNames.DuelTerms, 0)]
    [InlineData(3, SceneNames.DuelShop, 1)]
    public void The_menu_button_starts_a_fresh_party_on_the_first_turn_and_otherwise_goes_back_to_the_shop(int turn, string scene, int heroesLeft)
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        DuelProgressManager.ResetRun(true);
        // A reset run stands at turn 1, so the first row skips the loop and the other wins twice
        // to reach turn 3.
        while (DuelProgressManager.CurrentTurn < turn)
        {
            DuelProgressManager.TurnVictory();
        }

        Recruit("knight");
        Spawn<DuelMainMenuButton>("components: [!DuelMainMenuButton {}]").Activate();
        Until(() => Scenes.Current == scene, timeLimit: 5);

        Assert.Equal(heroesLeft, PartyData.Instance.GetAllHeroes().Count(hero => hero is not null));
        Assert.Equal(turn, DuelProgressManager.CurrentTurn);
    }

    [Fact]
    public void Loading_the_party_cards_copies_the_party_by_slot_and_drops_the_effects_of_the_last_cards()
    {
        NewRun("knight");
        var cleric = World.Spawn(HeroDataManager.Instance.GetHeroByID("cleric")!);
        cleric.Operator.TakePosition(2);
        Assert.True(PartyData.Instance.AddHeroToParty(cleric, 2));
        // A leftover from earlier cards, there only so that the load has something to drop.
        DuelPartyData.PlayerPartyStats.Add(new AttKeyValue { Key = "ad" });

        Spawn<DuelLoadPartyCards>("components: [!DuelLoadPartyCards {}]").Activate();

        // The index of a card is the slot in the party: the cleric joined at 2, so slots 1 and 3
        // stay null instead of closing up.
        Assert.Equal(["knight", null, "cleric", null], DuelPartyData.PlayerHeroes.Select(card => card?.ID));
        Assert.Empty(DuelPartyData.PlayerPartyStats);
    }

    [Fact]
    public void The_reset_part_gives_a_fresh_party_as_its_screen_opens_and_keeps_the_turn_and_its_debug_button_shouts()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        DuelProgressManager.ResetRun(true);
        // One victory moves the run to turn 2, which tells a fresh party apart from a whole new
        // run that would be back at 1.
        DuelProgressManager.TurnVictory();
        Recruit("knight");

        var reseter = Spawn<DuelRunReseter>("components: [!DuelRunReseter {}]");
        // Nothing is called on the component: being spawned and given its first frames is enough
        // to clear the party.
        Frames();
        Assert.DoesNotContain(PartyData.Instance.GetAllHeroes(), hero => hero is not null);
        Assert.Equal(2, DuelProgressManager.CurrentTurn);
        Assert.Contains(Host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("RESETING RUN", StringComparison.Ordinal));

        reseter.DEBUGDUELLOGIN();
        ExpectError("DEBUG");
    }
}
