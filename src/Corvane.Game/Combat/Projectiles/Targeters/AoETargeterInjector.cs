namespace Corvane.Game.Combat;

/// <inheritdoc cref="AoETargeter"/>
public sealed class AoETargeterInjector : ProjectileTargeterInjector, IRadius
{
    [Authored] public float radius;

    [Authored] public TargetType targetType;

    public void MultiplyRadius(float modifier) => radius *= modifier;

    public override ProjectileTargeter GetTargeter() => new AoETargeter(targetType, radius);
}
