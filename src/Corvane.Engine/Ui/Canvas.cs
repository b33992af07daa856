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
    private bool isContentKnown;
    private bool hasContent;

    /// <summary>The fades and canvases above, once looked for, as sort groups are: see <see cref="InheritedAlpha"/>.</summary>
    private FadesAbove above;

    /// <summary>
    /// What its own object showed when it was last drawn, such as a damage number's label, so that drawing can ask for
    /// it some canvases ahead: a crowd's numbers lie far apart in memory, and each waited for its label, its text and
    /// that text's letters in turn.
    /// </summary>
    private Graphic? shown;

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

    /// <summary>
    /// With nothing under it to draw, or scaled to nothing, as a damage number is once it has popped, it covers no pixel,
    /// so it is not even sorted.
    /// </summary>
    internal override bool IsBlank => !HasContent || Transform.LocalToWorld.GetDeterminant() == 0;

    /// <summary>One with nothing under it is told when that changes, and is not looked at again until then.</summary>
    internal override bool SaysWhenRefilled => !HasContent;

    protected internal override void Draw(DrawList list)
    {
        if (!IsBlank && InheritedAlpha() is { } alpha)
        {
            UiPainter.Paint(list, this, alpha);
        }

        shown = SceneObject.DrawingParts.Graphic;
    }

    internal override void FetchParts()
    {
        base.FetchParts();
        Ahead.Fetch(SceneObject, SceneObject.Lines);
        Ahead.Fetch(shown, Graphic.Lines);
    }

    internal override void FetchNearer()
    {
        base.FetchNearer();
        Ahead.Fetch(SceneObject.KeptDrawingParts);
        shown?.FetchParts();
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
        (above, shown) = (default, null);
    }

    /// <summary>What the groups above leave of it, or null when a canvas above is off.</summary>
    private float? InheritedAlpha() => FadesAbove.Alpha(ref above, SceneObject.Parent);

    /// <summary>
    /// Whether anything under it that it draws, down to the canvases within it, is an image, a label, a control or a
    /// mask that runs; found by looking once, and looked for again only when one of those comes or goes there. The
    /// canvas over each unit of a crowd holds its buff icons, and most units have none.
    /// </summary>
    private bool HasContent
    {
        get
        {
            if (!isContentKnown)
            {
                (hasContent, isContentKnown) = (Holds(SceneObject), true);
            }

            return hasContent;
        }
    }

    /// <summary>
    /// Something that a canvas draws came or went at an object, or moved to or from under it: the canvas that draws it
    /// there, if any, looks again.
    /// </summary>
    internal static void ContentChanged(SceneObject? at)
    {
        // Through the transforms, which keep their parents also while their objects are being destroyed.
        for (var node = at?.Transform; node is not null; node = node.Parent)
        {
            if (node.SceneObject.DrawingParts.Canvas is { } canvas)
            {
                canvas.isContentKnown = false;
                Painter.Refilled(canvas);
                return;
            }
        }
    }

    /// <summary>Whether an element, or one under it that the same canvas draws, holds anything that a canvas draws.</summary>
    private static bool Holds(SceneObject element)
    {
        foreach (var component in element.ComponentSpan)
        {
            if (component is Graphic or Selectable or UiMask && component.IsRunning)
            {
                return true;
            }
        }

        foreach (var child in element.ChildSpan)
        {
            if (child.IsActive && !child.DrawingParts.IsCanvas && Holds(child))
            {
                return true;
            }
        }

        return false;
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
