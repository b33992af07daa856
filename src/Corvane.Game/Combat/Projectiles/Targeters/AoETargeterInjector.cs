namespace Corvane.Game.Combat;

/// <inheritdoc cref="AoETargeter"/>
public sealed class AoETargeterInjector : ProjectileTargeterInjector, IRadius, IReusable
{
    [Authored] public float radius;

    [Authored] public TargetType targetType;

    public void MultiplyRadius(float modifier) => radius *= modifier;

    /// <summary>A grown radius goes back to the template's; its projectile asks for a fresh hit check.</summary>
    public void Reuse(Component template) => radius = ((AoETargeterInjector)template).radius;

    public override ProjectileTargeter GetTargeter() => new AoETargeter(targetType, radius);

    /// <summary>A burst's check of its last flight takes the side and the radius it has now.</summary>
    public override ProjectileTargeter GetTargeter(ProjectileTargeter? spent)
    {
        if (spent is not AoETargeter burst)
        {
            return GetTargeter();
        }

        burst.Restart(targetType, radius);
        return burst;
    }
}
