namespace Corvane.Game.Heroes;

/// <summary>A behaviour that curves its unit towards a point of its own choosing, and looks for enemies a few times a second.</summary>
public abstract class SteeringMovement : MovementOperator
{
    private const float SearchInterval = 0.2f;

    /// <summary>How far it looks for enemies, in world units.</summary>
    [Authored] public float searchRadius = 30f;

    /// <summary>How close to an enemy it stops.</summary>
    [Authored] public float stopRadius = 1f;

    private GraphicsContainer? graphicsContainer;
    private float refreshTimer;

    protected EntityController entity { get; private set; } = null!;

    protected EntityController? target { get; set; }

    /// <summary>Steers for one frame, and answers whether the unit has arrived.</summary>
    public bool MoveCaller(Vector2 point, float realStopRadius)
    {
        var toPoint = point - entity.Transform.Position;
        bool hasArrived = toPoint.Length() < (realStopRadius > 0f ? realStopRadius : stopRadius);
        movementController.Rotate(toPoint);
        graphicsContainer.OrNull()?.LookAt(point);
        movementController.Move(hasArrived ? Vector2.Zero : entity.Transform.Right);
        return hasArrived;
    }

    /// <summary>Takes the closest enemy as the target, and answers whether there is one.</summary>
    public virtual bool FindEnemy()
    {
        var enemy = ClosestEnemy(searchRadius);
        target = enemy.OrNull() ?? target;
        return enemy.Exists();
    }

    protected override void Created()
    {
        base.Created();
        entity = this.RequirePlugged<EntityController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
    }

    protected EntityController? ClosestEnemy(float radius) =>
        TargetSearch.ClosestUnit(entity.Transform.Position, radius, TeamFilter.EnemiesOf(entity));

    /// <summary>True at most once in each interval.</summary>
    protected bool TakeSearchTurn()
    {
        if (Time.Now <= refreshTimer)
        {
            return false;
        }

        refreshTimer = Time.Now + SearchInterval;
        return true;
    }
}
