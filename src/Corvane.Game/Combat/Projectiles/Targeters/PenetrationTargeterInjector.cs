namespace Corvane.Game.Combat;

/// <inheritdoc cref="PenetrationTargeter"/>
public sealed class PenetrationTargeterInjector : ProjectileTargeterInjector
{
    [Authored] public TargetType targetType;

    /// <summary>How many units it hits before it is spent; 0 or less means no limit.</summary>
    [Authored] public int numTargets = -1;

    public override ProjectileTargeter GetTargeter() => new PenetrationTargeter(targetType, numTargets);
}
