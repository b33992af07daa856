namespace Corvane.Game.Combat;

/// <summary>Acts on the farthest enemy in range.</summary>
public sealed class TargetFarthestLegoSkill : TargetingSkill
{
    /// <summary>How far the skill looks, in world units.</summary>
    [Authored] public float range = 10f;

    public override bool TrySkill(out float cooldown)
    {
        using var enemies = EnemiesWithin(range);
        return TryCastOn(enemies.FarthestFrom(Transform.Position), out cooldown);
    }
}
