/*
 * Makes a new check for each request, since the overload that takes a spent one falls back to
 * GetTargeter().
 */
namespace Corvane.Game.Combat;

/// <inheritdoc cref="SingleTargeter"/>
public sealed class SingleTargeterInjector : ProjectileTargeterInjector
{
    [Authored] public TargetType targetType;

    public override ProjectileTargeter GetTargeter() => new SingleTargeter(targetType);
}
