/*
 * Hands out a fresh NoTargeter at every call, with no settings.
 */
namespace Corvane.Game.Heroes;

/// <inheritdoc cref="NoTargeter"/>
public sealed class NoTargeterInjector : ProjectileTargeterInjector
{
    public override ProjectileTargeter GetTargeter() => new NoTargeter();
}
