namespace Corvane.Engine;

/// <summary>
/// Steps the bodies and answers overlap queries. A query replaces the contents of the caller's list. It finds triggers and
/// hidden things too, sees what was spawned or moved a moment ago, and lists colliders in the order they were enabled.
/// </summary>
public static class Physics
{
    /// <summary>The running bodies, in the order they began to run. Shots stop in a crowd every frame, and each leaves only a hole.</summary>
    internal static readonly PlacedList<Body, BodyPlace> Bodies = new(default);
    internal static readonly ColliderTable Colliders = new();
    internal static readonly ContactSolver Solver = new();

    private static readonly TriggerWatch Triggers = new();

    public static void OverlapCircle(Vector2 centre, float radius, List<Collider> results, int layerMask = Layers.All) =>
        Colliders.Query(Shape.Circle(centre, radius), layerMask, results);

    /// <summary>
    /// The collider nearest the centre, by the distance to its shape's centre, among those on the layers that touch the
    /// circle and that the test accepts; of those as near as each other, the one enabled first. Null when there is none.
    /// The context reaches the test without a closure. A search of the whole arena looks only as far out as it must, and
    /// passes over the groups that the filter leaves out without asking the test.
    /// </summary>
    public static Collider? Nearest<TContext>(Vector2 centre, float radius, int layerMask, GroupFilter groups, TContext context, Func<Collider, TContext, bool> accepts) =>
        Colliders.Nearest(Shape.Circle(centre, radius), layerMask, groups, accepts, context);

    internal static void Step(float seconds)
    {
        // One walk over the bodies for both: a crowd's are far apart in memory.
        float fastest = 0;
        var bodies = Bodies.Entries;
        for (var i = 0; i < bodies.Length; i++)
        {
            Ahead.Fetch(bodies, i);
            if (bodies[i] is { } body)
            {
                body.Accelerate(seconds);
                fastest = Math.Max(fastest, body.Kind == BodyKind.Static ? 0 : body.Velocity.LengthSquared());
            }
        }

        Solver.Step(Colliders, fastest, seconds);
        bodies = Bodies.Entries;
        for (var i = 0; i < bodies.Length; i++)
        {
            Ahead.Fetch(bodies, i);
            bodies[i]?.Move(seconds);
        }

        Solver.AnnounceContacts();
        Triggers.Step(Colliders);
    }

    /// <summary>
    /// Has the solver take over at once what was moved since the last step, as the next step would: a bench that puts
    /// bodies back where they were before each step does so outside its timing, which the game itself never needs.
    /// </summary>
    internal static void TakeOverMoves() => Solver.TakeOver(Colliders, fastest: 0, Time.FixedDelta);

    /// <summary>Has each body drawn between its last two places, so that motion is smooth at any frame rate.</summary>
    internal static void Interpolate()
    {
        var bodies = Bodies.Entries;
        for (var i = 0; i < bodies.Length; i++)
        {
            Ahead.Fetch(bodies, i);
            bodies[i]?.Interpolate();
        }
    }
}
