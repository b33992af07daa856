/*
 * Drives the duel client's start-up, login, reporting and reply parsing against a scripted
 * service, and checks both what it sends and what state it ends in. Most tests set up the
 * service's replies and the saved state first, then restart the game with Relaunch or
 * RelaunchWithWonRun, because the season request and the login are made during start-up.
 * UntilAnswered then runs the game until a condition holds, and the assertions read the recorded
 * requests, the shown warning and the static state of DuelServerComs and DuelDatabase. Since the
 * save carries state across a restart, anything a test changes by hand must be saved before
 * Relaunch. The last three tests call the parsers directly.
 */
namespace Corvane.Game.Tests;

public sealed class DuelServiceClientTests : DuelTest
{
    [Fact]
    public void Without_the_game_services_the_player_is_told_once_and_the_service_is_never_asked()
    {
        Services = new ServiceSettings { SignsIn = false };
        // Requests are recorded across restarts, so the list is emptied here to make the final
        // check cover the relaunch alone.
        Service.Requests.Clear();
        Relaunch();
        Until(() => DuelServerComs.FirstConnectionEnded);

        Assert.Equal(Texts.Get("DuelWarningDisconnectedGoogle"), WarningManager.Instance.message.Text);
        Assert.Equal(ConnectionState.ServerDisconnected, DuelServerComs.State);
        Assert.Empty(Service.Requests);
    }

    [Fact]
    public void With_signed_terms_and_nothing_to_upload_start_up_asks_only_for_the_season_and_is_connected()
    {
        DuelServerComs.TermSigned = true;
        // The signed terms have to be in the save before the restart. With them signed and no run
        // waiting, the login is skipped and the connection rests on the season reply alone.
        BrumelSaveManager.Instance.SaveAll();
        Service.Requests.Clear();
        Relaunch();
        UntilAnswered(() => DuelServerComs.FirstConnectionEnded);

        Assert.Equal(ConnectionState.Connected, DuelServerComs.State);
        Assert.Equal(0, Service.Count(DuelServerComs.LoginPath));
        Assert.Equal(1, Service.Count(DuelServerComs.ServerDataPath));
        Assert.Equal(1, DuelServerComs.CurrentArena);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_or_erroneous_season_reply_keeps_what_was_known_and_the_cache_still_loads(bool isErrorObject)
    {
        DuelServerComs.TermSigned = true;
        ServeBracket("b-2.jsonl", Line("p1", 10, "knight"));
        BrumelSaveManager.Instance.SaveAll();
        // The service breaks only after the bracket has been cached and saved. A null reply stands
        // for a failed request and the object for an answer that reads but reports an error; both
        // must leave the bracket name and season 1 untouched.
        Service.ServerData = isErrorObject ? new JObject { ["statusCode"] = 500, ["error"] = "down" } : null;
        Relaunch();
        // The end of the first connection does not by itself mean the cached players are loaded,
        // so both conditions are awaited before Players is read.
        UntilAnswered(() => DuelServerComs.FirstConnectionEnded && DuelDatabase.UpToDate);

        Assert.Equal(["p1"], DuelDatabase.Players.Keys);
        Assert.Equal("b-2.jsonl", (string?)DuelDatabase.ServerData["timestamp"]);
        Assert.Equal(1, DuelRankManager.LastPlayedSeason);
        Assert.Equal(ConnectionState.Connected, DuelServerComs.State);
    }

    [Fact]
    public void A_login_that_uploads_is_saved_at_once_and_neither_the_token_nor_the_access_code_is_kept_in_clear()
    {
        RelaunchWithWonRun();

        JObject login = Service.Last(DuelServerComs.LoginPath)!;
        Assert.Equal("knight", (string?)login["storedRuns"]![0]!["turns"]![0]!["front"]!["id"]);
        Assert.Equal(64, ((string)login["ticketCode"]!).Length);
        Assert.Equal(ConnectionState.Connected, DuelServerComs.State);
        // The test has not called SaveAll since the login, so an empty run list in the save shows
        // that the login wrote it. Otherwise a crash right after the upload could send the same
        // run twice.
        JObject saved = BrumelSaveManager.GetGlobalData(nameof(DuelDatabase));
        Assert.Empty((JArray)saved["storedPlayerRuns"]!);
        Assert.Equal(-1, (int)BrumelSaveManager.GetGlobalData("ServerComs")["serverToken"]!);

        string code = (string)login["ticketCode"]!;
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains(code, StringComparison.Ordinal));
        BrumelSaveManager.Instance.SaveAll();
        // SaveAll has just rewritten the save, so searching each file under the data folder covers
        // the freshly written ones, whatever their names.
        foreach (string file in Directory.GetFiles(Host.DataFolder, "*", SearchOption.AllDirectories))
        {
            Assert.DoesNotContain(code, File.ReadAllText(file), StringComparison.Ordinal);
        }

        // The uploaded run is gone from the save, so this restart has nothing to send and the
        // login count stays at 1.
        Relaunch();
        UntilAnswered(() => DuelServerComs.FirstConnectionEnded);
        Assert.Equal(1, Service.Count(DuelServerComs.LoginPath));
    }

    /// <summary>A name of any length from the game services or a save went out whole, for the service to cut.</summary>
    [Fact]
    public void The_player_s_name_is_sent_as_the_service_keeps_it()
    {
        // The name mixes three things to clean: a leading space, a control character and too many
        // letters. The first two are dropped before the cut, so "Ann" and LongestKeptName - 3
        // letters n fill the limit exactly.
        Services = new ServiceSettings { PlayerName = " Ann\u0007" + new string('n', 100) };
        RelaunchWithWonRun();

        var sent = (string?)Service.Last(DuelServerComs.LoginPath)!["playerInfo"]!["playerName"];
        Assert.Equal("Ann" + new string('n', DuelCardCheck.LongestKeptName - 3), sent);
    }

    /// <summary>An id that the service does not take had every later login refused, and was kept in the save.</summary>
    [Theory]
    [InlineData(true, "other.id_2", true)]
    [InlineData(true, "not an id/", false)]
    [InlineData(false, "other.id_2", true)]
    [InlineData(false, "not an id/", false)]
    public void The_player_goes_by_an_id_that_the_login_hands_over_or_the_save_holds_only_when_the_service_takes_it(bool fromLogin, string id, bool isTaken)
    {
        try
        {
            // The two ways in differ in timing: a login hands the id over during the restart,
            // while a saved id has to be stored before it. A refused id falls back to the one the
            // game services give.
            if (fromLogin)
            {
                Service.Logins[0]["playGamesID"] = id;
                RelaunchWithWonRun();
            }
            else
            {
                DuelServerComs.GoogleIDBypass = id;
                BrumelSaveManager.Instance.SaveAll();
                Relaunch();
            }

            Assert.Equal(isTaken ? id : ConnectionManager.Services.PlayerId, ConnectionManager.ServerConnection.GetPlayerID());
        }
        finally
        {
            // The bypass id is static and would otherwise carry over into later tests, even when
            // an assertion here fails.
            DuelServerComs.GoogleIDBypass = "";
        }
    }

    [Fact]
    public void A_refused_login_leaves_the_player_unconnected_and_shows_the_service_s_words_as_they_are()
    {
        // The markup must not reach the warning as a working tag, while the word inside it still
        // shows. The refused run stays stored for a later login.
        Service.Logins[0] = new JObject { ["statusCode"] = 500, ["error"] = "<color=red>bad</color>" };
        RelaunchWithWonRun();

        Assert.Equal(ConnectionState.ServerDisconnected, DuelServerComs.State);
        Assert.Contains("bad", WarningManager.Instance.message.Text);
        Assert.DoesNotContain("<color=red>", WarningManager.Instance.message.Text);
        Assert.Single(DuelDatabase.GetPlayerRuns());
    }

    /// <summary>The service's words were shown whole: a few thousand letters, or lines, covered the screen from top to bottom.</summary>
    [Theory]
    [InlineData(5000, "")]
    [InlineData(3, "\n\n\n\n\n\n\n\n\n\n")]
    public void A_refusal_of_many_letters_or_lines_is_shown_on_one_line_and_cut(int letters, string breaks)
    {
        Service.Logins[0] = new JObject { ["statusCode"] = 500, ["error"] = $"no{breaks}{new string('o', letters)}" };
        RelaunchWithWonRun();

        string shown = WarningManager.Instance.message.Text;
        // The search starts at "no", where the service's words begin, so line breaks in the game's
        // own text before them do not count. The 20 extra characters below leave room for that
        // text.
        Assert.DoesNotContain('\n', shown[shown.IndexOf("no", StringComparison.Ordinal)..]);
        Assert.InRange(shown.Length, 10, DuelCardCheck.LongestWords + 20);
    }

    /// <summary>
    /// A login reply that cannot be read leaves the won run waiting for the next login. One that is no JSON object at
    /// all is the service's fault and only logged; one that reads but holds values of the wrong kind is told.
    /// </summary>
    [Theory]
    [InlineData("""{"statusCode":200,"authToken":7,"sea""", false)]
    [InlineData("<html>Bad gateway</html>", false)]
    [InlineData("""{"statusCode":200,"authToken":"7","season":1,"arena":2,"variant":0}""", true)]
    public void A_login_reply_that_cannot_be_read_leaves_the_won_run_waiting(string reply, bool isTold)
    {
        // LoginText replaces the reply as raw text, which allows broken JSON. In the third case
        // the token is the text "7" where a number is needed, so it reads as absent although the
        // status is 200.
        Service.LoginText = reply;
        RelaunchWithWonRun();

        Assert.Equal(isTold, WarningManager.IsOpen);
        Assert.Equal(ConnectionState.ServerDisconnected, DuelServerComs.State);
        Assert.Single(DuelDatabase.GetPlayerRuns());
    }

    [Fact]
    public void A_reply_that_drops_the_run_at_start_up_drops_the_duel_run_and_leaves_the_campaign_s()
    {
        // Two runs are prepared, one per game mode: a campaign run on layer 3 and a duel run with
        // one turn won. The mode is then swapped back, so the 501 reply arrives while the campaign
        // is active and must still reset only the duel side.
        NewRun("knight");
        MapGlobalInfo.actualLayer = 3;
        RunStateManager.SetRunReset(false);
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        DuelProgressManager.ResetRun(fullReset: true);
        RunStateManager.SetRunReset(false);
        DuelProgressManager.TurnVictory();
        BrumelSaveManager.SwapGameMode(GameModeKeys.Campaign);
        Service.Logins[0] = new JObject { ["statusCode"] = 501, ["error"] = "season over" };
        RelaunchWithWonRun();

        Assert.False(RunStateManager.RunReset);
        Assert.Equal(3, MapGlobalInfo.actualLayer);
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        Assert.True(RunStateManager.RunReset);
        Assert.Equal(1, DuelProgressManager.CurrentTurn);
    }

    [Fact]
    public void Terms_signed_before_any_login_are_told_at_the_next_one_and_only_until_the_service_took_them()
    {
        DuelServerComs.SignTerms(true);
        RelaunchWithWonRun();
        Assert.True((bool)Service.Last(DuelServerComs.LoginPath)!["signature"]!);
        Assert.False(DuelServerComs.SignaturePending);

        // Status 504 withdraws the signature. The login that gets this reply carries no signature,
        // since the one before it was accepted and cleared SignaturePending.
        Service.Logins[0] = new JObject { ["statusCode"] = 504, ["error"] = "sign first" };
        RelaunchWithWonRun();
        Assert.Null(Service.Last(DuelServerComs.LoginPath)!["signature"]);
        Assert.False(DuelServerComs.TermSigned);
        Assert.Equal("Terms of Service required", WarningManager.Instance.message.Text);

        // The warning is a text of the tables, so it reads in the language shown.
        LanguageChangeWithTrigger.SetLanguage("DE");
        // Logins[0] still holds the 504 reply, so this restart is refused again and only the
        // language differs.
        RelaunchWithWonRun();
        Assert.Equal("Zustimmung zu den Nutzungsbedingungen erforderlich", WarningManager.Instance.message.Text);
    }

    [Fact]
    public void A_token_serves_fifty_minutes_before_a_login_asks_for_a_new_one()
    {
        RelaunchWithWonRun();
        // The steps add up: after 49 minutes the first token still serves and the count stays at
        // 1, and 2 more make 51, past the fifty, so a second login goes out.
        foreach (var (minutes, logins) in new[] { (49, 1), (2, 2) })
        {
            Host.Clock.Now = Host.Clock.Now.AddMinutes(minutes);
            var login = DuelServerComs.Instance!.StartRoutine(DuelServerComs.Instance.Login());
            UntilAnswered(() => login.IsDone);
            Assert.Equal(logins, Service.Count(DuelServerComs.LoginPath));
            Assert.Equal(ConnectionState.Connected, DuelServerComs.State);
        }
    }

    /// <summary>The save reads no more reports than it keeps: one more made every later save of the account unreadable.</summary>
    [Fact]
    public void Reports_past_the_most_kept_forget_the_oldest_and_the_account_s_save_reads_whole()
    {
        // The level is earned only to have something else in the account's save: if the save could
        // not be read back, the level would be lost along with the reports.
        AccountManager.AddXP(500);
        int level = AccountManager.GetLevel();
        // The list is filled exactly to its limit with player-0 onwards. Reporting the rival adds
        // one more, so player-0 drops out, player-1 comes first and the count is unchanged.
        for (int report = 0; report < DuelServerComs.MostReportsKept; report++)
        {
            DuelServerComs.BlockedPlayers.Add($"player-{report}");
        }

        DuelPartyData.EnemyCard = new PlayerCard { PlayerID = "rival", PlayerName = "Rival" };
        DuelServerComs.Instance!.ReportEnemyName();
        UntilAnswered(() => Service.Count(DuelServerComs.ReportPath) == 1);
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();

        var reported = DuelServerComs.BlockedPlayers;
        Assert.Equal((DuelServerComs.MostReportsKept, "player-1", "rival", level), (reported.Count, reported[0], reported[^1], AccountManager.GetLevel()));
    }

    [Fact]
    public void An_opponent_is_reported_once_and_the_player_never_reports_himself()
    {
        DuelPartyData.EnemyCard = new PlayerCard { PlayerID = "rival", PlayerName = "Rival" };
        DuelServerComs.Instance!.ReportEnemyName();
        // The second call comes before the first has been answered, so the repeat must be caught
        // without waiting for the service.
        DuelServerComs.Instance.ReportEnemyName();
        DuelPartyData.EnemyCard = new PlayerCard { PlayerID = ConnectionManager.ServerConnection.GetPlayerID() };
        DuelServerComs.Instance.ReportEnemyName();
        UntilAnswered(() => Service.Count(DuelServerComs.ReportPath) == 1);
        // The wait above ends at the first request, so a few more frames give a wrongly sent
        // second one time to show up.
        Frames(10);

        Assert.Equal(1, Service.Count(DuelServerComs.ReportPath));
        Assert.Equal(["rival"], DuelServerComs.BlockedPlayers);

        // The report proves who files it with the player's own access code.
        var sent = Service.Last(DuelServerComs.ReportPath)!;
        Assert.Equal(ConnectionManager.ServerConnection.GetPlayerID(), (string?)sent["playerID"]);
        Assert.False(string.IsNullOrEmpty((string?)sent["ticketCode"]));
        Assert.Equal(ConnectionManager.ServerConnection.GetTicket(), (string?)sent["ticketCode"]);
    }

    [Theory]
    [InlineData("""{"timestamp":1,"season":2,"arena":0,"variant":1,"brackets":{}}""", null)]
    [InlineData("""{"season":2,"arena":0,"variant":1,"brackets":{}}""", "it has no timestamp")]
    [InlineData("""{"timestamp":1,"season":"2","arena":0,"variant":1,"brackets":{}}""", "its season is not a number")]
    [InlineData("""{"timestamp":1,"season":2,"arena":0,"variant":1.5,"brackets":{}}""", "its arena or variant is not a number")]
    [InlineData("""{"timestamp":1,"season":2,"arena":0,"variant":1,"brackets":[]}""", "it names no brackets")]
    [InlineData("""{"timestamp":[[1]],"season":2,"arena":0,"variant":1,"brackets":{}}""", "its timestamp is not one value")]
    public void The_season_s_data_is_taken_only_whole(string reply, string? problem)
    {
        var (data, refused) = DuelServerDataResponse.Parse(reply);

        Assert.Equal(problem, refused);
        Assert.Equal(problem is null, data is not null);
        // A refused reply yields no data, so both sides fall back to the default tuple of zeros
        // and the comparison still holds.
        Assert.Equal(problem is null ? (2, 0, 1) : default, data is null ? default : (data.Season, data.Arena, data.Variant));
    }

    /// <summary>The brackets are kept in the save as taken, and a list nested near the reader's limit left every save after it unreadable.</summary>
    [Fact]
    public void Of_the_brackets_only_the_names_and_links_of_their_files_are_taken()
    {
        // Each bracket tests one rule: bronze loses its extra size, silver loses a fileName that
        // is not text but keeps its link, and gold is dropped because it is not an object.
        var (data, _) = DuelServerDataResponse.Parse("""
            {"timestamp":"t","season":2,"arena":0,"variant":1,"brackets":{
              "bronze":{"fileName":"b.jsonl","fileLink":"https://x/b.jsonl","size":[[[[1]]]]},
              "silver":{"fileName":7,"fileLink":"https://x/s.jsonl"},
              "gold":[[[[1]]]]}}
            """);

        Assert.Equal("""{"bronze":{"fileName":"b.jsonl","fileLink":"https://x/b.jsonl"},"silver":{"fileLink":"https://x/s.jsonl"}}""", DuelJson.Print(data!.Reply["brackets"]!));
    }

    [Fact]
    public void A_login_reply_without_a_status_counts_as_minus_one_and_values_of_the_wrong_kind_read_as_absent()
    {
        var bare = DuelLoginResponse.Parse("{}");
        Assert.Equal((-1, "", false, null), (bare.StatusCode, bare.Error, bare.SeasonChanged, bare.AuthToken));

        // For seasonChanged the key's presence counts, so even null reads as true. The winsGold
        // value exceeds 2147483647, the largest int, and reads as absent instead of overflowing.
        var odd = DuelLoginResponse.Parse("""{"statusCode":503,"error":7,"seasonChanged":null,"authToken":"12","winsGold":99999999999}""");
        Assert.Equal((503, "", true, null, null), (odd.StatusCode, odd.Error, odd.SeasonChanged, odd.AuthToken, odd.WinsGold));
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => DuelLoginResponse.Parse("[1]"));
    }
}
