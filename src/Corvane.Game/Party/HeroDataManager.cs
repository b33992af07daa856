namespace Corvane.Game.Party;

/// <summary>The hero catalogue, and which of its heroes this run may offer and may meet as elites.</summary>
public sealed class HeroDataManager : MonoSingleton<HeroDataManager>, IBrumelSaveable, IChecked
{
    public const int MinimumHeroesInThePool = 12;

    private const int ZoneFreeElites = 6;
    private const string HeroPoolKey = "RunHeroPool";
    private const string ElitePoolKey = "RunElitePool";

    private static readonly string[] FirstSynergyOrder =
        ["hothands", "strategist", "protagonist", "heavenly", "shadybusiness", "frenzy", "woodlander", "cold", "deep", "yokai", "mythic"];

    private static readonly string[] SecondSynergyOrder = ["tough", "rusher"];

    [Authored] public List<HeroDataRework> allHeroPool = [];
    [Authored] public List<UnlockableHero> unlockableHeroes = [];

    /// <summary>Available in every run from the start.</summary>
    [Authored] public List<HeroDataRework> defaultHeroes = [];

    private readonly HashSet<HeroDataRework> heroPool = [];
    private readonly HashSet<HeroDataRework> elitePool = [];
    private HashSet<HeroDataRework> availableHeroes = [];
    private List<HeroDataRework> allButKingHeroPool = [];

    /// <summary>False until the run's pools are loaded, and while they are being loaded.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>
    /// Every hero there will ever be, in the order the catalogue lists them before it is sorted by synergy. Content gathers
    /// the heroes from their folders, which carry no order of their own; a hero that is not named here comes last.
    /// </summary>
    private static readonly string[] FixedOrder =
    [
        "king", "champ", "archer", "imp", "captain", "wizard", "artificer", "hoplite", "ranger", "thesun", "paladin", "cupid",
        "cleric", "plaguedoctor", "rogue", "bard", "knight", "slayer", "berserker", "biomancer", "huntress", "druid", "viking",
        "coolboy", "frostwitch", "deepcultist", "sharkmancer", "lich", "oni", "ronin", "wukong", "cyclops", "siren", "medusa",
    ];

    /// <summary>The ids of the catalogue in its order, the king first, once the catalogue is loaded.</summary>
    public static List<string> HeroIDOrder { get; private set; } = [.. FixedOrder];

    public static List<HeroDataRework> GetAllHeroes(bool includeKing) => includeKing ? Instance.allHeroPool : Instance.allButKingHeroPool;

    public static List<HeroDataRework> GetDefaultHeroes() => Instance.defaultHeroes;

    public static List<HeroDataRework> GetAvailableHeroes() => InCatalogueOrder(Instance.availableHeroes);

    public static List<HeroDataRework> GetUnavailableHeroes() => [.. Instance.allButKingHeroPool.Except(Instance.availableHeroes)];

    public static List<HeroDataRework> GetHeroesUnlockedByAchievements() =>
        [.. Instance.unlockableHeroes.Where(entry => AchievementManager.GetAchievement(entry.AchievementIndex).Completed).Select(entry => entry.Hero)];

    public static bool IsHeroAvailable(HeroDataRework hero) => Instance.availableHeroes.Any(each => each.ID == hero.ID);

    public static List<HeroDataRework> GetHeroPool() => InCatalogueOrder(Instance.heroPool);

    public static HeroDataRework? GetRandomPoolHero() => GetHeroPool().Random();

    public static bool IsHeroInPool(HeroDataRework hero) => Instance.heroPool.Any(each => each.ID == hero.ID);

    public static void AddHeroPool(HeroDataRework hero) => Instance.heroPool.Add(hero);

    public static void RemoveHeroPool(HeroDataRework hero) => Instance.heroPool.Remove(hero);

    public static List<HeroDataRework> GetEliteEnemies() => InCatalogueOrder(Instance.elitePool);

    public static bool IsEliteEnemyInPool(string id) => Instance.elitePool.Any(each => each.ID == id);

    public static bool IsEliteEnemyInPool(HeroDataRework hero) => IsEliteEnemyInPool(hero.ID);

    public static void FillPoolToMax(bool bundleSynergy) => RandomizeHeroPool(bundleSynergy, fullRoll: false);

    /// <param name="bundleSynergy">Heroes enter together with all who share their first synergy, so the pool may overshoot.</param>
    /// <param name="fullRoll">Start from an empty pool instead of topping it up.</param>
    public static void RandomizeHeroPool(bool bundleSynergy, bool fullRoll)
    {
        var pool = Instance.heroPool;
        if (fullRoll)
        {
            pool.Clear();
        }
        else if (pool.Count >= MinimumHeroesInThePool)
        {
            return;
        }

        var available = GetAvailableHeroes();
        while (pool.Count < MinimumHeroesInThePool && available.Except(pool).Random() is { } drawn)
        {
            pool.UnionWith(available.Where(hero => hero == drawn || (bundleSynergy && hero.HeroSynergies[0] == drawn.HeroSynergies[0])));
        }

        if (Initialized || !bundleSynergy)
        {
            BrumelSaveManager.SaveIfPresent();
        }
    }

    /// <summary>Rolls the heroes that this run meets as elites, and answers with their ids.</summary>
    public static List<string> GenerateRunHeroPool()
    {
        var zone = ZonesManager.Instance.CurrentZone?.zoneId;
        var zoneFree = GetAvailableHeroes().Where(hero => hero.Zone == ZoneId.Noone).OrderBy(_ => Rng.Value).Take(ZoneFreeElites);
        var natives = Instance.unlockableHeroes.Where(entry => entry.ZoneTarget == zone && (!entry.IsThirdHero || IsHeroAvailable(entry.Hero)));
        Instance.elitePool.Clear();
        Instance.elitePool.UnionWith([.. zoneFree, .. natives.Select(entry => entry.Hero)]);
        return GetEliteEnemies().ConvertAll(hero => hero.ID);
    }

    public HeroDataRework? GetHeroByID(string id) => allHeroPool.Find(hero => hero.ID == id);

    /// <summary>Blanks and case do not matter.</summary>
    public HeroDataRework? GetHeroByName(string name) =>
        allHeroPool.Find(hero => hero.Name.Replace(" ", "").Equals(name.Replace(" ", ""), StringComparison.OrdinalIgnoreCase));

    public void SetUpAvailableHeroes(bool isLoad)
    {
        if (DuelProgressManager.IsGameModeDuel)
        {
            availableHeroes = [.. allButKingHeroPool];
            return;
        }

        availableHeroes = [.. defaultHeroes, .. GetHeroesUnlockedByAchievements(), .. ZoneNatives];
        if (isLoad)
        {
            return;
        }

        heroPool.IntersectWith(availableHeroes);
        if (AchievementManager.GetAchievement(AchievementCodes.Boss2).Completed)
        {
            FillPoolToMax(bundleSynergy: true);
        }
        else
        {
            heroPool.UnionWith(availableHeroes);
        }
    }

    /// <summary>Whether a hero is there from the start or must be unlocked is a choice that its folder cannot make.</summary>
    public void Check(ContentCheck check)
    {
        foreach (var hero in allHeroPool.Where(hero => hero.ID != HeroDataRework.KingID))
        {
            if (!defaultHeroes.Contains(hero) && !unlockableHeroes.Exists(entry => entry.Hero == hero))
            {
                check.Error($"The hero '{hero.ID}' is in no list: add '- heroes/{hero.ID}/hero' to defaultHeroes, or an entry to unlockableHeroes.");
            }
        }
    }

    public string GetKey() => nameof(HeroDataManager);

    public void SlotLoad()
    {
        Initialized = false;
        heroPool.Clear();
        elitePool.Clear();
        SetUpAvailableHeroes(isLoad: true);

        var record = BrumelSaveManager.GetGameModeData(GetKey());
        heroPool.UnionWith(ReadPool(record, HeroPoolKey));
        if (!DuelProgressManager.IsGameModeDuel)
        {
            elitePool.UnionWith(ReadPool(record, ElitePoolKey));
        }

        FillPoolToMax(bundleSynergy: true);
        Initialized = true;
    }

    public bool IsRunPieceAlwaysSaved(string mode) => true;

    public PieceShape? ShapeOf(SavePiece piece)
    {
        var heroes = PieceShape.ListOf(PieceShape.Known(id => GetHeroByID(id) is not null, "a hero of the catalogue"), 256);
        return piece == SavePiece.Run ? PieceShape.Record((HeroPoolKey, heroes), (ElitePoolKey, heroes)) : null;
    }

    public JObject GetSavableDataGlobalRun() => new() { [HeroPoolKey] = WritePool(heroPool) };

    public JObject GetSavableDataLocalRun() => new() { [HeroPoolKey] = WritePool(heroPool), [ElitePoolKey] = WritePool(elitePool) };

    protected override void Registered()
    {
        var king = allHeroPool.First(hero => hero.ID == HeroDataRework.KingID);
        allButKingHeroPool =
        [
            .. allHeroPool.Where(hero => hero != king)
                .OrderBy(hero => Rank(FixedOrder, hero.ID))
                .OrderBy(hero => Rank(FirstSynergyOrder, hero.HeroSynergies[0]))
                .ThenBy(hero => Rank(SecondSynergyOrder, hero.HeroSynergies[1])),
        ];
        allHeroPool = [king, .. allButKingHeroPool];
        HeroIDOrder = allHeroPool.ConvertAll(hero => hero.ID);
    }

    protected override void Enabled() => ZonesManager.OnCurrentZoneChange += FollowZone;

    protected override void Disabled() => ZonesManager.OnCurrentZoneChange -= FollowZone;

    private static int Rank(string[] order, SynergyData synergy) => Rank(order, synergy.ID);

    private static int Rank(string[] order, string id) => order.IndexOf(id) is >= 0 and var rank ? rank : order.Length;

    /// <summary>A set has no order of its own, and a seed must always draw the same hero.</summary>
    private static List<HeroDataRework> InCatalogueOrder(HashSet<HeroDataRework> heroes) => Instance.allHeroPool.FindAll(heroes.Contains);

    private static JArray WritePool(HashSet<HeroDataRework> pool) => new(InCatalogueOrder(pool).Select(hero => hero.ID));

    private IEnumerable<HeroDataRework> ReadPool(JObject record, string key) =>
        allButKingHeroPool.IntersectBy(record.GetValueOrDefault<List<string>>(key, []), hero => hero.ID);

    /// <summary>The heroes of the run's zone that need no achievement there.</summary>
    private IEnumerable<HeroDataRework> ZoneNatives => unlockableHeroes.Where(entry => !entry.IsThirdHero && entry.ZoneTarget == MapGlobalInfo.zone).Select(entry => entry.Hero);

    /// <summary>A zone's own heroes join the pool when the run gets there, so that a full pool does not keep them out.</summary>
    private void FollowZone()
    {
        SetUpAvailableHeroes(isLoad: false);
        if (!DuelProgressManager.IsGameModeDuel)
        {
            heroPool.UnionWith(ZoneNatives);
        }
    }
}
