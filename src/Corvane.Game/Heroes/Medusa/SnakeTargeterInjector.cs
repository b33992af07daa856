/*
 * Builds a new SnakeTargeter at each call, passing on the two authored values as they stand.
 */
namespace Corvane.Game.Heroes;

/// <inheritdoc cref="SnakeTargeter"/>
public sealed class SnakeTargeterInjector : ProjectileTargeterInjector
{
    [Authored] public TargetType targetType;
    [Authored] public int numTargets = -1;

    public override ProjectileTargeter GetTargeter() => new SnakeTargeter(targetType, numTargets);
}
