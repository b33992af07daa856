/*
 * Steers its unit towards the closest other unit that holds the lover buff, whatever its team.
 * FrameStep renews the kept target through NearestLover at intervals, yet reads that target's
 * position every frame, so the chase follows a moving lover between searches. With no target it
 * orders zero movement.
 */
namespace Corvane.Game.Heroes;

/// <summary>Takes its unit to the nearest lover of either side, and waits by it.</summary>
public sealed class LoverSeekerMovement : MovementOperator
{
    private const float SearchInterval = 0.2f;
    private const float FaceTargetSeconds = 0.2f;
    private const string LoverBuffId = "Lover";

    [Authored] public float searchRadius = 30f;
    [Authored] public float stopRadius = 0.1f;

    private EntityController entity = null!;
    private GraphicsContainer? graphicsContainer;
    private Transform myTransform = null!;
    private float refreshTimer;

    public EntityController? target { get; private set; }

    protected override void Created()
    {
        base.Created();
        entity = this.RequirePlugged<EntityController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
        myTransform = entity.Transform;
    }

    protected override void FrameStep()
    {
        if (refreshTimer < Time.Now)
        {
            refreshTimer = Time.Now + SearchInterval;
            // A target that loses its buff is still followed until the next search, about 0.2
            // seconds at most.
            target = NearestLover();
        }

        if (!target.Exists())
        {
            movementController.Move(Vector2.Zero);
            return;
        }

        var toTarget = target.Transform.Position - myTransform.Position;
        movementController.Rotate(toTarget.Normalised());
        // Movement follows the unit's own right axis, so Rotate is called first; inside stopRadius
        // it still turns but gets no movement.
        movementController.Move(toTarget.Length() < stopRadius ? Vector2.Zero : myTransform.Right);
        graphicsContainer.OrNull()?.LookAt(target.Transform, FaceTargetSeconds);
    }

    private EntityController? NearestLover()
    {
        EntityController? nearest = null;
        float best = float.MaxValue;
        var here = myTransform.Position;
        using var around = TargetSearch.Units(here, searchRadius, TeamFilter.Everyone);
        foreach (var unit in around.Items)
        {
            float distance = Vector2.DistanceSquared(here, unit.Transform.Position);
            // Squared distances rank the same as real ones, and on a tie the first found stays.
            if (unit != entity && distance < best && unit.Get<BuffController>() is { } buffs && buffs.HasBuff(LoverBuffId))
            {
                (nearest, best) = (unit, distance);
            }
        }

        return nearest;
    }
}
