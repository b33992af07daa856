using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// The running colliders and their shapes in one flat list, oldest first, so that every answer comes in a stable order.
/// A grid finds what is near a small area; a search of most of the arena scans the list.
/// </summary>
internal sealed class ColliderTable
{
    private readonly List<ColliderRow> rows = [];
    private readonly List<Collider> stale = [];
    private readonly ColliderGrid grid = new();
    private readonly List<int> near = [];

    /// <summary>Rows of removed colliders, left empty in place. Every scan passes over an empty row, as it has no layer.</summary>
    private int holes;

    /// <summary>Up to date when read, and valid until a collider is added or removed.</summary>
    public ReadOnlySpan<ColliderRow> Rows
    {
        get
        {
            CloseHoles();
            RefreshStale();
            return CollectionsMarshal.AsSpan(rows);
        }
    }

    public void Add(Collider collider)
    {
        collider.Row = rows.Count;
        rows.Add(new ColliderRow(collider));
        grid.Place(collider.Row, rows[^1]);
    }

    public void Remove(Collider collider)
    {
        rows[collider.Row] = default;
        grid.Remove(collider.Row);
        holes++;
    }

    public void MarkStale(Collider collider)
    {
        if (!collider.IsStale)
        {
            collider.IsStale = true;
            stale.Add(collider);
        }
    }

    public void Query(in Shape area, int layerMask, List<Collider> results)
    {
        results.Clear();
        var all = Rows;
        if (!grid.Near(area.Centre, area.Reach, layerMask, all.Length, near))
        {
            foreach (ref readonly var row in all)
            {
                Test(area, layerMask, row, results);
            }

            return;
        }

        // Few of those near pass, so only they are put back in the table's order.
        var kept = 0;
        for (var i = 0; i < near.Count; i++)
        {
            if (Touches(area, layerMask, all[near[i]]))
            {
                near[kept++] = near[i];
            }
        }

        near.RemoveRange(kept, near.Count - kept);
        near.Sort();
        foreach (var index in near)
        {
            results.Add(all[index].Collider);
        }
    }

    /// <summary>
    /// The collider nearest the centre of the area, by the distance to its shape's centre, among those on the layers asked
    /// for that touch the area and that the test accepts; of those as near as each other, the oldest.
    /// </summary>
    public Collider? Nearest<TContext>(in Shape area, int layerMask, GroupFilter groups, Func<Collider, TContext, bool> accepts, TContext context)
    {
        var all = Rows;
        var asked = new Search<TContext>(rows, area, layerMask, accepts, context);
        if (grid.Nearest(area.Centre, area.Reach, layerMask, groups, static (int index, in Search<TContext> asked) => Passes(asked, CollectionsMarshal.AsSpan(asked.Rows)[index]), asked, out var found))
        {
            return found < 0 ? null : all[found].Collider;
        }

        Collider? nearest = null;
        var best = float.PositiveInfinity;
        foreach (ref readonly var row in all)
        {
            var distance = Vector2.DistanceSquared(new Vector2(row.X, row.Y), area.Centre);
            if (distance < best && Touches(area, layerMask, row) && groups.Keeps(row.Group) && accepts(row.Collider, context))
            {
                (nearest, best) = (row.Collider, distance);
            }
        }

        return nearest;
    }

    /// <summary>
    /// The rows on the layers and of the groups asked for whose circles touch a circle, in no order, as indices into <see cref="Rows"/>;
    /// null when every row should be looked at. Valid until the next call.
    /// </summary>
    public List<int>? Near(Vector2 centre, float reach, int layerMask, GroupFilter groups) => grid.Near(centre, reach, layerMask, groups, rows.Count, near) ? near : null;

    public void Clear()
    {
        holes = 0;
        rows.Clear();
        stale.Clear();
        grid.Clear();
    }

    private static void Test(in Shape area, int layerMask, in ColliderRow row, List<Collider> results)
    {
        if (Touches(area, layerMask, row))
        {
            results.Add(row.Collider);
        }
    }

    private static bool Passes<TContext>(in Search<TContext> asked, in ColliderRow row) =>
        Touches(asked.Area, asked.LayerMask, row) && asked.Accepts(row.Collider, asked.Context);

    private static bool Touches(in Shape area, int layerMask, in ColliderRow row) =>
        (row.LayerBit & layerMask) != 0 && row.IsNear(area.Centre, area.Reach) && ((area.IsCircle && row.IsCircle) || area.Overlaps(row.Shape));

    /// <summary>
    /// Shots come and go every frame, and closing the holes places every row in the grid again, so a few holes are left
    /// where they are until they make up a good part of the table.
    /// </summary>
    private void CloseHoles()
    {
        if (holes == 0 || holes * 4 < rows.Count)
        {
            return;
        }

        holes = 0;
        rows.RemoveAll(row => row.LayerBit == 0);
        grid.Clear();
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Collider.Row = i;
            grid.Place(i, rows[i]);
        }
    }

    private void RefreshStale()
    {
        for (var i = 0; i < stale.Count; i++)
        {
            Ahead.Fetch(stale, i);
            var collider = stale[i];
            collider.IsStale = false;
            if (collider.IsRunning)
            {
                rows[collider.Row] = new ColliderRow(collider);
                grid.Place(collider.Row, rows[collider.Row]);
            }
        }

        stale.Clear();
    }

    /// <summary>What a nearest search asks of each row it looks at.</summary>
    private readonly record struct Search<TContext>(List<ColliderRow> Rows, Shape Area, int LayerMask, Func<Collider, TContext, bool> Accepts, TContext Context);
}
