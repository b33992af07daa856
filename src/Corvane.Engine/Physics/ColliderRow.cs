namespace Corvane.Engine;

/// <summary>All that a scan needs to know of a collider, copied so that the scan need not visit it.</summary>
internal readonly struct ColliderRow
{
    public readonly int LayerBit;
    public readonly int Group;
    public readonly float X;
    public readonly float Y;
    public readonly float Reach;
    public readonly bool IsCircle;
    public readonly bool IsTrigger;
    public readonly bool PassesOverOwnGroup;

    /// <summary>
    /// Whether the collider was in the solver when the row was made. A trigger's row is made again when it becomes one, so
    /// a trigger without this never was solid since, and the solver need not visit its collider to make sure.
    /// </summary>
    public readonly bool WasSolid;
    public readonly Shape Shape;
    public readonly Collider Collider;

    public ColliderRow(Collider collider)
    {
        (Collider, Shape, IsTrigger) = (collider, collider.WorldShape, collider.IsTrigger);
        (X, Y, Reach, IsCircle) = (Shape.Centre.X, Shape.Centre.Y, Shape.Reach, Shape.IsCircle);
        (LayerBit, Group) = (Layers.Mask(collider.SceneObject.Layer), collider.Group);
        PassesOverOwnGroup = collider.PassesOverOwnGroup && Group != Collider.NoGroup;
        WasSolid = collider.InSolver is not null;
    }

    /// <summary>
    /// The layers that push and trigger this one, found from its own layer's bit, so that a step need not visit the
    /// collider's object for it: in a crowd that was a look far away in memory for every shot at every step.
    /// </summary>
    public int CollidingWith => LayerBit == 0 ? 0 : Layers.CollidingWith(BitOperations.TrailingZeroCount(LayerBit));

    /// <summary>The groups whose colliders this one may overlap, as far as the trigger watch is concerned.</summary>
    public GroupFilter Meets => PassesOverOwnGroup ? GroupFilter.AllBut(Group) : GroupFilter.All;

    /// <summary>Whether a circle touches the circle around the shape: a quick first test, and the exact one for two circles.</summary>
    public bool IsNear(Vector2 centre, float radius)
    {
        float across = X - centre.X, up = Y - centre.Y, most = Reach + radius;
        return (across * across) + (up * up) <= most * most;
    }
}
