/*
 * Checks the Koiland zone from its unlocking to its boss: its arena and minions, the heroes it
 * adds to the pool, the achievements of its boss fight, and its festival event. The tests set the
 * zone through ZonesManager, then start or continue a run and compare what appears with the zone's
 * own data, such as the names in its EnemySheet. Those comparisons use Assert.All, which passes on
 * an empty list, so each one first waits for an enemy to appear.
 */
namespace Corvane.Game.Tests.Run;

public sealed class KoilandTests() : RunTest(ownCatalogue: false)
{
    [Fact]
    public void Beating_the_deep_opens_koiland_and_a_fight_there_is_under_the_moon_with_koilands_minions()
    {
        var zones = ZonesManager.Instance;
        Assert.Equal(ZoneStates.Locked, zones.GetZoneStatus(ZoneId.Koiland));
        // Completes the zone before without playing it, which is all that Koiland's lock depends
        // on here.
        zones.CompleteZone(zones.GetZone(ZoneId.Deep), inCombat: false);
        Assert.Equal(ZoneStates.Unlocked, zones.GetZoneStatus(ZoneId.Koiland));

        NewRun("knight");
        zones.SetCurrentZone(ZoneId.Koiland);
        StartFight();
        Until(() => World.FindAll<EntityController>().Exists(unit => unit.Team == Teams.Enemy && unit.Type == EntityType.Unit));

        Assert.Equal("Combat Koiland", Scenes.Current);
        Assert.True(WanderingMoonMovement.Instance.Exists());
        var sheet = zones.CurrentZone!.EnemySheet.Select(entry => entry.Enemy.SceneObject.Name).ToList();
        Assert.All(World.FindAll<EntityController>().Where(unit => unit.Team == Teams.Enemy && unit.Type == EntityType.Unit), unit => Assert.Contains(unit.SceneObject.Name, sheet));
    }

    [Fact]
    public void Koiland_offers_the_oni_and_the_samurai_and_wukong_only_once_its_boss_has_fallen()
    {
        ZonesManager.Instance.SetCurrentZone(ZoneId.Koiland);
        ContinueGame.NewGameStatic();
        // The answers follow the order of the ids: oni and ronin come with the zone, while wukong
        // is still held back.
        Assert.Equal([true, true, false], new[] { "oni", "ronin", "wukong" }.Select(id => HeroDataManager.IsHeroAvailable(HeroDataManager.Instance.GetHeroByID(id)!)));

        ZonesManager.Instance.SetCurrentZone(ZoneId.Forest);
        ContinueGame.NewGameStatic();
        // The same question after a new game in the Forest shows that the oni depends on the zone
        // chosen, not on Koiland having been visited earlier.
        Assert.False(HeroDataManager.IsHeroAvailable(HeroDataManager.Instance.GetHeroByID("oni")!));
    }

    [Fact]
    public void Arriving_with_a_full_pool_of_heroes_still_brings_koilands_own_into_it()
    {
        NewRun("knight");
        AchievementManager.GetAchievement(AchievementCodes.Boss2).ForceComplete();
        HeroDataManager.RandomizeHeroPool(bundleSynergy: true, fullRoll: true);
        // A precondition: the pool must already have its minimum number of heroes, or the zone's
        // own might come in merely as filling.
        Assert.True(HeroDataManager.GetHeroPool().Count >= HeroDataManager.MinimumHeroesInThePool);

        ZonesManager.Instance.SetCurrentZone(ZoneId.Koiland);

        var ids = HeroDataManager.GetHeroPool().Select(hero => hero.ID).ToList();
        Assert.Equal([true, true, false], new[] { "oni", "ronin", "wukong" }.Select(ids.Contains));
    }

    [Fact]
    public void Beating_the_soul_bender_with_four_yokai_earns_boss4_and_all_yokai_and_brings_wukong_into_the_shops()
    {
        // Two heroes taken twice are enough for the yokai achievement, so it counts units and not
        // different heroes.
        NewRun("oni", "ronin", "oni", "ronin");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Koiland);
        MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        EnterNode(NodeTypes.Boss);
        var earned = new List<bool>();
        // Subscribed before the win, and reads the achievements at the moment the event is raised,
        // so they must be complete by then. Boss3 is the counter-check that stays unearned. A
        // second raise would add three more entries and fail the comparison.
        AchievementManager.OnBossDefeated += () => earned.AddRange(new[] { AchievementCodes.Boss4, AchievementCodes.AllYokai, AchievementCodes.Boss3 }.Select(code => AchievementManager.GetAchievement(code).Completed));
        WinFight();
        Until(() => earned.Count > 0);

        Assert.Equal([true, true, false], earned);
        Assert.Contains(HeroDataManager.Instance.GetHeroByID("wukong")!, HeroDataManager.GetHeroesUnlockedByAchievements());
    }

    /// <summary>The festival is Koiland's own, with its own treats, unless the season brings fights of its own to every event node.</summary>
    [Theory]
    [InlineData(EventOptions.None, false, "KoiEvent", "Combat Koiland", true, "KoiCake", "event")]
    [InlineData(EventOptions.AprilFools, false, "KoiEvent", "Combat Koiland", true, "KoiCake", "event")]
    [InlineData(EventOptions.Halloween, false, "HalloweenEvent", "Combat Halloween", false, "PumpkinSweet", "")]
    [InlineData(EventOptions.Halloween, true, "HalloweenEvent", "Combat Halloween", true, "PumpkinSweet", "pumpkin")]
    [InlineData(EventOptions.Xmas, false, "XmasEvent", "Combat Xmas", false, "Gingerbread", "")]
    public void Koilands_event_nodes_are_its_festival_unless_the_season_brings_its_own(
        EventOptions season, bool halloweenRun, string key, string scene, bool nodesInKoiland, string treat, string icon)
    {
        Restart(season: season);
        var icons = new HashSet<string>();
        // Starts a new run in the given zone, walks from the shop to the map and tells whether it
        // has event nodes. It also gathers their icons; a node without a picture adds an empty
        // name, which matches none of the expected sets.
        bool MapHasEventNodes(ZoneId zone)
        {
            NewRun("knight");
            ZonesManager.Instance.SetCurrentZone(zone);
            DifficultyManager.SetModifierStatus(DifficultyModifierOptions.HalloweenEvent, halloweenRun);
            Enter(SceneNames.Shop);
            Player.Click("Screen/Continue");
            Frames(5);
            var events = World.FindAll<MapNode>().Where(node => node.Type == NodeTypes.EventNode).ToList();
            icons.UnionWith(events.Select(node => node.defaultNodeIcon.Sprite?.AssetName ?? ""));
            return events.Count > 0;
        }

        // Koiland is visited first and the Forest second. The Forest has event nodes only when the
        // Halloween modifier is on, whatever the season.
        Assert.Equal((nodesInKoiland, halloweenRun), (MapHasEventNodes(ZoneId.Koiland), MapHasEventNodes(ZoneId.Forest)));

        // A season's nodes show its own picture, not the festival's tent.
        Assert.Equal(icon == "" ? [] : [icon], icons);
        Assert.Equal((key, scene), (InteractionNodeData.Instance.activeEventKey, InteractionNodeData.Instance.activeEventScene));

        // The helper left the run in the Forest, so the zone is set back. The event fight is then
        // entered directly, even for the seasons whose map showed no event node.
        ZonesManager.Instance.SetCurrentZone(ZoneId.Koiland);
        EnterNode(NodeTypes.EventNode);
        Assert.Equal((scene, CombatDifficulties.Event), (Scenes.Current, CombatManager.Instance.Difficulty));
        // A season with a zone of its own supplies the enemies; when EventZone is null they come
        // from Koiland's sheet.
        var sheet = (ZonesManager.Instance.EventZone ?? ZonesManager.Instance.GetZone(ZoneId.Koiland)!)
            .EnemySheet.Select(entry => entry.Enemy.SceneObject.Name).ToList();
        bool IsFoe(EntityController unit) => unit.Team == Teams.Enemy && unit.Type == EntityType.Unit;
        Until(() => World.FindAll<EntityController>().Exists(IsFoe));
        Assert.All(World.FindAll<EntityController>().Where(IsFoe), unit => Assert.Contains(unit.SceneObject.Name, sheet));
        Assert.Contains(World.FindAll<Label>(), label => label.Text == Texts.Get($"nodeTitle_{key}"));
        var gold = ShopData.Instance.Gold;
        WinAndGoOn();
        Assert.True(ShopData.Instance.Gold > gold);
        // The bag must hold exactly four consumables, all of them the event's treat, so any other
        // consumable would fail this too.
        Assert.Equal(Enumerable.Repeat(treat, 4), BagData.Instance.GetBagItems().Existing().Where(item => item.IsConsumable).Select(item => item.Name));
    }
}
