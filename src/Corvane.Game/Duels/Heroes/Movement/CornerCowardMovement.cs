/*
 * Enabling picks the nearest corner, and FrameStep walks toward it each frame until the unit is
 * within stopRadius. The choice is kept in corner and is not made again while the unit moves.
 */
namespace Corvane.Game.Duels;

/// <summary>Goes to the nearest corner of the field and stays there, running its arrival effects every frame it spends there.</summary>
public sealed class CornerCowardMovement : DuelSteering
{
    private const float stopRadius = 1f;

    [Authored] public List<EffectBase> effectsOnArrival = [];

    private readonly List<Vector2> corners = [new(7.5f, 3.5f), new(-7.5f, 3.5f), new(7.5f, -3.5f), new(-7.5f, -3.5f)];
    private AttributeController? attributeController;
    private Vector2 corner;

    public Vector2 Corner => corner;

    public Vector2 ChooseCorner() => Nearest(corners);

    protected override void Created()
    {
        base.Created();
        attributeController = this.GetComponentPlugged<AttributeController>();
    }

    protected override void Enabled() => corner = ChooseCorner();

    protected override void Started()
    {
        // The other three corners mirror this offset across both axes: (7.5, 3.5) also gives
        // (-7.5, 3.5), (7.5, -3.5) and (-7.5, -3.5).
        var offset = CombatSpawner.Instance.OrNull()?.SpawnOffset ?? new Vector2(7.5f, 3.5f);
        corners.Clear();
        corners.AddRange([offset, new(-offset.X, offset.Y), new(offset.X, -offset.Y), -offset]);
    }

    protected override void FrameStep()
    {
        movementController.Rotate(Toward(corner));
        graphicsContainer.OrNull()?.LookAt(corner);
        // A unit pushed a full unit or more away walks back, and its effects pause until it
        // returns.
        if (Vector2.Distance(corner, Position) >= stopRadius)
        {
            movementController.Move(entity.Transform.Right);
            return;
        }

        movementController.Move(Vector2.Zero);
        // Attributes are loaded before each activation, so the effects run with the values of that
        // moment.
        if (attributeController.Exists())
        {
            effectsOnArrival.Load(attributeController);
        }

        effectsOnArrival.Activate(entity, entity, SceneObject);
    }
}
