namespace Corvane.Game.Run;

/// <summary>
/// Decides what the map's event nodes are. A season that brings fights of its own takes them over: their key, scene
/// and zone replace the catalogue's, its treats replace the prizes that every event fight pays, and they come onto the
/// maps of the runs that switch the season on. A run keeps the season it was started in, since its switch is in its
/// save, whatever season the game now runs with; a run with no season switched on has the season of the launch, and
/// its maps no event nodes. Outside such a season, the festival of one zone is fought on that zone's maps in the
/// catalogue's own scene, with the zone's own event stages.
/// </summary>
public sealed class SeasonalEventFights : MonoSingleton<SeasonalEventFights>
{
    [Authored] public List<SeasonFights> seasons = [];

    /// <summary>The zone whose maps hold event nodes when no season has fights of its own.</summary>
    [Authored] public ZoneId festivalZone = ZoneId.Koiland;

    private (string Key, string Scene, ZoneData? Zone)? festival;
    private List<ItemData>? festivalItems;

    /// <summary>The season whose fights hold the event nodes, if any: the run's own, or else the launch's.</summary>
    public SeasonFights? Current { get; private set; }

    /// <summary>Whether the maps of this zone hold event nodes, beyond those that the catalogue or the run switch on.</summary>
    public static bool PlacesEventNodes(ZoneId zone) =>
        Instance.Exists() && (Instance.Current is { } season ? DifficultyManager.Modifiers.GetValueOrDefault(season.modifier) : zone == Instance.festivalZone);

    protected override void Registered()
    {
        var catalogue = InteractionNodeData.Instance;
        festival = (catalogue.activeEventKey, catalogue.activeEventScene, ZonesManager.Instance.EventZone);
        DifficultyManager.OnModifiersChange += FollowTheRun;
        FollowTheRun();
    }

    protected override void Destroyed()
    {
        if (IsInstance)
        {
            DifficultyManager.OnModifiersChange -= FollowTheRun;
        }
    }

    /// <summary>Puts the fights of the run's season, or the festival's, on the event nodes.</summary>
    private void FollowTheRun()
    {
        Current = seasons.Find(each => DifficultyManager.Modifiers.GetValueOrDefault(each.modifier)) ?? seasons.Find(each => EventSetter.IsOn(each.season));
        if (festival is not { } own)
        {
            return;
        }

        var catalogue = InteractionNodeData.Instance;
        var zones = ZonesManager.Instance;
        var eventZone = zones.EventZone;
        (catalogue.activeEventKey, catalogue.activeEventScene, zones.EventZone) = Current is { } season
            ? (season.eventKey, season.eventScene, season.eventZone)
            : (own.Key, own.Scene, own.Zone);
        if (ItemManager.Instance.Exists())
        {
            festivalItems ??= ItemManager.Instance.HalloweenList;
            ItemManager.Instance.HalloweenList = Current is { eventItems.Count: > 0 } treats ? treats.eventItems : festivalItems;
        }

        // The fights keep the event zone's enemies from their last zone change.
        if (!ReferenceEquals(eventZone, zones.EventZone))
        {
            CombatManager.Instance.OrNull()?.ZoneLoad();
        }
    }
}

/// <summary>The event fights of one season, and the run switch that puts them on the map.</summary>
public sealed class SeasonFights
{
    [Authored] public EventOptions season;
    [Authored] public DifficultyModifierOptions modifier;
    [Authored] public string eventKey = "";
    [Authored, KnownName(typeof(SceneName))] public string eventScene = "Combat";
    [Authored] public ZoneData? eventZone;

    /// <summary>What its event fights pay, drawn four times; none keeps the catalogue's.</summary>
    [Authored] public List<ItemData> eventItems = [];

    /// <summary>What its event nodes show on the map; none keeps the festival's picture.</summary>
    [Authored] public Sprite? nodeIcon;
}
