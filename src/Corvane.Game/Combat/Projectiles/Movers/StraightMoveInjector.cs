namespace Corvane.Game.Combat;

/// <inheritdoc cref="StraightMove"/>
public sealed class StraightMoveInjector : ProjectileMoveInjector
{
    /// <summary>World units a second.</summary>
    [Authored] public float speed = Projectile.DefaultSpeed;

    public override ProjectileMove GetMove() => new StraightMove(speed);
}
