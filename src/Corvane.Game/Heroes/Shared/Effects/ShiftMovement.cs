namespace Corvane.Game.Heroes;

/// <summary>Pushes a unit's place in the formation outward.</summary>
public sealed class ShiftMovement : EffectBase
{
    /// <summary>The factor on its distance from the king; repeats compound.</summary>
    [Authored] public float factor = 2f;

    /// <summary>The unit's mover.</summary>
    [Authored] public PointFollowerMovement? pointFollowerMovement;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        pointFollowerMovement.OrNull()?.ShiftFollowPos(factor);
}
