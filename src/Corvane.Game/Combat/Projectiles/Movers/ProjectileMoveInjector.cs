namespace Corvane.Game.Combat;

/// <summary>Describes a mover in content, and offers it to the projectile or skill on the same object.</summary>
public abstract class ProjectileMoveInjector : Component
{
    /// <summary>A new mover on every call.</summary>
    public abstract ProjectileMove GetMove();

    protected override void Created() => Get<IInjectorReceiver>()?.ChangeMovement(this);
}
