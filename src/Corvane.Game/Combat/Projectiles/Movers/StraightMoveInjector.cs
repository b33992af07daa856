namespace Corvane.Game.Combat;

/// <inheritdoc cref="StraightMove"/>
public sealed class StraightMoveInjector : ProjectileMoveInjector, IReusable
{
    private StraightMove? made;

    /// <summary>World units a second.</summary>
    [Authored] public float speed = Projectile.DefaultSpeed;

    /// <summary>A straight flight keeps nothing but its speed, so one serves every shot.</summary>
    public override ProjectileMove GetMove() => made is { } move && move.speed == speed ? move : made = new StraightMove(speed);

    /// <summary>Its projectile asks for the flight again when it is reused.</summary>
    public void Reuse(Component template)
    {
    }
}
