namespace Corvane.Game.Heroes;

/// <summary>Gives a shot the seeker's flight.</summary>
public sealed class AcceleratingSeekerMoveInjector : ProjectileMoveInjector, IReusable
{
    /// <summary>Its projectile asks for the flight again when it is reused.</summary>
    public void Reuse(Component template)
    {
    }

    [Authored] public float speedStart;
    [Authored] public float speedEnd = 12f;
    [Authored] public float duration = 3f;

    /// <summary>Degrees a second.</summary>
    [Authored] public float rotationSpeed = 180f;

    private AcceleratingSeekerMove? made;

    /// <summary>One flight serves every flight of its shot, started afresh, since the shot is taken again once it has landed.</summary>
    public override ProjectileMove GetMove() =>
        made is { } move && (move.SpeedStart, move.SpeedEnd, move.Duration, move.RotationSpeed) == (speedStart, speedEnd, duration, rotationSpeed)
            ? move.Restarted()
            : made = new AcceleratingSeekerMove(speedStart, speedEnd, duration, rotationSpeed);
}
