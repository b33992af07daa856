using Newtonsoft.Json;

namespace Corvane.Game.Run;

/// <summary>The run's zone, how far each zone has come and the crowns won in it. Statuses are rebuilt from achievements, never saved.</summary>
public sealed class ZonesManager : MonoSingleton<ZonesManager>, IBrumelSaveable
{
    private const int CrownsPerZone = 3;
    private const int CampaignZones = 5;

    /// <summary>
    /// The longest text of crowns that a save holds. Each hero that has won a zone takes some 75 characters of it, so
    /// every hero of every zone took three times the longest text that the save allows elsewhere, and the slot's every
    /// save was refused; this leaves room for thousands.
    /// </summary>
    private const int LongestCrownText = 1 << 18;

    private static readonly AchievementCodes[] BossAchievements =
        [AchievementCodes.Boss1, AchievementCodes.Boss2, AchievementCodes.Boss3, AchievementCodes.Boss4, AchievementCodes.Boss5];

    /// <summary>The campaign's zones in the order of their ids.</summary>
    [Authored] public List<ZoneData> zones = [];

    /// <summary>Where seasonal fights take their stages and enemies from.</summary>
    [Authored] public ZoneData? EventZone;

    private Dictionary<ZoneId, Dictionary<string, CrownDataPoint>> crownData = [];
    private ZoneData? loadedZone;

    public static event Action? OnCurrentZoneChange;

    /// <summary>One for each of <see cref="zones"/>.</summary>
    public List<Zone> ZonesData { get; private set; } = [];

    public ZoneData? CurrentZone { get; private set; }

    /// <summary>True for a zone whose card still wears the badge that says it is new.</summary>
    public Dictionary<ZoneId, bool> ZoneNotification { get; private set; } = [];

    /// <summary>One for any win, two for wins with all the zone's own heroes, three for wins with every hero.</summary>
    public static int GetZoneCrowns(ZoneId zone)
    {
        if (Instance.zones.Find(each => each.zoneId == zone) is not { } data)
        {
            Log.Error($"ZONE NOT FOUND: {zone}");
            return 0;
        }

        return Instance.crownData.GetValueOrDefault(zone) is not { Count: > 0 } winners ? 0
            : winners.Count >= HeroDataManager.HeroIDOrder.Count ? CrownsPerZone
            : data.BelongingHeroes.TrueForAll(hero => winners.ContainsKey(hero.ID)) ? 2
            : 1;
    }

    public static int GetTotalCrowns() => Instance.zones.Sum(zone => GetZoneCrowns(zone.zoneId));

    public static int GetMaxTotalCrowns() => CampaignZones * CrownsPerZone;

    public static int GetCompleteCount() => Instance.ZonesData.Count(zone => zone.Status == ZoneStates.Beaten);

    /// <summary>One point for each zone, in their order.</summary>
    public static List<CrownDataPoint> GetHeroCrowns(string heroId) => Instance.zones.ConvertAll(zone => Instance.CrownOf(zone.zoneId, heroId));

    public ZoneData? GetZone(ZoneId id) => id == ZoneId.Halloween ? EventZone : CampaignZone(id);

    public void SetCurrentZone(ZoneId id) => SetCurrentZone(GetZone(id) ?? zones[0]);

    public void SetCurrentZone(ZoneData zone)
    {
        CurrentZone = zone;
        MapGlobalInfo.zone = zone.zoneId;
        SetForegroundZone.Instance.OrNull()?.SetForeground(zone.zoneId);
        OnCurrentZoneChange?.Invoke();
    }

    public void SetLoopZone(ZoneId next) => SetCurrentZone(CampaignZone(next));

    /// <summary>Back to the zone of the saved run.</summary>
    public void ResetLoadedZone()
    {
        if (loadedZone is { } zone)
        {
            SetCurrentZone(zone);
        }
    }

    public ZoneStates GetZoneStatus(ZoneData? zone) => StatusOf(zone, "complete")?.Status ?? ZoneStates.Locked;

    public ZoneStates GetZoneStatus(ZoneId id) => GetZoneStatus(zones.Find(zone => zone.zoneId == id));

    public void UnlockZone(ZoneData zone)
    {
        if (StatusOf(zone, "unlock") is { Status: ZoneStates.Locked } locked)
        {
            locked.Status = ZoneStates.Unlocked;
        }
    }

    /// <param name="inCombat">It was beaten just now, so the zones it opens are announced.</param>
    public void CompleteZone(ZoneData? beatenZone, bool inCombat)
    {
        if (StatusOf(beatenZone, "complete") is not { } beaten)
        {
            return;
        }

        beaten.Status = ZoneStates.Beaten;
        foreach (var next in beatenZone!.LockedZones)
        {
            UnlockZone(next);
            if (inCombat && GetZoneStatus(next) == ZoneStates.Unlocked)
            {
                RewardManager.Instance.OrNull()?.AddRewardZone(next);
                ZoneNotification[next.zoneId] = true;
            }
        }
    }

    public void UnlockThroughAchievement()
    {
        foreach (var (zone, _) in zones.Zip(BossAchievements).Where(pair => AchievementManager.GetAchievement(pair.Second).Completed))
        {
            CompleteZone(zone, inCombat: false);
        }
    }

    /// <summary>Books a win over the zone's boss for each of these heroes.</summary>
    public void CompleteZoneWithHero(ZoneId zone, DifficultyOptions difficulty, IEnumerable<string> heroIDs)
    {
        foreach (var id in heroIDs.Distinct())
        {
            var (wins, best) = CrownOf(zone, id);
            var winners = crownData[zone] = crownData.GetValueOrDefault(zone) ?? [];
            winners[id] = new CrownDataPoint(wins + 1, difficulty > best ? difficulty : best);
            Log.Info($"CompleteZoneWithHero {winners[id]}");
        }
    }

    public void PrintCrownValue(ZoneId zone, string heroID) => Log.Info($"PrintCrownValue {CrownOf(zone, heroID)}");

    public void LockAll() => ZonesData = [.. zones.Select((_, at) => new Zone(at == 0 ? ZoneStates.Unlocked : ZoneStates.Locked))];

    public void UnlockAll() => ZonesData.ForEach(zone => zone.Status = ZoneStates.Beaten);

    public string GetKey() => nameof(ZonesManager);

    /// <summary>A duel is in no zone.</summary>
    public bool IsRunPieceAlwaysSaved(string mode) => !BrumelSaveManager.IsGameModeGlobal(mode);

    public PieceShape? ShapeOf(SavePiece piece) => piece switch
    {
        SavePiece.Run => PieceShape.Record((nameof(CurrentZone), PieceShape.Member<ZoneId>())),
        SavePiece.Slot => PieceShape.Record(
            (nameof(crownData), PieceShape.Known(_ => true, "the crowns", LongestCrownText).Within(text => CrownsProblem((string)text!))),
            (nameof(ZoneNotification), PieceShape.TableOf(PieceShape.Flag, name => Enum.TryParse<ZoneId>(name, out _), "a zone"))),
        _ => null,
    };

    public void SlotLoad()
    {
        LockAll();
        UnlockThroughAchievement();

        var slot = BrumelSaveManager.GetSlotData(GetKey());
        crownData = ReadCrowns(slot.GetValueOrDefault(nameof(crownData), ""));
        ZoneNotification = slot.GetValueOrDefault<Dictionary<ZoneId, bool>>(nameof(ZoneNotification), []);

        CurrentZone = loadedZone = null;
        if (BrumelSaveManager.GetGameModeData(GetKey()).GetValueOrDefault<ZoneId?>(nameof(CurrentZone), null) is { } id)
        {
            SetCurrentZone(loadedZone = CampaignZone(id));
        }
    }

    public JObject GetSavableDataLocal() => new()
    {
        [nameof(crownData)] = JsonConvert.SerializeObject(crownData, Formatting.Indented),
        [nameof(ZoneNotification)] = JObject.FromObject(ZoneNotification),
    };

    public JObject GetSavableDataLocalRun()
    {
        loadedZone = CurrentZone;
        return new JObject { [nameof(CurrentZone)] = (int)(CurrentZone?.zoneId ?? ZoneId.Forest) };
    }

    protected override void Registered() => LockAll();

    /// <summary>The crowns are kept as a text of JSON; an empty one holds none.</summary>
    private static Dictionary<ZoneId, Dictionary<string, CrownDataPoint>> ReadCrowns(string text) =>
        JsonConvert.DeserializeObject<Dictionary<ZoneId, Dictionary<string, CrownDataPoint>>>(text) ?? [];

    private static string? CrownsProblem(string text)
    {
        try
        {
            _ = ReadCrowns(text);
            return null;
        }
        catch (JsonException problem)
        {
            return $"the crowns cannot be read: {problem.Message}";
        }
    }

    /// <summary>Anything that is not a zone of the campaign reads as the first.</summary>
    private ZoneData CampaignZone(ZoneId id) => zones.Find(zone => zone.zoneId == id) ?? zones[0];

    private CrownDataPoint CrownOf(ZoneId zone, string heroId) => crownData.GetValueOrDefault(zone)?.GetValueOrDefault(heroId) ?? default;

    private Zone? StatusOf(ZoneData? zone, string purpose)
    {
        var status = ZonesData.ElementAtOrDefault(zones.FindIndex(each => each == zone));
        if (status is null)
        {
            Log.Warning($"Error, zone not found to {purpose}");
        }

        return status;
    }
}
