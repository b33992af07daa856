/*
 * Plays duel runs from the menu to the final screen, with the service running inside the game.
 * BeforeBoot makes a new service over the same folder at each boot, so uploaded runs outlive a
 * relaunch and a change of player. The helpers follow the player's path: EnterDuelCard leaves the
 * menu, Arrive waits for a scene, BuyFirstHero fills the party, and Fight goes from the shop
 * through combat and out again. Each expects the scene in which the one before it ended. Seed
 * skips the game and posts runs over HTTP as other players would.
 */
using Corvane.DuelService;

namespace Corvane.Game.Tests;

/// <summary>
/// Whole duel runs from a fresh data folder with no settings, against the service that the game starts in itself, played
/// with the pointer. Which side falls is decided by the test, one blow to a whole side, so that the run goes as planned.
/// </summary>
public sealed class DuelRunFlowTests : DuelTest
{
    /// <summary>
    /// Replaced at each boot; the test owns it and disposes of the last one.
    /// </summary>
    private InGameDuelService? service;

    /// <summary>Where the service keeps its data: one folder for every game of the test, as for players who share one.</summary>
    private readonly string serviceFolder = Path.Combine(Path.GetTempPath(), $"corvane-duels-{Guid.NewGuid():N}");

    /// <summary>Runs that other players uploaded; each keeps its own gold, for the service takes no run twice.</summary>
    private int seededRuns;

    public override void Dispose()
    {
        // The service stops before its folder is deleted, since files it still held open could
        // make the deletion fail. The second player's data folder lies inside this one and goes
        // with it.
        service?.Dispose();
        base.Dispose();
        Directory.Delete(serviceFolder, recursive: true);
    }

    [Fact]
    public void A_run_of_ten_turns_signs_the_terms_loses_a_life_resumes_after_a_restart_and_ends_on_the_ladder()
    {
        EnterDuelCard();
        Arrive(SceneNames.DuelTerms);
        Player.Click("Form/Panel/Sign");
        BuyFirstHero();

        for (int turn = 1; turn <= DuelProgressManager.MaxTurns; turn++)
        {
            Assert.Equal(turn, DuelProgressManager.CurrentTurn);
            Assert.Contains($"{turn}/10", Player.Find("Screen/Level").Require<Label>().Text);
            // Only turn 3 is lost. It takes one of the two lives but still moves the run on, so
            // the turn number keeps step with the loop.
            Fight(win: turn != 3);
            if (turn == 3)
            {
                Assert.Equal(1, DuelProgressManager.CurrentLives);
            }

            if (turn == 5)
            {
                // Quit in the shop as a player closes the window, and go on from the menu's card.
                List<string?> party = [.. PartyData.Instance.HeroesRework.Select(hero => hero?.ID)];
                // The test makes no save call of its own, so the turn, the lives and the party
                // must come from what the game saved by itself.
                Relaunch();
                EnterDuelCard();
                // The terms are signed by now, so the card leads straight to the shop.
                Arrive(SceneNames.DuelShop);
                // Turn 5 has already been won, so the run goes on at 6, with the one life left
                // after turn 3.
                Assert.Equal((6, 1), (DuelProgressManager.CurrentTurn, DuelProgressManager.CurrentLives));
                Assert.Equal(party, PartyData.Instance.HeroesRework.Select(hero => hero?.ID));
            }
        }

        Arrive("Duel Victory Screen");
        Assert.Equal((DuelRanks.Bronze, 5, 15), (DuelRankManager.CurrentRank, DuelRankManager.CurrentBracket, DuelRankManager.CurrentPoints));
        // Gives the shown points time to count up to 15, the gain of a first won run.
        Seconds(3);
        Assert.Equal(15, (int)World.Find<DuelRankUIController>()!.ShownPoints);
        Assert.Equal("Bronze V", Player.Find("Rank/Rank").Require<Label>().Text);
        Player.Click("HistoryButton");
        Frames(3);
        MatchSlotController row = Assert.Single(World.FindAll<MatchSlotController>(), slot => slot.SceneObject.IsActive);
        Assert.EndsWith("Turn 10</color>", row.RoundText.Text, StringComparison.Ordinal);
        Assert.True(row.CrownImage.SceneObject.IsActive);
        Assert.Single(DuelDatabase.GetPlayerRuns());
    }

    [Fact]
    public void A_party_that_won_a_run_in_one_data_folder_is_met_on_the_same_turn_in_another()
    {
        EnterDuelCard();
        Arrive(SceneNames.DuelTerms);
        Player.Click("Form/Panel/Sign");
        BuyFirstHero();
        for (int turn = 1; turn <= DuelProgressManager.MaxTurns; turn++)
        {
            Fight(win: true);
        }

        Arrive("Duel Victory Screen");
        string winner = ConnectionManager.ServerConnection.GetPlayerID();
        // Index 1 is turn 2. Turn 1 is fought against minions and has no opponent party to compare
        // later.
        List<string?> fielded = [.. DuelDatabase.GetPlayerRuns()[0].Turns[1].GetOrderedHeroList().Select(hero => hero?.ID)];
        Relaunch();
        UntilAnswered(() => DuelServerComs.FirstConnectionEnded, 60);
        // The first connection after the relaunch hands the won run to the service, and the local
        // list is empty once it has been taken.
        Assert.Empty(DuelDatabase.GetPlayerRuns());

        // A new data folder makes a new player with nothing signed or saved, while the service
        // folder stays the same and still knows the winner.
        Host.Options = Host.Options with { DataFolder = Path.Combine(serviceFolder, "second") };
        Relaunch();
        EnterDuelCard();
        Arrive(SceneNames.DuelTerms);
        Player.Click("Form/Panel/Sign");
        UntilAnswered(() => DuelDatabase.Players.ContainsKey(winner), 60);
        Assert.NotEqual(winner, ConnectionManager.ServerConnection.GetPlayerID());
        // Moves the new player from the minion turn to turn 2, the turn whose heroes were noted
        // above.
        DuelProgressManager.TurnVictory();
        bool isMet = false;
        // The opponent is drawn by chance, so one draw proves nothing. Up to 500 draws are made,
        // ending at the first that brings the winner.
        for (int draw = 0; draw < 500 && !isMet; draw++)
        {
            DuelPartyData.LoadOpponent();
            isMet = DuelPartyData.EnemyCard!.PlayerID == winner;
        }

        Assert.True(isMet);
        Assert.Equal(fielded, DuelPartyData.EnemyHeroes.Select(hero => hero?.ID));
    }

    [Fact]
    public void The_standings_show_the_players_whose_won_runs_the_service_keeps_and_the_player_s_own_line()
    {
        // Turns off the hiding of the player's name, so that the line below can be compared with
        // the real one.
        Preferences.SetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, 0);
        EnterDuelCard();
        Arrive(SceneNames.DuelTerms);
        Player.Click("Form/Panel/Sign");
        // The runs are uploaded before the board is opened, so they are already in the standings
        // it asks for.
        Seed("other-1", "Ann of Oaks", runs: 2);
        Seed("other-2", "Bob Stone", runs: 1);

        Player.Click("Screen/StandingsButton");
        var board = World.Find<LeaderboardController>()!;
        UntilAnswered(() => board.cells[0].SceneObject.IsActive && board.playerSoloCell!.SceneObject.IsActive, 30);
        Frames(2);
        // Each won run in a row earns as on the ladder or by the run: two runs give Ann 30 points
        // and one gives Bob 15.
        Assert.Equal(["1 Ann of Oaks 30 2", "2 Bob Stone 15 1"], board.cells.Where(cell => cell.SceneObject.IsActive).Select(Row));
        // The player has won nothing, so his place is shown as a dash and not as a number.
        Assert.Equal($"- {DuelCardCheck.ShownName(AccountManager.PlayerName)} 0 0", Row(board.playerSoloCell!));
        Assert.Equal($"{Texts.Get("DuelLeaderboard")} 1 {Texts.Get("DuelLeaderboardPost")}", Player.Find("Standings/Panel/Title").Require<Label>().Text);
    }

    private static string Row(LeaderboardCell cell) =>
        $"{cell.playerRank!.Text} {cell.playerName!.Text} {cell.playerPoints!.Text} {cell.GetInChildren<LeaderboardCellVictories>()!.textDisplay.Text}";

    /// <summary>Another player uploads won runs to the service that this game runs, as if from his own computer.</summary>
    private void Seed(string id, string name, int runs)
    {
        JArray won = [];
        for (int run = 0; run < runs; run++)
        {
            // The gold is the only thing that sets these runs apart. The counter belongs to the
            // test and not to this call, so a second Seed does not repeat the numbers of the
            // first.
            int gold = seededRuns++;
            JArray turns = [];
            // A won run carries a party for each of its turns, here one knight in front and three
            // explicit empty positions.
            for (int turn = 0; turn < DuelProgressManager.MaxTurns; turn++)
            {
                JObject hero = new() { ["id"] = "knight", ["level"] = 1, ["xp"] = 0, ["skin"] = 0, ["items"] = new JArray("0"), ["meta"] = new JObject() };
                turns.Add(new JObject
                {
                    ["front"] = hero,
                    ["left"] = null,
                    ["back"] = null,
                    ["right"] = null,
                    ["meta"] = new JObject { ["rerollSpent"] = 0, ["rerollTimes"] = 0, ["leftoverGold"] = gold, ["leftoverItems"] = new JArray() },
                });
            }

            won.Add(new JObject { ["partyID"] = "", ["bracket"] = "Bronze", ["turns"] = turns });
        }

        JObject login = new()
        {
            ["steamID"] = id,
            ["ticketCode"] = $"code-{id}",
            ["patch"] = "0.1.0",
            ["signature"] = true,
            ["storedRuns"] = won,
            ["playerInfo"] = new JObject { ["playerID"] = id, ["playerName"] = name, ["playerIcon"] = 1, ["playerBorder"] = 0, ["playerPlatform"] = 0 },
        };
        using var http = new System.Net.Http.HttpClient();
        using var body = new System.Net.Http.StringContent(DuelJson.Print(login), System.Text.Encoding.UTF8, "application/json");
        // Blocks until the answer is there, so no frame of the game runs in between.
        using var answer = http.PostAsync(DuelServerComs.ServiceAddress + DuelServerComs.LoginPath, body).GetAwaiter().GetResult();
        // Checks the count here, so that a refused run fails at the upload and not later as a
        // wrong line on the board.
        Assert.Equal(runs, (int)DuelJson.Parse(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult())["acceptedRuns"]!);
    }

    protected override void BeforeBoot()
    {
        GameSettings.Current = new GameSettings();
        // The old service is closed before a new one opens the same folder.
        service?.Dispose();
        service = new InGameDuelService(serviceFolder);
        // Start is handed over and not called, so the game starts the service when it needs it.
        DuelServerComs.EmbeddedService = service.Start;
    }

    /// <summary>Picks the duel's card in the menu and plays it.</summary>
    private void EnterDuelCard()
    {
        Seconds(0.5f);
        SceneObject card = Player.Find("Cards/Duel");
        // Steps right at most five times and waits for the scroll to settle after each press. If
        // the card is not reached, Play is still clicked, and the wait for the next scene is what
        // fails.
        for (int step = 0; step < 5 && MagneticScroll.GetCurrentSelectedObject() != card; step++)
        {
            Player.Press(Key.RightArrow);
            Seconds(0.6f);
        }

        Player.Click("Modes/Play");
    }

    private void BuyFirstHero()
    {
        Seconds(0.5f);
        // The hint is found before the purchase, so that the same object can be checked after it.
        var hint = Player.Find("Screen/Hint");
        var offer = Player.Find("Stalls/Offers/Heroes").GetInChildren<ShopCell>()!;
        Player.Drag(offer, ShopPartyCellOwner.Instance!.HeroSlots[0]);
        Frames(5);
        Assert.NotNull(PartyData.Instance.GetHeroInPosition(0));
        // Its advice has been taken.
        Assert.False(hint.IsActive);
    }

    /// <summary>Sets out from the shop, waits for both sides, lets one of them fall, and comes back through the end screen.</summary>
    private void Fight(bool win)
    {
        UntilAnswered(() => Player.Find("Screen/Continue").Require<Button>().IsUsable, 60);
        Player.Click("Screen/Continue");
        Arrive(SceneNames.DuelCombat);
        var (mine, theirs) = (DuelSpawnerHub.GetDuelSpawner(isPlayer: true)!, DuelSpawnerHub.GetDuelSpawner(isPlayer: false)!);
        // Both sides must have units before any blow falls: felling an empty side would do nothing
        // and the fight would not go as planned.
        Until(() => mine.GetRegisteredEntities().Count > 0 && theirs.GetRegisteredEntities().Count > 0, 20);
        // ToList takes a copy, since a dying unit may leave the registered list while the loop
        // walks it.
        foreach (Health unit in (win ? theirs : mine).GetRegisteredEntities().ToList())
        {
            unit.Die();
        }

        Until(() => World.Find<EndCombatHudController>() is { } shown && shown.SceneObject.IsActive, 20);
        Seconds(2);
        Player.Click(World.Find<EndCombatHudController>()!.continueButton);
        // Waits only for combat to be left, because the next scene differs: the shop after most
        // turns, the victory screen after the tenth.
        Until(() => Scenes.Current != SceneNames.DuelCombat && !LevelLoader.Instance.isTransitioning, 20);
        Seconds(1);
    }

    private void Arrive(string scene)
    {
        // The scene's name alone is not enough: clicks have to wait until the transition is over
        // too.
        Until(() => Scenes.Current == scene && !LevelLoader.Instance.isTransitioning, 20);
        Seconds(1);
    }
}
