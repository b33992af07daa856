namespace Corvane.Game.Fights;

/// <summary>Turns a map node into the waves of a fight, and leads on from the fight when it is over.</summary>
public sealed class CombatManager : MonoSingleton<CombatManager>
{
    private const int SecondEliteLayer = 10;
    private const int ThirdEliteLayer = 15;
    private const int BossStageIndex = 2;

    [Authored] public List<EliteHeroInfo> heroThemedLevels = [];

    /// <summary>Older extra waves by zone; preparing a fight does not read them.</summary>
    [Authored] public List<Legacy.ZoneExtraWaves> ExtraZoneWaves = [];

    public CombatDifficulties Difficulty { get; private set; }

    public StageSpawnInfo SpawnInfo { get; private set; } = new();

    /// <summary>How the run's last fight ended, for the screen that closes the run.</summary>
    public bool CombatVictory { get; set; }

    public bool BossFight => Difficulty == CombatDifficulties.Boss;

    /// <summary>The run's zone as last loaded; fights take their stages and enemies from it.</summary>
    public ZoneData Zone
    {
        get
        {
            EnsureTables();
            return zone!;
        }
    }

    public List<HeroDataRework> ZoneHeroes => Zone.Heroes;

    /// <summary>The enemies that the zone's wave texts call for by key.</summary>
    public List<EnemyKeyPair> enemySheet { get; private set; } = [];

    /// <summary>The enemies of event fights: the season's own zone, or the run's zone without one.</summary>
    public List<EnemyKeyPair> EventEnemySheet { get; private set; } = [];

    public string CombatNameZone => BossFight ? Zone.BossOf(BossDraw).Scene : Zone.CombatSceneName;

    /// <summary>Fixed by the act's map, so that a boss node that is quit and entered again brings the same boss.</summary>
    private static int BossDraw => MapProgress.Instance.OrNull()?.mapStructure.Sum(node => (int)(node.xPos * 100f)) ?? 0;

    private ZoneData? zone;
    private ZoneData? eventZone;
    // Entries rather than units, so that an enemy is built only when a wave first calls for it.
    private Dictionary<string, EnemyKeyPair> enemyDictionary = [];
    private Dictionary<string, EnemyKeyPair> enemyDictionaryEvent = [];

    // The spawn grid's cursors. They never go back to the start, so a text with other than three rows shifts the rows
    // of every text read after it; the wave check only lets through texts of three rows of three cells.
    private int spawnXIndex;
    private int spawnYIndex;

    private ZoneData EventZone
    {
        get
        {
            EnsureTables();
            return eventZone!;
        }
    }

    private IEnumerable<EliteHeroInfo> ThemesOfThisRun => heroThemedLevels.Where(info => HeroDataManager.IsEliteEnemyInPool(info.heroID));

    public static List<(string Key, EntityController Unit)> GetStageNanasWithKey(ZoneId zoneId) =>
    [
        .. (ZonesManager.Instance.GetZone(zoneId)?.EnemySheet ?? [])
            .Where(entry => entry.Keys.Intersect(EnemyKeyPair.MinionKeys).Any())
            .Select(entry => (entry.Keys[0], entry.Enemy.Require<EntityController>())),
    ];

    /// <summary>Takes the stages and enemy sheets of the run's zone, and of the season's zone for event fights. Without a zone it keeps what it has.</summary>
    public void ZoneLoad()
    {
        if (ZonesManager.Instance.OrNull()?.CurrentZone is { } current)
        {
            LoadTables(current);
        }
    }

    public void ForceBuildEnemyDictionary() => BuildEnemyDictionary();

    /// <summary>The grid's columns in turn, left to right and round again.</summary>
    public SpawnX NextX()
    {
        var column = (SpawnX)spawnXIndex;
        spawnXIndex = (spawnXIndex + 1) % 3;
        return column;
    }

    /// <summary>The grid's rows in turn, top to bottom and round again.</summary>
    public SpawnY NextY()
    {
        var row = (SpawnY)spawnYIndex;
        spawnYIndex = (spawnYIndex + 1) % 3;
        return row;
    }

    public List<EntityController> GetStageNanas() => GetStageNanasWithKey(Zone.zoneId).ConvertAll(entry => entry.Unit);

    public void LoadSpawn(CombatDifficulties difficulty)
    {
        var isEvent = difficulty.IsEvent();
        var extras = difficulty is >= CombatDifficulties.Normal4 and <= CombatDifficulties.Normal7
            ? ThemesOfThisRun.Where(info => info.StandardCombatWaves.Count > 0).Select(info => info.StandardCombatWaves.SafeIndex(difficulty - CombatDifficulties.Normal4))
            : null;
        Prepare(difficulty, (isEvent ? EventZone : Zone).StageOf(difficulty).GetStageConfiguration(extras).Select(text => (text, "")));
    }

    public void LoadThemedSpawn(MapNodeData nodeData)
    {
        var rank = nodeData.Layer >= ThirdEliteLayer ? 2 : nodeData.Layer >= SecondEliteLayer ? 1 : 0;
        if (heroThemedLevels.Find(info => info.heroID == nodeData.HeroTheme) is { } theme)
        {
            Prepare(CombatDifficulties.Elite + rank, theme.stages.SafeIndex(rank).GetStageConfiguration().Select(text => (text, theme.heroID)));
        }
        else
        {
            Log.Info("Themed not found");
            LoadSpawn(CombatDifficulties.Elite + rank);
        }
    }

    /// <summary>A wave each from several different elite heroes, then the boss.</summary>
    public void LoadBossSpawn()
    {
        var stage = Zone.BossOf(BossDraw).Stage;
        var guards = ThemesOfThisRun.OrderBy(_ => Rng.Value).Take(stage.RandomWavesCount)
            .Select(theme => (theme.stages.SafeIndex(BossStageIndex).RandomWaves.Random()!, theme.heroID));
        Prepare(CombatDifficulties.Boss, guards.Concat(stage.ForcedWavesEnd.Select(text => (text, ""))));
    }

    public List<Cluster> ReadStageText(WaveText text, bool isEvent, string themeHero)
    {
        EnsureTables();
        var enemies = isEvent ? enemyDictionaryEvent : enemyDictionary;
        return text.Read(
            key => key == WaveText.ThemeKey ? HeroDataManager.Instance.GetHeroByID(themeHero)?.ShadowHeroTemplate : enemies.GetValueOrDefault(key)?.Enemy,
            mayMirror: !BossFight,
            NextX,
            NextY);
    }

    /// <summary>Leaves the fight: back to the shop, or to the end of the run.</summary>
    public void LevelComplete(bool victory)
    {
        TimeManager.ResetTimeScale();
        if (DuelProgressManager.IsGameModeDuel)
        {
            Leave(DuelProgressManager.CurrentTurn == 1 ? "Duel Victory Screen" : ShopData.Instance.shopSceneNameDuel);
            return;
        }

        CheckForPermaDeath();
        if (victory && !BossFight)
        {
            Leave(ShopData.Instance.shopSceneName);
            return;
        }

        if (victory)
        {
            ZonesManager.Instance.CompleteZone(Zone, inCombat: true);
        }

        ResetRun();
        Leave("VictoryScreen");
    }

    public void LevelLoop()
    {
        CheckForPermaDeath();
        Leave(ShopData.Instance.shopSceneName);
    }

    public void ResetRun()
    {
        AchievementManager.OnRunReset?.Invoke();
        SynergyManager.Instance.Clear();
        MapProgress.Instance.Clear();
        ShopData.Instance.SetUp();
        BagData.Instance.SetUp(startBoost: true);
        PartyData.Instance.SetUp();
        InteractionNodeData.Instance.ClearNodesToPick();
        ItemManager.Instance.Clear();
        DreekProgressController.initialized = false;
    }

    public void CheckForPermaDeath()
    {
        if (DifficultyManager.GetModifierStatus(DifficultyModifierOptions.PermaDeath))
        {
            foreach (var fallen in PartyController.Instance.PartyPairingList.Where(entry => !entry.Unit.Exists()))
            {
                PartyData.Instance.RemoveHeroFromParty(fallen.Position, keepItems: true);
            }
        }
    }

    protected override void Started()
    {
        ZonesManager.OnCurrentZoneChange += ZoneLoad;

        // A zone chosen before this first frame was not heard of.
        ZoneLoad();
    }

    protected override void Destroyed() => ZonesManager.OnCurrentZoneChange -= ZoneLoad;

    /// <summary>The first key to name an enemy keeps it; keys are matched exactly.</summary>
    private static Dictionary<string, EnemyKeyPair> KeyTable(List<EnemyKeyPair> sheet)
    {
        Dictionary<string, EnemyKeyPair> table = [];
        foreach (var entry in sheet)
        {
            foreach (var key in entry.Keys)
            {
                table.TryAdd(key, entry);
            }
        }

        return table;
    }

    private void BuildEnemyDictionary()
    {
        enemyDictionary = KeyTable(enemySheet);
        enemyDictionaryEvent = KeyTable(EventEnemySheet);
    }

    // Until the run's zone first changes, as in a fight scene tried on its own, the first zone stands in.
    private void EnsureTables()
    {
        if (zone is null)
        {
            LoadTables(ZonesManager.Instance.CurrentZone ?? ZonesManager.Instance.zones[0]);
        }
    }

    private void LoadTables(ZoneData current)
    {
        zone = current;
        eventZone = ZonesManager.Instance.EventZone ?? current;
        enemySheet = current.EnemySheet;
        EventEnemySheet = eventZone.EnemySheet;
        BuildEnemyDictionary();
    }

    private static void Leave(string scene)
    {
        LevelLoader.Instance.GoToScene(scene);
        BrumelSaveManager.SaveIfPresent();
    }

    private void Prepare(CombatDifficulties difficulty, IEnumerable<(WaveText Text, string Theme)> waves)
    {
        Difficulty = difficulty;
        SpawnInfo = new StageSpawnInfo();
        SpawnInfo.Waves.AddRange(waves.Select(wave => ReadStageText(wave.Text, difficulty.IsEvent(), wave.Theme)));
    }
}
