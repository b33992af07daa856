namespace Corvane.Game.Combat;

/// <summary>Keeps a hero at its place in the formation: it hurries when left behind and eases in on arrival.</summary>
public sealed class PointFollowerMovement : MovementOperator
{
    private const float EasingDistance = 0.3f;
    private const float ArrivalSpeedFactor = 0.4f;
    private const float MostExtraSpeed = 3f;

    /// <summary>Within this distance of its place the hero stands still.</summary>
    [Authored] public float stopRadius = 0.1f;

    [Authored] public Transform? followPoint;

    /// <summary>Added to the follow point's world position.</summary>
    [Authored] public Vector2 offset;

    public void SetTarget(Transform? point) => followPoint = point;

    public void SetOffset(Vector2 newOffset) => offset = newOffset;

    /// <summary>Multiplies the distance of the hero's place from the centre of the formation.</summary>
    public void ShiftFollowPos(float value) => followPoint.OrNull()?.LocalPosition *= value;

    protected override void FrameStep()
    {
        if (!followPoint.Exists())
        {
            return;
        }

        var toGoal = followPoint.Position + offset - Transform.Position;
        var distance = toGoal.Length();
        var speed = movementController.GetSpeed();
        var factor = Maths.Lerp(ArrivalSpeedFactor, distance + 2f, distance / EasingDistance);
        var boost = MathF.Min((speed * factor) - speed, MostExtraSpeed);
        movementController.Move(distance > stopRadius ? toGoal.Normalised() : Vector2.Zero, movementController.IsSlowed() ? boost / 2f : boost);
    }
}
