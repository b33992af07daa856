namespace Corvane.Game.Combat;

/// <summary>Describes a hit check in content, and offers it to the projectile or skill on the same object.</summary>
public abstract class ProjectileTargeterInjector : Component
{
    /// <summary>A new hit check on every call.</summary>
    public abstract ProjectileTargeter GetTargeter();

    protected override void Created() => Get<IInjectorReceiver>()?.ChangeTargeter(this);
}
