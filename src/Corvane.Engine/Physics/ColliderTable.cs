using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// The running colliders and their shapes in one flat list, oldest first. Most searches cover the whole arena, so a
/// straight scan beats any tree, and it answers in a stable order.
/// </summary>
internal sealed class ColliderTable
{
    private readonly List<ColliderRow> rows = [];
    private readonly List<Collider> stale = [];
    private bool hasHoles;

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
    }

    public void Remove(Collider collider)
    {
        rows[collider.Row] = default;
        hasHoles = true;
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
        var (reach, isCircle) = (area.Reach, area.IsCircle);
        foreach (ref readonly var row in Rows)
        {
            if ((row.LayerBit & layerMask) != 0 && row.IsNear(area.Centre, reach) && ((isCircle && row.IsCircle) || area.Overlaps(row.Shape)))
            {
                results.Add(row.Collider);
            }
        }
    }

    public void Clear()
    {
        rows.Clear();
        stale.Clear();
    }

    private void CloseHoles()
    {
        if (!hasHoles)
        {
            return;
        }

        hasHoles = false;
        rows.RemoveAll(row => row.LayerBit == 0);
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Collider.Row = i;
        }
    }

    private void RefreshStale()
    {
        foreach (var collider in stale)
        {
            collider.IsStale = false;
            if (collider.IsRunning)
            {
                rows[collider.Row] = new ColliderRow(collider);
            }
        }

        stale.Clear();
    }
}
