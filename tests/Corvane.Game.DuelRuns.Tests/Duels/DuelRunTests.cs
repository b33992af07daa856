/*
 * Checks the rules of a duel run without playing it: turns and lives, the handicap of the enemy,
 * the choice of opponents and the history of matches. The tests drive static managers in the order
 * the game needs: the turn is set by wins, PrepareTurn records the party and finds the opponent,
 * RegisterParties notes both sides, and AddRun files the match. The history tests then save and
 * relaunch to see what is read back.
 */
namespace Corvane.Game.Tests;

public sealed class DuelRunTests : DuelTest
{
    /// <summary>
    /// A run starts with two lives. From turn 3 the first loss gives turn 4 with one life, and the
    /// second ends the run and resets it to turn 1 with two. A loss on turn 10 ends it even with a
    /// life to spare. For wins the word is the returned bool, True only when the run is complete.
    /// </summary>
    [Theory]
    [InlineData(3, "LL", "Alive 4 1, Dead 1 2")]
    [InlineData(10, "L", "DeadFinal 1 2")]
    [InlineData(9, "WW", "False 10 2, True 1 2")]
    [InlineData(2, "LWL", "Alive 3 1, False 4 1, Dead 1 2")]
    public void Turns_and_lives_follow_the_results(int fromTurn, string results, string expected)
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        for (int turn = 1; turn < fromTurn; turn++)
        {
            DuelProgressManager.TurnVictory();
        }

        // The result is taken before the turn and lives are read, so each entry shows the state
        // after its own fight.
        var seen = results.Select(result => (result == 'W' ? DuelProgressManager.TurnVictory().ToString() : DuelProgressManager.TurnDefeat().ToString())
            + $" {DuelProgressManager.CurrentTurn} {DuelProgressManager.CurrentLives}");

        Assert.Equal(expected, string.Join(", ", seen));
    }

    /// <summary>
    /// The same key may come more than once and the entries stay apart, in order. At a streak of 4
    /// the ap and ad entries are there on turn 9 but gone on turn 10; at a streak of 6 on turn 10
    /// nothing is left.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "armor -1 0, cdr 0 -20, dmg 0 -20, armor -2 0, cdr 0 -35, dmg 0 -20, ap 0 -30, ad 0 -30")]
    [InlineData(10, 4, "armor -1 0, cdr 0 -20, dmg 0 -10")]
    [InlineData(9, 4, "armor -1 0, cdr 0 -20, dmg 0 -10, ap 0 -30, ad 0 -30")]
    [InlineData(8, 5, "armor -1 0, cdr 0 -20, dmg 0 -10")]
    [InlineData(10, 6, "")]
    public void The_handicap_weakens_early_turns_and_short_streaks(int turn, int streak, string expected) =>
        Assert.Equal(expected, string.Join(", ", EnemyHandicapTable.For(turn, streak).Select(entry => $"{entry.Key} {entry.Value.Flat} {entry.Value.Mult}")));

    [Fact]
    public void Opponents_are_drawn_only_from_runs_that_reached_the_turn_and_minion_turns_have_none()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        DuelProgressManager.ResetRun(fullReset: true);
        // "short" has a party for turn 1 only, so on turn 2 just "long" can be drawn.
        ServeBracket("b-2.jsonl", Line("short", 1, "archer"), Line("long", 10, "knight", "", "cleric"));
        Recruit("wizard");

        // PrepareTurn returns true on a minion turn: it still records the player's own party but
        // leaves the enemy empty.
        Assert.True(DuelPartyData.PrepareTurn());
        Assert.Null(DuelPartyData.EnemyCard);
        Assert.Empty(DuelPartyData.EnemyPartyStats);
        Assert.Equal("wizard", DuelDatabase.GetPlayerCurrentRun().Turns[0].Front!.ID);
        DuelProgressManager.TurnVictory();

        for (int draw = 0; draw < 6; draw++)
        {
            Assert.False(DuelPartyData.PrepareTurn());
            Assert.Equal("long", DuelPartyData.EnemyCard!.PlayerID);
            Assert.Equal(["knight", null, "cleric", null], DuelPartyData.EnemyHeroes.Select(hero => hero?.ID));
        }

        // Six calls on turn 2 leave one party for it, so preparing a turn again replaces its
        // record and does not add another.
        Assert.Single(DuelDatabase.GetPlayerCurrentRun().Turns.Skip(1));
    }

    [Fact]
    public void With_no_party_for_the_turn_a_bundled_one_stands_in_and_the_match_record_of_a_minion_turn_shows_no_opponent()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        DuelProgressManager.ResetRun(fullReset: true);
        DuelProgressManager.TurnVictory();
        DuelPartyData.PrepareTurn();
        Assert.Equal(["knight", "archer", "cleric", "wizard"], DuelPartyData.EnemyHeroes.Select(hero => hero?.ID));

        // Two wins lead from turn 2 to turn 4, a minion turn. The bundled party met on turn 2 must
        // not linger in the match record.
        DuelProgressManager.TurnVictory();
        DuelProgressManager.TurnVictory();
        Assert.True(DuelPartyData.PrepareTurn());
        DuelHistoryManager.RegisterParties();
        DuelHistoryManager.AddRun(victory: false);
        DuelMatchCard match = DuelHistoryManager.RunHistory[0];
        Assert.Equal(4, match.Round);
        Assert.All(match.EnemyHeroes, hero => Assert.True(hero.IsEmpty));
    }

    /// <summary>Every run took about a thousand letters of the account's save, and some four thousand five hundred made it unreadable.</summary>
    [Fact]
    public void A_history_of_thousands_of_runs_keeps_the_newest_and_the_account_s_save_reads_whole()
    {
        AccountManager.AddXP(500);
        int level = AccountManager.GetLevel();
        // Moves on to turn 2, where there is an opponent, so that each filed match carries two
        // full parties.
        DuelProgressManager.TurnVictory();
        DuelPartyData.PrepareTurn();
        DuelHistoryManager.RegisterParties();
        for (int run = 0; run < 5000; run++)
        {
            // Only the last run is a win. Finding it at index 0 shows that the newest come first
            // and the oldest are let go.
            DuelHistoryManager.AddRun(victory: run == 4999);
        }

        BrumelSaveManager.Instance.SaveAll();
        Relaunch();

        Assert.Equal((DuelHistoryManager.MostKept, true, level), (DuelHistoryManager.RunHistory.Count, DuelHistoryManager.RunHistory[0].Victory, AccountManager.GetLevel()));
    }

    [Fact]
    public void The_history_survives_a_restart_and_is_read_in_pages()
    {
        for (int round = 1; round <= 25; round++)
        {
            DuelPartyData.PrepareTurn();
            DuelHistoryManager.RegisterParties();
            DuelHistoryManager.AddRun(victory: round % 2 == 0);
        }

        BrumelSaveManager.Instance.SaveAll();
        Relaunch();

        Assert.Equal(25, DuelHistoryManager.RunHistory.Count);
        // Round 25 is odd and so a loss, round 24 a win: the newest match comes first.
        Assert.True(DuelHistoryManager.RunHistory[0].Victory is false && DuelHistoryManager.RunHistory[1].Victory);
        // The arguments are a start and a page size: from 20 only 5 of the 25 remain, and a start
        // past the end gives an empty page and no error.
        Assert.Equal(5, DuelHistoryManager.GetRunHistory(20, 10).Count);
        Assert.Empty(DuelHistoryManager.GetRunHistory(30, 10));
    }
}
