/*
 * Drives the duel's screens as a player would, with clicks, keys and drags, against a fake service
 * whose answers each test sets. The tests cover the terms screen and its login, the end screen
 * with its rank ladder, the run history, the standings and the shop's season rule. A test first
 * prepares saved or static state, such as runs, terms, clock or language, then swaps to the duel
 * mode and enters a scene. Frames and Seconds advance the game by a set amount, while Until and
 * UntilAnswered wait for a condition. Where the start-up login matters, the service is set up
 * before Relaunch, because the restarted game may contact it at once.
 */
namespace Corvane.Game.Tests;

public sealed class DuelScreenTests : DuelTest
{
    [Fact]
    public void Without_a_service_or_opponents_from_before_the_first_screen_says_so_with_the_way_to_the_menu()
    {
        // The service has to be gone before the relaunch, or the restarted game could still get an
        // answer from it.
        Service.ServerData = null;
        Relaunch();
        EnterFirstScreen();
        Player.Click("Form/Panel/Sign");
        UntilAnswered(() => WarningManager.IsOpen);

        Assert.Equal(Texts.Get("DuelWarningNoService"), WarningManager.Instance.message.Text);
        // Continue stays shut, so the menu button in the warning is the way out that the test then
        // takes.
        Assert.False(Player.Find("Screen/Continue").Require<Button>().Interactable);
        Player.ClickText(Texts.Get("QuitToMenu"));
        Until(() => Scenes.Current == SceneNames.Menu);
    }

    [Fact]
    public void A_player_who_shuts_the_no_service_warning_sees_the_button_go_on_looking_until_the_service_answers()
    {
        Service.ServerData = null;
        Relaunch();
        EnterFirstScreen();
        Player.Click("Form/Panel/Sign");
        UntilAnswered(() => WarningManager.IsOpen);
        Player.Click("Warning/Panel/Close");
        Assert.False(WarningManager.IsOpen);

        var button = Player.Find("Screen/Continue");
        var label = Player.Find("Screen/Continue/Label").Require<Label>();
        HashSet<string> shown = [];
        // The label is sampled on each of a hundred frames and the set drops repeats. Three
        // distinct texts prove that it keeps changing while the search goes on, where a frozen
        // label would give one.
        for (int frame = 0; frame < 100; frame++)
        {
            Frames();
            shown.Add(label.Text);
        }

        Assert.Equal(3, shown.Count);
        Assert.False(button.Require<Button>().Interactable);

        Service.ServerData = FakeDuelService.Data("t1", season: 1, "bronze-1.jsonl");
        // The login is started by hand once the service has data again, so the test need not wait
        // for the game to try by itself. The label turning to Continue shows that the screen
        // notices a login it did not start.
        DuelServerComs.Instance!.StartRoutine(DuelServerComs.Instance.Login());
        UntilAnswered(() => label.Text == Texts.Get("Continue"));
    }

    /// <summary>With the service answered already, the way on was open before any hero was bought, and lost a life to an empty party.</summary>
    [Fact]
    public void The_first_screen_lets_nobody_on_before_a_hero_is_bought_even_when_the_service_answered_long_before()
    {
        // The signature is saved before the relaunch so that the restarted game may log in by
        // itself. The connection is then already up when the screen opens, and the missing hero is
        // the one thing left to hold the button.
        DuelServerComs.TermSigned = true;
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();
        UntilAnswered(() => DuelServerComs.State == ConnectionState.Connected);
        EnterFirstScreen();

        var button = Player.Find("Screen/Continue").Require<Button>();
        Assert.False(button.Interactable);
        // Clicking the disabled button must have no effect. The five frames give a wrongly started
        // scene change time to show.
        Player.Click("Screen/Continue");
        Frames(5);
        Assert.Equal(SceneNames.DuelTerms, Scenes.Current);

        // Dragging a hero from the seller's first cell to the first party slot buys him, and that
        // opens the way on without another answer from the service.
        Player.Drag(ShopSellerHeroes.Instance!.cells[0], ShopPartyCellOwner.Instance!.HeroSlots[0]);
        Assert.True(button.Interactable);
        Assert.Equal(Colour.White, Player.Find("Screen/Continue/Label").Require<Label>().Colour);
    }

    /// <summary>A quit writes the files as the last save left them, and no save may come between the signature and the quit.</summary>
    [Fact]
    public void Terms_signed_stay_signed_when_the_game_is_closed_before_anything_else_is_saved()
    {
        Service.ServerData = null;
        Relaunch();
        EnterFirstScreen();
        Player.Click("Form/Panel/Sign");
        UntilAnswered(() => WarningManager.IsOpen);

        // The test makes no save of its own between the click on Sign and this relaunch, so the
        // signature survives only if signing itself stores it.
        Relaunch();
        EnterFirstScreen();
        Assert.True(DuelServerComs.TermSigned);
        Assert.False(World.Find<TermsOfService>()!.signForm.IsActive);
    }

    /// <summary>The form is as tall as its longest language needs: a box left half empty under the text looks unfinished.</summary>
    [Fact]
    public void The_terms_fill_their_form_in_every_language_with_at_most_a_line_to_spare()
    {
        EnterFirstScreen();
        var text = Player.Find("Form/Panel/Text").Require<Label>();
        float tallest = 0;
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            Frames();
            // Keeps the greatest text height over the languages, since the one box has to serve
            // them all. A frame passes after each change so that the label holds the new text
            // before it is measured.
            tallest = Math.Max(tallest, text.ContentSize(1));
        }

        // The lower bound of 0 means that the longest text still fits, and the upper one allows
        // about a line of slack: at a text size of 20, at most 30 units may stay empty.
        Assert.InRange(text.Rect.Size.Y - tallest, 0, 1.5f * text.Size);
    }

    [Fact]
    public void A_new_season_met_on_the_first_screen_logs_in_once_more_and_then_gives_up_with_a_warning()
    {
        Service.Logins[0] = new JObject { ["statusCode"] = 500, ["error"] = "new season", ["seasonChanged"] = true };
        // A won run with its party is saved before the relaunch, so the game comes back with
        // earlier duel data when it is told of the new season.
        DuelDatabase.AddPartyToCurrentRun(Party("knight"));
        DuelDatabase.CompleteRun(won: true);
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();
        EnterFirstScreen();
        Player.Click("Form/Panel/Sign");
        UntilAnswered(() => DuelServerComs.FirstConnectionEnded);

        // Two requests are the first login and a single repeat. As the repeat meets the same
        // answer, the count also proves that the game does not go on asking without end.
        Assert.Equal(2, Service.Count(DuelServerComs.LoginPath));
        Assert.Contains("new season", WarningManager.Instance.message.Text);
        Assert.NotEqual(ConnectionState.Connected, DuelServerComs.State);
    }

    [Theory]
    [InlineData(false, 0, 0, "Bronze V")]
    [InlineData(true, 95, 0, "Bronze IV")]
    public void The_end_screen_fills_the_bar_up_to_a_promotion_and_leaves_it_still_after_a_lost_run(bool isPromotion, int before, int after, string rankAfter)
    {
        // The flag sits in the loop's condition, so the case without a promotion skips both loops
        // and records a lone loss. The other case has three wins on either side of the loss, which
        // bring the ladder to 95 points before the last run is shown.
        for (int run = 0; isPromotion && run < 3; run++)
        {
            DuelRankManager.Victory();
        }

        DuelRankManager.Loss();
        for (int run = 0; isPromotion && run < 3; run++)
        {
            DuelRankManager.Victory();
        }

        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter("Duel Victory Screen");
        var panel = World.Find<DuelRankUIController>()!;
        // The panel opens on the standing from before the last run, points and rank name alike,
        // although the rank manager already holds the new one. The cast cuts off fractions, as the
        // shown points move smoothly.
        Assert.Equal(before, (int)panel.ShownPoints);
        Assert.Equal("Bronze V", Player.Find("Rank/Rank").Require<Label>().Text);

        // The new bracket's pop-up opens over the ladder, whose points wait for it to close.
        Assert.Equal(isPromotion, RewardManager.Instance.panel.IsActive);
        Seconds(3);
        Assert.Equal(before, (int)panel.ShownPoints);
        DismissRewards();
        List<int> shown = [];
        // Records the points on each frame, since the end value alone would not show the way
        // there. A promotion runs from 95 up through 99 and ends at 0 in Bronze IV; a loss at 0
        // never moves.
        for (int frame = 0; frame < 150; frame++)
        {
            Frames();
            shown.Add((int)panel.ShownPoints);
        }

        Assert.Equal(after, shown[^1]);
        Assert.Equal(rankAfter, Player.Find("Rank/Rank").Require<Label>().Text);
        Assert.Equal(isPromotion, shown.Contains(99));
    }

    /// <summary>A lost duel run was closed with the campaign's words for a king who fell, where no king had fought.</summary>
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("PL")]
    public void A_lost_duel_run_closes_in_the_duels_own_words_in_each_language(string language)
    {
        Texts.Language = language;
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        // No run has been won here, so the victory screen opens with its losing text.
        Enter("Duel Victory Screen");
        var screen = World.Find<UglyGameReset>()!;
        var headline = screen.loseText.GetInChildren<Label>()!;

        Assert.True(screen.loseText.IsActive);
        Assert.Equal(Texts.Get("BossLose_duel"), headline.Text);
        Assert.NotEqual(Texts.Get("BossLose"), headline.Text);
        // The text is laid out at a real screen size before Overflows is read, as a translation
        // may be too long for the panel even when its words are right.
        Painter.Paint(1280, 720);
        Assert.False(headline.Overflows, $"{headline.Text} does not fit its panel.");
    }

    [Fact]
    public void The_ladder_of_the_end_screen_rises_into_its_place()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter("Duel Victory Screen");
        var ladder = Player.Find("Screen/Rank").Rect;
        // The last argument is a number of decimals, not a tolerance of one unit. The ladder
        // starts at -308 and comes to rest at -8, a climb of 300 within the second that follows.
        Assert.Equal(-308f, ladder.AnchoredPosition.Y, 1);

        Seconds(1f);

        Assert.Equal(-8f, ladder.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_history_turns_its_pages_ten_rows_at_a_time_and_never_onto_an_empty_one()
    {
        // Twenty-five runs make pages of 10, 10 and 5. Only the last run is won, so that the crown
        // can later identify the newest row.
        for (int run = 0; run < 25; run++)
        {
            DuelPartyData.PrepareTurn();
            DuelHistoryManager.RegisterParties();
            DuelHistoryManager.AddRun(victory: run == 24);
        }

        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter("Duel Victory Screen");
        Player.Click("HistoryButton");
        Frames(3);
        var overlay = World.Find<DuelHistoryOverlayController>()!;
        List<string> seen = [];
        // The fourth round finds no Next button to press and reads the third page again, which
        // proves that there is no empty page behind it. Page counts from 0, hence the 1 added for
        // the text.
        for (int press = 0; press < 4; press++)
        {
            seen.Add($"{overlay.Page + 1}:{Rows().Count}:{overlay.btnNext.IsActive}:{overlay.btnPrev.IsActive}");
            if (overlay.btnNext.IsActive)
            {
                Player.Click(overlay.btnNext);
                Frames(3);
            }
        }

        Assert.Equal(["1:10:True:False", "2:10:True:True", "3:5:False:True", "3:5:False:True"], seen);
        overlay.PreviousPage();
        overlay.PreviousPage();
        Frames(2);
        // Two steps back lead from page 2 to page 0. History runs newest first, so its top row is
        // run 24, the one with the crown.
        MatchSlotController newest = Rows()[0];
        Assert.True(newest.CrownImage.SceneObject.IsActive);
        Assert.Contains(ColorManager.GetKeyHex("rare"), newest.RoundText.Text);
    }

    /// <summary>The portrait's tooltip described the catalogue's hero of the first level, his later skills not yet his.</summary>
    [Fact]
    public void A_history_portrait_describes_the_hero_at_the_level_and_with_the_items_of_that_run()
    {
        var item = ItemManager.Instance.GetItemByIndex(0)!;
        // Placed at index 0 because the history is kept newest first, which makes this card the
        // first row. Both parties have four slots, and an empty card stands for a free one.
        DuelHistoryManager.RunHistory.Insert(0, new DuelMatchCard
        {
            Round = 4,
            PlayerHeroes = [new DuelHeroCard { ID = "knight", Level = 3, Items = [item.ID] }, new(), new(), new()],
            EnemyHeroes = [new(), new(), new(), new()],
        });
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter("Duel Victory Screen");
        Player.Click("HistoryButton");
        Frames(3);

        Player.PointAt(Rows()[0].SlotPlayerHeroes[0]);
        Frames(2);
        var texts = string.Join('\n', TooltipManager.Instance.listBase.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.True(TooltipManager.TooltipActive);
        Assert.Contains(Texts.Get("heroName_Knight"), texts);
        // The card has the knight at level 3, so the text for reaching that level must be gone. A
        // tooltip built from the catalogue's first-level hero would still carry it.
        Assert.DoesNotContain(Texts.Get("lvl3"), texts);
    }

    /// <summary>The page button that hid on the last or the first page kept the focus, so that the keys had nothing to show it on.</summary>
    [Fact]
    public void The_historys_page_buttons_hand_the_keys_focus_to_each_other_as_they_hide_under_it()
    {
        for (int run = 0; run < 25; run++)
        {
            DuelPartyData.PrepareTurn();
            DuelHistoryManager.RegisterParties();
            DuelHistoryManager.AddRun(victory: false);
        }

        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter("Duel Victory Screen");
        Seconds(1.5f);
        Player.KeysTo(Player.Find("HistoryButton"), Key.Enter);
        Frames(3);
        var overlay = World.Find<DuelHistoryOverlayController>()!;
        // Two presses go from page 0 to page 2, where Next hides. The focus must pass to Previous
        // at that moment, or the following key presses would reach nothing.
        Player.KeysTo(overlay.btnNext, Key.Enter, Key.Enter);
        Frames(3);
        Assert.Equal((2, overlay.btnPrev), (overlay.Page, UiEvents.Selected));

        // These presses name no target: they work only because the focus has already moved to
        // Previous. Back on page 0 that button hides in turn and hands the focus to Next.
        Player.Press(Key.Enter);
        Player.Press(Key.Enter);
        Frames(3);
        Assert.Equal((0, overlay.btnNext), (overlay.Page, UiEvents.Selected));
        Assert.True(overlay.btnNext.IsActive);
    }

    [Fact]
    public void An_empty_history_says_so_in_a_line_until_a_run_has_ended()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter(SceneNames.DuelShop);
        Player.Click("Screen/HistoryButton");
        Frames(3);
        var overlay = World.Find<DuelHistoryOverlayController>()!;
        Assert.Empty(Rows());
        Assert.True(overlay.emptyText!.IsActive);
        Assert.Equal(Texts.Get("DuelHistoryEmpty"), overlay.emptyText.Require<Label>().Text);
        Assert.False(overlay.pageText!.SceneObject.IsActive);

        DuelPartyData.PrepareTurn();
        DuelHistoryManager.RegisterParties();
        DuelHistoryManager.AddRun(victory: false);
        // The overlay is already open, so it is activated again to read the history with the new
        // run in it. The row and the page number then replace the empty line.
        overlay.Activate();
        Frames(3);
        Assert.Single(Rows());
        Assert.False(overlay.emptyText.IsActive);
        Assert.True(overlay.pageText.SceneObject.IsActive);
    }

    /// <summary>Wins one duel run at the time given and opens the history, which then holds that run's row.</summary>
    private void OpenHistoryWithOneRunAt(DateTime now)
    {
        // The clock is set before AddRun, because the run takes its date from it when it is
        // recorded.
        Host.Clock.Now = now;
        DuelPartyData.PrepareTurn();
        DuelHistoryManager.RegisterParties();
        DuelHistoryManager.AddRun(victory: true);
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter(SceneNames.DuelShop);
        Player.Click("Screen/HistoryButton");
        Frames(3);
    }

    /// <summary>
    /// A row dates its run in figures, day, month and year, alike in every language, or month first when the row is
    /// set so; a month of two figures still fits on the row's one line.
    /// </summary>
    [Theory]
    [InlineData("EN", false, 3, "14/3/2026")]
    [InlineData("JP", false, 3, "14/3/2026")]
    [InlineData("KR", false, 12, "14/12/2026")]
    [InlineData("EN", true, 12, "12/14/2026")]
    [InlineData("DE", true, 3, "3/14/2026")]
    public void A_history_rows_date_is_in_figures_whatever_the_language_and_month_first_when_reversed(string language, bool reversed, int month, string date)
    {
        OpenHistoryWithOneRunAt(new DateTime(2026, month, 14, 23, 30, 0));
        Texts.Language = language;
        Frames(2);

        var row = Assert.Single(Rows());
        // The order of day and month is applied when a row loads its data, so the row must be
        // loaded again after the flag changes. Day 14 cannot be a month, which keeps the two
        // orders apart: 14/12/2026 against 12/14/2026.
        row.ReversedDMY = reversed;
        row.LoadData(DuelHistoryManager.RunHistory[0]);
        Painter.Paint(1280, 720);
        Assert.Equal(date, row.DateText.Text);
        Assert.False(row.DateText.Overflows, $"{row.DateText.Text} does not fit its row.");
    }

    /// <summary>A row shows the run's day as it was kept, in UTC, where a save slot follows the player's clock: two hours east, half past eleven is already the next day for the slot only.</summary>
    [Fact]
    public void A_history_rows_date_is_the_runs_day_in_utc_while_a_save_slot_is_dated_by_the_players_clock()
    {
        // The clock's Now is in UTC. With the zone two hours ahead, 23:30 on the 14th is 01:30 on
        // the 15th for the player, so the two dates must differ by a day.
        Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East");
        OpenHistoryWithOneRunAt(new DateTime(2026, 3, 14, 23, 30, 0));

        Assert.Equal("14/3/2026", Assert.Single(Rows()).DateText.Text);
        Assert.StartsWith("15 Mar 2026, ", SaveScreen.FormatDate(SaveSnippetManager.GenerateCurrentSnippet().SaveDate));
        // The ticks show that the stored moment itself was not shifted, and not merely that the
        // row prints the right day.
        Assert.Equal(new DateTime(2026, 3, 14, 23, 30, 0).Ticks, DuelHistoryManager.RunHistory[0].Date.Ticks);
    }

    /// <summary>A pad's Start opens the options over each of them.</summary>
    [Fact]
    public void The_shops_standings_history_and_way_on_and_the_end_screens_rank_follow_a_change_of_language()
    {
        DuelPartyData.PrepareTurn();
        DuelHistoryManager.RegisterParties();
        DuelHistoryManager.AddRun(victory: true);
        DuelServerComs.TermSigned = true;
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter(SceneNames.DuelShop);
        UntilAnswered(() => World.Find<DuelLogInContinue>()!.IsReady);
        Player.Click("Screen/HistoryButton");
        Frames(3);

        // The language changes while the history is open, and nothing is reopened, so the texts on
        // view have to rewrite themselves.
        Texts.Language = "PL";
        Frames(2);
        var overlay = World.Find<DuelHistoryOverlayController>()!;
        Assert.Equal("Strona 1", overlay.pageText!.Text);
        Assert.Contains(Texts.Get(DuelLevelIndicator.Key), Assert.Single(Rows()).RoundText.Text);
        Assert.Equal(Texts.Get("Continue"), Player.Find("Screen/Continue/Label").Require<Label>().Text);

        // Chinese counts a page with the number in the middle of its words.
        Texts.Language = "CN";
        Frames(2);
        Assert.Equal("第 1 页", overlay.pageText.Text);

        Player.Press(Key.Escape);
        Frames(2);
        Player.Click("Screen/StandingsButton");
        var board = World.Find<LeaderboardController>()!;
        // The board has no page to show here, and its message appears once the request has ended.
        // The message must then follow the language too, though no new request is made.
        UntilAnswered(() => board.messageText!.SceneObject.IsActive);
        Texts.Language = "DE";
        Frames(2);
        Assert.Equal(Texts.Get("DuelLeaderboardUnavailable"), board.messageText!.Text);
        Assert.StartsWith(Texts.Get("DuelLeaderboard"), World.Find<LeaderboardSeason>()!.text.Text);

        Enter("Duel Victory Screen");
        Texts.Language = "ES";
        Frames(2);
        // Picks the panel with the end screen's animation; Single fails the test if there is not
        // exactly one.
        var rank = World.FindAll<DuelRankUIController>().Single(panel => panel.endScreenAnimation);
        Assert.Equal(Texts.Get("rankScreenPoints"), rank.pointsExplained!.Text);
        Assert.StartsWith(Texts.Get($"rankName_{DuelRankManager.CurrentRank}"), rank.rankName!.Text);
    }

    [Fact]
    public void The_standings_refuse_a_broken_answer_with_a_message_and_show_a_good_one_with_names_as_the_option_says()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter(SceneNames.DuelShop);
        // The points are a word where a number belongs. One such field spoils the whole answer:
        // the board shows its message and no row, not even a partly filled one.
        Service.Leaderboard = _ => """{"statusCode":200,"season":1,"total":1,"entries":[{"place":1,"name":"Ann","icon":0,"points":"lots","wins":1}]}""";
        Player.Click("Screen/StandingsButton");
        var board = World.Find<LeaderboardController>()!;
        UntilAnswered(() => board.messageText!.Text == Texts.Get("DuelLeaderboardUnavailable"));
        Assert.DoesNotContain(board.cells, cell => cell.SceneObject.IsActive);
        Assert.False(board.playerSoloCell!.SceneObject.IsActive);

        Service.Leaderboard = _ => """
            {"statusCode":200,"season":1,"total":12,"entries":[{"place":1,"name":"<color=red>Ann</color>\n","icon":0,"points":130,"wins":9},
            {"place":2,"name":"Bob","icon":1,"points":45,"wins":3}],"player":{"place":12,"name":"","icon":0,"points":15,"wins":1,"you":true}}
            """;
        // Reads the active cells anew at each call, so it can serve both as a waiting condition
        // and as the result to compare.
        string[] Shown() => [.. board.cells.Where(cell => cell.SceneObject.IsActive).Select(Row)];
        board.ForceReload();
        UntilAnswered(() => Shown().Length == 2);
        // Names are hidden at this point, so both strangers carry the same substitute. The
        // player's own row, which came with an empty name, is filled from the local account
        // instead.
        Assert.Equal([$"1 {Texts.Get("DuelBannedName")} 130 9", $"2 {Texts.Get("DuelBannedName")} 45 3"], Shown());
        Assert.Equal($"12 {DuelCardCheck.ShownName(AccountManager.PlayerName)} 15 1", Row(board.playerSoloCell));
        Assert.False(board.messageText!.SceneObject.IsActive);
        var asked = Service.Last(DuelServerComs.LeaderboardPath)!;
        Assert.Equal(ConnectionManager.ServerConnection.GetPlayerID(), (string?)asked["playerID"]);
        Assert.False(string.IsNullOrEmpty((string?)asked["ticketCode"]));

        // With names shown, a name comes as plain text on one line, whatever markup or breaks it holds.
        Preferences.SetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, 0);
        board.ForceReload();
        // The number of rows stays at two, so the wait has to look for the name; a wait on the
        // count would end at once on the old page.
        UntilAnswered(() => Shown()[1].Contains("Bob", StringComparison.Ordinal));
        Assert.Equal(RichText.Escape("<color=red>Ann</color>"), board.cells[0].playerName!.Text);

        // A code the service does not take as the player's still brings the page, without his own line.
        Service.Leaderboard = request => request!["playerID"] is not null
            ? """{"statusCode":502,"error":"another code"}"""
            : """{"statusCode":200,"season":1,"total":1,"entries":[{"place":1,"name":"Cid","icon":0,"points":60,"wins":4}]}""";
        // The first request names the player and is refused, so the game must ask a second time
        // without him. The last request seen therefore has no ticket code, and his own row
        // disappears.
        board.ForceReload();
        UntilAnswered(() => Shown().Length == 1);
        Assert.Equal(["1 Cid 60 4"], Shown());
        Assert.False(board.playerSoloCell.SceneObject.IsActive);
        Assert.Null(Service.Last(DuelServerComs.LeaderboardPath)!["ticketCode"]);

        // A season that ended meanwhile is refused; the game takes the new one and asks again for its board.
        Service.ServerData = FakeDuelService.Data("t2", season: 2, "bronze-1.jsonl");
        Service.Leaderboard = request => (int)request!["season"]! == 2
            ? """{"statusCode":200,"season":2,"total":0,"entries":[]}"""
            : """{"statusCode":500,"error":"over","season":2}""";
        // The request for season 1 is refused with the number 2. The game moves to that season and
        // asks again, and an empty list then counts as a good answer with its own message, not as
        // a failure.
        board.ForceReload();
        UntilAnswered(() => board.messageText!.Text == Texts.Get("DuelLeaderboardEmpty"));
        Assert.Equal(2, DuelServerComs.CurrentSeason);
        Assert.Empty(Shown());
    }

    /// <summary>A refresh that failed emptied a good page, and put the message that the standings could not be had in its place.</summary>
    [Fact]
    public void A_refresh_that_fails_keeps_the_page_from_before_and_says_so()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Enter(SceneNames.DuelShop);
        Preferences.SetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, 0);
        Func<JObject?, string?> good = _ => """
            {"statusCode":200,"season":1,"total":12,"entries":[{"place":1,"name":"Ann","icon":0,"points":130,"wins":9}],
            "player":{"place":12,"name":"","icon":0,"points":15,"wins":1,"you":true}}
            """;
        Service.Leaderboard = good;
        Player.Click("Screen/StandingsButton");
        var board = World.Find<LeaderboardController>()!;
        var stale = board.staleText!.SceneObject;
        string[] Shown() => [.. board.cells.Where(cell => cell.SceneObject.IsActive).Select(Row)];
        UntilAnswered(() => Shown().Length == 1);
        Assert.False(stale.IsActive);

        // Three ways to fail are tried: no answer at all, text that is not JSON, and a proper
        // answer that reports an error. Each must leave the page, the player's row and the hidden
        // message as they were.
        foreach (string? failing in (string?[])[null, "not json", """{"statusCode":500,"error":"down"}"""])
        {
            Service.Leaderboard = _ => failing;
            board.ForceReload();
            UntilAnswered(() => stale.IsActive);
            Assert.Equal(["1 Ann 130 9"], Shown());
            Assert.True(board.playerSoloCell!.SceneObject.IsActive);
            Assert.False(board.messageText!.SceneObject.IsActive);

            // A good refresh clears the stale mark between rounds, so that the next failure has to
            // raise it afresh.
            Service.Leaderboard = good;
            board.ForceReload();
            UntilAnswered(() => !stale.IsActive);
        }

        // Shut and opened again while the service is away, the panel keeps the page in view as it asks, and after.
        Service.Leaderboard = _ => null;
        Player.Click(board.SceneObject.Child("Panel/Close")!);
        Player.Click("Screen/StandingsButton");
        // No frame is run between the click and this check, so it sees the panel while its new
        // request is still open. The check after the wait covers the time once that request has
        // failed.
        Assert.Equal(["1 Ann 130 9"], Shown());
        UntilAnswered(() => stale.IsActive);
        Assert.Equal(["1 Ann 130 9"], Shown());
    }

    private static string Row(LeaderboardCell cell) =>
        $"{cell.playerRank!.Text} {cell.playerName!.Text} {cell.playerPoints!.Text} {cell.GetInChildren<LeaderboardCellVictories>()!.textDisplay.Text}";

    /// <summary>
    /// Hidden rows are left out, so the count is that of the runs on the current page.
    /// </summary>
    private static List<MatchSlotController> Rows() => World.FindAll<MatchSlotController>().FindAll(row => row.SceneObject.IsActive);

    /// <summary>
    /// Pressed in the duel shop, the season's rule opened the side panel on its texts run together under no heading and
    /// the panel's lens, where a hero or an item has its name and its picture.
    /// </summary>
    [Fact]
    public void The_seasons_rule_opens_the_side_panel_on_its_name_and_its_icon()
    {
        RelaunchWithWonRun();
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        DuelProgressManager.ResetRun(true);
        Enter(SceneNames.DuelShop);
        Seconds(0.5f);
        Player.Click("Screen/Variant");
        Seconds(0.5f);

        var (rule, panel) = (DuelProgressManager.GetCurrentDuelVariant()!, SideToolTipManager.Instance);
        var name = Texts.Get(rule.TextId);
        // Markup is stripped before comparing, as the heading may wrap the name in formatting. The
        // name must stand in the heading and nowhere in the page below it.
        Assert.Equal(name, RichText.Strip(panel.title.Text));
        Assert.Same(rule.Icon, panel.picture.Sprite);
        var page = string.Join('\n', panel.MainProfile.SceneObject.GetAllInChildren<Label>().Select(label => RichText.Strip(label.Text)));
        Assert.Contains(RichText.Strip(Texts.Get($"{rule.TextId}1")), page);
        Assert.DoesNotContain(name, page);
    }

    /// <summary>
    /// Swaps to the duel mode before resetting the run, then enters the terms scene. The half
    /// second lets the scene settle before a test clicks in it.
    /// </summary>
    private void EnterFirstScreen()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        DuelProgressManager.ResetRun(true);
        Enter(SceneNames.DuelTerms);
        Seconds(0.5f);
    }
}
