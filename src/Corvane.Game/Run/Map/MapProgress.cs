namespace Corvane.Game.Run;

/// <summary>Owns the act's map, starts what waits at the node that is entered, and moves the run on when that is done.</summary>
public sealed class MapProgress : MonoSingleton<MapProgress>, IBrumelSaveable
{
    private const string MysteryScene = "InteractionNode";

    private MapNodeData? currentNode;

    /// <summary>Top node first; empty until the act's map is generated.</summary>
    public List<MapNodeData> mapStructure { get; private set; } = [];

    /// <summary>The node last entered has been played to its end.</summary>
    public bool Completed { get; set; }

    /// <summary>A node has been entered and is not done, so quitting now leads back to the shop before it.</summary>
    public bool IsInsideNode => currentNode is not null;

    public void LoadMap(MapGenerator generator)
    {
        if (mapStructure.Count == 0)
        {
            mapStructure = generator.GenerateMap(unchecked((int)Clock.Now.Ticks));
        }

        generator.LoadMap(mapStructure);
    }

    public void DropMap() => mapStructure = [];

    /// <summary>The map itself changes only on completion, so a node that is quit can be chosen again.</summary>
    public void PrepareRoomData(MapNodeData node)
    {
        currentNode = node;
        Completed = false;
        if (Prepare(node) is { } scene)
        {
            LevelLoader.Instance.GoToScene(scene);
        }
    }

    public void CompleteNode()
    {
        InteractionNodeData.Instance.CompleteNode();
        Completed = true;
        if (currentNode is { } node)
        {
            currentNode = null;
            MoveToNode(node);
        }
    }

    public void MoveToNode(MapNodeData node)
    {
        MapGlobalInfo.ProgressToLayer(node);
        UpdateMovement(node);
    }

    /// <summary>Ends the run. A duel has no map, so there it does nothing.</summary>
    public void Clear()
    {
        if (!DuelProgressManager.IsGameModeDuel)
        {
            currentNode = null;
            DropMap();
            RunStateManager.RunReset = true;
            MapGlobalInfo.ResetLayerProgress();
        }
    }

    public void OpenMapOptions() => mapStructure.ForEach(node => node.Visited = false);

    public void TestLoop() => MapGlobalInfo.PrepareLoop(MapGlobalInfo.currentLoop + 1);

    public string GetKey() => nameof(MapProgress);

    /// <summary>A duel has no map.</summary>
    public bool IsRunPieceAlwaysSaved(string mode) => !BrumelSaveManager.IsGameModeGlobal(mode);

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Run ? null : PieceShape.Record(
        (nameof(mapStructure), PieceShape.ListOf(PieceShape.Record(
            (nameof(MapNodeData.ID), PieceShape.Count),
            (nameof(MapNodeData.xPos), PieceShape.Number()),
            (nameof(MapNodeData.yPos), PieceShape.Number()),
            (nameof(MapNodeData.Connections), PieceShape.ListOf(PieceShape.Count, 64)),
            (nameof(MapNodeData.Type), PieceShape.Member<NodeTypes>()),
            (nameof(MapNodeData.HeroTheme), PieceShape.Known(id => HeroDataManager.Instance.GetHeroByID(id) is not null, "a hero of the catalogue")),
            (nameof(MapNodeData.CanEnter), PieceShape.Flag),
            (nameof(MapNodeData.Layer), PieceShape.Whole(0, MapGlobalInfo.MaxLayer + 1)),
            (nameof(MapNodeData.Visited), PieceShape.Flag)), 1024)),
        (MapGlobalInfo.GetSaveKey(), PieceShape.Record(
            (nameof(MapGlobalInfo.actualLayer), PieceShape.Whole(0, MapGlobalInfo.MaxLayer)),
            (nameof(MapGlobalInfo.actualAct), PieceShape.Whole(1, 2)),
            (nameof(MapGlobalInfo.nodeInteraction), PieceShape.Member<Interaction>()),
            (nameof(MapGlobalInfo.actualNode), PieceShape.Member<NodeTypes>()),
            (nameof(MapGlobalInfo.zone), PieceShape.Member<ZoneId>()),
            (nameof(MapGlobalInfo.currentLoop), PieceShape.Whole(0, MapGlobalInfo.MostLoops)))));

    /// <summary>
    /// A missing key keeps its value, but a missing record means that this slot or mode has no run. A map whose nodes
    /// lead nowhere, or where no node is left to enter, which kept the run in its shop for good, is drawn anew.
    /// </summary>
    public void SlotLoad()
    {
        currentNode = null;
        var record = BrumelSaveManager.GetGameModeData(GetKey());
        if (!record.HasValues)
        {
            DropMap();
            MapGlobalInfo.Reset();
        }

        mapStructure = record.GetValueOrDefault(nameof(mapStructure), mapStructure);
        MapGlobalInfo.LoadSavableData(record.GetValueOrDefault<JObject>(MapGlobalInfo.GetSaveKey(), []));
        if (mapStructure.Exists(node => node?.Connections is null) || (mapStructure.Count > 0 && !mapStructure.Exists(node => node.CanEnter)))
        {
            Log.Warning("The saved map is damaged; a new one is drawn.");
            DropMap();
        }
    }

    public JObject GetSavableDataLocalRun() => new()
    {
        [nameof(mapStructure)] = JArray.FromObject(mapStructure),
        [MapGlobalInfo.GetSaveKey()] = MapGlobalInfo.GetSavableData(),
    };

    private static CombatDifficulties NormalFightAfter(int layer) => layer switch
    {
        <= 0 => CombatDifficulties.Normal1,
        1 => CombatDifficulties.Normal2,
        2 => CombatDifficulties.Normal3,
        3 => CombatDifficulties.Normal4,
        < MapGlobalInfo.LayerTier3 => CombatDifficulties.Normal5,
        < MapGlobalInfo.LayerTier4 => CombatDifficulties.Normal6,
        _ => CombatDifficulties.Normal7,
    };

    /// <summary>Answers with the scene that plays the node.</summary>
    private static string? Prepare(MapNodeData node)
    {
        var fights = CombatManager.Instance;
        switch (node.Type)
        {
            case NodeTypes.Combat:
                fights.LoadSpawn(NormalFightAfter(MapGlobalInfo.actualLayer));
                return fights.CombatNameZone;
            case NodeTypes.Elite:
                fights.LoadThemedSpawn(node);
                return fights.CombatNameZone;
            case NodeTypes.Boss:
                fights.LoadBossSpawn();
                return fights.CombatNameZone;
            case NodeTypes.EventNode:
                var kind = MapGlobalInfo.GetCurrentTier() <= MapGlobalInfo.GameplayTier.Tier2 ? CombatDifficulties.Event : CombatDifficulties.Event2;
                Log.Info($"Event type: {kind}");
                fights.LoadSpawn(kind);
                return InteractionNodeData.Instance.activeEventScene;
            case NodeTypes.Mystery or NodeTypes.Treasure:
                MapGlobalInfo.nodeInteraction = node.Type == NodeTypes.Treasure ? Interaction.Treasure : Interaction.Default;
                return MysteryScene;
            case NodeTypes.Shop:
                return ShopData.Instance.shopSceneName;
            default:
                return null;
        }
    }

    private void UpdateMovement(MapNodeData completed)
    {
        foreach (var node in mapStructure)
        {
            node.Visited |= node.ID == completed.ID;
            node.CanEnter = completed.Connections.Contains(node.ID);
        }
    }
}
