namespace Corvane.Engine;

/// <summary>
/// Steps the bodies and answers overlap queries. A query replaces the contents of the caller's list. It finds triggers and
/// hidden things too, sees what was spawned or moved a moment ago, and lists colliders in the order they were enabled.
/// </summary>
public static class Physics
{
    internal static readonly List<Body> Bodies = [];
    internal static readonly ColliderTable Colliders = new();
    internal static readonly ContactSolver Solver = new();

    private static readonly TriggerWatch Triggers = new();

    public static void OverlapCircle(Vector2 centre, float radius, List<Collider> results, int layerMask = Layers.All) =>
        Colliders.Query(Shape.Circle(centre, radius), layerMask, results);

    public static void OverlapBox(Vector2 centre, Vector2 size, float angle, List<Collider> results, int layerMask = Layers.All) =>
        Colliders.Query(Shape.Rectangle(centre, size, Maths.Direction(angle)), layerMask, results);

    internal static void Step(float seconds)
    {
        foreach (var body in Bodies)
        {
            body.Accelerate(seconds);
        }

        Solver.Step(Colliders, seconds);
        foreach (var body in Bodies)
        {
            body.Move(seconds);
        }

        Solver.AnnounceContacts();
        Triggers.Step(Colliders);
    }

    /// <summary>Has each body drawn between its last two places, so that motion is smooth at any frame rate.</summary>
    internal static void Interpolate()
    {
        foreach (var body in Bodies)
        {
            body.Interpolate();
        }
    }
}
