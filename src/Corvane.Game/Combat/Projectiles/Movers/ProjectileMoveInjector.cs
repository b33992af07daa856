namespace Corvane.Game.Combat;

/// <summary>Describes a mover in content, and offers it to the projectile or skill on the same object.</summary>
public abstract class ProjectileMoveInjector : Component
{
    /// <summary>A mover for one projectile; one that keeps no state of its own may be handed out again.</summary>
    public abstract ProjectileMove GetMove();

    protected override void Created() => Get<IInjectorReceiver>()?.ChangeMovement(this);
}
