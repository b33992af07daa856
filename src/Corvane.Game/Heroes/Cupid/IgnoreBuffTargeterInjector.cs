namespace Corvane.Game.Heroes;

/// <summary>A shot that passes through the units that hold a buff, and hits the first of the wanted side that does not.</summary>
public sealed class IgnoreBuffTargeterInjector : ProjectileTargeterInjector, IReusable
{
    /// <summary>Its projectile asks for a fresh hit check when it is reused.</summary>
    public void Reuse(Component template)
    {
    }

    [Authored] public string ignoreBuffId = "Change me";
    [Authored] public TargetType targetType;

    public override ProjectileTargeter GetTargeter() => new IgnoreBuffTargeter { IgnoreBuffId = ignoreBuffId, TargetType = targetType };

    /// <summary>A letter's check of its last flight starts afresh.</summary>
    public override ProjectileTargeter GetTargeter(ProjectileTargeter? spent)
    {
        if (spent is not IgnoreBuffTargeter letter)
        {
            return GetTargeter();
        }

        letter.Restart(ignoreBuffId, targetType);
        return letter;
    }
}

public sealed class IgnoreBuffTargeter : ProjectileTargeter
{
    private bool used;

    public string IgnoreBuffId { get; set; } = "";

    public TargetType TargetType { get; set; }

    /// <summary>As a new one would be, for the next flight of the same shot.</summary>
    public void Restart(string ignoreBuffId, TargetType targetType) => (IgnoreBuffId, TargetType, used) = (ignoreBuffId, targetType, false);

    public override bool CheckHit(Collider? collision, EntityController owner, IProjectileEntity projectile)
    {
        if (used)
        {
            return false;
        }

        EntityController? unit = null;
        if (collision.Exists())
        {
            unit = collision.Get<EntityController>();
            bool wrongSide = (TargetType == TargetType.Ally && unit.OrNull()?.Team != projectile.Entity.Team)
                || (TargetType == TargetType.Enemy && unit.OrNull()?.Team == projectile.Entity.Team);
            if (!unit.Exists() || unit == owner || unit.Type != EntityType.Unit || wrongSide
                || unit.Get<BuffController>() is not { } buffs || buffs.HasBuff(IgnoreBuffId))
            {
                return false;
            }
        }

        projectile.TriggerEffects(unit);
        used = true;
        return true;
    }
}
