/*
 * Supplies a new mover that leaves its projectile unmoved at launch.
 */
namespace Corvane.Game.Combat;

/// <inheritdoc cref="NoMove"/>
public sealed class NoMoveInjector : ProjectileMoveInjector
{
    public override ProjectileMove GetMove() => new NoMove();
}
