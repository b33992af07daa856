/*
 * Builds an act from the top node downwards, each new layer linking up to the one before it.
 * Generate seeds the shared Rng, draws three layers under the top, scatters special nodes over
 * them, adds the remaining layers and finally gives the elites their heroes. The layers list
 * carries the state between these steps and is not emptied, so use one instance for one map.
 * Adding, removing or reordering a draw changes the map that a seed gives.
 */
namespace Corvane.Game.Run;

/// <summary>Draws the nodes and links of one act. The order of the random draws is fixed, so that a seed names a map.</summary>
/// <param name="act">Counted on through the loops: the first loop plays act 3.</param>
/// <param name="incrementX">The distance between the nodes of a layer.</param>
public sealed class MapLayout(int act, float incrementX)
{
    /// <summary>The distance between layers.</summary>
    public const int IncrementY = 400 / (MapGlobalInfo.LayersPerAct + 1);

    private const float TopY = (IncrementY * (MapGlobalInfo.LayersPerAct + 2) / 2f) - 70;
    private const int UpperLayers = 3;
    private const float EventShare = 0.1f;
    private const float ExtraLinkChance = 0.2f;

    private readonly List<List<MapNodeData>> layers = [];
    private readonly bool isEasy = DifficultyManager.Instance.GetDifficulty() == (int)DifficultyOptions.Easy;

    private NodeTypes ToughFight => isEasy ? NodeTypes.Combat : NodeTypes.Elite;

    /// <summary>The tutorial's map, top node first.</summary>
    public static List<MapNodeData> TutorialGenesis()
    {
        // Created from the top down, because a node needs the IDs of those it leads to.
        var treasure = Node(4, 0, 170, NodeTypes.Treasure);
        var fight = Node(3, 90, 90, NodeTypes.Combat, treasure);
        var elite = Node(3, -100, 90, NodeTypes.Elite, treasure);
        elite.HeroTheme = "paladin";
        var right = Node(2, 110, 10, NodeTypes.Mystery, elite, fight);
        var left = Node(2, -90, 10, NodeTypes.Mystery, elite, fight);
        return
        [
            treasure, fight, elite, right, left,
            Node(1, 120, -70, NodeTypes.Combat, right),
            Node(1, 0, -70, NodeTypes.Combat, right, left),
            Node(1, -120, -70, NodeTypes.Combat, left),
        ];

        static MapNodeData Node(int layer, float x, float y, NodeTypes type, params MapNodeData[] leadsTo) =>
            new() { Layer = layer, xPos = x, yPos = y, Type = type, CanEnter = layer == 1, Connections = [.. leadsTo.Select(node => node.ID)] };
    }

    /// <summary>The nodes, from the top one down to the layer that the act starts on.</summary>
    public List<MapNodeData> Generate(int seed)
    {
        Rng.Seed(seed);
        // On Easy the share is halved after the draw, so the number of draws stays the same: 0.3
        // becomes 0.15.
        var eliteShare = (act == 1 ? Rng.Float(0.25f, 0.4f) : Rng.Float(0.2f, 0.3f)) * (isEasy ? 0.5f : 1);
        var mysteryShare = Rng.Float(0.1f, act == 1 ? 0.3f : 3f / 13);

        MapNodeData.CounterID = 1;
        var topLayer = act == 1 ? MapGlobalInfo.LayersPerAct : MapGlobalInfo.MaxLayer;
        layers.Add([new MapNodeData { yPos = TopY, Layer = topLayer, Type = act == 1 ? NodeTypes.Treasure : NodeTypes.Boss }]);
        while (layers.Count <= UpperLayers)
        {
            // In act 2 the layer right under the boss starts as elites, or as plain fights on
            // Easy; PlaceSpecials may still change some of its nodes.
            AddLayer(act == 2 && layers.Count == 1 ? ToughFight : NodeTypes.Combat);
        }

        // The spread makes a new list, which PlaceSpecials empties while the layers stay whole.
        // Layers added after this call keep the type they are given.
        PlaceSpecials([.. layers.Skip(1).SelectMany(layer => layer)], eliteShare, mysteryShare);
        while (layers.Count < MapGlobalInfo.LayersPerAct)
        {
            AddLayer(InteractionNodeData.Instance.forceStartWithInteractions ? NodeTypes.Mystery : act == 1 ? NodeTypes.Combat : ToughFight);
        }

        // The last layer added is the lowest, where the player starts.
        layers[^1].ForEach(node => node.CanEnter = true);
        List<MapNodeData> nodes = [.. layers.SelectMany(layer => layer)];
        // Runs once all types are final, since it looks for elite nodes.
        ThemeElites(nodes);
        return nodes;
    }

    /// <summary>Every node leads on and can be reached, and about one in five of the upper layer gets a second way in.</summary>
    private static void RollConnections(List<MapNodeData> oldNodes, List<MapNodeData> newNodes)
    {
        // Links are stored on the lower node and point up. Each new node takes the nearest above;
        // then any upper node still without a way in gets one from its nearest below.
        newNodes.ForEach(node => SetConnection(node, Nearest(oldNodes, node)!));
        foreach (var above in oldNodes.Where(above => !newNodes.Exists(node => node.Connections.Contains(above.ID))))
        {
            SetConnection(Nearest(newNodes, above)!, above);
        }

        for (var b = 0; b < oldNodes.Count; b++)
        {
            var above = oldNodes[b];
            // The chance is drawn once for each upper node, whether or not a link follows, so
            // later draws do not shift. Nearest gives null when all lower nodes already link here.
            if (Rng.Value <= ExtraLinkChance && Nearest(newNodes.Where(node => !node.Connections.Contains(above.ID)), above) is { } candidate)
            {
                var a = newNodes.IndexOf(candidate);
                // Nodes stand from left to right by index, so a link from a left neighbour to the
                // right, or the reverse, would cross this one. For a = 1 and b = 1 the pairs 0 to
                // 2 and 2 to 0 are tested. Past either end Links is false.
                if (!Links(a - 1, b + 1) && !Links(a + 1, b - 1))
                {
                    SetConnection(candidate, above);
                }
            }
        }

        bool Links(int from, int to) => oldNodes.ElementAtOrDefault(to) is { } above && newNodes.ElementAtOrDefault(from)?.Connections.Contains(above.ID) == true;
    }

    private static void SetConnection(MapNodeData nodeA, MapNodeData nodeB)
    {
        if (!nodeA.Connections.Contains(nodeB.ID))
        {
            nodeA.Connections.Add(nodeB.ID);
        }
    }

    private static MapNodeData? Nearest(IEnumerable<MapNodeData> nodes, MapNodeData to) => nodes.MinBy(node => Vector2.Distance(node.Pos, to.Pos));

    private static T DrawFrom<T>(List<T> pool)
    {
        // The upper bound is exclusive, which keeps the index valid; the pool must not be empty.
        var at = Rng.Int(0, pool.Count);
        var drawn = pool[at];
        pool.RemoveAt(at);
        return drawn;
    }

    /// <summary>No hero leads two elite fights until all have led one.</summary>
    private static void ThemeElites(List<MapNodeData> nodes)
    {
        var heroes = HeroDataManager.GenerateRunHeroPool();
        List<string> unused = [];
        foreach (var node in nodes.Where(node => node.Type == NodeTypes.Elite && heroes.Count > 0))
        {
            // Refilled with a copy, so heroes itself is never used up. With three heroes, the
            // fourth elite starts a new round.
            unused = unused.Count > 0 ? unused : [.. heroes];
            node.HeroTheme = DrawFrom(unused);
        }
    }

    private void AddLayer(NodeTypes type)
    {
        // Gives 3, 4 or 5 nodes, as the upper bound is exclusive.
        var count = Rng.Int(3, 6);
        // A fifth of the spacing either way leaves neighbours at least three fifths apart, so
        // their order by x holds, which the crossing test in RollConnections relies on.
        var jitter = new Vector2(incrementX / 5, IncrementY / 15f);
        List<MapNodeData> layer = [];
        for (var k = 0; k < count; k++)
        {
            layer.Add(new MapNodeData
            {
                xPos = Rng.Float(-jitter.X, jitter.X) + (incrementX * (k - ((count - 1) / 2f))),
                yPos = Rng.Float(-jitter.Y, jitter.Y) + TopY - (IncrementY * layers.Count),
                Type = type,
                Layer = layers[^1][0].Layer - 1,
            });
        }

        // Must come before the layer is added, while layers[^1] is still the one above.
        RollConnections(layers[^1], layer);
        layers.Add(layer);
    }

    /// <summary>In act 2 the draw goes on until one node is left, which becomes the treasure.</summary>
    private void PlaceSpecials(List<MapNodeData> candidates, float eliteShare, float mysteryShare)
    {
        var hasEvents = InteractionNodeData.Instance.activateEventNode || DifficultyManager.GetModifierStatus(DifficultyModifierOptions.HalloweenEvent)
            || SeasonalEventFights.PlacesEventNodes(MapGlobalInfo.zone);
        // Counts are rounded down. Of 12 candidates, shares of 0.3 and 0.2 give 3 elites and 2
        // mysteries, and events take 1; with 9 candidates there is no event node.
        var specials = new Queue<NodeTypes>(
        [
            .. Enumerable.Repeat(NodeTypes.Elite, (int)(eliteShare * candidates.Count)),
            .. Enumerable.Repeat(NodeTypes.Mystery, (int)(mysteryShare * candidates.Count)),
            .. Enumerable.Repeat(NodeTypes.EventNode, hasEvents ? (int)(EventShare * candidates.Count) : 0),
        ]);

        var hasTreasure = act == 2;
        while (candidates.Count > 0 && (hasTreasure || specials.Count > 0))
        {
            var node = DrawFrom(candidates);
            // DrawFrom has already removed the node, so a count of 0 marks the last one. Once the
            // queue is empty, the other nodes keep their type.
            node.Type = hasTreasure && candidates.Count == 0 ? NodeTypes.Treasure : specials.TryDequeue(out var special) ? special : node.Type;
        }
    }
}
