namespace Corvane.Game.Heroes;

/// <summary>Runs its effects on one given unit, when it is near enough.</summary>
public sealed class PredifinedTargeterSkill : TargetingSkill
{
    [Authored] public EntityController? predifinedEntity;

    /// <summary>The farthest the target may be; 0 or less for anywhere.</summary>
    [Authored] public float range = -1f;

    public void OverrideTarget(EntityController? target) => predifinedEntity = target;

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        if (predifinedEntity.Exists() && range > 0f && Vector2.Distance(predifinedEntity.Transform.Position, Transform.Position) > range)
        {
            return false;
        }

        return TryCastOn(predifinedEntity, out cooldown);
    }
}
