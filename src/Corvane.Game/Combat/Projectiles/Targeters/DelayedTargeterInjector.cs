namespace Corvane.Game.Combat;

/// <inheritdoc cref="DelayedTargeter"/>
public sealed class DelayedTargeterInjector : ProjectileTargeterInjector
{
    /// <summary>Seconds until it is armed.</summary>
    [Authored] public float delay = 1f;

    [Authored] public TargetType targetType;

    public override ProjectileTargeter GetTargeter() => new DelayedTargeter(targetType, delay);
}
