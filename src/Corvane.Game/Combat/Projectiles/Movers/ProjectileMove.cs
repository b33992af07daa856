namespace Corvane.Game.Combat;

/// <summary>How a projectile flies. Each projectile has a mover of its own, or one shared that keeps no state.</summary>
public abstract class ProjectileMove
{
    /// <summary>The aim point that stands for "nobody to aim at".</summary>
    public static readonly Vector2 NoTarget = new(-100f, -100f);

    /// <summary>Launches the projectile at a world point.</summary>
    public abstract void Move(Vector2 target, IProjectileEntity projectile);

    /// <summary>Runs at every physics step, also before the launch.</summary>
    public virtual void MoveUpdate()
    {
    }
}
