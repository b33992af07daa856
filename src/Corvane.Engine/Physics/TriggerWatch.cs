namespace Corvane.Engine;

/// <summary>Finds what overlaps a trigger after each step, and tells the objects on both sides.</summary>
internal sealed class TriggerWatch
{
    private readonly List<(Collider A, Collider B)> overlaps = [];
    private readonly HashSet<(Collider A, Collider B)> earlier = [];
    private readonly List<int> touching = [];

    /// <summary>
    /// The pairs that there is room for, twice the most ever found at once. A crowd goes on packing closer for a minute
    /// and more, a few pairs at a time, and room grown only as far as each new count made garbage all along.
    /// </summary>
    private int room;

    public void Step(ColliderTable colliders)
    {
        earlier.Clear();
        foreach (var pair in overlaps)
        {
            earlier.Add(pair);
        }

        FindOverlaps(colliders);
        if (overlaps.Count > room)
        {
            room = 2 * overlaps.Count;
            overlaps.EnsureCapacity(room);
            earlier.EnsureCapacity(room);
        }

        foreach (var (a, b) in overlaps)
        {
            var isNew = !earlier.Contains((a, b));
            Tell(a, b, isNew);
            Tell(b, a, isNew);
        }
    }

    public void Clear() => overlaps.Clear();

    private static void Tell(Collider own, Collider other, bool isNew) =>
        Listeners.Tell(own, other, isNew ? PhysicsNews.TriggerEntered : PhysicsNews.TriggerStayed);

    /// <summary>
    /// Each trigger, in the table's order, against the solids that it touches and then against the triggers before it,
    /// each in the table's order, so that a pair is found once. A pair of one group is passed over when either passes
    /// over its own group.
    /// </summary>
    private void FindOverlaps(ColliderTable colliders)
    {
        overlaps.Clear();
        var rows = colliders.Rows;
        for (var i = 0; i < rows.Length; i++)
        {
            ref readonly var trigger = ref rows[i];
            if (!trigger.IsTrigger)
            {
                continue;
            }

            // A hidden trigger touches nothing, however near.
            var layerMask = trigger.CollidingWith;
            if (layerMask == 0)
            {
                continue;
            }

            var meets = trigger.Meets;
            var near = colliders.Near(trigger.Shape.Centre, trigger.Reach, layerMask, meets);
            touching.Clear();
            for (var at = 0; at < (near?.Count ?? rows.Length); at++)
            {
                var index = near is null ? at : near[at];
                ref readonly var other = ref rows[index];
                if ((other.LayerBit & layerMask) != 0 && (!other.IsTrigger || index < i) && other.IsNear(trigger.Shape.Centre, trigger.Reach)
                    && meets.Keeps(other.Group) && other.Meets.Keeps(trigger.Group)
                    && trigger.Shape.Overlaps(other.Shape) && other.Collider.SceneObject != trigger.Collider.SceneObject)
                {
                    touching.Add(index);
                }
            }

            touching.Sort();
            for (var pass = 0; pass < 2; pass++)
            {
                foreach (var index in touching)
                {
                    if (rows[index].IsTrigger == (pass == 1))
                    {
                        overlaps.Add((trigger.Collider, rows[index].Collider));
                    }
                }
            }
        }
    }
}
