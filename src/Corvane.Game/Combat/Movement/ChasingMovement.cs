namespace Corvane.Game.Combat;

/// <summary>Walks a unit up to a target that the subclass picks, and stands still without one.</summary>
public abstract class ChasingMovement : MovementOperator
{
    private const float GlanceSeconds = 0.2f;

    /// <summary>The unit stops when its centre is closer than this to the target's.</summary>
    [Authored] public float stopRadius = 1f;

    protected EntityController entity { get; private set; } = null!;

    protected GraphicsContainer? graphicsContainer { get; private set; }

    protected Transform myTransform => entity.Transform;

    /// <summary>Whether the unit walks along its heading, and so curves towards the target, rather than straight at it.</summary>
    protected virtual bool TurnsToWalk => true;

    /// <summary>Asked every frame.</summary>
    protected abstract EntityController? PickTarget();

    protected override void Created()
    {
        base.Created();
        entity = this.RequirePlugged<EntityController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
    }

    protected override void FrameStep()
    {
        var target = PickTarget();
        if (!target.Exists())
        {
            movementController.Move(Vector2.Zero);
            return;
        }

        var toTarget = target.Transform.Position - myTransform.Position;
        if (TurnsToWalk)
        {
            movementController.Rotate(toTarget);
        }

        var way = TurnsToWalk ? myTransform.Right : toTarget.Normalised();
        movementController.Move(toTarget.Length() < stopRadius ? Vector2.Zero : way);
        graphicsContainer.OrNull()?.LookAt(target.Transform, GlanceSeconds);
    }
}
