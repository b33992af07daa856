namespace Corvane.Game.Combat;

/// <inheritdoc cref="ParabolaMove"/>
public sealed class ParabolaMoveInjector : ProjectileMoveInjector
{
    /// <summary>Seconds in the air.</summary>
    [Authored] public float duration;

    /// <summary>Seconds from landing until <see cref="projectileExpiration"/> ends it.</summary>
    [Authored] public float selfDestroyDelay = 0.5f;

    [Authored] public ProjectileExpirationTimer? projectileExpiration;

    public override ProjectileMove GetMove() =>
        new ParabolaMove { Duration = duration, SelfDestroyDelay = selfDestroyDelay, ProjectileExpiration = projectileExpiration };
}
