namespace Corvane.Game.Screens;

/// <summary>The game's one hover tooltip: columns of cells that fade in beside the pointer or the selection.</summary>
public sealed partial class TooltipManager : MonoSingleton<TooltipManager>
{
    /// <summary>The text-size setting above which cells are wider.</summary>
    private const float WideFrom = 0.3f;

    /// <summary>The text-size setting above which the tooltip is too large to follow anything, and keeps to a corner.</summary>
    private const float CornerFrom = 0.6f;

    /// <summary>World units between the pointer and the tooltip.</summary>
    private const float Gap = 0.5f;

    /// <summary>
    /// The least that a tooltip is shrunk to stay clear of a docked side panel that it opens towards; a tooltip wider
    /// still may cover the panel's near edge, since shrinking it further would make it hard to read.
    /// </summary>
    private const float LeastShrink = 0.8f;

    /// <summary>The parent of the columns; its <see cref="UiGroup"/> fades them.</summary>
    [Authored] public SceneObject listBase = null!;
    [Authored] public TooltipColumnController listContainerTemplate = null!;
    [Authored] public TooltipCell tooltipPresetBase = null!;
    [Authored] public TooltipCellHero tooltipPresetHero = null!;
    [Authored] public TooltipCell tooltipPresetSkill = null!;
    [Authored] public TooltipCell tooltipPresetSkillLocked = null!;
    [Authored] public TooltipCell tooltipPresetBuff = null!;
    [Authored] public TooltipCellHero tooltipPresetItem = null!;
    [Authored] public TooltipCellHero tooltipPresetPet = null!;
    [Authored] public UiRect moveContainer = null!;
    [Authored] public TooltipTextFormatting formatter = null!;
    [Authored] public Canvas canvas = null!;

    /// <summary>Where a tooltip may stand: the screen but for the strip along its top, where screens keep their titles.</summary>
    [Authored] public UiRect? room;

    /// <summary>The share of what is left of the fade that a second makes up.</summary>
    [Authored] public float showUpSpeed = 10;

    /// <summary>Canvas units added to a cell's width for large text.</summary>
    [Authored] public float extraSizeOption = 159;

    /// <summary>Space between the tooltip and a name that it keeps clear of.</summary>
    private const float NameMargin = 0.1f;

    /// <summary>How far a tooltip moved to the edge of its room may stick out of it, by rounding.</summary>
    private const float Rounding = 0.001f;

    private UiGroup canvasGroup = null!;

    /// <summary>
    /// What the tooltip shown now must leave in sight: the name of what it explains, a button beside it, or the cells
    /// around it. Each counts with whatever sticks out of it, such as a hero's synergy icons.
    /// </summary>
    private readonly List<UiRect> clearOf = [];

    /// <summary>
    /// What the tooltip shown now leaves in sight too where it can, once it is clear of <see cref="clearOf"/>: the other
    /// cells of the screen, where the player may look next.
    /// </summary>
    private readonly List<UiRect> spared = [];

    /// <summary>What the tooltip explains, when it opens from its edge rather than from the pointer.</summary>
    private UiRect? beside;

    /// <summary>Whether the tooltip shown now has had its boxes tried in other columns, which its first placement does once.</summary>
    private bool triedReflow;
    private PlayerControls? controls;

    public static bool TooltipActive => Instance.Exists() && Instance.isActive;

    /// <summary>The point in the world that the tooltip stands beside while a controller is in use.</summary>
    public static Vector2 ControllerSelectPosition { get; private set; }

    /// <summary>The player's option to see advanced cells without holding Shift.</summary>
    public bool showAdvancedTooltips { get; set; }

    public bool isActive { get; private set; }

    public bool WantsAdvancedCells => showAdvancedTooltips || controls is { ShopActions.Shift.IsHeld: true };

    private static SideToolTipManager? Panel => SideToolTipManager.Instance;

    public static void SetControllerPosition(Vector2 position) => ControllerSelectPosition = position;

    /// <summary>Moves a rectangle no further than it takes to lie wholly inside the canvas.</summary>
    public static void UIMustInScreen(UiRect target, Canvas canvas) => KeepInside(target, canvas.Rect);

    private static void KeepInside(UiRect target, UiRect area)
    {
        var (box, bounds) = (target.WorldBounds, area.WorldBounds);
        target.Position += Vector2.Max(Vector2.Zero, bounds.Min - box.Min) + Vector2.Min(Vector2.Zero, bounds.Max - box.Max);
    }

    /// <summary>Keeps the tooltip shown now off this rectangle: the name of what it explains, a button or a cell beside it.</summary>
    public void KeepClearOf(UiRect name) => clearOf.Add(name);

    /// <summary>Keeps the tooltip shown now off this rectangle too, where a step up or down finds it room to.</summary>
    public void SpareIfRoom(UiRect rect) => spared.Add(rect);

    /// <summary>
    /// Opens the tooltip shown now from this rectangle's edge on the side that it opens to, wherever the pointer is on
    /// it, so that a small tooltip lies beside what it explains rather than halfway over it.
    /// </summary>
    public void OpenBeside(UiRect owner) => beside = owner;

    public void End()
    {
        isActive = false;
        ForgetPlace();
        canvasGroup.Alpha = 0;
        ClearColumns();
    }

    /// <summary>Starts a new tooltip in place of the one shown, without fading again.</summary>
    public void BasicSetup()
    {
        isActive = true;
        ForgetPlace();
        ClearColumns();
    }

    private void ForgetPlace()
    {
        triedReflow = false;
        clearOf.Clear();
        spared.Clear();
        beside = null;
    }

    public TooltipCell GetPresetBasedOnType(TooltipType type) => type switch
    {
        TooltipType.hero => tooltipPresetHero,
        TooltipType.skillLocked => tooltipPresetSkillLocked,
        TooltipType.skill => tooltipPresetSkill,
        TooltipType.buff => tooltipPresetBuff,
        TooltipType.item => tooltipPresetItem,
        TooltipType.pet => tooltipPresetPet,
        _ => tooltipPresetBase,
    };

    protected override void Registered()
    {
        canvasGroup = listBase.Require<UiGroup>();
        canvasGroup.Alpha = 0;
        controls = new PlayerControls();
        controls.ShopActions.Enable();
        Scenes.Changed += EndWithScene;
    }

    protected override void LateStep()
    {
        if (isActive)
        {
            Place();
            canvasGroup.Alpha = Maths.Lerp(canvasGroup.Alpha, 1, showUpSpeed * Time.RealDelta);
        }
    }

    protected override void Destroyed()
    {
        controls?.Dispose();
        Scenes.Changed -= EndWithScene;
    }

    private void EndWithScene(string previous, string next) => End();

    private void ClearColumns()
    {
        foreach (var column in listBase.Children)
        {
            column.SetActive(false);
            column.Destroy();
        }
    }

    private TooltipColumnController NewColumn() => World.Spawn(listContainerTemplate, listBase);

    private TooltipCell NewCell(TooltipColumnController column, TooltipType type)
    {
        var cell = World.Spawn(GetPresetBasedOnType(type), column.SceneObject);
        cell.Rect.Size += new Vector2(SliderFontSize.currentValue > WideFrom ? extraSizeOption : 0, 0);
        cell.CleanUpFields();
        return cell;
    }

    /// <summary>Starts a tooltip of one cell.</summary>
    private TooltipCell OnlyCell(TooltipType type)
    {
        BasicSetup();
        return NewCell(NewColumn(), type);
    }

    private void Place()
    {
        UiLayout.Flush();
        var view = Camera.Main.View;
        var opens = 0;
        var backOff = 0f;
        if (SliderFontSize.currentValue > CornerFrom)
        {
            moveContainer.Pivot = new Vector2(0, 1);
            moveContainer.Position = ScaledCornerController.Instance.OrNull()?.Transform.Position ?? new Vector2(view.Min.X, view.Max.Y);
        }
        else
        {
            var pointer = Devices.IsTouched ? Devices.TouchPosition : Devices.MousePosition;
            // Enter or Escape hands the focus to the keys without leaving the pointer's mode, and the tooltip then opened
            // is for the focused element: it stands beside that, not where the mouse was last left.
            bool followsPointer = InputManager.IsMouseActive && UiEvents.IsPointerInUse;
            var target = followsPointer ? Camera.Main.ScreenToWorld(pointer) : ControllerSelectPosition;
            opens = target.X > view.Centre.X ? -1 : 1;
            if (beside.OrNull() is { SceneObject.IsActive: true } owner)
            {
                var edges = Reach(owner);
                var edge = opens > 0 ? edges.Max.X : edges.Min.X;
                (backOff, target.X) = (Math.Abs(edge - target.X), edge);
            }

            moveContainer.Pivot = new Vector2(opens < 0 ? 1 : 0, Maths.InverseLerp(view.Min.Y, view.Max.Y, target.Y));
            moveContainer.Position = target + new Vector2(opens * Gap, 0);
        }

        // A hero with many skills, in large text, can outgrow the screen.
        var area = room.OrNull() ?? canvas.Rect;
        var fits = area.Size / Vector2.Max(moveContainer.Size, area.Size);
        var scale = MathF.Min(fits.X, fits.Y);
        moveContainer.Scale = new Vector2(scale);
        if (opens != 0)
        {
            moveContainer.Scale *= ShrinkBeforePanel(opens);
            BackOffPanel(opens, backOff);
        }

        KeepInside(moveContainer, area);
        if (opens == 0)
        {
            StandBeforePanel();
        }
        else
        {
            StepClear(opens, area, scale);
            StepOffTheRest(area);
            if (!triedReflow)
            {
                triedReflow = true;
                ReflowIfThatClears();
            }
        }
    }

    /// <summary>
    /// A tooltip whose longest column is too tall to stand clear of the cells around it, as the Cupid's skills in German
    /// are, over the hero to his right and the bag, moves that column's last box to the foot of its shortest column,
    /// where the words keep their size. It keeps that only where it then hides less of what it must leave in sight, or as
    /// much of that and less of the rest, and does not newly lie over the docked side panel.
    /// </summary>
    private void ReflowIfThatClears()
    {
        var (hides, hidden) = (CountHidden(clearOf), CountHidden(spared));
        if (hides + hidden == 0 || !(Column(tallest: true) is { } longest && Column(tallest: false) is { } shortest) ||
            longest == shortest || LastCell(longest) is not { } cell)
        {
            return;
        }

        var overPanel = CoversPanel();
        cell.SetParent(shortest, keepWorldPlace: false);
        Place();
        var (nowHides, nowHidden) = (CountHidden(clearOf), CountHidden(spared));
        if ((nowHides < hides || (nowHides == hides && nowHidden < hidden)) && (overPanel || !CoversPanel()))
        {
            return;
        }

        cell.SetParent(longest, keepWorldPlace: false);
        Place();
    }

    /// <summary>The tallest or the shortest of the tooltip's columns.</summary>
    private SceneObject? Column(bool tallest)
    {
        var (found, height) = ((SceneObject?)null, tallest ? 0 : float.PositiveInfinity);
        foreach (var column in listBase.Children)
        {
            if (column.IsActive && column.Transform is UiRect rect && (tallest ? rect.Size.Y > height : rect.Size.Y < height))
            {
                (found, height) = (column, rect.Size.Y);
            }
        }

        return found;
    }

    /// <summary>A column's last shown box, when it has another above it to stay.</summary>
    private static SceneObject? LastCell(SceneObject column)
    {
        var (last, shown) = ((SceneObject?)null, 0);
        foreach (var cell in column.Children)
        {
            if (cell.IsActive)
            {
                (last, shown) = (cell, shown + 1);
            }
        }

        return shown > 1 ? last : null;
    }

    private bool CoversPanel() =>
        Panel.OrNull() is { SceneObject.IsActive: true } panel && Covers(moveContainer.WorldBounds, panel.Rect.WorldBounds);

    /// <summary>
    /// A tooltip opened from the edge of what it explains, too wide to end before the docked side panel even shrunk,
    /// moves back towards the pointer as far as it takes, so that it leaves the panel's name readable as one opened
    /// from the pointer does.
    /// </summary>
    private void BackOffPanel(int opens, float room)
    {
        if (room > 0 && Panel.OrNull() is { SceneObject.IsActive: true } panel)
        {
            var (box, dock) = (moveContainer.WorldBounds, panel.Rect.WorldBounds);
            var over = opens > 0 ? box.Max.X - dock.Min.X : dock.Max.X - box.Min.X;
            moveContainer.Position -= new Vector2(opens * Math.Clamp(over, 0, room), 0);
        }
    }

    /// <summary>
    /// Moves the tooltip off what it must leave in sight. It rises over it while there is room above, as over a row of
    /// gains whose names are wider than their pictures, which leaves the names beside clear too. Where there is no room
    /// above, it stands past what it would hide on the side it opens to, or else on the other side, wherever that
    /// leaves everything clear and keeps off the docked side panel: so a hero's tooltip hides none of the party, and an
    /// offer's none of the other offers. Failing both, it drops below, as under a row of cards across the screen with
    /// the title above them. Where nothing works it stays where it opened.
    /// </summary>
    private void StepClear(int opens, UiRect area, float scale)
    {
        if (!Hides(out _))
        {
            return;
        }

        var (start, shrunk) = (moveContainer.Position, moveContainer.Scale);
        if (Rise(area) || StandPast(opens, start, area, scale) || StandPast(-opens, start, area, scale) || Sink(opens, start, shrunk, area, scale))
        {
            return;
        }

        (moveContainer.Position, moveContainer.Scale) = (start, shrunk);
    }

    /// <summary>
    /// Drops from where the tooltip opened to just below the highest of what it hides, then stands past whatever it
    /// still hides down there, back towards where it was pointed at first, such as the gains under a row of cards; tells
    /// whether that left everything clear within the room.
    /// </summary>
    private bool Sink(int opens, Vector2 start, Vector2 shrunk, UiRect area, float scale)
    {
        (moveContainer.Position, moveContainer.Scale) = (start, shrunk);
        var box = moveContainer.WorldBounds;
        var bottom = float.PositiveInfinity;
        foreach (var rect in clearOf)
        {
            var reach = rect.SceneObject.IsActive ? Reach(rect) : default;
            if (Covers(box, reach))
            {
                bottom = MathF.Min(bottom, reach.Min.Y);
            }
        }

        moveContainer.Position -= new Vector2(0, box.Max.Y - (bottom - NameMargin));
        if (moveContainer.WorldBounds.Min.Y < area.WorldBounds.Min.Y - Rounding)
        {
            return false;
        }

        var sunk = moveContainer.Position;
        return !Hides(out _) || StandPast(-opens, sunk, area, scale) || StandPast(opens, sunk, area, scale);
    }

    /// <summary>Rises over what the tooltip hides, and tells whether that left everything clear below the top of the room.</summary>
    private bool Rise(UiRect area)
    {
        for (var i = 0; i < clearOf.Count && Hides(out var top); i++)
        {
            moveContainer.Position += new Vector2(0, top + NameMargin - moveContainer.WorldBounds.Min.Y);
        }

        return moveContainer.WorldBounds.Max.Y <= area.WorldBounds.Max.Y + Rounding && !Hides(out _);
    }

    /// <summary>
    /// Stands the tooltip on one side of what it hides, and of what it would hide on the way, then rises over anything
    /// left under it, such as a button further along; tells whether that left everything clear.
    /// </summary>
    private bool StandPast(int side, Vector2 start, UiRect area, float scale)
    {
        (moveContainer.Position, moveContainer.Scale) = (start, new Vector2(scale));
        Box? passed = null;
        for (var i = 0; i < clearOf.Count && Hides(out _); i++)
        {
            foreach (var rect in clearOf)
            {
                var reach = rect.SceneObject.IsActive ? Reach(rect) : default;
                if (Covers(moveContainer.WorldBounds, reach))
                {
                    passed = passed?.Union(reach) ?? reach;
                }
            }

            moveContainer.Position = start;
            StandBy(side, passed!.Value);
        }

        if (passed is { } all)
        {
            // Shrunk as far as it may be to end before the room does, or the side panel.
            var (box, room) = (moveContainer.WorldBounds, area.WorldBounds);
            var end = Panel.OrNull() is { SceneObject.IsActive: true } dock && dock.Rect.WorldBounds.Min.X > box.Min.X
                ? MathF.Min(room.Max.X, dock.Rect.WorldBounds.Min.X)
                : room.Max.X;
            var space = side > 0 ? end - box.Min.X : box.Max.X - room.Min.X;
            moveContainer.Scale *= space < box.Width ? MathF.Max(LeastShrink, space / box.Width) : 1;
            StandBy(side, all);
        }

        KeepInside(moveContainer, area);
        return Rise(area) && !(Panel.OrNull() is { SceneObject.IsActive: true } panel && Covers(moveContainer.WorldBounds, panel.Rect.WorldBounds));
    }

    /// <summary>Moves the tooltip across to stand just past this box on one side.</summary>
    private void StandBy(int side, Box passed)
    {
        var box = moveContainer.WorldBounds;
        moveContainer.Position += new Vector2(side > 0 ? passed.Max.X + NameMargin - box.Min.X : passed.Min.X - NameMargin - box.Max.X, 0);
    }

    /// <summary>Whether the tooltip lies over any of what it must leave in sight, and the top of the highest of those.</summary>
    private bool Hides(out float top)
    {
        var box = moveContainer.WorldBounds;
        top = float.NegativeInfinity;
        foreach (var rect in clearOf)
        {
            var reach = rect.SceneObject.IsActive ? Reach(rect) : default;
            if (Covers(box, reach))
            {
                top = MathF.Max(top, reach.Max.Y);
            }
        }

        return top > float.NegativeInfinity;
    }

    /// <summary>
    /// Once the tooltip is clear of what it must leave in sight, steps it up or down, not across, off as much of the
    /// rest as it can: each step takes it just above or just below one of the cells that it lies over, and it takes
    /// the step that leaves it over the fewest, as long as it stays in its room and clear of what it must leave in
    /// sight. So an offer's few stats, clear of the other offers, rise into the empty corner over the party place that
    /// they lay on, and a hero's many skills, past the party and over the offers, stand above the bag.
    /// </summary>
    private void StepOffTheRest(UiRect area)
    {
        if (Hides(out _))
        {
            return;
        }

        var room = area.WorldBounds;
        for (var hidden = CountHidden(); hidden > 0;)
        {
            var (start, box) = (moveContainer.Position, moveContainer.WorldBounds);
            var (best, fewest) = (start, hidden);
            foreach (var rect in spared)
            {
                var reach = rect.SceneObject.IsActive ? Reach(rect) : default;
                if (!Covers(box, reach))
                {
                    continue;
                }

                foreach (var step in (ReadOnlySpan<float>)[reach.Max.Y + NameMargin - box.Min.Y, reach.Min.Y - NameMargin - box.Max.Y])
                {
                    moveContainer.Position = start + new Vector2(0, step);
                    var moved = moveContainer.WorldBounds;
                    var count = CountHidden();
                    if (count < fewest && moved.Max.Y <= room.Max.Y + Rounding && moved.Min.Y >= room.Min.Y - Rounding && !Hides(out _))
                    {
                        (best, fewest) = (moveContainer.Position, count);
                    }
                }
            }

            moveContainer.Position = best;
            if (fewest == hidden)
            {
                return;
            }

            hidden = fewest;
        }
    }

    /// <summary>How many of the rectangles that it would rather leave in sight the tooltip lies over.</summary>
    private int CountHidden() => CountHidden(spared);

    /// <summary>How many of these rectangles the tooltip lies over.</summary>
    private int CountHidden(List<UiRect> rects)
    {
        var (box, count) = (moveContainer.WorldBounds, 0);
        foreach (var rect in rects)
        {
            if (rect.SceneObject.IsActive && Covers(box, Reach(rect)))
            {
                count++;
            }
        }

        return count;
    }

    private static bool Covers(Box top, Box under) => top.Intersection(under).Size is { X: > 0, Y: > 0 };

    /// <summary>A rectangle with all of its shown children, which may stick out of it.</summary>
    private static Box Reach(UiRect rect)
    {
        var box = rect.WorldBounds;
        foreach (var child in rect.SceneObject.Children)
        {
            if (child.IsActive && child.Transform is UiRect part)
            {
                box = box.Union(Reach(part));
            }
        }

        return box;
    }

    /// <summary>
    /// In the corner, a large tooltip would lie over the docked side panel, which is often the very thing it explains:
    /// it stands just before the panel instead.
    /// </summary>
    private void StandBeforePanel()
    {
        if (Panel.OrNull() is not { SceneObject.IsActive: true } panel)
        {
            return;
        }

        var (box, dock) = (moveContainer.WorldBounds, panel.Rect.WorldBounds);
        if (box.Max.X > dock.Min.X && box.Min.X < dock.Max.X)
        {
            moveContainer.Position += new Vector2(Math.Max(dock.Min.X - box.Max.X, canvas.Rect.WorldBounds.Min.X - box.Min.X), 0);
        }
    }

    /// <summary>
    /// How far to shrink a tooltip that opens towards the docked side panel so that it ends before the panel: a hero with
    /// pets has a second column, which would otherwise lie over the panel's name of the hero.
    /// </summary>
    private float ShrinkBeforePanel(int opens)
    {
        if (Panel.OrNull() is not { SceneObject.IsActive: true } panel)
        {
            return 1;
        }

        var (box, dock) = (moveContainer.WorldBounds, panel.Rect.WorldBounds);
        var space = opens > 0 ? dock.Min.X - box.Min.X : box.Max.X - dock.Max.X;
        var isAhead = opens > 0 ? dock.Min.X > box.Min.X : dock.Max.X < box.Max.X;
        return isAhead && space < box.Width ? MathF.Max(LeastShrink, space / box.Width) : 1;
    }
}
