/*
 * Steers one snake as a projectile, with targetEntity shared between the routine that picks it and
 * MoveUpdate, which flies towards it. Move must run first: it fixes speed and bounces, picks the
 * first enemy and starts TargetChecker. That routine bites on arrival, spends a bounce and asks
 * FindNewTarget for the next target, until bounces or targets run out. ReturningToOwner then makes
 * the owner the target, and Destroy ends the flight.
 */
namespace Corvane.Game.Heroes;

/// <summary>
/// A snake let out of a statue. It bites from enemy to enemy, going for those it has not bitten yet, makes do with a
/// boulder or statue when nobody else is near, and goes back to Medusa at the end to fill her shield.
/// </summary>
public sealed class SnakeMove : ProjectileMove
{
    private const float GlobalReach = 30f;
    /// <summary>
    /// Added to the distance of an enemy already gone for. At the default reach of 6.5, an unbitten
    /// enemy 6 away scores 6 and beats a bitten one 1 away at 101, yet the bitten one is still
    /// taken if no other qualifies.
    /// </summary>
    private const float BittenPenalty = 100f;
    private const int Level3Index = 2;

    public float Speed { get; set; } = 6f;

    public float BounceMaxDistance { get; set; } = 6.5f;

    public float Bounces { get; set; } = 3f;

    public float BouncesPerLevel { get; set; } = 1f;

    public float BouncesScale { get; set; } = 0.1f;

    public BaseSkill? ReturnSkill { get; set; }

    public TrailView? Trail { get; set; }

    public bool FirstBounceGlobal { get; set; } = true;

    public MedusaManaShieldRestoreEffect? ManaRestore { get; set; }

    /// <summary>
    /// How near counts as arrived: 0.26 at speed 6. It widens with speed, as a faster snake covers
    /// more ground between two checks and could step over its target.
    /// </summary>
    public float ProximityDistance => MathF.Max((Speed / 100f) + 0.2f, 0.2f);

    /// <summary>Those it has gone for already; they come last in its choice.</summary>
    public List<EntityController> lowPriority { get; } = [];

    private readonly float minSpeed = 3f;
    private EntityController? ownerEntity;
    private EntityController? targetEntity;
    private Projectile? projectileController;
    private AttributeController? attributeController;

    public EntityController? Target => targetEntity;

    /// <summary>
    /// Adds to Bounces and Speed in place, so a second call on the same mover would count the
    /// bonuses twice.
    /// </summary>
    public override void Move(Vector2 target, IProjectileEntity projectile)
    {
        projectileController = projectile as Projectile;
        ownerEntity = projectile.Entity.GetOwner();
        attributeController = projectile.Entity.Get<AttributeController>();
        // The level comes from the owner, but magic and haste from the snake's own entity. Levels
        // count from zero, so with the defaults level 2 and 20 magic give 3 + 2 + 2 = 7 bounces.
        int level = ownerEntity.OrNull()?.Get<AttributeController>()?.GetLevel() ?? 0;
        float magic = attributeController.OrNull()?.GetAttribute(AttributeConstants.MagicDamage).Value ?? 0f;
        Bounces += (BouncesPerLevel * level) + (magic * BouncesScale);
        var haste = attributeController.OrNull()?.GetAttribute(AttributeConstants.Cooldown) ?? default;
        // Haste of 1 flat and 50 percent turns 6 into (6 + 1) * 1.5 = 10.5; the floor keeps a
        // heavily slowed snake moving.
        Speed = MathF.Max((Speed + haste.Flat) * (haste.Mult + 100f) / 100f, minSpeed);

        var heading = target - projectile.Transform.Position;
        if (heading.LengthSquared() > 0f)
        {
            projectile.Transform.Right = heading;
        }

        projectile.RigidBody.Velocity = projectile.Transform.Right.Normalised() * Speed;
        var from = projectile.Transform.Position;
        targetEntity = ownerEntity.Exists() ? ClosestLiving(from, FirstBounceGlobal ? GlobalReach : BounceMaxDistance, projectile.Entity) : null;
        // Without a first enemy no routine starts, so the snake must end here; Destroy still tries
        // the return skill.
        if (!targetEntity.Exists() || !projectileController.Exists())
        {
            Destroy();
            return;
        }

        lowPriority.Add(targetEntity);
        projectileController.StartRoutine(TargetChecker());
    }

    public override void MoveUpdate()
    {
        if (projectileController.Exists() && targetEntity.Exists())
        {
            var toTarget = targetEntity.Transform.Position - projectileController.Transform.Position;
            if (toTarget.LengthSquared() > 0f)
            {
                projectileController.Transform.Right = toTarget;
            }

            projectileController.RigidBody.Velocity = projectileController.Transform.Right.Normalised() * Speed;
        }
    }

    /// <summary>
    /// Sets targetEntity and returns true, or leaves it as it was and returns false, which sends
    /// the snake home.
    /// </summary>
    public bool FindNewTarget()
    {
        if (!projectileController.Exists())
        {
            return false;
        }

        var origin = targetEntity.Exists() ? targetEntity.Transform.Position : projectileController.Transform.Position;
        using var enemies = TargetSearch.Units(origin, BounceMaxDistance, TeamFilter.EnemiesOf(projectileController.Entity));
        // No enemy at all in reach ends the hunt without a look for boulders; those are tried only
        // when the enemies found are the current target or falling.
        if (enemies.IsEmpty)
        {
            return false;
        }

        EntityController? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var enemy in enemies)
        {
            if (enemy == targetEntity || IsFalling(enemy))
            {
                continue;
            }

            float score = Vector2.Distance(enemy.Transform.Position, origin) + (lowPriority.Contains(enemy) ? BittenPenalty : 0f);
            if (score < bestScore)
            {
                (best, bestScore) = (enemy, score);
            }
        }

        if (!best.Exists())
        {
            return TryBounceBoulder();
        }

        targetEntity = best;
        // One entry for each enemy, since the count becomes the shield bonus.
        if (!best.IsOfTag(UnitTags.Boulder) && !lowPriority.Contains(best))
        {
            lowPriority.Add(best);
        }

        return true;
    }

    /// <summary>Goes for the nearest boulder or statue, and answers whether there was one.</summary>
    public bool TryBounceBoulder()
    {
        if (!projectileController.Exists())
        {
            return false;
        }

        var here = projectileController.Transform.Position;
        using var near = TargetSearch.Entities(here, BounceMaxDistance, TeamFilter.Everyone);
        EntityController? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var entity in near)
        {
            if (entity == targetEntity || entity.Type is not (EntityType.Projectile or EntityType.Skill) || !entity.IsOfTag(UnitTags.Boulder))
            {
                continue;
            }

            float distance = Vector2.Distance(entity.Transform.Position, here);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (entity, distance);
            }
        }

        if (!best.Exists())
        {
            return false;
        }

        targetEntity = best;
        return true;
    }

    public void ActivateReturnToOwner()
    {
        // The count is of enemies gone for, not of bites, and is set before Destroy tries the
        // return skill.
        if (ManaRestore.Exists() && (ownerEntity.OrNull()?.Get<AttributeController>()?.GetLevel() ?? 0) >= Level3Index)
        {
            ManaRestore.BonusValue = lowPriority.Count;
        }

        Destroy();
    }

    public void Destroy()
    {
        ReturnSkill.OrNull()?.TrySkill(out _);
        // The trail leaves its parent before the projectile is destroyed, or it would vanish with
        // it instead of fading out.
        if (Trail.Exists())
        {
            Trail.SceneObject.SetParent(null);
            Trail.Emitting = false;
            Trail.DestroyWhenDone = true;
            Trail.Lifetime /= 2f;
        }

        projectileController.OrNull()?.SceneObject.Destroy();
    }

    /// <summary>A unit that has had its death blow this frame is not worth a bite.</summary>
    private static bool IsFalling(EntityController unit) => unit.Get<Health>() is { IsDead: true } or { current: <= 0f };

    private static EntityController? ClosestLiving(Vector2 from, float reach, EntityController snake)
    {
        using var enemies = TargetSearch.Units(from, reach, TeamFilter.EnemiesOf(snake));
        // Best takes the highest score, so the squared distance is negated to put the nearest
        // first, and falling units rank lowest.
        return enemies.Best(from, static (unit, at) => IsFalling(unit) ? float.NegativeInfinity : -Vector2.DistanceSquared(unit.Transform.Position, at));
    }

    private IEnumerator<Wait> TargetChecker()
    {
        while (true)
        {
            if (!targetEntity.Exists())
            {
                if (!FindNewTarget())
                {
                    break;
                }
            }
            else if (Vector2.Distance(targetEntity.Transform.Position, projectileController!.Transform.Position) <= ProximityDistance)
            {
                projectileController.TriggerEffects(targetEntity.Type == EntityType.Unit ? targetEntity : null);
                // A fraction still buys a bite: 3.5 bounces allow four, as the check comes only
                // after each bite.
                Bounces -= 1f;
                if (Bounces <= 0f || !FindNewTarget())
                {
                    break;
                }
            }

            yield return Wait.Frame;
        }

        yield return Wait.For(ReturningToOwner());
    }

    private IEnumerator<Wait> ReturningToOwner()
    {
        yield return Wait.Frame;
        if (!ownerEntity.Exists())
        {
            ActivateReturnToOwner();
            yield break;
        }

        targetEntity = ownerEntity;
        // Losing the owner on the way also ends the wait, so the closing steps still run.
        while (targetEntity.Exists() && projectileController.Exists()
            && Vector2.Distance(targetEntity.Transform.Position, projectileController.Transform.Position) >= ProximityDistance)
        {
            yield return Wait.Frame;
        }

        ActivateReturnToOwner();
    }
}
