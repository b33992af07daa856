namespace Corvane.Game.Combat;

/// <summary>What counts as a hit for a projectile. Each projectile has a hit check of its own.</summary>
public abstract class ProjectileTargeter
{
    /// <summary>Fires the projectile's effects on whoever the touch affects, and says whether that spent the projectile.</summary>
    /// <param name="collision">None when the projectile leaves the view or runs out of time.</param>
    /// <param name="owner">The projectile's own entity.</param>
    public abstract bool CheckHit(Collider? collision, EntityController owner, IProjectileEntity projectile);

    /// <summary>
    /// Whether touching a unit of the projectile's own side is never a hit, and the check does nothing at all then, so
    /// that the projectile need not hear of those touches. Only a check that knows it says so.
    /// </summary>
    public virtual bool MissesOwnSide => false;

    /// <summary>The unit that a collider belongs to. Projectiles, skill objects and hidden units are never hit.</summary>
    protected static EntityController? UnitOf(Collider collision, EntityController? except) =>
        collision.Get<EntityController>() is { Type: EntityType.Unit } unit && unit != except ? unit : null;

    protected static bool IsOnSide(TargetType side, EntityController unit, IProjectileEntity projectile) =>
        TeamFilter.For(side, projectile.Entity.Team).Accepts(unit);
}
