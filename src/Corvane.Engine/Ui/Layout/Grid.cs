/*
 * Measures and places children in fixed-size cells; both steps use ColumnCount, so the height
 * follows from the present width.
 */
namespace Corvane.Engine;

/// <summary>Children as equal cells, row by row.</summary>
public sealed class Grid : LayoutGroup
{
    [Authored]
    public Vector2 CellSize { get; set; } = new(48);

    [Authored]
    public Vector2 Spacing { get; set; }

    /// <summary>Zero for as many as fit the width.</summary>
    [Authored]
    public int Columns { get; set; }

    /// <summary>
    /// The last column needs no spacing after it, so one is added before dividing: cells of 48
    /// spaced by 4 fit four times into 204, as 208 / 52.
    /// </summary>
    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Rect.Size.X - (2 * Padding.X) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    protected override float Measure(List<UiRect> items, int axis)
    {
        // Rows round up: 7 children in 3 columns take 3.
        var cells = axis == 0 ? Math.Min(items.Count, ColumnCount) : (items.Count + ColumnCount - 1) / ColumnCount;
        return MathF.Max(0, (cells * (CellSize[axis] + Spacing[axis])) - Spacing[axis]);
    }

    protected override void Arrange(List<UiRect> items, int axis, float room)
    {
        var (lead, columns) = (Lead(axis, room - Measure(items, axis)), ColumnCount);
        for (var i = 0; i < items.Count; i++)
        {
            var cell = axis == 0 ? i % columns : i / columns;
            Place(items[i], axis, lead + (cell * (CellSize[axis] + Spacing[axis])), CellSize[axis]);
        }
    }
}
