using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// The running bodies, in the order they began to run. A body that stops leaves a hole, closed the next time the list is
/// read: shots land in a crowd every frame, and taking each out of a list of thousands searched the whole list.
/// </summary>
internal sealed class BodyList
{
    private readonly List<Body?> bodies = [];
    private int holes;

    /// <summary>Without holes when read, though one made meanwhile shows as an empty place.</summary>
    public ReadOnlySpan<Body?> Running
    {
        get
        {
            CloseHoles();
            return CollectionsMarshal.AsSpan(bodies);
        }
    }

    public void Add(Body body)
    {
        bodies.Add(body);
        body.Place = bodies.Count;
    }

    /// <summary>A body listed in a world that has been cleared since is left alone.</summary>
    public void Remove(Body body)
    {
        if (body.Place > 0 && body.Place <= bodies.Count && bodies[body.Place - 1] == body)
        {
            bodies[body.Place - 1] = null;
            body.Place = 0;
            holes++;
        }
    }

    public void Clear()
    {
        bodies.Clear();
        holes = 0;
    }

    private void CloseHoles()
    {
        if (holes == 0)
        {
            return;
        }

        holes = 0;
        var kept = 0;
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i] is { } body)
            {
                bodies[kept++] = body;
                body.Place = kept;
            }
        }

        bodies.RemoveRange(kept, bodies.Count - kept);
    }
}
