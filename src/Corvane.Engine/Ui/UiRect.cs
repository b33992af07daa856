namespace Corvane.Engine;

/// <summary>
/// The transform of a piece of a screen: a rectangle held by anchors in its parent's. Anchors and pivot run from
/// (0, 0) at the bottom left to (1, 1) at the top right.
/// </summary>
public sealed class UiRect : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 origin;
    private Vector2 offset;

    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Middle;

    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>The size beyond the span of the anchors: the whole size where they coincide.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Offset;
        set => Offset = value;
    }

    public Vector2 Size
    {
        get => Bounds.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Box Bounds { get; private set; }

    /// <summary>The upright box around the rectangle in the world.</summary>
    public Box WorldBounds => Bounds.Transformed(LocalToWorld);

    /// <summary>The anchors' point in the parent, with the pivot between them.</summary>
    private protected override Vector2 Origin => origin;

    private protected override Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            PlaceAt(origin + offset);
        }
    }

    private Box ParentBounds => (SceneObject?.Parent?.Transform as UiRect)?.Bounds ?? default;

    private Vector2 AnchorSpan => ParentBounds.Size * (AnchorMax - AnchorMin);

    public bool Contains(Vector2 worldPoint) => LocalToWorld.GetDeterminant() != 0 && Bounds.Contains(ToLocal(worldPoint));

    internal override Transform Copy() =>
        CopyInto(new UiRect { AnchorMin = AnchorMin, AnchorMax = AnchorMax, Pivot = Pivot, SizeDelta = SizeDelta });

    internal override void Restore(Transform from)
    {
        base.Restore(from);
        var rect = (UiRect)from;
        (AnchorMin, AnchorMax, Pivot, SizeDelta) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta);
    }

    internal override void Rebase()
    {
        base.Rebase();
        Reflow();
    }

    private void Reshape(ref Vector2 current, Vector2 value)
    {
        if (current != value)
        {
            current = value;
            Reflow();
        }
    }

    private void Reflow()
    {
        var parent = ParentBounds;
        origin = parent.Min + (parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));
        PlaceAt(origin + offset);
        var size = AnchorSpan + SizeDelta;
        var bounds = new Box(-size * Pivot, size * (Vector2.One - Pivot));
        if (bounds == Bounds)
        {
            return;
        }

        Bounds = bounds;
        if (SceneObject is null)
        {
            return;
        }

        foreach (var child in SceneObject.ChildSpan)
        {
            (child.Transform as UiRect)?.Reflow();
        }

        UiLayout.Invalidate(SceneObject);
        SceneObject.Notify(Callback.Resized);
    }
}
