namespace Corvane.Game.Combat;

/// <inheritdoc cref="AutoStraightMove"/>
public sealed class AutoStraightMoveInjector : ProjectileMoveInjector
{
    /// <summary>World units a second, at the launch.</summary>
    [Authored] public float speed = Projectile.DefaultSpeed;

    [Authored] public float speedEnd = Projectile.DefaultSpeed;

    /// <summary>Seconds from one speed to the other; at 0 the first is kept.</summary>
    [Authored] public float duration;

    public override ProjectileMove GetMove() => new AutoStraightMove(speed, speedEnd, duration);
}
