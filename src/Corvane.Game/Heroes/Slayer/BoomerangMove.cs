namespace Corvane.Game.Heroes;

/// <summary>Flies out, turns after a hit or a time, and comes back bent a little towards the thrower.</summary>
public sealed class BoomerangMove(float speed, float speedReturnFactor, float maxDuration, float reverseDelay) : ProjectileMove
{
    private const float BendFactor = 1.5f;
    private const float MostBendDegrees = 30f;

    private Projectile boomerang = null!;
    private EntityController? boomerangOwner;
    private Routine? autoReturnRef;
    private Vector2 reverseDir;
    private bool reversing;

    public event Action? OnReverse;

    /// <summary>Who threw it, as it left the hand; it comes back bent a little towards him.</summary>
    public EntityController? Thrower => boomerangOwner;

    public override void Move(Vector2 target, IProjectileEntity projectile)
    {
        // The thrower is known at the throw: an axe taken again is handed its mover before it is handed its thrower.
        (boomerang, boomerangOwner) = ((Projectile)projectile, projectile.Entity.GetOwner());
        reverseDir = boomerang.Transform.Position - target;
        Fly(-reverseDir, speed);
        autoReturnRef = boomerang.StartRoutine(BrumelExtensions.WaitXSeconds(() => Reverse(hard: true), maxDuration));
    }

    /// <summary>A hard turn is made at once. A soft one slows down first, and is ignored once any turn has been ordered.</summary>
    public void Reverse(bool hard)
    {
        if (hard)
        {
            ReverseAct();
        }
        else if (!reversing)
        {
            autoReturnRef?.Stop();
            Fly(boomerang.Transform.Right, speed * speedReturnFactor);
            boomerang.StartRoutine(BrumelExtensions.WaitXSeconds(ReverseAct, reverseDelay));
        }

        reversing = true;
    }

    public void ReverseAct()
    {
        float bend = boomerangOwner.Exists()
            ? Maths.AngleBetween(reverseDir.Angle(), (boomerangOwner.Transform.Position - boomerang.Transform.Position).Angle()) * BendFactor
            : 0f;
        Fly(reverseDir.Rotated(Math.Clamp(bend, -MostBendDegrees, MostBendDegrees)), speed * speedReturnFactor);
        OnReverse?.Invoke();
    }

    private void Fly(Vector2 direction, float pace)
    {
        boomerang.Transform.Right = direction;
        boomerang.RigidBody.Velocity = direction.Normalised() * pace;
    }
}
