namespace Corvane.Game.Combat;

/// <inheritdoc cref="PenetrationTargeter"/>
public sealed class PenetrationTargeterInjector : ProjectileTargeterInjector, IReusable
{
    /// <summary>Its projectile asks for a fresh hit check when it is reused.</summary>
    public void Reuse(Component template)
    {
    }

    [Authored] public TargetType targetType;

    /// <summary>How many units it hits before it is spent; 0 or less means no limit.</summary>
    [Authored] public int numTargets = -1;

    public override ProjectileTargeter GetTargeter() => new PenetrationTargeter(targetType, numTargets);

    public override ProjectileTargeter GetTargeter(ProjectileTargeter? spent)
    {
        if (spent is not PenetrationTargeter penetration)
        {
            return GetTargeter();
        }

        penetration.Restart(targetType, numTargets);
        return penetration;
    }
}
