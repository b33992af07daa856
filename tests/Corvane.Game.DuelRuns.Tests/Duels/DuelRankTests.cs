/*
 * Checks the duel ladder: points and streaks, the climb through brackets and ranks, the drop when
 * a season passes, and how the menu card and the reward pop-up show the outcome. DuelRankManager
 * holds the ladder as static state, so the tests reach a starting rank by calling Victory until it
 * is met, then apply a loss or a season change. Where saving matters, they save first and then
 * relaunch or use Edit to load the record again.
 */
namespace Corvane.Game.Tests;

public sealed class DuelRankTests : DuelTest
{
    [Fact]
    public void Won_runs_in_a_row_earn_more_points_up_to_a_limit_and_a_hundred_climb_a_bracket_dropping_the_rest()
    {
        // Select is lazy: the five wins happen while string.Join walks the sequence below, so it
        // must be walked just once and before the other checks.
        var seen = Enumerable.Range(0, 5).Select(_ =>
        {
            DuelRankManager.Victory();
            return $"{DuelRankManager.CurrentBracket}:{DuelRankManager.CurrentPoints}";
        });

        // The wins add 15, 20, 25 and 30 points. The fifth passes 100, which moves bracket 5 up to
        // 4 and starts it at 0 with nothing carried over.
        Assert.Equal("5:15 5:35 5:60 5:90 4:0", string.Join(' ', seen));
        Assert.Equal(90, DuelRankManager.PreviousPoints);
        DuelRankManager.Loss();
        Assert.Equal((0, -1, 0), (DuelRankManager.CurrentStreak, DuelRankManager.PreviousPoints, DuelRankManager.CurrentPoints));
    }

    [Fact]
    public void The_top_bracket_of_a_rank_leads_into_the_next_and_gold_one_stops_short_of_a_hundred()
    {
        List<DuelRanks> changes = [];
        DuelRankManager.OnRankChange += changes.Add;
        // The loop ends only if points in Gold 1 are held at exactly 99; a ladder that went past
        // that or wrapped round would keep it running.
        while (DuelRankManager.CurrentRank != DuelRanks.Gold || DuelRankManager.CurrentBracket != 1 || DuelRankManager.CurrentPoints != 99)
        {
            DuelRankManager.Victory();
        }

        Assert.Equal([DuelRanks.Silver, DuelRanks.Gold], changes);
        // Counting from 0 at Bronze 5, with five brackets to a rank, Gold 1 comes to 2 * 5 + 4 =
        // 14. The menu card uses this number as an index into its banners.
        Assert.Equal(14, DuelRankManager.GetRankBracketNumber());
        DuelRankManager.Victory();
        Assert.Equal((DuelRanks.Gold, 1, 99), (DuelRankManager.CurrentRank, DuelRankManager.CurrentBracket, DuelRankManager.CurrentPoints));
    }

    /// <summary>
    /// Brackets count down from 5 to 1 within a rank, so a drop raises the number. Silver 2 after
    /// four seasons goes 3, 4, 5 and then Bronze 1; Bronze 4 after three stops at Bronze 5. However
    /// many seasons pass, one trophy is given, for the rank held before the drop.
    /// </summary>
    [Theory]
    [InlineData(DuelRanks.Silver, 2, 1, true, "Silver 3", "0 1 0")]
    [InlineData(DuelRanks.Silver, 2, 4, true, "Bronze 1", "0 1 0")]
    [InlineData(DuelRanks.Gold, 1, 12, false, "Bronze 3", "0 0 0")]
    [InlineData(DuelRanks.Bronze, 4, 3, true, "Bronze 5", "1 0 0")]
    public void Each_season_that_passes_drops_a_bracket_and_gives_a_trophy_to_whoever_played(DuelRanks rank, int bracket, int seasons, bool played, string expected, string trophies)
    {
        while (DuelRankManager.CurrentRank != rank || DuelRankManager.CurrentBracket != bracket)
        {
            DuelRankManager.Victory();
        }

        // The wins of the climb count as matches of this season. They are saved first, so that the
        // record Edit changes and loads again has the climbed rank in it.
        if (!played)
        {
            BrumelSaveManager.Instance.SaveAll();
            Edit(json => json["MatchesThisSeason"] = 0);
        }

        DuelRankManager.SeasonChange(DuelRankManager.LastPlayedSeason + seasons);

        Assert.Equal(expected, $"{DuelRankManager.CurrentRank} {DuelRankManager.CurrentBracket}");
        Assert.Equal(trophies, string.Join(' ', new[] { DuelRanks.Bronze, DuelRanks.Silver, DuelRanks.Gold }.Select(each => DuelRankManager.Trophies[each])));
        Assert.Equal(0, DuelRankManager.CurrentPoints);
    }

    /// <summary>
    /// The season comes from the service. One far ahead was counted past the largest number, and the bracket that came
    /// out below the lowest had every later save refused, so that an older copy stood in at the next start.
    /// </summary>
    [Fact]
    public void A_season_far_ahead_drops_to_the_lowest_bracket_and_the_save_reads_back()
    {
        // Eight drops take Silver 2 down to Bronze 5, so a season number this large tests that the
        // drop stops there.
        while (DuelRankManager.CurrentRank != DuelRanks.Silver || DuelRankManager.CurrentBracket != 2)
        {
            DuelRankManager.Victory();
        }

        DuelRankManager.SeasonChange(int.MaxValue);
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();

        Assert.Equal((DuelRanks.Bronze, 5, int.MaxValue), (DuelRankManager.CurrentRank, DuelRankManager.CurrentBracket, DuelRankManager.LastPlayedSeason));
    }

    /// <summary>
    /// The season moves on at start-up, after the menu is shown: its duel card went on showing the trophies and the
    /// bracket of before, under the pop-up of the trophy just given.
    /// </summary>
    [Fact]
    public void The_menus_duel_card_shows_the_trophy_and_the_bracket_of_a_season_that_moved_on_after_it_opened()
    {
        // Season 1 is set before the climb, so that the season 2 served below is exactly one step
        // on: bracket 3 drops to 4 and one Bronze trophy is given.
        DuelRankManager.SeasonChange(1);
        while (DuelRankManager.CurrentBracket != 3)
        {
            DuelRankManager.Victory();
        }

        DuelRankManager.Loss();
        DuelServerComs.TermSigned = true;
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        BrumelSaveManager.Instance.SaveAll();
        // Set before the relaunch, because the new season reaches the game through the first
        // connection of that start.
        Service.ServerData = FakeDuelService.Data("t2", season: 2, "bronze-1.jsonl");
        Relaunch();
        UntilAnswered(() => DuelServerComs.FirstConnectionEnded);
        // Leaves the card a moment to redraw after the answer has moved the season on.
        Frames(2);

        var card = World.Find<ChangeGameMode>()!;
        Assert.Equal((DuelRanks.Bronze, 4, 1), (DuelRankManager.CurrentRank, DuelRankManager.CurrentBracket, DuelRankManager.Trophies[DuelRanks.Bronze]));
        Assert.Equal(["1", "0", "0"], card.TrphyListUI.Select(count => count.Text));
        Assert.Equal(card.DuelRankBanners[DuelRankManager.GetRankBracketNumber()], card.DuelBannerUI!.Sprite);
    }

    [Fact]
    public void The_first_season_ever_seen_demotes_nobody_and_gives_nothing()
    {
        // Bronze 5 cannot drop any further, so here it is the trophy count that would give away a
        // season wrongly counted as passed.
        DuelRankManager.SeasonChange(7);
        Assert.Equal((DuelRanks.Bronze, 5, 0), (DuelRankManager.CurrentRank, DuelRankManager.CurrentBracket, DuelRankManager.Trophies[DuelRanks.Bronze]));
    }

    /// <summary>The pop-up of a promotion named the step as a key of its own, which no table has and each language missed.</summary>
    [Fact]
    public void A_promotion_names_the_new_step_in_the_language_shown_and_asks_for_no_text_that_is_not_there()
    {
        while (DuelRankManager.CurrentRank != DuelRanks.Silver || DuelRankManager.CurrentBracket != 3)
        {
            DuelRankManager.Victory();
        }

        RewardManager rewards = RewardManager.Instance;
        Spawn("components: [!RewardContextTrigger {}]");
        Frames();
        // The climb queued several rewards. Each is clicked away until none is waiting, which
        // leaves the last one, Silver 3, on the panel.
        while (rewards.Waiting.Count > 0)
        {
            Seconds(1.1f);
            Player.Click("PopUp/Panel/Next");
        }

        Assert.Equal("Silver III", rewards.displayName.Text);
        // The text is read again with no new pop-up, so the name has to follow the language by
        // itself.
        Texts.Language = "DE";
        Assert.Equal("Silber III", rewards.displayName.Text);
        Texts.Language = Texts.English;
        // Looks for both wordings among the missed keys, since a whole step name such as "Silver
        // III" used as a key would be listed there.
        Assert.DoesNotContain(Texts.Missed, key => key.StartsWith("Silver") || key.StartsWith("Silber"));
    }

    /// <summary>Changes the saved ladder and reads it back, as a launch would.</summary>
    private static void Edit(Action<JObject> change)
    {
        // The change is made on the returned object itself and not written back, so FirstLoad must
        // read that same record for it to count.
        JObject record = BrumelSaveManager.GetGlobalData(nameof(DuelRankManager));
        change(record);
        DuelRankManager.Instance!.FirstLoad();
    }
}
