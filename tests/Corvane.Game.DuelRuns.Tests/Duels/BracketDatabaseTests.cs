/*
 * Checks how DuelDatabase gets its opponents: it downloads a bracket of one JSON player per line,
 * filters and merges it beside the running frames, stores it as an enciphered cache and remembers
 * the file's name. The rule behind most tests is that name and cache belong together, because the
 * next start compares the name with the one the service gives and downloads only if they differ.
 * ServeBracket and the fake Service supply files, and SaveAll followed by Relaunch plays a
 * restart. The player's own won runs, which wait for upload in the save, must survive all of this.
 */
namespace Corvane.Game.Tests;

public sealed class BracketDatabaseTests : DuelTest
{
    /// <summary>As many players as the service lists at most, each with a run of full parties.</summary>
    private const int FullPlayers = 300;

    /// <summary>
    /// Built once for the class, as xUnit makes a new instance for each test and two tests need
    /// this large text.
    /// </summary>
    private static readonly string FullBracket = string.Join('\n', Enumerable.Range(1, FullPlayers).Select(player => Line($"p{player}", 10, "knight", "archer", "cleric", "bard")));

    private string CachePath => Path.Combine(Host.DataFolder, DuelDatabase.BracketDataFile);

    [Fact]
    public void A_download_is_merged_by_player_into_an_enciphered_cache_without_players_who_have_no_run()
    {
        // The three lines of p1 become one player with the runs in the order they came. p2 has no
        // run and is dropped, which leaves a single line in the cache.
        ServeBracket("b-2.jsonl", Line("p1", 10, "knight"), Line("p1", 10, "archer"), """{"playerID":"p2","runs":[]}""", Line("p1", 10, "cleric"));

        Assert.Equal(["knight", "archer", "cleric"], DuelDatabase.Players["p1"].Runs.Select(run => run.Turns[0].Front!.ID));
        string line = Assert.Single(File.ReadAllLines(CachePath));
        // A readable hero name in the cache would mean that it was written plain.
        Assert.DoesNotContain("knight", line);
        Assert.Equal("b-2.jsonl", DuelDatabase.bracketFileName);
        // The download goes to a file of its own, which must be gone after the merge.
        Assert.False(File.Exists(Path.Combine(Host.DataFolder, DuelDatabase.BracketDownloadFile)));
    }

    [Fact]
    public void Bad_lines_are_skipped_and_a_download_with_nothing_usable_leaves_the_good_cache_and_its_name()
    {
        // Beside the good line stand text that is no JSON, a hero that does not exist, and a
        // player with turns but no runs. None of them may stop the good one from loading.
        ServeBracket("b-2.jsonl", Line("p1", 10, "knight"), "not json", Line("p2", 10, "dragon"), """{"playerID":"p3","turns":[{"front":{"id":"knight","level":9,"xp":0,"items":[]}}]}""");
        Assert.Equal(["p1"], DuelDatabase.Players.Keys);

        // With nothing usable in the new file, the opponents, the cache and the name all stay as
        // they were. Taking the new name would keep the old opponents under it.
        ServeBracket("b-3.jsonl", "", "{}");
        Assert.Equal(["p1"], DuelDatabase.Players.Keys);
        Assert.Equal("b-2.jsonl", DuelDatabase.bracketFileName);
        Assert.Contains(Host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("held no usable run", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_that_no_duel_could_have_given_is_left_out_of_a_download_and_its_other_runs_kept()
    {
        ItemManager items = ItemManager.Instance!;
        int keptOut = items.itemList.First(item => item.DuelBanned).Index;
        int ware = items.MerchantList[0].Index;
        int tokens = HeroDataManager.Instance!.GetHeroByID("knight")!.tokensToLevel;
        // The key serves both as the player's ID and as the reason, so a failing assertion says
        // which rule was broken. Each action changes one turn in place.
        Dictionary<string, Action<DuelPartyCard>> spoilt = new()
        {
            ["two items at level 1"] = turn => turn.Front!.Items = ["0", "1"],
            ["an item kept out of duels"] = turn => turn.Front!.Items = [$"{keptOut}"],
            ["the merchant's ware"] = turn => turn.Front!.Items = [$"{ware}"],
            ["the merchant's ware in the bag"] = turn => turn.Meta[DuelPartyCard.LeftoverItemsKey] = new JArray(ware),
            ["a bag past its slots"] = turn => turn.Meta[DuelPartyCard.LeftoverItemsKey] = new JArray(Enumerable.Repeat(0, BagData.Size + 1)),
            ["the tokens of a level up"] = turn => turn.Front!.XP = tokens,
        };

        // Each spoilt run stands beside a sound one of the same player, which is kept.
        List<string> lines = [Line("good", 10, "knight")];
        foreach (var (what, spoil) in spoilt)
        {
            var player = new PlayerCard { PlayerID = what, Runs = [Run("knight"), Run("archer")] };
            // One spoilt turn out of ten is enough to lose the whole run, while the archer run of
            // the same player must stay.
            spoil(player.Runs[0].Turns[0]);
            lines.Add(DuelJson.Print(player.Write(DuelJson.CamelCase)));
        }

        ServeBracket("b-2.jsonl", [.. lines]);

        Assert.Equal(["good", .. spoilt.Keys], DuelDatabase.Players.Keys);
        Assert.All(spoilt.Keys, what => Assert.Equal(["archer"], DuelDatabase.Players[what].Runs.Select(run => run.Turns[0].Front!.ID)));
        // A line counts as unusable even if one of its runs was kept, so the log tells of 6 in 7.
        Assert.Contains(Host.Logged, entry => entry.Message.Contains($"had {spoilt.Count} unusable lines of {lines.Count}", StringComparison.Ordinal));
        Assert.Equal("b-2.jsonl", DuelDatabase.bracketFileName);

        // Party is called for each turn, so the ten turns are separate objects and spoiling the
        // first leaves the others alone.
        static RunCard Run(string hero) => new() { PartyID = $"{hero}-run", Turns = [.. Enumerable.Range(0, 10).Select(_ => Party(hero))] };
    }

    [Fact]
    public void A_full_bracket_is_merged_while_the_frames_go_on_and_its_cache_serves_the_next_start_as_it_is()
    {
        // A small bracket comes first, so that there are earlier opponents to be seen while the
        // large one is merged.
        ServeBracket("b-2.jsonl", Line("p1", 10, "knight"));
        Service.Files["/full.jsonl"] = FullBracket;
        Service.ServerData = FakeDuelService.Data("full", season: 1, "full.jsonl");
        DuelDatabase.UpdateServerData(Service.ServerData);
        UntilFetched();

        // The frame that brought the file ended with the opponents of before: the merge goes on beside the game.
        Assert.Equal(["p1"], DuelDatabase.Players.Keys);
        Assert.True(DuelDatabase.IsDownloading);
        // The merge is awaited separately from the download; players, name and cache are all in
        // place once IsDownloading turns false.
        UntilAnswered(() => !DuelDatabase.IsDownloading);
        Assert.Equal(FullPlayers, DuelDatabase.Players.Count);
        Assert.Equal("full.jsonl", DuelDatabase.bracketFileName);
        Assert.Equal(FullPlayers, File.ReadAllLines(CachePath).Length);
        // Kept as text, since the restart makes new objects and the comparison has to be by
        // content.
        string[] merged = [.. DuelDatabase.Players.Values.Select(player => DuelJson.Print(player.Write(DuelJson.CamelCase)))];

        // The file name travels in the save. Without saving it, the next start would not know that
        // the cache is current.
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();
        UntilAnswered(() => DuelDatabase.UpToDate);
        // Still one request in all: the restart used the cache, and it gave back the same players
        // in the same order.
        Assert.Equal(1, Service.Count("/full.jsonl"));
        Assert.Equal(merged, DuelDatabase.Players.Values.Select(player => DuelJson.Print(player.Write(DuelJson.CamelCase))));
    }

    [Fact]
    public void Quitting_while_a_bracket_is_merged_keeps_the_cache_its_name_and_the_won_run_waiting_for_upload()
    {
        ServeBracket("b-2.jsonl", Line("p1", 10, "knight"));
        // The exact bytes are kept, because the interrupted merge must not touch the file at all.
        byte[] cache = File.ReadAllBytes(CachePath);
        DuelDatabase.AddPartyToCurrentRun(Party("archer"));
        DuelDatabase.CompleteRun(won: true);
        BrumelSaveManager.Instance.SaveAll();
        Service.Files["/full.jsonl"] = FullBracket;
        Service.ServerData = FakeDuelService.Data("full", season: 1, "full.jsonl");
        DuelDatabase.UpdateServerData(Service.ServerData);
        // Stops between the arrival of the file and the end of its merge, which is the moment the
        // restart has to fall in.
        UntilFetched();

        // The next start finds the file gone from the service, and so falls back on its cache.
        Service.Files.Remove("/full.jsonl");
        Relaunch();
        Assert.Equal(cache, File.ReadAllBytes(CachePath));
        // The half-used download is cleared away, so it cannot be taken for a finished one.
        Assert.False(File.Exists(Path.Combine(Host.DataFolder, DuelDatabase.BracketDownloadFile)));
        UntilAnswered(() => DuelDatabase.UpToDate);
        Assert.Equal(["p1"], DuelDatabase.Players.Keys);
        Assert.Equal("b-2.jsonl", DuelDatabase.bracketFileName);
        Assert.Equal("archer", Assert.Single(DuelDatabase.GetPlayerRuns()).Turns[0].Front!.ID);
    }

    [Fact]
    public void A_file_name_longer_than_a_save_holds_is_not_taken_and_the_won_run_waiting_for_upload_outlasts_a_restart()
    {
        ServeBracket("b-2.jsonl", Line("p1", 10, "knight"));
        // The ending makes the name six characters longer than the longest text allowed.
        ServeBracket(new string('b', PieceShape.LongestText) + ".jsonl", Line("p2", 10, "archer"));
        Assert.Equal("b-2.jsonl", DuelDatabase.bracketFileName);
        Assert.Equal(["p1"], DuelDatabase.Players.Keys);

        DuelDatabase.AddPartyToCurrentRun(Party("knight"));
        DuelDatabase.CompleteRun(won: true);
        // If the long name had been taken, it would go into the same save as the won run and put
        // both at risk of being refused.
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();
        Assert.Single(DuelDatabase.GetPlayerRuns());
    }

    [Fact]
    public void A_failed_download_keeps_the_old_name_and_loads_the_old_cache_so_the_new_file_is_fetched_next_time()
    {
        ServeBracket("b-2.jsonl", Line("p1", 10, "knight"));
        Service.Files.Clear();
        ServeBracket("b-3.jsonl");
        // The database counts as up to date with the old cache, so duels can go on, but the name
        // stays b-2.jsonl.
        Assert.True(DuelDatabase.UpToDate);
        Assert.Equal("b-2.jsonl", DuelDatabase.bracketFileName);

        Service.Files["/b-3.jsonl"] = Line("p9", 10, "archer");
        // The same server data starts a new download, because the name it gives still differs from
        // the one remembered.
        DuelDatabase.UpdateServerData(Service.ServerData!);
        UntilAnswered(() => !DuelDatabase.IsDownloading);
        Assert.Equal(["p9"], DuelDatabase.Players.Keys);
    }

    /// <summary>
    /// A cache that the disk refused took the new file's name all the same, so that the next start took the old cache
    /// for the new file and never fetched it again.
    /// </summary>
    [Fact]
    public void A_cache_that_cannot_be_written_keeps_the_old_name_so_that_the_next_start_fetches_the_new_file_again()
    {
        ServeBracket("b-2.jsonl", Line("p1", 10, "knight"));
        byte[] cache = File.ReadAllBytes(CachePath);

        // A folder under the temporary name makes the write fail, as a full disk would.
        string obstacle = CachePath + ".unfinished";
        Directory.CreateDirectory(obstacle);
        ServeBracket("b-3.jsonl", Line("p9", 10, "archer"));
        // The new opponents are used from memory even though they could not be stored. The name
        // and the bytes on disk remain the old pair.
        Assert.Equal(["p9"], DuelDatabase.Players.Keys);
        Assert.Equal("b-2.jsonl", DuelDatabase.bracketFileName);
        Assert.Equal(cache, File.ReadAllBytes(CachePath));
        Assert.Contains(Host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("The bracket cache cannot be written", StringComparison.Ordinal));

        Directory.Delete(obstacle);
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();
        UntilAnswered(() => DuelDatabase.bracketFileName == "b-3.jsonl");
        // One request before the restart and one after it. A count of 1 would mean that the old
        // cache had been taken for the new file.
        Assert.Equal(2, Service.Count("/b-3.jsonl"));
        Assert.Equal(["p9"], DuelDatabase.Players.Keys);
    }

    [Fact]
    public void A_plain_cache_loads_and_the_next_start_with_the_same_file_name_uses_it_without_a_download()
    {
        // Nothing has written a cache yet in this test, so its folder may not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(CachePath)!);
        File.WriteAllText(CachePath, Line("p1", 10, "knight") + "\n");
        // A cache in plain text is accepted as well as an enciphered one.
        Assert.True(DuelDatabase.LoadFromFile());
        Assert.Equal(["p1"], DuelDatabase.Players.Keys);

        ServeBracket("b-2.jsonl", Line("p2", 10, "archer"));
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();
        UntilAnswered(() => DuelDatabase.UpToDate);
        // The name in the save equals the one the service gives, so the restart reads the cache
        // and the count stays at 1.
        Assert.Equal(1, Service.Count("/b-2.jsonl"));
        Assert.Equal(["p2"], DuelDatabase.Players.Keys);
    }

    [Fact]
    public void A_cache_larger_than_any_download_could_make_is_refused_unread()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CachePath)!);
        // The first line is sound and would load if the file were read, so the empty list of
        // players shows that the size alone decided. The filler has the full size allowed, and the
        // line before it takes the file past the limit.
        File.WriteAllText(CachePath, Line("p1", 10, "knight") + "\n" + new string('A', (int)DuelDatabase.LargestCache));

        Assert.False(DuelDatabase.LoadFromFile());
        Assert.Contains(Host.Logged, entry => entry.Message.Contains($"more than the {DuelDatabase.LargestCache}", StringComparison.Ordinal));
        Assert.Empty(DuelDatabase.Players);
    }

    [Fact]
    public void Links_lead_only_to_https_or_to_this_computer_and_the_latest_of_two_downloads_wins()
    {
        // Plain http to another host, a file scheme and a host merely called loopback are each
        // turned down before a download begins.
        DuelDatabase.StartDownload("http://example.com/b.jsonl", "b");
        DuelDatabase.StartDownload("file:///etc/passwd", "b");
        DuelDatabase.StartDownload("http://loopback:5180/b.jsonl", "b");
        Assert.False(DuelDatabase.IsDownloading);

        // The delay keeps the first request unanswered while the second one starts, so the two
        // overlap.
        Service.Delay = TimeSpan.FromMilliseconds(200);
        Service.Files["/slow.jsonl"] = Line("slow", 10, "knight");
        Service.Files["/fast.jsonl"] = Line("fast", 10, "archer");
        DuelDatabase.StartDownload($"{FakeDuelService.Host}/slow.jsonl", "slow");
        DuelDatabase.StartDownload($"{FakeDuelService.Host}/fast.jsonl", "fast");
        UntilAnswered(() => !DuelDatabase.IsDownloading);
        // Longer than the delay of 200 milliseconds, so the answer to the replaced request has had
        // time to arrive. The frames after it give a late result the chance to show, and it must
        // change nothing.
        Thread.Sleep(300);
        Frames(20);
        Assert.Equal(["fast"], DuelDatabase.Players.Keys);
        Assert.Equal("fast", DuelDatabase.bracketFileName);
    }

    [Fact]
    public void Eleven_won_runs_leave_the_ten_newest_for_upload_and_a_turn_fought_again_takes_its_own_place()
    {
        for (int run = 1; run <= 11; run++)
        {
            DuelDatabase.AddPartyToCurrentRun(Party($"run{run}"));
            DuelDatabase.CompleteRun(won: true);
        }

        // The newest run comes first, and run1 falls off the end as the eleventh.
        Assert.Equal(["run11", "run10"], DuelDatabase.GetPlayerRuns().Take(2).Select(run => run.Turns[0].Front!.ID));
        Assert.Equal(DuelDatabase.MaxStoredRuns, DuelDatabase.GetPlayerRuns().Count);

        // The helper that fakes a won run from an opponent's keeps to the same ten, or the account's save is refused.
        ServeBracket("b-2.jsonl", Line("p1", 10, "knight"));
        DuelDatabase.CursedDebug();
        Assert.Equal(["knight", "run11"], DuelDatabase.GetPlayerRuns().Take(2).Select(run => run.Turns[0].Front!.ID));
        Assert.Equal(DuelDatabase.MaxStoredRuns, DuelDatabase.GetPlayerRuns().Count);

        DuelDatabase.SetPartyOfCurrentRun(1, Party("knight"));
        DuelDatabase.SetPartyOfCurrentRun(2, Party("archer"));
        DuelDatabase.SetPartyOfCurrentRun(2, Party("cleric"));
        DuelDatabase.SetPartyOfCurrentRun(4, Party("wizard"));
        // Turns are counted from 1. The second party for turn 2 replaces the first, and setting
        // turn 4 leaves turn 3 as an entry without a front hero.
        Assert.Equal(["knight", "cleric", null, "wizard"], DuelDatabase.GetPlayerCurrentRun().Turns.Select(turn => turn.Front?.ID));
    }

    /// <summary>Runs frames until the file that is asked for has arrived.</summary>
    private void UntilFetched()
    {
        // Messages logged earlier are skipped, since a previous download leaves the same text. The
        // call must therefore come right after the request, before any frame has run.
        int before = Host.Logged.Count;
        UntilAnswered(() => Host.Logged.Skip(before).Any(entry => entry.Message.StartsWith("File downloaded successfully", StringComparison.Ordinal)));
    }
}
