namespace Corvane.Game.Heroes;

/// <inheritdoc cref="StickyMove"/>
public sealed class StickyMoveInjector : ProjectileMoveInjector
{
    /// <summary>World units a second, once it has nobody to stick to.</summary>
    [Authored] public float speed = Projectile.DefaultSpeed;

    public override ProjectileMove GetMove() => new StickyMove(speed);
}
