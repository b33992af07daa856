namespace Corvane.Tools;

/// <summary>Puts a headless game into the state that a campaign starts from, without playing up to it.</summary>
internal static class Staging
{
    public static bool ReachMenu(this HeadlessHost host)
    {
        Scenes.Load(0);
        bool isThere = host.RunUntil(() => Scenes.Current == SceneNames.Menu, 30);
        host.RunFrames(3);
        return isThere;
    }

    public static void Enter(this HeadlessHost host, string scene)
    {
        Scenes.Load(scene);
        host.RunFrames(10);
    }

    public static void OpenMap(this HeadlessHost host)
    {
        World.Find<MapGenerator>(includeInactive: true)!.SceneObject.Root.SetActive(true);
        host.RunFrames(3);
    }

    public static void EnterNode(this HeadlessHost host, MapNodeData node)
    {
        MapProgress.Instance.PrepareRoomData(node);
        host.RunUntil(() => !LevelLoader.Instance.isTransitioning, 10);
        host.RunFrames(3);
    }

    /// <summary>Each zone gives its own managers something to save: the air, the moon, the gods' contest.</summary>
    private static readonly ZoneId[] Zones = [ZoneId.Forest, ZoneId.Frost, ZoneId.Deep, ZoneId.Koiland, ZoneId.Dreek];

    /// <summary>The modes beside the campaign that keep a run of their own in a slot.</summary>
    private static readonly (string Mode, string Scene)[] OtherModes =
        [(GameModeKeys.QVQV, SceneNames.FirstShop), (GameModeKeys.Tutorial, SceneNames.FirstShop), (GameModeKeys.Duel, SceneNames.DuelShop)];

    public static void NewRun(string gameMode = GameModeKeys.Campaign, ZoneId zone = ZoneId.Forest)
    {
        BrumelSaveManager.SwapGameMode(gameMode);
        ZonesManager.Instance.SetCurrentZone(zone);
        ContinueGame.NewGameStatic();
    }

    /// <summary>Starts a run of every other mode and saves it, so that the slot holds each mode's pieces.</summary>
    public static void OtherModesUnderWay(this HeadlessHost host)
    {
        foreach (var (mode, scene) in OtherModes)
        {
            NewRun(mode);
            host.Enter(scene);
            BrumelSaveManager.Instance.SaveAll();
        }
    }

    /// <summary>Leaves the game in the shop of a campaign run in any zone, some nodes along, with heroes, items, tokens and gold.</summary>
    public static void RunUnderWay(this HeadlessHost host, RandomSource random, int layers)
    {
        NewRun(zone: random.Pick(Zones));
        host.Enter(SceneNames.FirstShop);
        for (int heroes = random.Int(1, PartyData.HeroSlots + 1); heroes > 0; heroes--)
        {
            var hero = World.Spawn(random.Pick(HeroDataManager.GetHeroPool()));
            hero.level = random.Int(1, hero.maxLevel + 1);
            PartyData.Instance.AddHeroToParty(hero);
            host.RunFrames();
            hero.SetItemInIndex(World.Spawn(ItemManager.Instance.GetRandomItem()), 0);
            BagData.Instance.SendItemToBag(World.Spawn(ItemManager.Instance.GetRandomItem()));
            ShopData.Instance.AddTokens((hero.HeroSynergies[0], random.Int(1, 8)));
        }

        for (int layer = 0; layer < layers; layer++)
        {
            host.OpenMap();
            host.EnterNode(random.Pick(MapProgress.Instance.mapStructure.FindAll(node => node.CanEnter)));
            MapProgress.Instance.CompleteNode();
            RunStateManager.RunReset = false;
            ShopData.Instance.Gold = random.Int(5, 60);
            host.Enter(SceneNames.Shop);
        }
    }

    public static T Pick<T>(this RandomSource random, IReadOnlyList<T> choices) => choices[random.Int(0, choices.Count)];

    /// <summary>The distinct errors logged since the last call, each cut to where it happened.</summary>
    public static List<string> TakeErrors(this HeadlessHost host)
    {
        List<string> errors = [.. host.Errors.Select(error => string.Join('\n', error.Split('\n').Take(6))).Distinct()];
        host.Logged.Clear();
        return errors;
    }
}
