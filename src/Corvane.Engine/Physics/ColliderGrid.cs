namespace Corvane.Engine;

/// <summary>
/// Sorts the rows of the <see cref="ColliderTable"/> into square cells by their centres, so that a search of a small area
/// looks at only what is near it. Rows move between cells as they move; what lies beyond the grid sits in its edge
/// cells, and what is larger than a cell is always looked at.
/// </summary>
internal sealed class ColliderGrid
{
    /// <summary>World units; a little more than a unit is wide.</summary>
    public const float CellSize = 1;

    private const int Columns = 40;
    private const int Lines = 24;
    private const int Large = Columns * Lines;

    private static readonly Vector2 Corner = new(-Columns * CellSize / 2, -Lines * CellSize / 2);

    /// <summary>The first row in each cell, and last the first of those too large for any; the rows of a cell are chained.</summary>
    private readonly int[] first = CreateCells();
    private readonly List<int> cellOf = [];
    private readonly List<int> next = [];
    private readonly List<int> previous = [];

    public void Clear()
    {
        Array.Fill(first, -1);
        cellOf.Clear();
        next.Clear();
        previous.Clear();
    }

    public void Place(int row, in ColliderRow value)
    {
        while (cellOf.Count <= row)
        {
            cellOf.Add(-1);
            next.Add(-1);
            previous.Add(-1);
        }

        var cell = value.Reach > CellSize ? Large : CellAt(value.X, value.Y);
        if (cellOf[row] == cell)
        {
            return;
        }

        Take(row);
        (cellOf[row], previous[row], next[row]) = (cell, -1, first[cell]);
        if (first[cell] >= 0)
        {
            previous[first[cell]] = row;
        }

        first[cell] = row;
    }

    /// <summary>
    /// Puts the rows that may touch a circle in a list, in no order. Answers false, and leaves the list alone, when the
    /// circle covers so much of the grid that a scan of every row is quicker.
    /// </summary>
    public bool Near(Vector2 centre, float reach, int rowCount, List<int> found)
    {
        var margin = reach + CellSize;
        var (fromColumn, fromLine) = Cell(centre - new Vector2(margin));
        var (toColumn, toLine) = Cell(centre + new Vector2(margin));
        if ((toColumn - fromColumn + 1) * (toLine - fromLine + 1) * 2 > rowCount)
        {
            return false;
        }

        found.Clear();
        for (var line = fromLine; line <= toLine; line++)
        {
            for (var column = fromColumn; column <= toColumn; column++)
            {
                Collect((line * Columns) + column, found);
            }
        }

        Collect(Large, found);
        return true;
    }

    private static int[] CreateCells()
    {
        var created = new int[Large + 1];
        Array.Fill(created, -1);
        return created;
    }

    private static (int Column, int Line) Cell(Vector2 point)
    {
        var at = (point - Corner) / CellSize;
        return (Math.Clamp((int)MathF.Floor(at.X), 0, Columns - 1), Math.Clamp((int)MathF.Floor(at.Y), 0, Lines - 1));
    }

    private static int CellAt(float x, float y)
    {
        // A centre that is not a number still needs a cell.
        var (column, line) = Cell(new Vector2(float.IsNaN(x) ? 0 : x, float.IsNaN(y) ? 0 : y));
        return (line * Columns) + column;
    }

    private void Collect(int cell, List<int> found)
    {
        for (var row = first[cell]; row >= 0; row = next[row])
        {
            found.Add(row);
        }
    }

    private void Take(int row)
    {
        var cell = cellOf[row];
        if (cell < 0)
        {
            return;
        }

        var (before, after) = (previous[row], next[row]);
        if (before >= 0)
        {
            next[before] = after;
        }
        else
        {
            first[cell] = after;
        }

        if (after >= 0)
        {
            previous[after] = before;
        }

        cellOf[row] = -1;
    }
}
