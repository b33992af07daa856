namespace Corvane.Game.Run;

/// <summary>
/// Decides what the map's event nodes are. A season that brings fights of its own takes them over for the whole launch:
/// their key, scene and zone replace the catalogue's. Outside it, the festival of one zone is fought on that zone's maps
/// in the catalogue's own scene, with the zone's own event stages.
/// </summary>
public sealed class SeasonalEventFights : MonoSingleton<SeasonalEventFights>
{
    [Authored] public EventOptions season = EventOptions.Halloween;
    [Authored] public string eventKey = "";
    [Authored, KnownName(typeof(SceneName))] public string eventScene = "";
    [Authored] public ZoneData? eventZone;

    /// <summary>The zone whose maps hold event nodes when no season has fights of its own.</summary>
    [Authored] public ZoneId festivalZone = ZoneId.Koiland;

    /// <summary>True while the season's fights hold the event nodes.</summary>
    public bool SeasonHasTheNodes { get; private set; }

    /// <summary>Whether the festival is on the maps of this zone.</summary>
    public static bool HoldsFestival(ZoneId zone) => Instance.Exists() && !Instance.SeasonHasTheNodes && zone == Instance.festivalZone;

    protected override void Registered()
    {
        SeasonHasTheNodes = EventSetter.IsOn(season);
        if (!SeasonHasTheNodes)
        {
            return;
        }

        var catalogue = InteractionNodeData.Instance;
        (catalogue.activeEventKey, catalogue.activeEventScene) = (eventKey, eventScene);
        ZonesManager.Instance.EventZone = eventZone;
    }
}
