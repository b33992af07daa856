namespace Corvane.Game.Combat;

/// <summary>Flies in a straight line at a steady speed.</summary>
public class StraightMove(float speed) : ProjectileMove
{
    public float speed { get; } = speed;

    public override void Move(Vector2 target, IProjectileEntity projectile)
    {
        projectile.Transform.Right = target - projectile.Transform.Position;
        projectile.RigidBody.Velocity = projectile.Transform.Right * speed;
    }
}
