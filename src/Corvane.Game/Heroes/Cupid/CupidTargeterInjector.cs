namespace Corvane.Game.Heroes;

/// <summary>Cupid's arrow: it hits two enemies, bouncing from the first to the nearest enemy who is not yet a lover.</summary>
public sealed class CupidTargeterInjector : ProjectileTargeterInjector, IReusable
{
    /// <summary>How often an arrow outside the view may look for a new target; -1 for as often as it likes.</summary>
    [Authored] public int maxBounces = -1;

    /// <summary>The arrow's mover must be in place already, so the move injector comes before this one.</summary>
    public override ProjectileTargeter GetTargeter() => new CupidTargeter(Get<SmartProjectile>()?.GetMovement()) { MaxBounces = maxBounces };

    /// <summary>An arrow's check of its last flight starts afresh, following the flight it has now.</summary>
    public override ProjectileTargeter GetTargeter(ProjectileTargeter? spent)
    {
        if (spent is not CupidTargeter arrow)
        {
            return GetTargeter();
        }

        arrow.Restart(Get<SmartProjectile>()?.GetMovement(), maxBounces);
        return arrow;
    }

    /// <summary>Its projectile asks for a fresh hit check when it is reused, after its fresh mover.</summary>
    public void Reuse(Component template)
    {
    }
}

/// <summary>Spends its projectile on the second unit hit, having sent it on from the first.</summary>
public sealed class CupidTargeter(ProjectileMove? projectileMovement) : ProjectileTargeter
{
    private const float SearchRadius = 30f;
    private const float SecondsBetweenSearchesOutside = 0.5f;

    private int bounces = 2;
    private float timer;
    private EntityController? lastTarget;

    public ProjectileMove? ProjectileMovement { get; private set; } = projectileMovement;

    public int MaxBounces { get; set; } = -1;

    /// <summary>As a new one would be, for the next flight of the same arrow.</summary>
    public void Restart(ProjectileMove? movement, int maxBounces) =>
        (ProjectileMovement, MaxBounces, bounces, timer, lastTarget) = (movement, maxBounces, 2, 0f, null);

    public override bool CheckHit(Collider? collision, EntityController owner, IProjectileEntity projectile)
    {
        if (bounces <= 0)
        {
            return true;
        }

        if (collision.Exists())
        {
            var unit = collision.Get<EntityController>();
            if (!unit.Exists() || unit == owner || unit == lastTarget || unit.Type != EntityType.Unit || unit.Team == projectile.Entity.Team)
            {
                return false;
            }

            lastTarget = unit;
            projectile.TriggerEffects(unit);
            bounces--;
            return bounces <= 0 || !TryFindTarget(collision, owner, projectile);
        }

        // Outside the view: look again now and then rather than every frame.
        if (Time.Now < timer)
        {
            return false;
        }

        timer = Time.Now + SecondsBetweenSearchesOutside;
        if (!TryFindTarget(collision, owner, projectile))
        {
            return true;
        }

        projectile.TriggerEffects(null);
        lastTarget = null;
        MaxBounces--;
        return MaxBounces == 0;
    }

    /// <summary>Sends the projectile to the nearest enemy who is no lover yet, else to the nearest lover, else back to the last one hit.</summary>
    public bool TryFindTarget(Collider? collision, EntityController owner, IProjectileEntity projectile)
    {
        var here = projectile.Transform.Position;
        EntityController? best = null;
        (bool, float) bestKey = default;
        using (var near = TargetSearch.Units(here, SearchRadius, new TeamFilter(projectile.Entity.Team, MatchTeam: false)))
        {
            foreach (var unit in near.Items)
            {
                if (unit == lastTarget || unit.Get<BuffController>() is not { } buffs)
                {
                    continue;
                }

                var key = (buffs.HasBuff(LoverBuff.LoverId), Vector2.Distance(unit.Transform.Position, here));
                if (!best.Exists() || key.CompareTo(bestKey) < 0)
                {
                    (best, bestKey) = (unit, key);
                }
            }
        }

        var target = best.OrNull() ?? lastTarget.OrNull();
        if (!target.Exists())
        {
            return false;
        }

        ProjectileMovement?.Move(target.Transform.Position, projectile);
        return true;
    }
}
