/*
 * Takes over a lured unit's movement while it exists. Creation switches the unit's operators off
 * and registers this one, each frame steers towards TauntPosition, and destruction hands control
 * back. SirenTauntBuff sets the point before it activates the object and moves it on a later lure.
 */
namespace Corvane.Game.Heroes;

/// <summary>Walks a lured unit to the lure, with every other way it has of moving switched off until the lure ends.</summary>
public sealed class SirenTauntMovement : MovementOperator
{
    [Authored] public float stopRadius = 0.1f;

    private EntityController? entity;
    private GraphicsContainer? graphicsContainer;

    public Vector2 TauntPosition { get; set; }

    protected override void Created()
    {
        // Set ahead of base.Created, because the registering is done by hand below, after the
        // other operators are switched off.
        autoRegister = false;
        base.Created();
        entity = this.GetComponentPlugged<EntityController>();
        graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
        if (movementController.Exists())
        {
            movementController.SetOperators(false);
            movementController.RegisterOperator(this);
        }
    }

    protected override void Destroyed()
    {
        if (movementController.Exists())
        {
            movementController.RemoveOperator(this);
            movementController.Move(Vector2.Zero);
            movementController.SetOperators(true);
        }
    }

    protected override void FrameStep() => MoveCaller(TauntPosition);

    public void MoveCaller(Vector2 targetPos)
    {
        if (!movementController.Exists() || !entity.Exists())
        {
            return;
        }

        var toPoint = targetPos - entity.Transform.Position;
        movementController.Rotate(toPoint);
        // Walks along the unit's own facing, not straight along toPoint. An offset of (0.03, 0.04)
        // is 0.05 long, under the default 0.1, so the unit stands still.
        movementController.Move(toPoint.Length() < stopRadius ? Vector2.Zero : entity.Transform.Right);
        graphicsContainer.OrNull()?.LookAt(targetPos);
    }
}
