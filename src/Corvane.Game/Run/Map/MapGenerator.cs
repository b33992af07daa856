namespace Corvane.Game.Run;

/// <summary>The shop's map panel: shows the act's nodes and paths, and lets the player pick the next node and enter it.</summary>
public sealed class MapGenerator : Component
{
    private static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    /// <summary>A strip of paper that is stretched between two nodes, on a path that can still be taken.</summary>
    [Authored] public UiRect mapLine = null!;
    [Authored] public UiRect deactivatedLine = null!;

    /// <summary>Put on the nodes already visited.</summary>
    [Authored] public SceneObject markedX = null!;

    /// <summary>Put on the nodes that can be entered.</summary>
    [Authored] public SceneObject actualMark = null!;
    [Authored] public MapNode nodeTemplate = null!;
    [Authored] public SceneObject lineContainer = null!;
    [Authored] public Label actTitle = null!;
    [Authored] public Button? backButton;
    [Authored] public Button continueBUtton = null!;

    /// <summary>The distance between the nodes of a layer.</summary>
    [Authored] public float incrementX = 100;

    private bool continueFlag;

    public static MapGenerator instance { get; private set; } = null!;

    public static SceneObject? BackButton => instance.OrNull()?.backButton.OrNull()?.SceneObject;

    private static int Act => MapGlobalInfo.actualAct + MapGlobalInfo.currentLoop;

    /// <summary>The first choice of a run cannot be backed out of.</summary>
    public static void DisableBackButton() => BackButton.OrNull()?.SetActive(false);

    public List<MapNodeData> GenerateMap(int seed) =>
        BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial ? MapLayout.TutorialGenesis() : new MapLayout(Act, incrementX).Generate(seed);

    public void ResetAndLoadMap()
    {
        CleanUpLines();
        SceneObject.DestroyChildren();
        MapProgress.Instance.LoadMap(this);
    }

    public void CleanUpLines() => lineContainer.DestroyChildren();

    /// <summary>A bare node button at a place on the panel, measured from its centre.</summary>
    public MapNode InstantiateNode(float x, float y)
    {
        var node = World.Spawn(nodeTemplate, SceneObject);
        node.Rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public void LoadMap(List<MapNodeData> data)
    {
        CleanUpLines();
        SceneObject.DestroyChildren();
        var nodes = data.ConvertAll(CreateNode);
        foreach (var node in nodes)
        {
            node.ConnectedNodes.AddRange(node.MapNodeData.Connections.Select(id => nodes.Find(other => other.ID == id)).Existing());
        }

        var open = nodes.FindAll(node => node.CanEnter && !node.Visited);
        open.ForEach(SetNodeConnectionsAsReachable);
        foreach (var node in nodes)
        {
            node.UpdateLook();
            node.ConnectedNodes.ForEach(next => CreateLineConnection(node, next, node.Reachable ? mapLine : deactivatedLine));
        }

        open.ForEach(node => World.Spawn(actualMark, node.SceneObject));
        LinkForController(open);
    }

    /// <summary>A node has been picked: the continue button wakes and takes the focus.</summary>
    public void SelectNode()
    {
        continueBUtton.Interactable = true;
        continueBUtton.Select();
    }

    public void ConfirmStage() => MapNode.CurrentSelected.OrNull()?.StageEnter();

    /// <summary>A second click on the picked node.</summary>
    public void ContinueWithNode() => continueBUtton.Click();

    /// <summary>False from the second time on, so that one map never starts two nodes.</summary>
    public bool TryLeave()
    {
        var isFirst = !continueFlag;
        continueFlag = true;
        return isFirst;
    }

    protected override void Created()
    {
        instance = this;
        continueBUtton.Clicked.Add(ConfirmStage);
    }

    /// <summary>The panel is shut while the shop's options are open, where the language may change.</summary>
    protected override void Enabled()
    {
        Texts.LanguageChanged += ShowAct;
        ShowAct();
    }

    protected override void Disabled() => Texts.LanguageChanged -= ShowAct;

    protected override void Started() => StartRoutine(BrumelExtensions.Wait1Frame(ResetAndLoadMap));

    private void ShowAct() => actTitle.Text = $"{Texts.Get("ACT")} {Numerals.ElementAtOrDefault(Act - 1) ?? $"{Act}"}";

    private static void SetNodeConnectionsAsReachable(MapNode node)
    {
        if (!node.Reachable)
        {
            node.Reachable = true;
            node.ConnectedNodes.FindAll(next => next.Layer > node.Layer).ForEach(SetNodeConnectionsAsReachable);
        }
    }

    private MapNode CreateNode(MapNodeData record)
    {
        var node = InstantiateNode(record.xPos, record.yPos);
        node.LoadSaveData(record);
        if (record.Visited)
        {
            World.Spawn(markedX, node.SceneObject);
        }

        return node;
    }

    private void CreateLineConnection(MapNode nodeA, MapNode nodeB, UiRect template)
    {
        var (from, to) = (nodeA.MapNodeData.Pos, nodeB.MapNodeData.Pos);
        var line = World.Spawn(template, lineContainer);
        line.AnchoredPosition = (from + to) / 2;
        line.LocalAngle = (to - from).Angle();
        line.Size = line.Size with { X = Vector2.Distance(from, to) };
    }

    /// <summary>Left and right go round the open nodes and the back button.</summary>
    private void LinkForController(List<MapNode> open)
    {
        if (open.Count == 0)
        {
            return;
        }

        List<Selectable> ring = [.. open.OrderBy(node => node.MapNodeData.xPos).Select(node => node.Require<Button>())];
        ring[0].SceneObject.Add<FirstSelect>();
        if (!backButton.Exists())
        {
            Log.Error("Missing back button");
        }
        else if (backButton.SceneObject.IsActive)
        {
            ring.Add(backButton);
        }

        for (var at = 0; at < ring.Count; at++)
        {
            var next = ring[(at + 1) % ring.Count];
            ring[at].Navigation = Navigation.Explicit;
            ring[at].Right = next;
            next.Left = ring[at];
        }
    }
}
