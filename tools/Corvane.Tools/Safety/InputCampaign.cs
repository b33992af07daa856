namespace Corvane.Tools;

/// <summary>Lets a <see cref="Monkey"/> loose on one screen after another. Nothing may be logged, and the menu must stay within reach.</summary>
internal static class InputCampaign
{
    private const int EventsPerBout = 1000;
    private const int TriesToLeave = 60;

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
            foreach (string error in host.TakeErrors())
            {
                yield return $"Seed {seed}: {error}";
            }
        }

        Console.WriteLine(string.Join(", ", eventsByScene.Select(scene => $"{scene.Key} {scene.Value}")));
    }

    private static void Bout(HeadlessHost host, int seed, SortedDictionary<string, int> eventsByScene)
    {
        var random = new RandomSource(seed);
        var monkey = new Monkey(host, random);
        host.ReachMenu();
        Starts[Math.Abs(seed % Starts.Length)](host, random);
        while (monkey.EventsSent < EventsPerBout)
        {
            var (scene, before) = (Scenes.Current, monkey.EventsSent);
            monkey.Act();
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
