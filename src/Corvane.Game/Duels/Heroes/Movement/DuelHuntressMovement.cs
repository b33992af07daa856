/*
 * Trap readiness, melee blows and a periodic search together decide where she walks. A cooldown
 * reset stops her and raises trapsSet, and entering cooldown frees her again. Every SearchSeconds
 * FindEnemy looks for prey, and FindNest supplies a point near nestPos if there is none. Both
 * write movingPos and stopRadius, which SteerTo reads each frame.
 */
namespace Corvane.Game.Duels;

/// <summary>
/// The Huntress's duel steering: she keeps about her nest laying traps, goes after what her traps have caught, and
/// after her first trap hunts the closest enemy; a blow of her spear moves her nest to where she struck.
/// </summary>
public sealed class DuelHuntressMovement : DuelSteering
{
    private const string HuntedBuff = "HuntressHunted";
    private const float searchRadius = 30f;
    private const float randomVariant = 1.25f;
    private const float HuntingStopRadius = 1f;
    private const float NestStopRadius = 0.1f;
    private const int trapsToForceMelee = 1;

    private static readonly Vector2[] spawnPoints = [new(1.5f, 0f), new(-1.5f, 0f)];

    /// <summary>The gate of the trap skill.</summary>
    [Authored] public CooldownLegoSkill cooldownLegoSkill = null!;
    [Authored] public BaseSkill meleeSkill = null!;

    /// <summary>
    /// Goes with the current destination: one unit for an enemy, a tenth for a nest point.
    /// </summary>
    private float stopRadius = NestStopRadius;
    private Vector2 nestPos;
    private Vector2 movingPos;
    private Transform? movingTarget;
    private int trapsSet;
    private float refreshTimer;
    private float refreshTimerAlly;
    private bool stopToCastFlag;

    public void StopToCast()
    {
        stopToCastFlag = true;
        // Counts the times the trap skill came off cooldown. From the first one on, FindEnemy
        // accepts untrapped enemies too.
        trapsSet++;
    }

    public void EnableMovement(float cooldown)
    {
        stopToCastFlag = false;
        (refreshTimer, refreshTimerAlly) = (0f, 0f);
    }

    /// <summary>
    /// Takes effect when FindNest next picks a point; a hunt under way is not interrupted.
    /// </summary>
    public void OnMeleeAttack() => nestPos = Position;

    protected override void Enabled()
    {
        cooldownLegoSkill.OnCooldownReset += StopToCast;
        cooldownLegoSkill.OnCooldownEnter += EnableMovement;
        meleeSkill.OnSkillActivated += OnMeleeAttack;
    }

    protected override void Disabled()
    {
        cooldownLegoSkill.OnCooldownReset -= StopToCast;
        cooldownLegoSkill.OnCooldownEnter -= EnableMovement;
        meleeSkill.OnSkillActivated -= OnMeleeAttack;
    }

    protected override void Started() => nestPos = Nearest(spawnPoints);

    protected override void FrameStep()
    {
        if (stopToCastFlag)
        {
            movementController.Move(Vector2.Zero);
            return;
        }

        if (refreshTimer < Time.Now)
        {
            refreshTimer = Time.Now + SearchSeconds;
            if (!FindEnemy())
            {
                FindNest();
            }
        }

        // Follows the living target between searches; if it disappears, she heads for the position
        // it had at the last search.
        SteerTo(movingTarget.OrNull()?.Position ?? movingPos, stopRadius);
    }

    private bool FindEnemy()
    {
        // Cleared first, so a search without a result leaves her steering by movingPos instead of
        // the old target.
        movingTarget = null;
        using var enemies = TargetSearch.Units(Position, searchRadius, TeamFilter.EnemiesOf(entity));
        EntityController? best = null;
        foreach (var enemy in enemies)
        {
            var trapped = enemy.Get<BuffController>()?.HasBuff(HuntedBuff) == true;
            // Before the first trap, only enemies carrying the hunted buff qualify.
            if (trapsSet < trapsToForceMelee && !trapped)
            {
                continue;
            }

            // Finding one trapped enemy opens the hunt to others for good, even within this loop.
            // If the trapped one is listed first, a closer untrapped one after it can still win;
            // listed before it, that one is skipped until the next search.
            trapsSet = Math.Max(trapsSet, trapsToForceMelee);
            if (!best.Exists() || Vector2.DistanceSquared(enemy.Transform.Position, Position) < Vector2.DistanceSquared(best.Transform.Position, Position))
            {
                best = enemy;
            }
        }

        if (!best.Exists())
        {
            return false;
        }

        (movingPos, movingTarget, stopRadius) = (best.Transform.Position, best.Transform, HuntingStopRadius);
        return true;
    }

    private void FindNest()
    {
        // Within the two seconds both the point and the stop radius stay as they were, even if
        // they came from a hunt.
        if (refreshTimerAlly > Time.Now)
        {
            return;
        }

        refreshTimerAlly = Time.Now + NestSeconds;
        movingPos = nestPos + (Rng.InUnitDisc() * randomVariant);
        stopRadius = NestStopRadius;
    }
}
