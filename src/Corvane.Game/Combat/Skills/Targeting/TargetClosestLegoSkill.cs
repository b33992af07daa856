namespace Corvane.Game.Combat;

/// <summary>Acts on the closest enemy in range.</summary>
public class TargetClosestLegoSkill : TargetingSkill
{
    /// <summary>How far the skill looks, in world units.</summary>
    [Authored] public float range = 1.5f;

    public override bool TrySkill(out float cooldown) => TryCastOn(GetTarget(), out cooldown);

    public virtual EntityController? GetTarget() => ClosestEnemy(range);

    public float GetRange() => range;
}
