namespace Corvane.Game.Run;

/// <summary>
/// Decides what the map's event nodes are. A season that brings fights of its own takes them over for the whole launch:
/// their key, scene and zone replace the catalogue's, its treats replace the prizes that every event fight pays, and
/// they come onto the maps of the runs that switch the season on. Outside such a season, the festival of one zone is fought on that zone's maps in the catalogue's own scene, with
/// the zone's own event stages.
/// </summary>
public sealed class SeasonalEventFights : MonoSingleton<SeasonalEventFights>
{
    [Authored] public List<SeasonFights> seasons = [];

    /// <summary>The zone whose maps hold event nodes when no season has fights of its own.</summary>
    [Authored] public ZoneId festivalZone = ZoneId.Koiland;

    /// <summary>The season whose fights hold the event nodes, if any.</summary>
    public SeasonFights? Current { get; private set; }

    /// <summary>Whether the maps of this zone hold event nodes, beyond those that the catalogue or the run switch on.</summary>
    public static bool PlacesEventNodes(ZoneId zone) =>
        Instance.Exists() && (Instance.Current is { } season ? DifficultyManager.GetModifierStatus(season.modifier) : zone == Instance.festivalZone);

    protected override void Registered()
    {
        Current = seasons.Find(each => EventSetter.IsOn(each.season));
        if (Current is not { } season)
        {
            return;
        }

        var catalogue = InteractionNodeData.Instance;
        (catalogue.activeEventKey, catalogue.activeEventScene) = (season.eventKey, season.eventScene);
        ZonesManager.Instance.EventZone = season.eventZone;
        if (season.eventItems.Count > 0 && ItemManager.Instance.Exists())
        {
            ItemManager.Instance.HalloweenList = season.eventItems;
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
