namespace Corvane.Game.Combat;

/// <summary>Passes through units, hitting each once.</summary>
public sealed class PenetrationTargeter(TargetType targetType = TargetType.Enemy, int numTargets = -1) : ProjectileTargeter
{
    private readonly List<EntityController> alreadyTargeted = [];

    public TargetType TargetType { get; set; } = targetType;

    /// <summary>Hits left; 0 or less means no limit.</summary>
    public int NumTargets { get; set; } = numTargets;

    /// <summary>As new, with no unit hit yet.</summary>
    public void Restart(TargetType side, int targets)
    {
        alreadyTargeted.Clear();
        (TargetType, NumTargets) = (side, targets);
    }

    public override bool CheckHit(Collider? collision, EntityController owner, IProjectileEntity projectile)
    {
        if (!collision.Exists())
        {
            projectile.TriggerEffects(null);
            return true;
        }

        if (UnitOf(collision, except: owner) is not { } unit || alreadyTargeted.Contains(unit))
        {
            return false;
        }

        alreadyTargeted.Add(unit);
        if (!IsOnSide(TargetType, unit, projectile))
        {
            return false;
        }

        projectile.TriggerEffects(unit);
        return NumTargets >= 0 && --NumTargets == 0;
    }
}
