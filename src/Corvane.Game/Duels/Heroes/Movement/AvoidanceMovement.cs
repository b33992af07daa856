/*
 * Splits steering between two drivers that share MoveCaller. In ordinary frames FrameStep lets
 * FindEnemy refresh the target and the direction every SearchSeconds, then steers by them. Runaway
 * hands control to two routines, one walking to a chosen point and one limiting the time, and
 * FrameStep stays out of the way while runningAway is set. Whichever routine finishes first stops
 * the other and clears that flag.
 */
namespace Corvane.Game.Duels;

/// <summary>
/// Keeps a set distance from the closest enemy: backs away inside it, holds just beyond it, closes in from further.
/// When cornered against the edge, or hit while holding, it runs a few steps to one side.
/// </summary>
public sealed class AvoidanceMovement : DuelSteering
{
    private const float searchRadius = 30f;
    private const float avoidanceRangeBuffer = 0.5f;
    private const float damageTakenMoveDistance = 3f;
    private const float LookAhead = 1.5f;
    private const float ArrivedWithin = 1f;
    private const float RunCooldownSeconds = 3f;
    private const float RunLimitSeconds = 5f;
    private const float TurnDegrees = 45f;

    /// <summary>Inside this distance of the closest enemy it backs away.</summary>
    [Authored] public float maxAvoidanceRange = 4f;
    [Authored] public bool runOnDamageTaken;

    private Health health = null!;
    /// <summary>
    /// Null while holding as well as when no enemy was found, so the unit stands still in both
    /// cases.
    /// </summary>
    private EntityController? targetEntity;
    private bool moveInReverse = true;
    private bool runningAway;
    private float refreshTimer;
    private float runawayCooldownTimer;
    private Routine? runawayRef;
    private Routine? maxTimerRef;

    public bool IsRunningAway => runningAway;

    public void OnDamageTaken(float amount)
    {
        // Only a positive amount counts, and only while there is no target, so a unit already
        // backing away or closing in keeps to its course.
        if (amount > 0f && runOnDamageTaken && runawayCooldownTimer <= Time.Now && !targetEntity.Exists())
        {
            Runaway();
        }
    }

    /// <summary>Runs a few steps to one side of the closest enemy, or further round when that side is off the field.</summary>
    public void Runaway()
    {
        if (TargetSearch.ClosestUnit(Position, searchRadius, TeamFilter.EnemiesOf(entity)) is not { } enemy)
        {
            return;
        }

        StopRoutine(runawayRef);
        StopRoutine(maxTimerRef);
        var turn = Rng.Value > 0.5f ? TurnDegrees : -TurnDegrees;
        var away = (Position - enemy.Transform.Position).Normalised();
        // Twice 45 degrees is a sidestep at right angles to the line from the enemy, three units
        // long. If that point is off the field, three times 45 gives 135 degrees, which leads
        // partly back past the enemy.
        var point = Position + (away.Rotated(2 * turn) * damageTakenMoveDistance);
        if (!IsOnScreen(point))
        {
            point = Position + (away.Rotated(3 * turn) * damageTakenMoveDistance);
        }

        (targetEntity, runningAway, moveInReverse, runawayCooldownTimer) = (null, true, false, Time.Now + RunCooldownSeconds);
        runawayRef = StartRoutine(RunRoutine(point));
        maxTimerRef = StartRoutine(MaxTimer());
    }

    protected override void Created()
    {
        base.Created();
        health = this.RequirePlugged<Health>();
    }

    protected override void Enabled() => health.OnChangedEvent += OnDamageTaken;

    protected override void Disabled() => health.OnChangedEvent -= OnDamageTaken;

    protected override void FrameStep()
    {
        if (runningAway)
        {
            return;
        }

        // The search runs every 0.2 seconds, but steering runs each frame and follows the target's
        // current position in between.
        if (refreshTimer < Time.Now)
        {
            refreshTimer = Time.Now + SearchSeconds;
            FindEnemy();
        }

        if (targetEntity.Exists())
        {
            MoveCaller(targetEntity.Transform.Position);
        }
        else
        {
            movementController.Move(Vector2.Zero);
        }
    }

    /// <summary>
    /// With no spawner present, a point counts as on the field when clamping leaves it unchanged.
    /// </summary>
    private static bool IsOnScreen(Vector2 point) => CombatSpawner.Instance.OrNull()?.IsOnScreen(point) ?? CombatSpawner.ClampToScreenStatic(point) == point;

    private void FindEnemy()
    {
        targetEntity = TargetSearch.ClosestUnit(Position, searchRadius, TeamFilter.EnemiesOf(entity));
        if (!targetEntity.Exists())
        {
            return;
        }

        var distance = Vector2.Distance(targetEntity.Transform.Position, Position);
        if (distance <= maxAvoidanceRange)
        {
            moveInReverse = true;
        }
        else if (distance < maxAvoidanceRange + avoidanceRangeBuffer)
        {
            // Dropping the target is what makes the unit hold. With a range of 4, it backs away up
            // to 4, holds between 4 and 4.5, and closes in from 4.5, so the gap keeps it from
            // switching direction constantly.
            targetEntity = null;
        }
        else
        {
            moveInReverse = false;
        }
    }

    /// <summary>Steers toward the point, or with its back to it; true once within reach of it.</summary>
    private bool MoveCaller(Vector2 point)
    {
        var sign = moveInReverse ? -1f : 1f;
        var toward = Toward(point);
        movementController.Rotate(toward * sign);
        graphicsContainer.OrNull()?.LookAt(Position + (toward * sign));
        movementController.Move(entity.Transform.Right);
        // Looks 1.5 units along the heading, not at the unit itself, to turn before the edge. The
        // cooldown keeps a run from being started again in each frame spent near it.
        if (!IsOnScreen(Position + (entity.Transform.Right * LookAhead)) && runawayCooldownTimer <= Time.Now)
        {
            Runaway();
        }

        return Vector2.Distance(point, Position) < ArrivedWithin;
    }

    private IEnumerator<Wait> RunRoutine(Vector2 point)
    {
        while (!MoveCaller(point))
        {
            yield return Wait.Frame;
        }

        // The timer must stop with the run it belongs to, or it could cut a later run short.
        StopRoutine(maxTimerRef);
        runningAway = false;
    }

    /// <summary>
    /// Ends a run that has not reached its point after five seconds, so FrameStep can take over
    /// again.
    /// </summary>
    private IEnumerator<Wait> MaxTimer()
    {
        yield return Wait.Seconds(RunLimitSeconds);
        StopRoutine(runawayRef);
        runningAway = false;
    }
}
