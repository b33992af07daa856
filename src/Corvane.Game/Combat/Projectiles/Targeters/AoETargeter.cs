namespace Corvane.Game.Combat;

/// <summary>Bursts on the first unit of the wanted side, or on nothing, and hits all of that side around it.</summary>
public sealed class AoETargeter(TargetType targetType, float radius) : ProjectileTargeter
{
    public override bool MissesOwnSide => targetType == TargetType.Enemy;

    /// <summary>As a new one would be, for the next flight of the same shot.</summary>
    public void Restart(TargetType side, float reach) => (targetType, radius) = (side, reach);

    public override bool CheckHit(Collider? collision, EntityController owner, IProjectileEntity projectile)
    {
        var side = TeamFilter.For(targetType, owner.Team);
        if (collision.Exists() && !(UnitOf(collision, except: owner) is { } touched && side.Accepts(touched)))
        {
            return false;
        }

        using var caught = TargetSearch.Units(projectile.Transform.Position, radius, side);
        foreach (var unit in caught)
        {
            projectile.TriggerEffects(unit);
        }

        return true;
    }
}
