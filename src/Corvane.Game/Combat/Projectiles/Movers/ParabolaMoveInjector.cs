namespace Corvane.Game.Combat;

/// <inheritdoc cref="ParabolaMove"/>
public sealed class ParabolaMoveInjector : ProjectileMoveInjector, IReusable
{
    private ParabolaMove? made;

    /// <summary>Seconds in the air.</summary>
    [Authored] public float duration;

    /// <summary>Seconds from landing until <see cref="projectileExpiration"/> ends it.</summary>
    [Authored] public float selfDestroyDelay = 0.5f;

    [Authored] public ProjectileExpirationTimer? projectileExpiration;

    /// <summary>A lob keeps nothing of its flight, so that one serves each throw of the copy it is on.</summary>
    public void Reuse(Component template)
    {
    }

    public override ProjectileMove GetMove() =>
        made is { } move && move.Duration == duration && move.SelfDestroyDelay == selfDestroyDelay && move.ProjectileExpiration == projectileExpiration
            ? move
            : made = new ParabolaMove { Duration = duration, SelfDestroyDelay = selfDestroyDelay, ProjectileExpiration = projectileExpiration };
}
