namespace Corvane.Game.Combat;

/// <summary>Passes through units, hitting each once.</summary>
public sealed class PenetrationTargeter(TargetType targetType = TargetType.Enemy, int numTargets = -1) : ProjectileTargeter
{
    /// <summary>Units in a crowd that a shot passes through: room for many, as the shot is used again and again.</summary>
    private readonly List<EntityController> alreadyTargeted = new(16);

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
