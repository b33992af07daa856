using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Sorts the rows of the <see cref="ColliderTable"/> into square cells by their centres, so that a search of a small area
/// looks at only what is near it. Rows move between cells as they move; what lies beyond the grid sits in its edge
/// cells, and what is larger than a cell is always looked at. The grid keeps its own copy of where each row is and on
/// which layer, so that a search passes over what it does not want without reading the table. Within a cell, the rows
/// of each of the first few groups are chained apart from the others', so that a search that passes over a group
/// does not walk its rows at all: a crowd's shots look for the other side through cells packed with their own.
/// </summary>
internal sealed class ColliderGrid
{
    /// <summary>Whether a search takes a row. The context comes by reference, as a search hands it on for every row it looks at.</summary>
    public delegate bool RowTest<TContext>(int row, in TContext context);

    /// <summary>World units; about as wide as a unit.</summary>
    public const float CellSize = 0.5f;

    private const int Columns = 80;
    private const int Lines = 48;
    private const int Large = Columns * Lines;

    /// <summary>Chains a cell has: one for each of the first groups to come since the grid was cleared, the last shared by all the rest.</summary>
    private const int Lanes = 4;

    /// <summary>A search for groups with no more rows than this looks at each of them rather than walking the rings.</summary>
    private const int FewRows = 64;

    private static readonly Vector2 Corner = new(-Columns * CellSize / 2, -Lines * CellSize / 2);

    /// <summary>
    /// The first row of each chain, cell after cell, and last the chains of those too large for any cell. A row's chain
    /// is its cell's lane for its group.
    /// </summary>
    private readonly int[] first = CreateCells();
    private readonly List<Entry> entries = [];

    /// <summary>
    /// The rows of each group, in no order. The lists are kept when the grid is cleared, and given to groups again in the
    /// order they come, so that those of the running scene have lanes of their own.
    /// </summary>
    private readonly List<(int Group, List<int> Rows)> groups = [];

    /// <summary>How many of the group lists are given to a group.</summary>
    private int claimed;

    /// <summary>The lanes of the filter last asked about, until a list is next given to a group: a crowd's shots ask with one filter in turn.</summary>
    private (GroupFilter Filter, int Lanes)? knownLanes;

    /// <summary>The largest reach of a row in a cell: a search looks that much farther.</summary>
    private float widest;

    /// <summary>
    /// The layers of the rows too large for any cell, worked out again when asked after one comes, goes or changes. Every
    /// search would otherwise walk all of them, and most searches are a crowd's shots, which touch none of them.
    /// </summary>
    private int largeLayers;

    private bool knowsLargeLayers;

    public void Clear()
    {
        widest = 0;
        knowsLargeLayers = false;
        Array.Fill(first, -1);
        entries.Clear();
        (claimed, knownLanes) = (0, null);
        foreach (var (_, rows) in groups)
        {
            rows.Clear();
        }
    }

    public void Place(int row, in ColliderRow value)
    {
        while (entries.Count <= row)
        {
            entries.Add(new Entry { Chain = -1, GroupList = -1 });
        }

        var cell = value.Reach <= CellSize ? CellAt(value.X, value.Y) : Large;
        if (cell != Large)
        {
            widest = Math.Max(widest, value.Reach);
        }

        ref var entry = ref CollectionsMarshal.AsSpan(entries)[row];
        knowsLargeLayers &= cell != Large && !IsLarge(entry.Chain);
        (entry.X, entry.Y, entry.Reach, entry.LayerBit, entry.Group) = (value.X, value.Y, value.Reach, value.LayerBit, value.Group);
        if (entry.GroupList < 0 || groups[entry.GroupList].Group != value.Group)
        {
            Unlist(row);
            List(row, value.Group);
            entry = ref CollectionsMarshal.AsSpan(entries)[row];
        }

        var chain = (cell * Lanes) + Math.Min(entry.GroupList, Lanes - 1);
        if (entry.Chain == chain)
        {
            return;
        }

        Take(row);
        entry = ref CollectionsMarshal.AsSpan(entries)[row];
        (entry.Chain, entry.Previous, entry.Next) = (chain, -1, first[chain]);
        if (first[chain] >= 0)
        {
            CollectionsMarshal.AsSpan(entries)[first[chain]].Previous = row;
        }

        first[chain] = row;
    }

    /// <summary>Takes out a row that no longer holds a collider, until the grid is cleared.</summary>
    public void Remove(int row)
    {
        if (row < entries.Count)
        {
            Take(row);
            Unlist(row);
        }
    }

    /// <summary>
    /// Puts the rows on the layers asked for whose circles touch a circle in a list, in no order. Answers false, and
    /// leaves the list alone, when the circle covers so much of the grid that a scan of every row is quicker.
    /// </summary>
    public bool Near(Vector2 centre, float reach, int layerMask, int rowCount, List<int> found) => Near(centre, reach, layerMask, GroupFilter.All, rowCount, found);

    /// <summary>The same, of the rows whose groups the filter keeps.</summary>
    public bool Near(Vector2 centre, float reach, int layerMask, GroupFilter groups, int rowCount, List<int> found)
    {
        var margin = reach + widest;
        var (fromColumn, fromLine) = Cell(centre - new Vector2(margin));
        var (toColumn, toLine) = Cell(centre + new Vector2(margin));
        if ((toColumn - fromColumn + 1) * (toLine - fromLine + 1) * 2 > rowCount)
        {
            return false;
        }

        found.Clear();
        var lanes = LanesFor(groups);
        for (var line = fromLine; line <= toLine; line++)
        {
            for (var column = fromColumn; column <= toColumn; column++)
            {
                Collect((line * Columns) + column, lanes, centre, reach, layerMask, groups, found);
            }
        }

        if ((LargeLayers() & layerMask) != 0)
        {
            Collect(Large, lanes, centre, reach, layerMask, groups, found);
        }

        return true;
    }

    /// <summary>
    /// The row nearest the centre, by the distance between centres, among those on the layers asked for whose circles
    /// touch a circle, whose groups the filter keeps and that the test accepts; of rows as near as each other, the first. Rings of cells are looked at
    /// outwards from the centre's cell until none can hold a nearer row; where the filter keeps groups of few rows, those
    /// rows are looked at instead. Answers false, and leaves the row alone, when the
    /// centre lies beyond the grid, where the rings do not bound the distance.
    /// </summary>
    public bool Nearest<TContext>(Vector2 centre, float reach, int layerMask, GroupFilter groups, RowTest<TContext> accepts, in TContext context, out int nearest)
    {
        nearest = -1;
        var at = (centre - Corner) / CellSize;
        if (!(at.X >= 0 && at.Y >= 0 && at.X < Columns && at.Y < Lines))
        {
            return false;
        }

        var best = float.PositiveInfinity;
        if (IsFew(groups))
        {
            for (var list = 0; list < claimed; list++)
            {
                if (groups.Keeps(this.groups[list].Group))
                {
                    foreach (var row in this.groups[list].Rows)
                    {
                        Consider(row, centre, reach, layerMask, accepts, in context, ref nearest, ref best);
                    }
                }
            }

            return true;
        }

        var lanes = LanesFor(groups);
        Visit(Large, lanes, centre, reach, layerMask, groups, accepts, in context, ref nearest, ref best);
        var (column, line) = ((int)at.X, (int)at.Y);
        var farthest = reach + widest;
        var rings = Math.Max(Math.Max(column, Columns - 1 - column), Math.Max(line, Lines - 1 - line));
        for (var ring = 0; ring <= rings; ring++)
        {
            // Whatever lies in this ring is at least this far away, also what the grid's edge cells hold from beyond it.
            var closest = Math.Max(0, ring - 1) * CellSize;
            if (closest > farthest || closest * closest > best)
            {
                break;
            }

            for (var l = Math.Max(0, line - ring); l <= Math.Min(Lines - 1, line + ring); l++)
            {
                if (l == line - ring || l == line + ring)
                {
                    for (var c = Math.Max(0, column - ring); c <= Math.Min(Columns - 1, column + ring); c++)
                    {
                        Visit((l * Columns) + c, lanes, centre, reach, layerMask, groups, accepts, in context, ref nearest, ref best);
                    }
                }
                else
                {
                    if (column - ring >= 0)
                    {
                        Visit((l * Columns) + column - ring, lanes, centre, reach, layerMask, groups, accepts, in context, ref nearest, ref best);
                    }

                    if (column + ring < Columns)
                    {
                        Visit((l * Columns) + column + ring, lanes, centre, reach, layerMask, groups, accepts, in context, ref nearest, ref best);
                    }
                }
            }
        }

        return true;
    }

    private static int[] CreateCells()
    {
        var created = new int[(Large + 1) * Lanes];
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

    private int LargeLayers()
    {
        if (!knowsLargeLayers)
        {
            (largeLayers, knowsLargeLayers) = (0, true);
            var all = CollectionsMarshal.AsSpan(entries);
            for (var chain = Large * Lanes; chain < first.Length; chain++)
            {
                for (var row = first[chain]; row >= 0; row = all[row].Next)
                {
                    largeLayers |= all[row].LayerBit;
                }
            }
        }

        return largeLayers;
    }

    private void Collect(int cell, int lanes, Vector2 centre, float reach, int layerMask, GroupFilter groups, List<int> found)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        for (var rest = lanes; rest != 0; rest &= rest - 1)
        {
            for (var row = first[(cell * Lanes) + BitOperations.TrailingZeroCount(rest)]; row >= 0; row = all[row].Next)
            {
                ref readonly var entry = ref all[row];
                float across = entry.X - centre.X, up = entry.Y - centre.Y, most = entry.Reach + reach;
                if ((entry.LayerBit & layerMask) != 0 && (across * across) + (up * up) <= most * most && groups.Keeps(entry.Group))
                {
                    found.Add(row);
                }
            }
        }
    }

    private void Visit<TContext>(
        int cell, int lanes, Vector2 centre, float reach, int layerMask, GroupFilter groups, RowTest<TContext> accepts, in TContext context, ref int nearest, ref float best)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        for (var rest = lanes; rest != 0; rest &= rest - 1)
        {
            for (var row = first[(cell * Lanes) + BitOperations.TrailingZeroCount(rest)]; row >= 0; row = all[row].Next)
            {
                if (groups.Keeps(all[row].Group))
                {
                    Consider(row, centre, reach, layerMask, accepts, in context, ref nearest, ref best);
                }
            }
        }
    }

    private void Consider<TContext>(int row, Vector2 centre, float reach, int layerMask, RowTest<TContext> accepts, in TContext context, ref int nearest, ref float best)
    {
        ref readonly var entry = ref CollectionsMarshal.AsSpan(entries)[row];
        float across = entry.X - centre.X, up = entry.Y - centre.Y, most = entry.Reach + reach, distance = (across * across) + (up * up);
        if ((entry.LayerBit & layerMask) != 0 && distance <= most * most && (distance < best || (distance == best && row < nearest))
            && accepts(row, in context))
        {
            (nearest, best) = (row, distance);
        }
    }

    private static bool IsLarge(int chain) => chain >= Large * Lanes;

    /// <summary>A bit for each lane that a search with the filter walks: the shared one, and those of a group alone that the filter keeps.</summary>
    private int LanesFor(GroupFilter filter)
    {
        if (knownLanes is { } known && known.Filter == filter)
        {
            return known.Lanes;
        }

        var isShared = claimed > Lanes;
        var lanes = isShared ? 1 << (Lanes - 1) : 0;
        for (var lane = 0; lane < (isShared ? Lanes - 1 : claimed); lane++)
        {
            if (filter.Keeps(groups[lane].Group))
            {
                lanes |= 1 << lane;
            }
        }

        knownLanes = (filter, lanes);
        return lanes;
    }

    /// <summary>Whether the groups that the filter keeps hold so few rows that looking at each is quicker.</summary>
    private bool IsFew(GroupFilter filter)
    {
        if (filter.Group == Collider.NoGroup)
        {
            return false;
        }

        var count = 0;
        for (var list = 0; list < claimed; list++)
        {
            count += filter.Keeps(groups[list].Group) ? groups[list].Rows.Count : 0;
        }

        return count <= FewRows;
    }

    private void List(int row, int group)
    {
        var list = 0;
        while (list < claimed && groups[list].Group != group)
        {
            list++;
        }

        if (list == claimed && EmptyClaimedList() is var empty and >= 0)
        {
            // A group that no row is in any more, as a side that a unit was on for a while, gives its list to the new one,
            // so that groups that come and go in a fight neither make garbage nor pile up.
            (list, knownLanes) = (empty, null);
            groups[list] = (group, groups[list].Rows);
        }
        else if (list == claimed)
        {
            if (claimed == groups.Count)
            {
                groups.Add((group, []));
            }

            groups[list] = (group, groups[list].Rows);
            (claimed, knownLanes) = (claimed + 1, null);
        }

        ref var entry = ref CollectionsMarshal.AsSpan(entries)[row];
        (entry.GroupList, entry.GroupSlot) = (list, groups[list].Rows.Count);
        groups[list].Rows.Add(row);
    }

    private int EmptyClaimedList()
    {
        for (var list = 0; list < claimed; list++)
        {
            if (groups[list].Rows.Count == 0)
            {
                return list;
            }
        }

        return -1;
    }

    private void Unlist(int row)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        ref var entry = ref all[row];
        if (entry.GroupList < 0)
        {
            return;
        }

        var rows = groups[entry.GroupList].Rows;
        var last = rows[^1];
        rows[entry.GroupSlot] = last;
        all[last].GroupSlot = entry.GroupSlot;
        rows.RemoveAt(rows.Count - 1);
        entry.GroupList = -1;
    }

    private void Take(int row)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        ref var entry = ref all[row];
        if (entry.Chain < 0)
        {
            return;
        }

        knowsLargeLayers &= !IsLarge(entry.Chain);
        if (entry.Previous >= 0)
        {
            all[entry.Previous].Next = entry.Next;
        }
        else
        {
            first[entry.Chain] = entry.Next;
        }

        if (entry.Next >= 0)
        {
            all[entry.Next].Previous = entry.Previous;
        }

        entry.Chain = -1;
    }

    /// <summary>A row's copy: where it is, its chain and its neighbours there, and its place among its group's rows.</summary>
    private struct Entry
    {
        public float X;
        public float Y;
        public float Reach;
        public int LayerBit;
        public int Group;
        public int Chain;
        public int Next;
        public int Previous;
        public int GroupList;
        public int GroupSlot;
    }
}
