/*
 * Chooses a goal and steers towards it frame by frame: the closest enemy, a random spot near the
 * king, or a point to flee to. Search sets the first two on its turns, and TryFlight sets the last
 * when OnHealthChanged reports a blow. While runningAway holds, FrameStep does nothing but run.
 * Every goal goes through Steer, which stops within realStopRadius, so whoever changes the goal
 * must set that radius too.
 */
namespace Corvane.Game.Heroes;

/// <summary>
/// A little creature that goes for the closest enemy and otherwise trots near the king, and that scurries away, at
/// most every few seconds, when a blow lands with an enemy close by.
/// </summary>
public sealed class PetKitingMovement : SteeringMovement
{
    private const float RoamRadius = 2.5f;
    private const float KingStopRadius = 1f;
    private const float SecondsAtOnePlace = 2f;
    private const float FlightShareOfStopRadius = 0.75f;
    private const float SecondsBetweenFlights = 3f;
    private const float LongestFlightSeconds = 5f;
    private const float DodgeDegrees = 45f;
    private const int FlightTries = 4;
    private const float FaceTargetSeconds = 0.2f;

    /// <summary>An enemy within this distance is worth running from.</summary>
    [Authored] public float dangerRadius = 3f;

    private Health health = null!;
    private GraphicsContainer? graphics;
    private Vector2 offset;
    /// <summary>
    /// The stopping distance for the present goal: stopRadius for an enemy, KingStopRadius for the
    /// king and for a flight.
    /// </summary>
    private float realStopRadius;
    private float refreshTimerAlly;
    private float runawayCooldownTimer;
    private Vector2 flightPoint;
    private float flightEnds;

    public bool runningAway { get; private set; }

    /// <summary>
    /// Outlasts runningAway when a flight runs out of time: the creature keeps heading for the
    /// flight point, but may search again, and a new target ends it.
    /// </summary>
    public bool stillRunningAway { get; private set; }

    public void OnHealthChanged(float amount)
    {
        // The cooldown is set only when a flight begins, so a blow with no enemy close by leaves
        // the next one free to start it.
        if (amount > 0f && runawayCooldownTimer <= Time.Now)
        {
            TryFlight();
        }
    }

    protected override void Created()
    {
        base.Created();
        health = this.RequirePlugged<Health>();
        graphics = this.GetComponentPlugged<GraphicsContainer>();
        realStopRadius = stopRadius;
    }

    protected override void Enabled() => health.OnChangedEvent += OnHealthChanged;

    protected override void Disabled() => health.OnChangedEvent -= OnHealthChanged;

    protected override void FrameStep()
    {
        if (runningAway && Time.Now >= flightEnds)
        {
            runningAway = false;
        }

        if (runningAway)
        {
            RunStep();
            return;
        }

        if (TakeSearchTurn())
        {
            Search();
        }

        if (stillRunningAway)
        {
            RunStep();
        }
        else if (target.Exists())
        {
            Steer(target.Transform.Position + offset);
        }
        else
        {
            movementController.Move(Vector2.Zero);
        }
    }

    private void Search()
    {
        // An enemy is looked for first on each search, even while the creature is at the king's
        // side. With none in range the king's spot is renewed at most every 2 seconds, and the
        // earlier target stays until then.
        if (ClosestEnemy(searchRadius) is { } enemy)
        {
            (target, stillRunningAway, realStopRadius, offset) = (enemy, false, stopRadius, Vector2.Zero);
        }
        else if (refreshTimerAlly <= Time.Now && KingController.Instance.OrNull() is { } king)
        {
            (target, stillRunningAway, realStopRadius) = (king.RequirePlugged<EntityController>(), false, KingStopRadius);
            refreshTimerAlly = Time.Now + SecondsAtOnePlace;
            offset = Rng.InUnitDisc() * RoamRadius;
        }
    }

    private bool Steer(Vector2 point)
    {
        var toPoint = point - Transform.Position;
        movementController.Rotate(toPoint);
        if (target.Exists())
        {
            graphics.OrNull()?.LookAt(target.Transform, FaceTargetSeconds);
        }
        else
        {
            graphics.OrNull()?.LookAt(point);
        }

        float distance = toPoint.Length();
        // Moves along its own facing, which Rotate has just been turning towards the point, and
        // not straight at the point.
        movementController.Move(realStopRadius > distance ? Vector2.Zero : Transform.Right);
        return distance < realStopRadius;
    }

    private void RunStep()
    {
        if (Steer(flightPoint))
        {
            runningAway = stillRunningAway = false;
        }
    }

    private void TryFlight()
    {
        if (ClosestEnemy(dangerRadius) is not { } threat)
        {
            return;
        }

        // The side is picked once for the whole flight, so the tries sweep one way: 0, 45, 90 and
        // 135 degrees from straight away from the threat.
        float turn = Rng.Value > 0.5f ? DodgeDegrees : -DodgeDegrees;
        var here = Transform.Position;
        var direction = here - threat.Transform.Position;
        var candidate = here;
        for (int i = 0; i < FlightTries; i++)
        {
            // With a stopRadius of 4 the point lies 4 * 0.75 = 3 away.
            candidate = here + (direction.Normalised() * stopRadius * FlightShareOfStopRadius);
            // With no combat spawner to ask, the first point is taken. If all four are off screen,
            // the last one is used.
            if (CombatSpawner.Instance.OrNull()?.IsOnScreen(candidate) ?? true)
            {
                break;
            }

            direction = direction.Rotated(turn);
        }

        // Without a target, Steer turns the art to the flight point and not to the old enemy.
        target = null;
        (runningAway, stillRunningAway, realStopRadius) = (true, true, KingStopRadius);
        // The 3 seconds count from the start of a flight that may last 5, so a later blow can
        // redirect one still under way.
        runawayCooldownTimer = Time.Now + SecondsBetweenFlights;
        flightEnds = Time.Now + LongestFlightSeconds;
        flightPoint = candidate;
    }
}
