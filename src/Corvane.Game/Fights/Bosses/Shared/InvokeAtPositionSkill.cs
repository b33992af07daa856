namespace Corvane.Game.Fights;

/// <summary>Places an entity of the unit's side at a fixed point.</summary>
public sealed class InvokeAtPositionSkill : UnitSkill
{
    [Authored] public Vector2 invokePosition;

    /// <summary>Whether the point is measured from the skill rather than from the middle of the arena.</summary>
    [Authored] public bool relativePosition;

    /// <summary>Says what is placed.</summary>
    [Authored] public InvokeAtTargetEffect invokeAtTarget = null!;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        invokeAtTarget.LoadAttributes(attributeController);
        invokeAtTarget.DirectInvoke(relativePosition ? Transform.Position + invokePosition : invokePosition, entity, SceneObject);
        return true;
    }
}
