using System.CommandLine;

namespace Corvane.Tools;

/// <summary>Writes pictures to look the game over by, with no display.</summary>
internal static partial class ShotsVerb
{
    private const int MostRuns = 20;

    private static (int Height, float TextSize, string Language) look = (900, 0, Texts.English);

    /// <summary>For a mystery's story to be typed out.</summary>
    private const float StorySeconds = 8;

    /// <summary>These show more once the party is full, so their pictures wait for the second act.</summary>
    private static readonly string[] LateScreens = ["shop", "fight", "end-screen", "frost-shop", "frost-fight", "deep-shop", "deep-fight"];

    /// <summary>The bot plays on until it has seen these, which not every run has.</summary>
    private static readonly string[] RunScreens = ["shop", "fight", "end-screen", "mystery", "treasure", "elite", "boss", "victory", "defeat"];

    /// <summary>The second zone's own screens, to hold beside the Forest's: its fights, its shop and each of its bosses.</summary>
    private static readonly string[] FrostScreens = ["frost-shop", "frost-map", "frost-fight", "frost-owl", "frost-hen"];

    private static readonly string[] KoilandScreens = ["koiland-shop", "koiland-map", "koiland-fight", "koiland-event", "koiland-boss"];

    private static readonly string[] DeepScreens = ["deep-shop", "deep-map", "deep-fight", "deep-boss"];

    /// <summary>Dreek's runs are played with the altar, so that the deities' shrine stands in the shop from the start.</summary>
    private static readonly string[] DreekScreens = ["dreek-shop", "dreek-shrine", "dreek-map", "dreek-fight", "dreek-boss"];

    /// <summary>Each season dresses the menu, the shop, its map and the fights; its run switch is on where it has one.</summary>
    private static readonly (EventOptions Season, DifficultyModifierOptions[] Modifiers)[] Seasons =
    [
        (EventOptions.Halloween, [DifficultyModifierOptions.HalloweenEvent]),
        (EventOptions.Xmas, [DifficultyModifierOptions.XmasEvent]),
        (EventOptions.AprilFools, []),
        (EventOptions.BirthDay, []),
    ];

    /// <summary>The duel's screens outside its fights, from its card in the menu to the end of a run with its history.</summary>
    private static readonly string[] DuelScreens = ["duel-menu", "duel-terms", "duel-first", "duel-shop", "duel-history-empty", "duel-standings", "duel-run-end", "duel-history"];

    private static string[] SeasonScreens => [.. Seasons.SelectMany(ScreensOf)];

    /// <summary>Every season's menu, shop, map and fight; a season with a run switch also its event fight, Christmas its tree after the night.</summary>
    private static IEnumerable<string> ScreensOf((EventOptions Season, DifficultyModifierOptions[] Modifiers) each) =>
        new[] { "menu", "shop", "map", "fight" }
            .Concat(each.Modifiers.Length > 0 ? ["event"] : [])
            .Concat(each.Season == EventOptions.Xmas ? ["tree"] : [])
            .Select(screen => $"{SeasonName(each.Season)}-{screen}");

    public static Command Command()
    {
        var folder = new Option<string>("--out") { Description = "The folder for the pictures.", HelpName = "DIR", Required = true };
        var textSize = new Option<float>("--text-size") { Description = "The options' text size, from 0 (smallest) to 1 (largest).", HelpName = "T" };
        var height = new Option<int>("--height") { Description = "The pictures' height in pixels; the screen is always 16:9.", HelpName = "H", DefaultValueFactory = _ => 900 };
        var language = new Option<string>("--language") { Description = "The code of the language to show, such as DE; it must have a table.", HelpName = "CODE", DefaultValueFactory = _ => Texts.English };
        var command = new Command("shots", "Write a PNG file of every screen, reached by playing, and contact sheets of all art.") { folder, textSize, height, language };
        command.SetAction(arguments =>
        {
            var code = arguments.GetValue(language)!.ToUpperInvariant();
            if (code != Texts.English && !Texts.Languages.Contains(code))
            {
                Console.Error.WriteLine($"There is no table for the language '{code}'.");
                return 2;
            }

            look = (Math.Clamp(arguments.GetValue(height), 180, 4320), arguments.GetValue(textSize), code);
            return Run(arguments.GetRequiredValue(folder));
        });
        return command;
    }

    private static int Run(string folder)
    {
        var album = new Album(folder);
        List<string> errors = [];
        try
        {
            errors.AddRange(TourTheMenu(album));
            errors.AddRange(TourTheDoneDailies(album));
            errors.AddRange(TourTheDuelFight(album));
            Tour(RunScreens, seed => Plan(seed, album.Lacks(["victory"]).Any() ? DifficultyOptions.Easy : DifficultyOptions.Hard), (_, screen) => screen);
            Tour(FrostScreens, seed => Plan(seed, DifficultyOptions.Easy) with { Zone = ZoneId.Frost }, (_, screen) => InTheFrost(screen));
            Tour(KoilandScreens, seed => Plan(seed, DifficultyOptions.Easy) with { Zone = ZoneId.Koiland }, (_, screen) => InKoiland(screen));
            Tour(DeepScreens, seed => Plan(seed, DifficultyOptions.Easy) with { Zone = ZoneId.Deep }, (_, screen) => InTheDeep(screen));
            Tour(DreekScreens, seed => Plan(seed, DifficultyOptions.Easy) with { Zone = ZoneId.Dreek, Modifiers = [DifficultyModifierOptions.DeityAltar] }, (_, screen) => InDreek(screen));
            foreach (var each in Seasons)
            {
                Tour([.. ScreensOf(each)], seed => Plan(seed, DifficultyOptions.Easy) with { Season = each.Season, Modifiers = each.Modifiers },
                    (host, screen) => InSeason(host, album, SeasonName(each.Season), screen));
            }

            errors.AddRange(TourTheDuel(album));
            errors.AddRange(album.Lacks([.. RunScreens, .. FrostScreens, .. KoilandScreens, .. DeepScreens, .. DreekScreens, .. SeasonScreens, .. DuelScreens]).Select(screen => $"The bot never saw \"{screen}\"."));
        }
        catch (Exception problem) when (problem is ContentException or DriverException or IOException or UnauthorizedAccessException)
        {
            errors.Add(problem.Message);
        }

        errors.ForEach(Console.Error.WriteLine);
        return errors.Count == 0 ? 0 : 1;

        // Plays runs from the first seed on until the album has all these screens, each seen under the name given.
        void Tour(string[] screens, Func<int, RunPlan> planOf, Func<HeadlessHost, string, string> named)
        {
            for (var seed = 1; seed <= MostRuns && album.Lacks(screens).Any() && errors.Count == 0; seed++)
            {
                var plan = planOf(seed);
                using var host = plan.Launch();
                errors.AddRange(new Bot(host, plan, screen => LookAround(host, album, named(host, screen))).Play().Errors);
            }
        }
    }

    /// <summary>The name of a Frost run's screen in the album, or none for those that look as the Forest's do.</summary>
    private static string InTheFrost(string screen) => screen switch
    {
        "shop" or "map" or "fight" => $"frost-{screen}",
        "boss" => Scenes.Current == "Combat Owl" ? "frost-owl" : "frost-hen",
        _ => "",
    };

    /// <summary>The name of a Deep run's screen in the album, or none for those that look as the Forest's do.</summary>
    private static string InTheDeep(string screen) => screen is "shop" or "map" or "fight" or "boss" ? $"deep-{screen}" : "";

    /// <summary>The name of a Dreek run's screen in the album, or none for those that look as the Forest's do.</summary>
    private static string InDreek(string screen) => screen switch
    {
        "shop" or "first-shop" when ShrineController.Instance.OrNull()?.shrinePanel is { IsOpen: true } => "dreek-shrine",
        "shop" or "map" or "fight" or "boss" => $"dreek-{screen}",
        _ => "",
    };

    /// <summary>The name of a Koiland run's screen in the album; its festival is a fight of its own.</summary>
    private static string InKoiland(string screen) => screen switch
    {
        "fight" when CombatManager.Instance.Difficulty.IsEvent() => "koiland-event",
        "shop" or "map" or "fight" or "boss" => $"koiland-{screen}",
        _ => "",
    };

    private static string SeasonName(EventOptions season) => season.ToString().ToLowerInvariant();

    /// <summary>The name of a seasonal run's screen in the album; from its first shop it also takes the map.</summary>
    private static string InSeason(HeadlessHost host, Album album, string season, string screen)
    {
        if (screen == "shop" && album.Lacks([$"{season}-map"]).Any())
        {
            var hands = new Driver(host);
            hands.Click("Screen/Continue");
            Look(host, album, $"{season}-map");
            hands.Click("Map/Back");
            host.RunSeconds(1);
        }

        return screen switch
        {
            "menu" or "shop" or "tree" => $"{season}-{screen}",
            "fight" => CombatManager.Instance.Difficulty.IsEvent() ? $"{season}-event" : $"{season}-fight",
            _ => "",
        };
    }

    private static RunPlan Plan(int seed, DifficultyOptions difficulty) => new(seed, difficulty, GameModeKeys.Campaign, Modifiers: []) { Prepare = Dress };

    /// <summary>Takes the text size and the language that the pictures are wanted in.</summary>
    private static void Dress()
    {
        Preferences.SetString("LanguageSavedPath", look.Language);
        Texts.Language = look.Language;
        Preferences.SetFloat("FontTextSliderValue", look.TextSize);
        SliderFontSize.currentValue = look.TextSize;
    }

    /// <summary>Takes the bot's screen, and in the shop also the pages that it has no need to open.</summary>
    private static void LookAround(HeadlessHost host, Album album, string screen)
    {
        if (screen.Length == 0)
        {
            return;
        }

        if (screen.StartsWith("mystery", StringComparison.Ordinal))
        {
            host.RunSeconds(StorySeconds);
        }

        if (!album.Take(screen))
        {
            return;
        }

        if (screen == "fight")
        {
            var keys = new Driver(host);
            keys.Press(Key.Escape);
            Look(host, album, "fight-pause");
            keys.Press(Key.Escape);
            host.RunSeconds(1);
        }

        if (screen != "shop")
        {
            return;
        }

        var hands = new Driver(host);
        hands.PointAt(World.Find<LockSwapper>()!);
        Look(host, album, "tooltip");
        if (World.FindAll<SynergyTooltip>().Find(icon => icon.SceneObject.IsActive && hands.CanReach(icon)) is { } synergy)
        {
            hands.PointAt(synergy);
            Look(host, album, "tooltip-synergy");
        }
        hands.Click(ShopPartyCellOwner.Instance!.HeroSlots[0]);
        Look(host, album, "hero-page");
        hands.Click("SynergiesButton");
        Look(host, album, "synergies");
        hands.Click("SynergiesButton");
        hands.Click("Screen/Pause");
        Look(host, album, "pause");
        hands.Press(Key.Escape);
        host.RunSeconds(1);

        // A challenge's toast at the height of its bounce, over the shop's top bar.
        AchievementManager.CreateNotification(AchievementManager.GetAchievement(1));
        host.RunSeconds(0.4f);
        album.Take("challenge-toast");
        host.RunSeconds(6);
    }

    private static void Look(HeadlessHost host, Album album, string screen)
    {
        host.RunSeconds(2);
        album.Take(screen);
    }

    /// <summary>The screens that a run does not pass through. Answers with the errors logged.</summary>
    private static List<string> TourTheMenu(Album album)
    {
        using var host = Plan(1, DifficultyOptions.Easy).Launch();
        var hands = new Driver(host);
        WriteContactSheets(album.Folder);
        hands.WaitUntil(() => Scenes.Current == SceneNames.Menu, "the menu");
        Look(host, album, "menu");
        foreach (var button in (string[])["Saves", "Achievements", "Options", "Credits"])
        {
            hands.Click($"Screen/Buttons/{button}");
            Look(host, album, button.ToLowerInvariant());
            hands.Press(Key.Escape);
            host.RunSeconds(1);
        }

        hands.Click("Screen/Links/Quests");
        Look(host, album, "quests");
        hands.Press(Key.Escape);
        hands.Click("Screen/Account");
        host.RunSeconds(0.5f);
        var picker = SelectIconUIController.Instance!;
        hands.Click(picker.iconsParent.Children[^1]);
        hands.Click(picker.bordersParent.Children[^1]);
        Look(host, album, "icons");
        hands.Press(Key.Escape);
        World.Find<QuestPopUpManager>()!.Test();
        Look(host, album, "quest-pop-up");
        host.RunSeconds(2);

        hands.Click("Screen/Links/Compendium");
        Look(host, album, "compendium");
        hands.Click("Compendium/Window/Panel/Tabs/Achievements");
        Look(host, album, "compendium-challenges");
        hands.Press(Key.Escape);
        host.RunSeconds(1);
        hands.Click("Screen/Links/Skins");
        Look(host, album, "skins");
        hands.Press(Key.Escape);
        host.RunSeconds(1);
        TourThePools(host, album, hands);

        // A challenge's toast at the height of its bounce, in the menu's own place for it.
        AchievementManager.CreateNotification(AchievementManager.GetAchievement(1));
        host.RunSeconds(0.4f);
        album.Take("menu-toast");
        host.RunSeconds(6);

        hands.Click("Cards/Tutorial");
        hands.WaitUntil(() => TutorialFlow.IsTalking, "the tutorial");
        host.RunSeconds(2);
        Look(host, album, "tutorial");
        return [.. host.Errors];
    }

    /// <summary>The dailies all done, with the countdown to the next ones in their place. Answers with the errors logged.</summary>
    private static List<string> TourTheDoneDailies(Album album)
    {
        using var host = Plan(1, DifficultyOptions.Easy).Launch();
        var hands = new Driver(host);
        hands.WaitUntil(() => Scenes.Current == SceneNames.Menu, "the menu");
        QuestManager.ActiveQuests.ForEach(quest => quest.CurrentProgress = quest.TotalProgress);
        hands.Click("Screen/Links/Quests");
        Look(host, album, "quests-done");
        return [.. host.Errors];
    }

    /// <summary>The editors of a run's pools, which only a new run's first shop offers.</summary>
    private static void TourThePools(HeadlessHost host, Album album, Driver hands)
    {
        ZonesManager.Instance.SetCurrentZone(ZoneId.Forest);
        ContinueGame.NewGameStatic();
        LevelLoader.Instance.GoToScene("Shop Rework First");
        hands.WaitUntil(() => Scenes.Current == "Shop Rework First" && !LevelLoader.Instance.isTransitioning, "the first shop");
        host.RunSeconds(1);
        hands.Click("Screen/PoolsButton");
        Look(host, album, "pools-heroes");
        hands.Click("Pools/Panel/Tabs/Items");
        Look(host, album, "pools-items");
        hands.Click("Pools/Panel/Done");
        LevelLoader.Instance.GoToScene("Menu");
        hands.WaitUntil(() => Scenes.Current == SceneNames.Menu && !LevelLoader.Instance.isTransitioning, "the menu");
        host.RunSeconds(1);
    }

    /// <summary>One series of sheets for each top folder of the content, with the heroes' shadows beside the heroes.</summary>
    private static void WriteContactSheets(string folder)
    {
        var paths = Content.Files
            .Where(file => Path.GetExtension(file) == ".svg")
            .Select(file => Path.ChangeExtension(file, null))
            .SelectMany<string, string>(path => path.Split('/') is ["heroes", _, "body"] ? [path, path + "~shadow"] : [path]);
        foreach (var area in paths.GroupBy(path => path.Split('/')[0]))
        {
            foreach (var (index, sprites) in area.Select(Content.Load<Sprite>).Chunk(ContactSheet.MostSprites).Index())
            {
                var file = Path.Combine(folder, $"art-{area.Key}-{index + 1}.png");
                using var sheet = ContactSheet.Of(sprites);
                sheet.Write(file);
                Console.WriteLine(file);
            }
        }
    }

    /// <summary>Keeps one picture of each screen: the first that is offered.</summary>
    /// <summary>A tag that the label prints as it stands, such as a colour named in a text that nobody looked up.</summary>
    private static bool ShowsMarkup(Label label)
    {
        var shown = label.IsRich ? RichText.Strip(label.Text) : label.Text;
        return shown.Contains("<color", StringComparison.Ordinal) || shown.Contains("</color>", StringComparison.Ordinal) || shown.Contains("<sprite", StringComparison.Ordinal);
    }

    private sealed class Album(string folder)
    {
        private readonly HashSet<string> taken = [];
        private readonly HashSet<string> missed = [];

        public string Folder => folder;

        public IEnumerable<string> Lacks(string[] screens) => screens.Except(taken);

        /// <summary>False if the picture is not wanted.</summary>
        public bool Take(string screen)
        {
            var isTooEarly = LateScreens.Contains(screen) && MapGlobalInfo.actualLayer <= MapGlobalInfo.LayersPerAct;
            if (isTooEarly || !taken.Add(screen))
            {
                return false;
            }

            var file = Path.Combine(folder, $"{screen}.png");
            Screenshot.Save(file, look.Height);
            Console.WriteLine(file);

            // Drawn just now, so each label knows whether its text fitted.
            foreach (var label in World.FindAll<Label>().Where(label => label.IsRunning && label.Overflows))
            {
                Console.WriteLine($"  does not fit: \"{label.Text.ReplaceLineEndings(" ")}\" ({label.SceneObject.Path})");
            }

            foreach (var label in World.FindAll<Label>().Where(label => label.IsRunning && ShowsMarkup(label)))
            {
                Console.WriteLine($"  shows its markup: \"{label.Text.ReplaceLineEndings(" ")}\" ({label.SceneObject.Path})");
            }

            // A text that was asked for and not found is shown as its key, here or on a screen before this one.
            foreach (var key in Texts.Missed.Where(missed.Add))
            {
                Console.WriteLine($"  no text, so its key was shown: \"{key.ReplaceLineEndings(" ")}\"");
            }

            return true;
        }
    }
}
