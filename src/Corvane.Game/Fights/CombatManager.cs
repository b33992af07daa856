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

    public ZoneData Zone => ZonesManager.Instance.CurrentZone ?? ZonesManager.Instance.zones[0];

    public List<HeroDataRework> ZoneHeroes => Zone.Heroes;

    public string CombatNameZone => BossFight ? Zone.BossOf(BossDraw).Scene : Zone.CombatSceneName;

    /// <summary>Fixed by the act's map, so that a boss node that is quit and entered again brings the same boss.</summary>
    private static int BossDraw => MapProgress.Instance.OrNull()?.mapStructure.Sum(node => (int)(node.xPos * 100f)) ?? 0;

    private ZoneData EventZone => ZonesManager.Instance.EventZone ?? Zone;

    private IEnumerable<EliteHeroInfo> ThemesOfThisRun => heroThemedLevels.Where(info => HeroDataManager.IsEliteEnemyInPool(info.heroID));

    public static List<(string Key, EntityController Unit)> GetStageNanasWithKey(ZoneId zoneId) =>
    [
        .. (ZonesManager.Instance.GetZone(zoneId)?.EnemySheet ?? [])
            .Where(entry => entry.Keys.Intersect(EnemyKeyPair.MinionKeys).Any())
            .Select(entry => (entry.Keys[0], entry.Enemy.Require<EntityController>())),
    ];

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

    public List<Cluster> ReadStageText(WaveText text, bool isEvent, string themeHero) => text.Read(
        key => key == WaveText.ThemeKey
            ? HeroDataManager.Instance.GetHeroByID(themeHero)?.ShadowHeroPrefab
            : (isEvent ? EventZone : Zone).EnemySheet.Find(entry => entry.Keys.Contains(key))?.Enemy,
        mayMirror: !BossFight);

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
