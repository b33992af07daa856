/*
 * Steers a projectile in two stages: Move aims it at a point and sets its first velocity, then
 * MoveUpdate homes in on an enemy. Each update checks the target, turns, and only then sets the
 * velocity, so the new heading counts at once. The speed depends on timePassed alone, not on
 * whether a target was found. Restarted wipes the state of one flight, and updates do nothing
 * until Move has run again.
 */
namespace Corvane.Game.Heroes;

/// <summary>Speeds up from rest while it turns, a little at a time, towards the nearest enemy.</summary>
public sealed class AcceleratingSeekerMove(float speedStart, float speedEnd, float duration, float rotationSpeed) : ProjectileMove
{
    private const float SearchRadius = 30f;

    private Body? rb;
    private EntityController? entityController;
    private EntityController? entityTarget;
    private Transform? myTransform;
    private Transform? seekTarget;
    private float timePassed;

    public float SpeedStart => speedStart;

    public float SpeedEnd => speedEnd;

    public float Duration => duration;

    public float RotationSpeed => rotationSpeed;

    /// <summary>The same flight as a new one, for the next flight of the same shot.</summary>
    public AcceleratingSeekerMove Restarted()
    {
        (rb, entityController, entityTarget, myTransform, seekTarget, timePassed) = (null, null, null, null, null, 0f);
        return this;
    }

    public override void Move(Vector2 target, IProjectileEntity projectile)
    {
        myTransform = projectile.Transform;
        myTransform.Angle = (target - myTransform.Position).Angle();
        (entityController, rb) = (projectile.Entity, projectile.RigidBody);
        rb.Velocity = myTransform.Right * speedStart;
    }

    public override void MoveUpdate()
    {
        if (!rb.Exists() || !myTransform.Exists())
        {
            return;
        }

        UpdateTarget();
        Rotate();
        timePassed += Time.Delta;
        // With speeds 0 and 12 and a duration of 3, the speed after 1.5 seconds is 6. A duration
        // of zero or less gives the end speed at once.
        rb.Velocity = myTransform.Right * (speedStart + ((speedEnd - speedStart) * Maths.Clamp01(duration > 0 ? timePassed / duration : 1)));
    }

    public void UpdateTarget()
    {
        // A target is kept while it exists and is on another team, so a nearer enemy does not draw
        // the shot away.
        if (entityTarget.Exists() && entityController.Exists() && entityTarget.Team != entityController.Team)
        {
            return;
        }

        seekTarget = null;
        entityTarget = null;
        if (entityController.Exists() && TargetSelectionHelper.GetClosestUnitInRadius(myTransform!.Position, SearchRadius, out var found, entityController.Team, matchTeam: false))
        {
            (entityTarget, seekTarget) = (found, found.Transform);
        }
    }

    public void Rotate()
    {
        if (!seekTarget.Exists() || !myTransform.Exists())
        {
            return;
        }

        var wanted = (seekTarget.Position - myTransform.Position).Angle();
        // The shorter way round: wanted 10 and angle 350 give -340 + 540 = 200, less 180 is 20, so
        // it turns forward through zero, not back by 340.
        var difference = ((wanted - myTransform.Angle + 540f) % 360f) - 180f;
        var step = rotationSpeed * Time.Delta;
        // Within one step of the goal it takes the exact angle, or it would swing to and fro
        // across it.
        myTransform.Angle = MathF.Abs(difference) < step ? wanted : myTransform.Angle + (MathF.Sign(difference) * step);
    }
}
