namespace Corvane.Engine;

/// <summary>
/// Children from left to right, going on to a new line when the next one would not fit, as words do. Each line is
/// shared out on its own: flexible children (a <see cref="LayoutItem"/> with a flex) grow from what they need to fill it,
/// so a row of tabs stays one line where its labels fit and breaks into two in a language with longer words.
/// </summary>
public sealed class Flow : LayoutGroup
{
    [Authored]
    public Vector2 Spacing { get; set; }

    protected override float Measure(List<UiRect> items, int axis)
    {
        if (axis == 0)
        {
            return items.Sum(item => Need(item, 0)) + (Spacing.X * Math.Max(0, items.Count - 1));
        }

        var lines = Lines(items, Rect.Size.X - (2 * Padding.X));
        return lines.Sum(line => line.Max(item => Need(item, 1))) + (Spacing.Y * Math.Max(0, lines.Count - 1));
    }

    protected override void Arrange(List<UiRect> items, int axis, float room)
    {
        var lines = Lines(items, axis == 0 ? room : Rect.Size.X - (2 * Padding.X));
        var top = axis == 1 ? Lead(1, room - Measure(items, 1)) : 0;
        foreach (var line in lines)
        {
            if (axis == 1)
            {
                var height = line.Max(item => Need(item, 1));
                line.ForEach(item => Place(item, 1, top, height));
                top += height + Spacing.Y;
                continue;
            }

            var (spare, flexes) = (room - line.Sum(item => Need(item, 0)) - (Spacing.X * (line.Count - 1)), line.Sum(FlexOf));
            var start = flexes > 0 ? 0 : Lead(0, spare);
            foreach (var item in line)
            {
                var size = Need(item, 0) + (flexes > 0 ? MathF.Max(0, spare) * FlexOf(item) / flexes : 0);
                Place(item, 0, start, size);
                start += size + Spacing.X;
            }
        }
    }

    /// <summary>The children by line; a child too wide for any line has one to itself.</summary>
    private List<List<UiRect>> Lines(List<UiRect> items, float width)
    {
        List<List<UiRect>> lines = [];
        var used = float.PositiveInfinity;
        foreach (var item in items)
        {
            var need = Need(item, 0);
            if (used + Spacing.X + need > width + 0.01f)
            {
                lines.Add([]);
                used = -Spacing.X;
            }

            lines[^1].Add(item);
            used += Spacing.X + need;
        }

        return lines;
    }

    private static float FlexOf(UiRect item) => item.SceneObject.Get<LayoutItem>()?.Flex ?? 0;

    /// <summary>What a child needs before any share of a line's spare room: what its content asks, or its own size.</summary>
    private static float Need(UiRect item, int axis) =>
        item.SceneObject.Get<Fit>() is { } fit && fit.Controls(axis) ? fit.SizeOn(axis) : axis == 0 && FlexOf(item) > 0 ? 0 : item.Size[axis];
}
