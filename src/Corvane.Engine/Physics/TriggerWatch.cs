namespace Corvane.Engine;

/// <summary>Finds what overlaps a trigger after each step, and tells the objects on both sides.</summary>
internal sealed class TriggerWatch
{
    private readonly List<(Collider A, Collider B)> overlaps = [];
    private readonly HashSet<(Collider A, Collider B)> earlier = [];
    private readonly List<int> solids = [];
    private readonly List<int> triggers = [];

    public void Step(ColliderTable colliders)
    {
        earlier.Clear();
        foreach (var pair in overlaps)
        {
            earlier.Add(pair);
        }

        FindOverlaps(colliders.Rows);
        foreach (var (a, b) in overlaps)
        {
            var isNew = !earlier.Contains((a, b));
            Tell(a, b, isNew);
            Tell(b, a, isNew);
        }
    }

    public void Clear() => overlaps.Clear();

    private static void Tell(Collider own, Collider other, bool isNew)
    {
        if (isNew)
        {
            Listeners.Tell<ITriggerEnter, Collider>(own, other, other, (listener, with) => listener.TriggerEntered(with));
        }
        else
        {
            Listeners.Tell<ITriggerStay, Collider>(own, other, other, (listener, with) => listener.TriggerStayed(with));
        }
    }

    private void FindOverlaps(ReadOnlySpan<ColliderRow> rows)
    {
        overlaps.Clear();
        solids.Clear();
        triggers.Clear();
        var triggerLayers = 0;
        for (var i = 0; i < rows.Length; i++)
        {
            if (!rows[i].IsTrigger)
            {
                solids.Add(i);
            }
        }

        for (var i = 0; i < rows.Length; i++)
        {
            if (!rows[i].IsTrigger)
            {
                continue;
            }

            var layerMask = Layers.CollidingWith(rows[i].Collider.SceneObject.Layer);
            AddOverlaps(rows[i], layerMask, rows, solids);
            if ((layerMask & triggerLayers) != 0)
            {
                AddOverlaps(rows[i], layerMask, rows, triggers);
            }

            triggers.Add(i);
            triggerLayers |= rows[i].LayerBit;
        }
    }

    private void AddOverlaps(in ColliderRow trigger, int layerMask, ReadOnlySpan<ColliderRow> rows, List<int> candidates)
    {
        var centre = trigger.Shape.Centre;
        foreach (var index in candidates)
        {
            ref readonly var other = ref rows[index];
            if ((other.LayerBit & layerMask) != 0 && other.IsNear(centre, trigger.Reach) && trigger.Shape.Overlaps(other.Shape)
                && other.Collider.SceneObject != trigger.Collider.SceneObject)
            {
                overlaps.Add((trigger.Collider, other.Collider));
            }
        }
    }
}
