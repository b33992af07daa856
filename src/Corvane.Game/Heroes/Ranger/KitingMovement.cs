/*
 * Each frame steers the unit to its refuge if it has one, else to its target, else holds it still.
 * A hit reported by its health can set the refuge through Runaway, which also drops the target.
 * Reaching the refuge, or finding an enemy late in the run, hands control back to the chase.
 */
namespace Corvane.Game.Heroes;

/// <summary>Walks into range of the closest enemy, and breaks away when hurt with an enemy close by.</summary>
public sealed class KitingMovement : SteeringMovement
{
    private const float RunShareOfStopRadius = 0.75f;
    private const float ArrivalRadius = 1f;
    private const float SecondsBetweenRuns = 3f;
    private const float LongestRunSeconds = 5f;
    private const float DodgeDegrees = 45f;
    private const int DodgeTurns = 3;

    /// <summary>An enemy within this distance is worth running from.</summary>
    [Authored] public float dangerRadius = 3f;

    private Health health = null!;
    private Vector2? refuge;
    /// <summary>
    /// Negative infinity lets the very first hit start a run.
    /// </summary>
    private float runStart = float.NegativeInfinity;

    public void OnDamageTaken(float amount)
    {
        if (amount > 0f && Time.Now > runStart + SecondsBetweenRuns)
        {
            Runaway();
        }
    }

    public void Runaway()
    {
        if (ClosestEnemy(dangerRadius) is not { } enemy)
        {
            return;
        }

        float turn = Rng.Value > 0.5f ? DodgeDegrees : -DodgeDegrees;
        var here = Transform.Position;
        // Straight away from the enemy: a stopRadius of 4 gives a step of 3.
        var step = (here - enemy.Transform.Position).Normalised() * stopRadius * RunShareOfStopRadius;
        // A point that InsideArena changes lies outside, so the step is turned, to 45, 90, then
        // 135 degrees, all to one side.
        for (int i = 0; i < DodgeTurns && Summoning.InsideArena(here + step) != here + step; i++)
        {
            step = step.Rotated(turn);
        }

        (target, refuge, runStart) = (null, here + step, Time.Now);
    }

    protected override void Created()
    {
        base.Created();
        health = this.RequirePlugged<Health>();
    }

    protected override void Enabled() => health.OnChangedEvent += OnDamageTaken;

    protected override void FrameStep()
    {
        bool isRunningBlindly = refuge.HasValue && Time.Now < runStart + LongestRunSeconds;
        // Searching early in a run could find the pursuer and cancel it; testing this first also
        // leaves the search turn unspent.
        if (!isRunningBlindly && TakeSearchTurn() && FindEnemy())
        {
            refuge = null;
        }

        if (refuge is { } point)
        {
            refuge = MoveCaller(point, ArrivalRadius) ? null : point;
        }
        else if (target.Exists())
        {
            MoveCaller(target.Transform.Position, stopRadius);
        }
        else
        {
            movementController.Move(Vector2.Zero);
        }
    }

    protected override void Disabled() => health.OnChangedEvent -= OnDamageTaken;
}
