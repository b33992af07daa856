using Corvane.DuelService;

namespace Corvane.Tools;

/// <summary>The duel's screens: its fight, and a run against a service of its own with its history and standings.</summary>
internal static partial class ShotsVerb
{
    /// <summary>
    /// A duel fight, entered straight with a party of four: its loading screen, a minion turn, a turn against a recorded
    /// party, the end of that fight, and the last turn of a run. Answers with the errors logged.
    /// </summary>
    private static List<string> TourTheDuelFight(Album album)
    {
        using var host = Plan(1, DifficultyOptions.Easy).Launch();
        var hands = new Driver(host);
        hands.WaitUntil(() => Scenes.Current == SceneNames.Menu, "the menu");
        Preferences.SetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, 0);
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        DuelProgressManager.ResetRun(true);
        foreach (var (id, level) in (ReadOnlySpan<(string, int)>)[("knight", 2), ("archer", 1), ("cleric", 3), ("wizard", 1)])
        {
            var hero = World.Spawn(HeroDataManager.Instance.GetHeroByID(id)!);
            hero.level = level;
            hero.Operator.TakePosition(PartyData.Instance.GetEmptyHeroPosition());
            PartyData.Instance.AddHeroToParty(hero);
        }

        EnterDuelFight(host, hands);
        host.RunSeconds(0.6f);
        album.Take("duel-loading");
        host.RunSeconds(DuelSpawnerHub.startDelay);
        Look(host, album, "duel-minions");
        foreach (var (turn, picture) in (ReadOnlySpan<(int, string)>)[(2, "duel-fight"), (10, "duel-final")])
        {
            while (DuelProgressManager.CurrentTurn < turn)
            {
                DuelProgressManager.TurnVictory();
            }

            EnterDuelFight(host, hands);
            host.RunSeconds(DuelSpawnerHub.startDelay + 2);
            Look(host, album, picture);
            if (turn == 2)
            {
                DuelSpawnerHub.GetDuelSpawner(isPlayer: false)!.GetRegisteredEntities().ToList().ForEach(unit => unit.Die());
                Look(host, album, "duel-end");
            }
        }

        return [.. host.Errors];
    }

    private static void EnterDuelFight(HeadlessHost host, Driver hands)
    {
        LevelLoader.Instance.GoToScene(SceneNames.DuelCombat);
        hands.WaitUntil(() => Scenes.Current == SceneNames.DuelCombat && !LevelLoader.Instance.isTransitioning, "the duel fight");
    }

    /// <summary>Plays a duel run against a service of its own, taking the duel's screens on the way.</summary>
    private static List<string> TourTheDuel(Album album)
    {
        string serviceFolder = Path.Combine(Path.GetTempPath(), $"corvane-shots-duels-{Environment.ProcessId}");
        List<string> errors = [];
        using (var service = new InGameDuelService(serviceFolder))
        {
            var plan = Plan(1, DifficultyOptions.Easy) with { Mode = GameModeKeys.Duel, Prepare = () => { Dress(); DuelServerComs.EmbeddedService = service.Start; } };
            using var host = plan.Launch();
            errors.AddRange(new Bot(host, plan, screen => LookAround(host, album, InTheDuel(host, album, screen))).Play().Errors);
        }

        if (Directory.Exists(serviceFolder))
        {
            Directory.Delete(serviceFolder, recursive: true);
        }

        return errors;
    }

    /// <summary>
    /// The name of a duel run's screen in the album; the menu turns to the duel's card, the first shop and the end
    /// open the history.
    /// </summary>
    private static string InTheDuel(HeadlessHost host, Album album, string screen)
    {
        var hands = new Driver(host);
        switch (screen)
        {
            case "menu":
                var card = hands.Find("Cards/Duel");
                for (var step = 0; step < 5 && MagneticScroll.GetCurrentSelectedObject() != card; step++)
                {
                    hands.Press(Key.RightArrow);
                    host.RunSeconds(0.6f);
                }

                Look(host, album, "duel-menu");
                return "";
            case "duel-victory" or "duel-defeat":
                Look(host, album, "duel-run-end");
                hands.Click("HistoryButton");
                Look(host, album, "duel-history");
                hands.Press(Key.Escape);
                host.RunSeconds(1);
                return "";
            case "first-shop":
                return "duel-first";
            case "shop":
                // The first shop of a first run, before any run has ended, shows the history as a new player finds it.
                if (album.Lacks(["duel-history-empty"]).Any())
                {
                    hands.Click("Screen/HistoryButton");
                    Look(host, album, "duel-history-empty");
                    hands.Press(Key.Escape);
                    host.RunSeconds(1);
                }

                if (album.Lacks(["duel-standings"]).Any())
                {
                    LookAtStandings(host, album, hands);
                }

                return "duel-shop";
            case "duel-terms":
                return screen;
            default:
                return "";
        }
    }

    /// <summary>
    /// Opens the standings with a few made-up players on the tour's own service, their names shown: the names are what
    /// is most likely to run out of their boxes.
    /// </summary>
    private static void LookAtStandings(HeadlessHost host, Album album, Driver hands)
    {
        string[] names = ["Ysolde of the Long Road", "Brannoc", "Mireille", "Tam Fenwick", "Odo the Patient"];
        using (var http = new System.Net.Http.HttpClient())
        {
            for (var player = 0; player < names.Length; player++)
            {
                // Each run its own, told apart by its gold: the service takes no run that another player sent before.
                var runs = new JArray(Enumerable.Range(0, names.Length + 2 - player).Select(mark => WonRun((player * 10) + mark)));
                var login = new JObject
                {
                    ["steamID"] = $"tour-{player}",
                    ["ticketCode"] = $"tour-code-{player}",
                    ["signature"] = true,
                    ["storedRuns"] = runs,
                    ["playerInfo"] = new JObject { ["playerID"] = $"tour-{player}", ["playerName"] = names[player], ["playerIcon"] = player, ["playerBorder"] = 0, ["playerPlatform"] = 0 },
                };
                using var body = new System.Net.Http.StringContent(DuelJson.Print(login), System.Text.Encoding.UTF8, "application/json");
                http.PostAsync(DuelServerComs.ServiceAddress + DuelServerComs.LoginPath, body).GetAwaiter().GetResult().Dispose();
            }
        }

        var hidden = Preferences.GetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, 1);
        Preferences.SetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, 0);
        hands.Click("Screen/StandingsButton");
        var board = World.Find<LeaderboardController>();
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (board is not null && !board.cells[0].SceneObject.IsActive && DateTime.UtcNow < limit)
        {
            host.RunFrames(1);
            Thread.Sleep(1);
        }

        host.RunSeconds(0.5f);
        Look(host, album, "duel-standings");
        hands.Press(Key.Escape);

        // The pointer would stay on the trophy, and its tooltip would cover the next picture of the shop.
        hands.MoveTo(Screen.Size - Vector2.One);
        host.RunSeconds(1);
        Preferences.SetInt(PauseGenericToogleOption.HidePlayerNickOnDuel, hidden);
    }

    /// <summary>A won run of ten turns with a knight alone, told apart by the gold it kept.</summary>
    private static JObject WonRun(int mark)
    {
        var turns = new JArray();
        for (var turn = 0; turn < DuelProgressManager.MaxTurns; turn++)
        {
            var knight = new JObject { ["id"] = "knight", ["level"] = 1, ["xp"] = 0, ["skin"] = 0, ["items"] = new JArray("0"), ["meta"] = new JObject() };
            var meta = new JObject { ["rerollSpent"] = 0, ["rerollTimes"] = 0, ["leftoverGold"] = mark, ["leftoverItems"] = new JArray() };
            turns.Add(new JObject { ["front"] = knight, ["left"] = null, ["back"] = null, ["right"] = null, ["meta"] = meta });
        }

        return new JObject { ["partyID"] = "", ["bracket"] = "Bronze", ["turns"] = turns };
    }
}
