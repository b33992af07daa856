namespace Corvane.Game.Combat;

/// <summary>Describes a hit check in content, and offers it to the projectile or skill on the same object.</summary>
public abstract class ProjectileTargeterInjector : Component
{
    /// <summary>A new hit check on every call.</summary>
    public abstract ProjectileTargeter GetTargeter();

    /// <summary>
    /// For the next flight of a projectile that this one is on: the check of its last flight made new again where it
    /// can be, since shots fly by the hundred; otherwise a new one.
    /// </summary>
    public virtual ProjectileTargeter GetTargeter(ProjectileTargeter? spent) => GetTargeter();

    protected override void Created() => Get<IInjectorReceiver>()?.ChangeTargeter(this);
}
