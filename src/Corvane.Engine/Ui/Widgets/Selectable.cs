namespace Corvane.Engine;

/// <summary>How arrow keys and the gamepad leave a control.</summary>
public enum Navigation
{
    /// <summary>To the nearest control in that direction.</summary>
    Automatic,

    /// <summary>To the neighbours it names.</summary>
    Explicit,

    /// <summary>Up and down to the nearest control; left and right stay with the control, which uses them itself.</summary>
    Vertical,

    /// <summary>Not at all; nor is it reached automatically, or selected by a click.</summary>
    None,
}

/// <summary>A control that can be hovered, pressed, selected and disabled, and that looks the part.</summary>
public class Selectable : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp
{
    private const float Stiffness = 700;
    private const float Damping = 22;
    private const float LongestSpringStep = 0.02f;

    private static readonly List<Selectable> Running = [];
    private static readonly Colour PressedTint = new(0.82f, 0.82f, 0.86f);

    private bool isPressed;
    private float swellSpeed;

    /// <summary>The player used the control, and is about to get what it does. For feedback such as a sound.</summary>
    public event Action? Used;

    [Authored]
    public bool Interactable { get; set; } = true;

    [Authored]
    public Navigation Navigation { get; set; }

    [Authored]
    public Selectable? Up { get; set; }

    [Authored]
    public Selectable? Down { get; set; }

    [Authored]
    public Selectable? Left { get; set; }

    [Authored]
    public Selectable? Right { get; set; }

    /// <summary>The share by which it seems to grow when hovered and shrink when pressed. Its transform is left alone.</summary>
    [Authored]
    public float Bounce { get; set; }

    /// <summary>Turn this off for a control that is on show before it can be used.</summary>
    public bool DimsWhenDisabled { get; set; } = true;

    /// <summary>Drawn as if disabled while it still takes clicks, for a control whose use would only be refused.</summary>
    public bool LooksDisabled { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsSelected => UiEvents.Selected == SceneObject;

    /// <summary>Multiplies everything under it while it cannot be used.</summary>
    [Authored]
    public Colour DisabledTint { get; set; } = new(0.55f, 0.53f, 0.62f);

    /// <summary>Running, and disabled neither itself nor by a group.</summary>
    public bool IsUsable => IsRunning && Interactable && UiState.Of(SceneObject).IsInteractable;

    internal static List<Selectable> All => Running;

    internal float Swell { get; private set; } = 1;

    internal bool ShowsFocusMark => !UiEvents.IsPointerInUse && IsSelected && !UiEvents.IsCovered(this);

    internal Colour Tint => (!IsUsable || LooksDisabled) && DimsWhenDisabled ? DisabledTint : isPressed ? PressedTint : Colour.White;

    internal float Highlight => IsLit && !isPressed ? 0.1f : 0;

    private bool IsLit => (IsHovered || ShowsFocusMark) && IsUsable && !LooksDisabled;

    public void Select() => UiEvents.Select(SceneObject);

    public void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => isPressed |= pointer.Button == MouseButton.Left && IsUsable;

    public void OnPointerUp(PointerEvent pointer) => isPressed &= pointer.Button != MouseButton.Left;

    /// <summary>Lets a control keep a direction for itself; true if it did.</summary>
    internal virtual bool TakeMove(Vector2 direction) => false;

    protected void AnnounceUse()
    {
        Swell = 1 - Bounce;
        Used?.Invoke();
    }

    protected override void Enabled() => Running.Add(this);

    protected override void Disabled()
    {
        Running.Remove(this);
        (IsHovered, isPressed, Swell, swellSpeed) = (false, false, 1, 0);
    }

    protected override void LateStep()
    {
        var goal = 1 + (Bounce == 0 ? 0 : isPressed ? -Bounce : IsLit ? Bounce : 0);
        if (MathF.Abs(goal - Swell) < 0.001f && MathF.Abs(swellSpeed) < 0.02f)
        {
            (Swell, swellSpeed) = (goal, 0);
            return;
        }

        var step = MathF.Min(Time.RealDelta, LongestSpringStep);
        swellSpeed += (((goal - Swell) * Stiffness) - (swellSpeed * Damping)) * step;
        Swell += swellSpeed * step;
    }
}
