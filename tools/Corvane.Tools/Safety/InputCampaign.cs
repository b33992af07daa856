namespace Corvane.Tools;

/// <summary>Lets a <see cref="Monkey"/> loose on one screen after another. Nothing may be logged, and the menu must stay within reach.</summary>
internal static class InputCampaign
{
    private const int EventsPerBout = 1000;
    private const int TriesToLeave = 60;

    /// <summary>The curtain's state while it is closed or closing.</summary>
    private const string ShutCurtain = "Closing";

    /// <summary>Real seconds; longer than any blink of the curtain.</summary>
    private const float LongestShut = 3;

    private static readonly string[] WayOutKeys = ["button_genericMenu", "QuitToMenu"];

    private static readonly Action<HeadlessHost, RandomSource>[] Starts =
    [
        (host, random) => host.RunUnderWay(random, random.Int(1, 6)),
        (_, _) => { },
        (host, _) => StartRun(host, GameModeKeys.Tutorial),
        (host, random) => StartNode(host, random, random.Pick([NodeTypes.Combat, NodeTypes.Elite, NodeTypes.Boss])),
        (host, random) => host.RunUnderWay(random, random.Int(1, 12)),
        (host, random) => StartRun(host, random.Pick([GameModeKeys.Campaign, GameModeKeys.QVQV])),
        (host, random) => StartNode(host, random, random.Pick([NodeTypes.Mystery, NodeTypes.Treasure])),
        (host, _) => host.Enter(SceneNames.Zones),
    ];

    /// <summary>Each bout has a fresh profile and the next seed, so one can be repeated alone: its seed, and a count of 1.</summary>
    public static IEnumerable<string> Run(int events, int seed)
    {
        SortedDictionary<string, int> eventsByScene = [];
        for (int sent = 0; sent < events; sent += EventsPerBout, seed++)
        {
            using var host = new HeadlessHost(CorvaneGame.Options with { Seed = seed });
            Log.Guard("The bout", () => Bout(host, seed, eventsByScene));
            foreach (string error in host.TakeErrors().Concat(UnsoundSaves(host.DataFolder)))
            {
                yield return $"Seed {seed}: {error}";
            }
        }

        Console.WriteLine(string.Join(", ", eventsByScene.Select(scene => $"{scene.Key} {scene.Value}")));
    }

    /// <summary>After a bout, every save must still be a document, and no write may have been left unfinished.</summary>
    private static IEnumerable<string> UnsoundSaves(string folder)
    {
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(folder, file);
            if (name.EndsWith(".unfinished", StringComparison.Ordinal))
            {
                yield return $"{name} was left unfinished.";
            }
            else if (name.EndsWith(BrumelLocalSave.fileFormat, StringComparison.Ordinal) && !name.StartsWith(BrumelLocalSave.setAsideFolderID, StringComparison.Ordinal)
                && !Log.Guard($"Reading {name}", () => SaveJson.Parse(new SimpleEncrypt().Decrypt(File.ReadAllText(file)))))
            {
                yield return $"{name} is not a document.";
            }
        }
    }

    private static void Bout(HeadlessHost host, int seed, SortedDictionary<string, int> eventsByScene)
    {
        var random = new RandomSource(seed);
        // Every other bout is rough with the window too; the rest keep to what older bouts did, so that their seeds still tell.
        var monkey = new Monkey(host, random, seed, isRough: seed % 2 == 1);
        try
        {
            host.ReachMenu();
            Starts[Math.Abs(seed % Starts.Length)](host, random);
            monkey.Start();
            float? shutSince = null;
            while (monkey.EventsSent < EventsPerBout)
            {
                var (scene, before) = (Scenes.Current, monkey.EventsSent);
                monkey.Act();

                // Shut with no scene on its way, the curtain hides every button: nothing but luck would open it again.
                bool isShut = LevelLoader.Instance.transition.StateName == ShutCurtain && !LevelLoader.Instance.isTransitioning;
                shutSince = isShut ? shutSince ?? Time.RealNow : null;
                if (Time.RealNow - shutSince > LongestShut)
                {
                    Log.Error($"In {Scenes.Current} the curtain stayed shut for {LongestShut} seconds with no scene on its way.");
                    break;
                }

                eventsByScene[scene] = eventsByScene.GetValueOrDefault(scene) + monkey.EventsSent - before;
                if (GameLoop.IsQuitRequested)
                {
                    host.Relaunch();
                    Scenes.Load(0);
                    host.RunFrames();
                }
            }

            monkey.LetGo();
            if (!LeaveForTheMenu(host, random))
            {
                Log.Error($"{Scenes.Current} could not be left. Open: {string.Join(", ", World.FindAll<Modal>().Select(modal => modal.SceneObject.Path))}");
            }
            else if (Time.Scale != 1f)
            {
                Log.Error($"Back in the menu, time runs at {Time.Scale}.");
            }
        }
        finally
        {
            monkey.Stop();
        }
    }

    /// <summary>As a person would: take a way out that is on offer, else press Escape, and in the end try any button.</summary>
    private static bool LeaveForTheMenu(HeadlessHost host, RandomSource random)
    {
        var player = new Driver(host);
        for (int tries = 0; tries < TriesToLeave; tries++)
        {
            host.RunSeconds(1);
            var buttons = World.FindAll<Button>().FindAll(player.CanReach);
            if (Scenes.Current == SceneNames.Menu && !Modal.IsAnyOpen && buttons.Count > 0)
            {
                return true;
            }

            var wayOut = buttons.Find(button => Scenes.Current != SceneNames.Menu && WayOutKeys.Select(Texts.Get).Contains(button.GetInChildren<Label>()?.Text));
            if (wayOut.Exists() || (tries > TriesToLeave / 4 && tries % 2 == 0 && buttons.Count > 0))
            {
                player.Click(wayOut.OrNull() ?? random.Pick(buttons));
            }
            else
            {
                player.Press(Key.Escape);
            }
        }

        return false;
    }

    private static void StartRun(HeadlessHost host, string gameMode)
    {
        Staging.NewRun(gameMode);
        host.Enter(SceneNames.FirstShop);
    }

    private static void StartNode(HeadlessHost host, RandomSource random, NodeTypes type)
    {
        host.RunUnderWay(random, layers: 1);
        host.EnterNode(new MapNodeData { Type = type, Layer = 2, HeroTheme = type == NodeTypes.Elite ? random.Pick(HeroDataManager.GetHeroPool()).ID : null });
    }
}
