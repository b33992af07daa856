/*
 * Picks the aim point at launch, using the given one or, for NoTarget, the closest enemy's
 * position within SearchRadius.
 */
namespace Corvane.Game.Combat;

/// <summary>A straight flight with a changing speed that, launched at <see cref="ProjectileMove.NoTarget"/>, finds an enemy itself.</summary>
public sealed class AutoStraightMove(float speed = Projectile.DefaultSpeed, float speedEnd = Projectile.DefaultSpeed, float duration = 0f)
    : AcceleratingStraightMove(speed, speedEnd, duration)
{
    private const float SearchRadius = 30f;

    /// <summary>
    /// At duration 0 the inherited step would jump straight to speedEnd, so MoveUpdate is gated and
    /// the launch speed stays.
    /// </summary>
    private readonly bool changesSpeed = duration != 0f;

    public override void Move(Vector2 target, IProjectileEntity projectile)
    {
        if (target != NoTarget)
        {
            base.Move(target, projectile);
        }
        else if (TargetSearch.ClosestUnit(projectile.Transform.Position, SearchRadius, TeamFilter.EnemiesOf(projectile.Entity)) is { } enemy)
        {
            base.Move(enemy.Transform.Position, projectile);
        }
        else
        {
            // Flies along its present facing; base.Move, which captures the body for speed
            // changes, is not called.
            projectile.RigidBody.Velocity = projectile.Transform.Right * this.speed;
        }
    }

    public override void MoveUpdate()
    {
        if (changesSpeed)
        {
            base.MoveUpdate();
        }
    }
}
