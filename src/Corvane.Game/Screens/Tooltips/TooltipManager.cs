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

    private UiGroup canvasGroup = null!;

    /// <summary>The name of what the tooltip explains, when that lies beside the pointer, or a button that it must not hide.</summary>
    private UiRect? clearOf;

    /// <summary>What the tooltip explains, when it opens from its edge rather than from the pointer.</summary>
    private UiRect? beside;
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

    /// <summary>Keeps the tooltip shown now off this rectangle: the name of what it explains, or a button beside it.</summary>
    public void KeepClearOf(UiRect name) => clearOf = name;

    /// <summary>
    /// Opens the tooltip shown now from this rectangle's edge on the side that it opens to, wherever the pointer is on
    /// it, so that a small tooltip lies beside what it explains rather than halfway over it.
    /// </summary>
    public void OpenBeside(UiRect owner) => beside = owner;

    public void End()
    {
        isActive = false;
        (clearOf, beside) = (null, null);
        canvasGroup.Alpha = 0;
        ClearColumns();
    }

    /// <summary>Starts a new tooltip in place of the one shown, without fading again.</summary>
    public void BasicSetup()
    {
        isActive = true;
        (clearOf, beside) = (null, null);
        ClearColumns();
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
        if (SliderFontSize.currentValue > CornerFrom)
        {
            moveContainer.Pivot = new Vector2(0, 1);
            moveContainer.Position = ScaledCornerController.Instance.OrNull()?.Transform.Position ?? new Vector2(view.Min.X, view.Max.Y);
        }
        else
        {
            var pointer = Devices.IsTouched ? Devices.TouchPosition : Devices.MousePosition;
            var target = InputManager.IsMouseActive ? Camera.Main.ScreenToWorld(pointer) : ControllerSelectPosition;
            opens = target.X > view.Centre.X ? -1 : 1;
            if (beside.OrNull() is { SceneObject.IsActive: true } owner)
            {
                target.X = opens > 0 ? owner.WorldBounds.Max.X : owner.WorldBounds.Min.X;
            }

            moveContainer.Pivot = new Vector2(opens < 0 ? 1 : 0, Maths.InverseLerp(view.Min.Y, view.Max.Y, target.Y));
            moveContainer.Position = target + new Vector2(opens * Gap, 0);
        }

        // A hero with many skills, in large text, can outgrow the screen.
        var area = room.OrNull() ?? canvas.Rect;
        var fits = area.Size / Vector2.Max(moveContainer.Size, area.Size);
        moveContainer.Scale = new Vector2(MathF.Min(fits.X, fits.Y));
        if (opens != 0)
        {
            moveContainer.Scale *= ShrinkBeforePanel(opens);
        }

        KeepInside(moveContainer, area);
        if (opens == 0)
        {
            StandBeforePanel();
        }
        else
        {
            StepPastName(opens, area);
        }
    }

    /// <summary>
    /// A row of gains has its name under its picture, wider than the picture: a tooltip opened half a unit from the
    /// pointer would lie over the name. It rises until the name is clear, which leaves the names of the rows beside it
    /// clear too; where there is no room above, it moves on the way it opens instead.
    /// </summary>
    private void StepPastName(int opens, UiRect area)
    {
        if (clearOf.OrNull() is not { SceneObject.IsActive: true } name)
        {
            return;
        }

        var (box, clear) = (moveContainer.WorldBounds, name.WorldBounds);
        if (box.Intersection(clear).Size is not { X: > 0, Y: > 0 })
        {
            return;
        }

        var rise = clear.Max.Y + NameMargin - box.Min.Y;
        moveContainer.Position += box.Max.Y + rise <= area.WorldBounds.Max.Y
            ? new Vector2(0, rise)
            : new Vector2(opens > 0 ? clear.Max.X + NameMargin - box.Min.X : clear.Min.X - NameMargin - box.Max.X, 0);
        KeepInside(moveContainer, area);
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
