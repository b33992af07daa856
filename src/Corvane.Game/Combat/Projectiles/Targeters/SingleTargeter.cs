namespace Corvane.Game.Combat;

/// <summary>Hits the first unit of the wanted side that it touches.</summary>
public class SingleTargeter(TargetType targetType = TargetType.Enemy) : ProjectileTargeter
{
    public TargetType TargetType { get; } = targetType;

    protected bool used { get; set; }

    /// <summary>A check made narrower still, by tags or a delay, turns down the same units first.</summary>
    public override bool MissesOwnSide => TargetType == TargetType.Enemy;

    protected bool canSelfTarget { get; init; }

    public override bool CheckHit(Collider? collision, EntityController owner, IProjectileEntity projectile)
    {
        var unit = collision.Exists() ? UnitOf(collision, except: canSelfTarget ? null : owner) : null;
        if (used || (collision.Exists() && !(unit.Exists() && Accepts(unit, projectile))))
        {
            return false;
        }

        used = true;
        projectile.TriggerEffects(unit);
        return true;
    }

    /// <summary>Ready for another flight of the same projectile.</summary>
    internal void Rearm() => used = false;

    protected virtual bool Accepts(EntityController unit, IProjectileEntity projectile) => IsOnSide(TargetType, unit, projectile);
}
