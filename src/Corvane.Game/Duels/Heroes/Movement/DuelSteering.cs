namespace Corvane.Game.Duels;

/// <summary>What the duel movers share: they turn toward a point at the unit's own rate and walk along their heading, so they curve to it.</summary>
public abstract class DuelSteering : MovementOperator
{
    protected const float SearchSeconds = 0.2f;
    protected const float NestSeconds = 2f;

    protected EntityController entity { get; private set; } = null!;

    protected GraphicsContainer? graphicsContainer { get; private set; }

    protected Vector2 Position => entity.Transform.Position;

    /// <summary>The unit direction from the unit to the point, or nothing when it stands on it.</summary>
    protected Vector2 Toward(Vector2 point)
    {
        var way = point - Position;
        return way.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(way);
    }

    /// <summary>Of the points, the one nearest the unit; the first of equals.</summary>
    protected Vector2 Nearest(IReadOnlyList<Vector2> points)
    {
        var best = points[0];
        foreach (var point in points)
        {
            if (Vector2.DistanceSquared(point, Position) < Vector2.DistanceSquared(best, Position))
            {
                best = point;
            }
        }

        return best;
    }

    /// <summary>Turns toward the point, walks unless within the radius, then faces it.</summary>
    protected void SteerTo(Vector2 point, float stopRadius)
    {
        movementController.Rotate(Toward(point));
        movementController.Move(Vector2.Distance(point, Position) < stopRadius ? Vector2.Zero : entity.Transform.Right);
        graphicsContainer.OrNull()?.LookAt(point);
    }

    protected override void Created()
    {
        base.Created();
        entity = this.RequirePlugged<EntityController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
    }
}
