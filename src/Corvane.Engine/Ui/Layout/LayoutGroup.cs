namespace Corvane.Engine;

/// <summary>Places the active children of its object in sibling order, from the top left.</summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>Room kept at each side (x) and at the top and bottom (y).</summary>
    [Authored]
    public Vector2 Padding { get; set; }

    /// <summary>Shifts the children to the right without changing their size, for sliding them in.</summary>
    public float Indent { get; set; }

    [Authored]
    public Alignment Align { get; set; } = Alignment.Centre;

    public float ContentSize(int axis)
    {
        using var items = Items();
        return Measure(items.Items, axis) + (2 * Padding[axis]);
    }

    internal static bool Places(SceneObject child) =>
        child is { IsActiveSelf: true, IsBeingDestroyed: false, Transform: UiRect } && child.Get<LayoutItem>() is not { Ignore: true };

    internal void Arrange(int axis)
    {
        using var items = Items();
        Arrange(items.Items, axis, Rect.Size[axis] - (2 * Padding[axis]));
    }

    protected abstract float Measure(List<UiRect> items, int axis);

    /// <param name="room">The group's size on this axis, less its padding.</param>
    protected abstract void Arrange(List<UiRect> items, int axis, float room);

    /// <summary>The part of the spare room that goes before the children.</summary>
    protected float Lead(int axis, float spare) => spare * (axis == 0 ? (int)Align % 3 : (int)Align / 3) / 2;

    /// <param name="start">The distance from the left or top padding.</param>
    protected void Place(UiRect item, int axis, float start, float size)
    {
        // Anchors move to the corner without the other axis losing its size.
        var sizes = item.Size.WithElement(axis, size);
        item.AnchorMin = item.AnchorMax = TopLeft;
        item.SizeDelta = sizes;
        start += Padding[axis] + (axis == 0 ? Indent : 0);
        var position = axis == 0 ? start + (size * item.Pivot.X) : -start - (size * (1 - item.Pivot.Y));
        item.AnchoredPosition = item.AnchoredPosition.WithElement(axis, position);
    }

    protected override void Enabled() => UiLayout.Invalidate(SceneObject);

    protected override void ChildrenChanged() => UiLayout.Invalidate(SceneObject);

    private ScratchList<UiRect> Items()
    {
        var items = ScratchList<UiRect>.Rent();
        foreach (var child in SceneObject.ChildSpan)
        {
            if (Places(child))
            {
                items.Items.Add(child.Rect);
            }
        }

        return items;
    }
}
