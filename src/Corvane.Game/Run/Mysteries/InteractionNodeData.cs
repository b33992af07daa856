namespace Corvane.Game.Run;

/// <summary>The catalogue of mystery events and the run's pool of those not met yet.</summary>
public sealed class InteractionNodeData : MonoSingleton<InteractionNodeData>, IBrumelSaveable
{
    /// <summary>The percentage of draws that prefer an event with a part for one of the party's heroes.</summary>
    public const int ForcedHeroChance = 50;

    [Authored] public List<InteractionNodeDataRework> nodeDataRework = [];

    /// <summary>For trying events out: every act starts with two layers of them.</summary>
    [Authored] public bool forceStartWithInteractions;

    /// <summary>Maps get seasonal event fights.</summary>
    [Authored] public bool activateEventNode;
    [Authored] public string activeEventKey = "KoiEvent";
    [Authored, KnownName(typeof(SceneName))] public string activeEventScene = "Combat Koiland";

    /// <summary>Scenery may wear its winter dressing.</summary>
    [Authored] public bool eventOverlaysActive;
    [Authored] public SceneObject? eventOverlayImage;
    [Authored] public SceneObject? eventOverlaySprite;

    private List<InteractionNodeDataRework> nodesToPick = [];
    private List<InteractionNodeDataRework> savedNodesToPick = [];

    /// <summary>The event being played. It is saved, so quitting does not draw another.</summary>
    public InteractionNodeDataRework? currentNode { get; private set; }

    /// <summary>What <see cref="LoadInteractions"/> read.</summary>
    public List<InteractionNodeValues> nodeDataList { get; private set; } = [];

    public void PopulatePossibleNodesList() => nodesToPick = [.. nodeDataRework];

    public void ClearNodesToPick()
    {
        PopulatePossibleNodesList();
        currentNode = null;
    }

    /// <summary>Back to the pool of the saved run.</summary>
    public void LoadNodesToPick() => nodesToPick = [.. savedNodesToPick];

    public void CompleteNode() => currentNode = null;

    /// <summary>Events do not repeat until the zone has none left. None only if the zone has no event at all.</summary>
    public InteractionNodeDataRework? GetRandomNodeInteraction()
    {
        if (currentNode is not null)
        {
            return currentNode;
        }

        if (!nodesToPick.Exists(FitsZone))
        {
            PopulatePossibleNodesList();
        }

        var candidates = nodesToPick.FindAll(FitsZone);
        var heroes = PartyData.Instance.HeroesRework.Existing().Select(hero => hero.ID).Where(id => id != HeroDataRework.KingID);
        var preferred = Rng.Int(0, 100) < ForcedHeroChance ? candidates.FindAll(each => each.GetRewardTags().Intersect(heroes).Any()) : [];
        currentNode = (preferred.Count > 0 ? preferred : candidates).Random();
        nodesToPick.RemoveAll(each => each == currentNode);
        BrumelSaveManager.SaveIfPresent();
        return currentNode;
    }

    /// <summary>For designers: reads the events written in the older text form.</summary>
    public void LoadInteractions() => nodeDataList =
        [.. Content.Files.Where(file => file.StartsWith("Interactions/", StringComparison.Ordinal)).Select(file => InteractionNodeValues.LoadData(Content.ReadText(file)))];

    public string GetKey() => nameof(InteractionNodeData);

    /// <summary>A duel has no mysteries.</summary>
    public bool IsRunPieceAlwaysSaved(string mode) => !BrumelSaveManager.IsGameModeGlobal(mode);

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Run ? null : PieceShape.Record(
        (nameof(nodesToPick), PieceShape.ListOf(PieceShape.Text.OrNull(), 1024)),
        (nameof(currentNode), PieceShape.Text));

    public void LegacyLoad() => SlotLoad();

    public void SlotLoad()
    {
        var record = BrumelSaveManager.GetGameModeData(GetKey());
        var names = record.GetValueOrDefault<List<string>>(nameof(nodesToPick), []);
        var remaining = nodeDataRework.FindAll(each => names.Contains(each.NodeName));
        savedNodesToPick = remaining.Count > 0 ? remaining : [.. nodeDataRework];
        LoadNodesToPick();
        var open = record.GetValueOrDefault(nameof(currentNode), "");
        currentNode = nodeDataRework.Find(each => each.NodeName == open);
    }

    public JObject GetSavableDataLocalRun()
    {
        savedNodesToPick = [.. nodesToPick];
        return new JObject
        {
            [nameof(nodesToPick)] = new JArray(nodesToPick.Select(each => each.NodeName)),
            [nameof(currentNode)] = currentNode?.NodeName ?? "",
        };
    }

    protected override void Registered()
    {
        if (forceStartWithInteractions)
        {
            Log.Error("DEBUG forceStartWithInteractions IS ON");
        }
    }

    private static bool FitsZone(InteractionNodeDataRework mystery) => mystery.OnlyInZone == ZoneId.Noone || mystery.OnlyInZone == MapGlobalInfo.zone;
}
