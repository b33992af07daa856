namespace Corvane.Engine;

/// <summary>Children one after another along an axis. Each keeps its own size unless it has a <see cref="Fit"/> or flexes.</summary>
public abstract class LineLayout(int mainAxis) : LayoutGroup
{
    [Authored]
    public float Spacing { get; set; }

    /// <summary>Children fill the group across its direction: a column's width, a row's height.</summary>
    [Authored]
    public bool Stretch { get; set; }

    protected override float Measure(List<UiRect> items, int axis)
    {
        var total = axis == mainAxis ? Spacing * Math.Max(0, items.Count - 1) : 0;
        foreach (var item in items)
        {
            total = axis == mainAxis ? total + Need(item, axis) : MathF.Max(total, Need(item, axis));
        }

        return total;
    }

    protected override void Arrange(List<UiRect> items, int axis, float room)
    {
        if (axis != mainAxis)
        {
            foreach (var item in items)
            {
                var size = Stretch ? room : Need(item, axis);
                Place(item, axis, Lead(axis, room - size), size);
            }

            return;
        }

        var (spare, flexes) = (room - (Spacing * (items.Count - 1)), 0f);
        foreach (var item in items)
        {
            flexes += FlexOf(item);
            spare -= FlexOf(item) > 0 ? 0 : Need(item, axis);
        }

        var start = flexes > 0 ? 0 : Lead(axis, spare);
        foreach (var item in items)
        {
            var size = FlexOf(item) > 0 ? MathF.Max(0, spare) * FlexOf(item) / flexes : Need(item, axis);
            Place(item, axis, start, size);
            start += size + Spacing;
        }
    }

    private static float FlexOf(UiRect item) => item.SceneObject.Get<LayoutItem>()?.Flex ?? 0;

    private float Need(UiRect item, int axis)
    {
        if (item.SceneObject.Get<Fit>() is { } fit && fit.Controls(axis))
        {
            return fit.SizeOn(axis);
        }

        // A size that this group hands out must not be read back as a need, or the group could never shrink.
        var isHandedOut = axis == mainAxis ? FlexOf(item) > 0 : Stretch;
        return isHandedOut ? item.SceneObject.Get<ILayoutContent>()?.ContentSize(axis) ?? 0 : item.Size[axis];
    }
}
