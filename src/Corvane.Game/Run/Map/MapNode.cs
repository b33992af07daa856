namespace Corvane.Game.Run;

/// <summary>A node's button on the map. One click picks it, a second enters it.</summary>
public sealed class MapNode : Component, IPointerEnter, IPointerExit, ITooltipHaver
{
    /// <summary>The opacity of a node that the run can no longer reach.</summary>
    private const float OutOfReach = 0.2f;

    private static readonly Colour PickedColour = new(1, 0.92156863f, 0.015686275f);

    private static readonly NodeTypes[] PictureOrder =
        [NodeTypes.Combat, NodeTypes.Elite, NodeTypes.Boss, NodeTypes.Mystery, NodeTypes.Treasure, NodeTypes.EventNode];

    [Authored] public BounceOnHover? bounceOnHover;

    /// <summary>Shown instead of <see cref="defaultNodeIcon"/> for an elite fight.</summary>
    [Authored] public SceneObject eliteInterface = null!;
    [Authored] public Image eliteHeroIcon = null!;
    [Authored] public Image eliteBg = null!;

    /// <summary>The background of an elite node that can be entered.</summary>
    [Authored] public Sprite? eliteNodeSelectedIcon;
    [Authored] public Image defaultNodeIcon = null!;

    /// <summary>The ring behind a node that can be entered, which turns yellow when it is picked.</summary>
    [Authored] public Image highlight = null!;
    [Authored] public SoundClip? clickSound;
    [Authored] public SoundClip? openSound;

    /// <summary>Closed, then open, for each of: fight, elite, boss, mystery, treasure, event.</summary>
    [Authored] public Sprite[] sprites = [];

    /// <summary>How far the picked node swells.</summary>
    [Authored] public float valueScale = 1.3f;

    /// <summary>Seconds for each half of that pulse.</summary>
    [Authored] public float duration = 0.8f;

    private Vector2 originalScale;
    private Routine? pulse;

    public static MapNode? CurrentSelected { get; private set; }

    /// <summary>The tutorial is talking, so nodes ignore clicks.</summary>
    public static bool TutorialLocked { get; set; }

    public MapNodeData MapNodeData { get; private set; } = null!;

    public int ID => MapNodeData.ID;

    public int Layer => MapNodeData.Layer;

    public NodeTypes Type => MapNodeData.Type;

    public bool CanEnter => MapNodeData.CanEnter;

    public bool Visited => MapNodeData.Visited;

    public List<MapNode> ConnectedNodes { get; } = [];

    /// <summary>It lies on a path that can still be taken.</summary>
    public bool Reachable { get; set; }

    public void LoadSaveData(MapNodeData data)
    {
        MapNodeData = data;
        Rect.AnchoredPosition = data.Pos;
        SetButton();
    }

    /// <summary>
    /// Only a node that can be entered answers the pointer. Its pictures wait for <see cref="UpdateLook"/>, which the
    /// map calls once it knows which paths can still be taken.
    /// </summary>
    public void SetButton()
    {
        Require<Button>().Interactable = CanEnter;
        bounceOnHover.OrNull()?.IsSwitchedOn = CanEnter;
        if (Layer == 1 && CanEnter)
        {
            MapGenerator.DisableBackButton();
        }
    }

    /// <summary>Once it is known what can be reached.</summary>
    public void UpdateLook()
    {
        var isElite = Type == NodeTypes.Elite;
        var picture = PictureOrder.IndexOf(Type) is >= 0 and var pair ? sprites[(2 * pair) + (CanEnter ? 1 : 0)] : null;
        if (Type == NodeTypes.EventNode && SeasonalEventFights.Instance.OrNull()?.Current?.nodeIcon is { } seasonal)
        {
            picture = seasonal;
        }

        defaultNodeIcon.Sprite = picture;
        defaultNodeIcon.SceneObject.SetActive(!isElite);
        eliteInterface.SetActive(isElite);
        eliteBg.Sprite = CanEnter ? eliteNodeSelectedIcon ?? picture : picture;
        SetEliteHeroIcon(HeroDataManager.Instance.GetHeroByID(MapNodeData.HeroTheme ?? "")?.Sprite);
        highlight.IsSwitchedOn = CanEnter;
        defaultNodeIcon.Alpha = eliteBg.Alpha = eliteHeroIcon.Alpha = Reachable ? 1 : OutOfReach;
    }

    /// <summary>The portrait of the hero whose fight an elite node holds; none hides it.</summary>
    public void SetEliteHeroIcon(Sprite? sprite)
    {
        eliteHeroIcon.Sprite = sprite;
        eliteHeroIcon.IsSwitchedOn = sprite is not null;
    }

    public void Click()
    {
        if (TutorialLocked && BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial)
        {
            return;
        }

        if (CurrentSelected == this)
        {
            MapGenerator.instance.ContinueWithNode();
            return;
        }

        CurrentSelected.OrNull()?.HighLightSelection(false);
        CurrentSelected = this;
        HighLightSelection(true);
        MapGenerator.instance.SelectNode();
    }

    public void StageEnter()
    {
        if (CanEnter && MapGenerator.instance.TryLeave())
        {
            HideTooltip();
            SoundManager.Play(clickSound, AudioVolumes.ShopVolume);
            MapProgress.Instance.PrepareRoomData(MapNodeData);
        }
    }

    /// <summary>The picked node swells and shrinks back, for as long as it stays picked.</summary>
    public IEnumerator<Wait> ScaleRoutine()
    {
        while (true)
        {
            yield return Wait.For(ScaleTo(originalScale * valueScale, duration));
            yield return Wait.For(ScaleTo(originalScale, duration));
        }
    }

    /// <summary>A straight line from the scale it has to the one given, ending on it exactly.</summary>
    public IEnumerator<Wait> ScaleTo(Vector2 target, float time)
    {
        var from = Transform.Scale;
        for (var elapsed = 0f; elapsed < time; elapsed += Time.Delta)
        {
            Transform.Scale = Vector2.Lerp(from, target, Math.Clamp(elapsed / time, 0, 1));
            yield return Wait.Frame;
        }

        Transform.Scale = target;
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        SoundManager.Play(openSound, AudioVolumes.ShopVolume);
        OpenTooltip();
    }

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void ShowTooltip()
    {
        TooltipManager.SetControllerPosition(Transform.Position);
        OpenTooltip();
    }

    public void HideTooltip() => TooltipManager.Instance.End();

    protected override void Created() => originalScale = Transform.Scale;

    private void HighLightSelection(bool isPicked)
    {
        highlight.Colour = isPicked ? PickedColour : Colour.White;
        StopRoutine(pulse);
        Transform.Scale = originalScale;
        pulse = isPicked ? StartRoutine(ScaleRoutine()) : null;
    }

    private void OpenTooltip()
    {
        var subject = Type == NodeTypes.EventNode ? InteractionNodeData.Instance.activeEventKey : Type.ToString();
        TooltipManager.Instance.SetUp(Texts.Find($"nodeTitle_{subject}") ?? "", "", "", Texts.Find($"nodeDesc_{subject}") ?? "");
    }
}
