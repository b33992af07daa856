namespace Corvane.Engine;

/// <summary>Where a canvas lies.</summary>
public enum CanvasSpace
{
    /// <summary>Over the camera's view, 800 × 450 units whatever the window.</summary>
    Overlay,

    /// <summary>Wherever its object is, like a bar over a unit.</summary>
    World,
}

/// <summary>
/// The root of a screen: draws the images and labels under it in tree order. Switching it off hides them while their
/// objects stay active. A canvas inside another keeps its own rectangle and only changes the sorting.
/// </summary>
public sealed class Canvas : Drawable, IReusable
{
    public static readonly Vector2 OverlaySize = new(800, 450);

    private static readonly List<Canvas> Running = [];

    /// <summary>The running canvases over the view, which alone follow the camera; a crowd has hundreds in the world.</summary>
    private static readonly List<Canvas> OverView = [];

    private bool isListed;
    private bool isOverView;

    /// <summary>The fades and canvases above, once looked for, as sort groups are: see <see cref="InheritedAlpha"/>.</summary>
    private FadesAbove above;

    public Canvas() => SortingLayer = SortingLayer.Interface;

    [Authored]
    public CanvasSpace Space
    {
        get;
        set
        {
            field = value;
            if (isListed)
            {
                ListOverView();
            }
        }
    }

    public override bool IgnoresShake => Space == CanvasSpace.Overlay;

    internal static List<Canvas> All => Running;

    private bool IsNested => SceneObject.Parent?.GetInParents<Canvas>(includeInactive: true) is not null;

    internal static void FollowCamera()
    {
        foreach (var canvas in OverView)
        {
            canvas.CoverView();
        }
    }

    public void Reuse(Component template)
    {
        var original = (Canvas)template;
        (Space, SortingLayer, Order) = (original.Space, original.SortingLayer, original.Order);
    }

    internal bool IsInFrontOf(Canvas other) =>
        (SortingLayer, Order, Arrival).CompareTo((other.SortingLayer, other.Order, other.Arrival)) > 0;

    /// <summary>Scaled to nothing, as a damage number is once it has popped, it covers no pixel, so it is not even sorted.</summary>
    internal override bool IsBlank => Transform.LocalToWorld.GetDeterminant() == 0;

    protected internal override void Draw(DrawList list)
    {
        if (!IsBlank && InheritedAlpha() is { } alpha)
        {
            UiPainter.Paint(list, this, alpha);
        }
    }

    protected override void Created() => CoverView();

    protected override void Enabled()
    {
        base.Enabled();
        Running.Add(this);
        isListed = true;
        ListOverView();
        CoverView();
    }

    protected override void Disabled()
    {
        base.Disabled();
        Running.Remove(this);
        isListed = false;
        if (isOverView)
        {
            OverView.Remove(this);
            isOverView = false;
        }
    }

    private void ListOverView()
    {
        if (isOverView != (Space == CanvasSpace.Overlay))
        {
            isOverView = !isOverView;
            if (isOverView)
            {
                OverView.Add(this);
            }
            else
            {
                OverView.Remove(this);
            }
        }
    }

    internal override void ForgetParts()
    {
        base.ForgetParts();
        above = default;
    }

    /// <summary>
    /// What the groups above leave of it, or null when a canvas above is off: as <see cref="UiState.Of"/> says, without
    /// its other answers, since every bar over every unit asks each frame. Which groups and canvases there are is kept,
    /// so that the bars of a crowd, which have none above, read nothing of the unit's objects for it; whether each is
    /// on, and its alpha, are read each time.
    /// </summary>
    private float? InheritedAlpha()
    {
        if (!above.IsKnown)
        {
            above = FadesAbove.Of(SceneObject.Parent);
        }

        var alpha = 1f;
        return above.IsLong ? WalkedAlpha() : above.Near.Fade(ref alpha) && above.Far.Fade(ref alpha) ? alpha : null;
    }

    /// <summary>What <see cref="InheritedAlpha"/> answers, looked for all the way up.</summary>
    private float? WalkedAlpha()
    {
        var parent = SceneObject.Parent;
        if (parent is { IsActive: false })
        {
            return null;
        }

        var alpha = 1f;
        for (var current = parent; current.Exists(); current = current.Parent)
        {
            var parts = current.DrawingParts;
            if (parts.Canvas is { IsRunning: false })
            {
                return null;
            }

            if (parts.Group is { IsSwitchedOn: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    private void CoverView()
    {
        if (Space == CanvasSpace.Overlay && !IsNested)
        {
            var view = Camera.Main.View;
            Rect.Pivot = new Vector2(0.5f);
            Rect.Size = OverlaySize;
            Rect.WorldScale = new Vector2(view.Height / OverlaySize.Y);
            Rect.Position = view.Centre;
        }
    }
}
