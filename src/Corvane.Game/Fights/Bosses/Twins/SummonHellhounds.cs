/*
 * TrySkill walks a point round the caster in equal turns and invokes the directional effect at
 * each stop, with the caster as owner.
 */
namespace Corvane.Game.Fights;

/// <summary>Calls a ring of hellhounds round the red god, the first straight below it.</summary>
public sealed class SummonHellhounds : BaseSkill
{
    private const float RingRadius = 2f;

    [Authored] public int quantity = 6;
    [Authored] public InvokeDirectionalEffect invokeDirectional = null!;

    private EntityController? entityController;

    protected override void Created() => entityController = this.GetComponentPlugged<EntityController>();

    /// <summary>
    /// Turns only about Z, so the X and Y angles are ignored and the point keeps its own Z.
    /// </summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles)
    {
        var turned = new Vector2(point.X - pivot.X, point.Y - pivot.Y).Rotated(angles.Z);
        return new Vector3(pivot.X + turned.X, pivot.Y + turned.Y, point.Z);
    }

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        // Failing here leaves the activation unannounced.
        if (!entityController.Exists() || quantity <= 0)
        {
            return false;
        }

        var pivot = new Vector3(Transform.Position, 0f);
        var point = pivot + new Vector3(0f, -RingRadius, 0f);
        for (int i = 0; i < quantity; i++)
        {
            invokeDirectional.InvokeAtPosition(new Vector2(point.X, point.Y), entityController, SceneObject);
            // Each turn starts from the last point: 6 hounds stand 60 degrees apart, 4 stand 90
            // apart.
            point = RotatePointAroundPivot(point, pivot, new Vector3(0f, 0f, 360f / quantity));
        }

        AnnounceActivation();
        return true;
    }
}
