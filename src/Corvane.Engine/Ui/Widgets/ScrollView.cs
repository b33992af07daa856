namespace Corvane.Engine;

/// <summary>What happens when scrolled content reaches its end.</summary>
public enum ScrollMovement
{
    Clamped,
    Elastic,
    Unrestricted,
}

/// <summary>Moves content larger than its viewport by drag, wheel or momentum. Code may also place the content itself.</summary>
public sealed class ScrollView : Component, IPointerDown, IBeginDrag, IDrag, IEndDrag, IScroll
{
    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    private const float Coasting = 0.135f;

    /// <summary>How fast elastic content comes back, and how fast a drag's speed is picked up; per second.</summary>
    private const float Responsiveness = 12;

    /// <summary>The share of a drag beyond the end that elastic content follows.</summary>
    private const float Give = 0.35f;

    /// <summary>Canvas units kept clear around a control that navigation scrolls into view.</summary>
    private const float RevealMargin = 8;

    private Vector2 grabOffset;
    private Vector2 lastPosition;

    [Authored]
    public UiRect Content { get; set; } = null!;

    [Authored]
    public bool Horizontal { get; set; }

    [Authored]
    public bool Vertical { get; set; } = true;

    [Authored]
    public ScrollMovement Movement { get; set; }

    [Authored]
    public bool Inertia { get; set; } = true;

    /// <summary>Canvas units for each notch of the wheel.</summary>
    [Authored]
    public float WheelStep { get; set; } = 36;

    /// <summary>Raised with <see cref="Position01"/> in each frame in which the content moved.</summary>
    [Authored]
    public Signal<Vector2> Scrolled { get; set; } = new();

    /// <summary>The content's parent.</summary>
    public UiRect Viewport => (UiRect)Content.Parent!;

    /// <summary>Canvas units a real second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>From (0, 0), showing the content's bottom left, to (1, 1), showing its top right.</summary>
    public Vector2 Position01
    {
        get
        {
            var (passed, slack) = (Viewport.Bounds.Min - ContentBox.Min, Slack);
            return new Vector2(slack.X > 0 ? passed.X / slack.X : 0, slack.Y > 0 ? passed.Y / slack.Y : 1);
        }
        set
        {
            UiLayout.Flush();
            Move(Viewport.Bounds.Min - (value * Slack) - ContentBox.Min);
            Move(Overshoot());
        }
    }

    /// <summary>How much larger the content is than the viewport.</summary>
    internal Vector2 Slack => Vector2.Max(Vector2.Zero, ContentBox.Size - Viewport.Size);

    private Box ContentBox => new(Content.LocalPosition + (Content.Bounds.Min * Content.Scale), Content.LocalPosition + (Content.Bounds.Max * Content.Scale));

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Scrolls no further than it takes to show a part of the content.</summary>
    public void Reveal(UiRect part)
    {
        var world = part.WorldBounds;
        var box = new Box(Viewport.ToLocal(world.Min), Viewport.ToLocal(world.Max)).Grown(RevealMargin);
        Move(Vector2.Max(Vector2.Zero, Viewport.Bounds.Min - box.Min) + Vector2.Min(Vector2.Zero, Viewport.Bounds.Max - box.Max));
        Move(Overshoot());
    }

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left)
        {
            pointer.CancelDrag();
            return;
        }

        IsDragging = true;
        grabOffset = Content.LocalPosition - Viewport.ToLocal(pointer.WorldPosition);
    }

    public void OnDrag(PointerEvent pointer)
    {
        Move(Viewport.ToLocal(pointer.WorldPosition) + grabOffset - Content.LocalPosition);
        Move(Overshoot() * (Movement == ScrollMovement.Elastic ? 1 - Give : 1));
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        StopMovement();
        Move((Vertical ? -pointer.Wheel : new Vector2(pointer.Wheel.Y - pointer.Wheel.X, 0)) * WheelStep);
        Move(Overshoot());
    }

    protected override void Enabled() => lastPosition = Content.AnchoredPosition;

    protected override void Disabled() => (IsDragging, Velocity) = (false, Vector2.Zero);

    protected override void LateStep()
    {
        var seconds = Time.RealDelta;
        if (!IsDragging)
        {
            Coast(seconds);
        }
        else if (Inertia && seconds > 0)
        {
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, Maths.Clamp01(seconds * Responsiveness));
        }

        if (Content.AnchoredPosition != lastPosition)
        {
            lastPosition = Content.AnchoredPosition;
            Scrolled.Raise(Position01);
        }
    }

    private void Coast(float seconds)
    {
        Velocity = Velocity.Length() > 1 ? Velocity * MathF.Pow(Coasting, seconds) : Vector2.Zero;
        Move(Velocity * seconds);
        var back = Overshoot();
        if (back.Length() > 0.01f)
        {
            StopMovement();
            Move(Movement == ScrollMovement.Elastic && back.Length() > 0.5f ? back * Maths.Clamp01(seconds * Responsiveness) : back);
        }
    }

    private void Move(Vector2 distance) => Content.AnchoredPosition += OnOwnAxes(distance);

    private Vector2 OnOwnAxes(Vector2 vector) => new(Horizontal ? vector.X : 0, Vertical ? vector.Y : 0);

    /// <summary>The move that brings the content back within its ends. Content that fits rests at the top left.</summary>
    private Vector2 Overshoot()
    {
        var (view, box) = (Viewport.Bounds, ContentBox);
        var scrolled = new Vector2(view.Min.X - box.Min.X, box.Max.Y - view.Max.Y);
        var excess = scrolled - Vector2.Clamp(scrolled, Vector2.Zero, Slack);
        return Movement == ScrollMovement.Unrestricted ? Vector2.Zero : OnOwnAxes(new Vector2(excess.X, -excess.Y));
    }
}
