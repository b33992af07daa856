namespace Corvane.Game.Heroes;

/// <inheritdoc cref="BoomerangMove"/>
public sealed class BoomerangMoveInjector : ProjectileMoveInjector, IReusable
{
    /// <summary>World units a second on the way out.</summary>
    [Authored] public float speed = Projectile.DefaultSpeed;

    /// <summary>The share of that speed on the way back.</summary>
    [Authored] public float speedReturnFactor = 0.5f;

    /// <summary>Seconds after which it turns back by itself.</summary>
    [Authored] public float maxDuration;

    /// <summary>Seconds from a hit to the turn.</summary>
    [Authored] public float reverseDelay = 0.3f;

    /// <summary>It holds nothing but what it was authored with; each flight gets a mover of its own.</summary>
    public void Reuse(Component template)
    {
    }

    public override ProjectileMove GetMove() => new BoomerangMove(speed, speedReturnFactor, maxDuration, reverseDelay);
}
