/*
 * Move binds the mover to its projectile and either places it at the target point or hands it over
 * to a StraightMove. MoveUpdate then copies the unit's position until the unit is gone, and hands
 * over likewise.
 */
namespace Corvane.Game.Heroes;

/// <summary>Keeps a plain projectile on the unit it was launched at. With none, or one that cannot be moved, it flies straight on.</summary>
public sealed class StickyMove(float speed) : ProjectileMove
{
    private DummyProjectile? projectile;

    public override void Move(Vector2 target, IProjectileEntity projectile)
    {
        // Any other kind leaves the field null, so MoveUpdate does nothing for it.
        if (projectile is not DummyProjectile plain)
        {
            return;
        }

        this.projectile = plain;
        plain.Transform.Right = target - plain.Transform.Position;
        if (plain.TargetEntity.OrNull() is { } unit && unit.Get<Body>() is { Kind: BodyKind.Dynamic } && !unit.IsBoss())
        {
            plain.Transform.Position = target;
        }
        else
        {
            ReplaceMovement(plain);
        }
    }

    public override void MoveUpdate()
    {
        if (!projectile.Exists())
        {
            return;
        }

        if (projectile.TargetEntity.OrNull() is { } unit)
        {
            projectile.Transform.Position = unit.Transform.Position;
        }
        else
        {
            ReplaceMovement(projectile);
        }
    }

    /// <summary>
    /// Relies on Move having already turned the projectile, as the velocity follows Right.
    /// </summary>
    private void ReplaceMovement(DummyProjectile plain)
    {
        plain.mover = new StraightMove(speed);
        plain.RigidBody.Velocity = plain.Transform.Right * speed;
    }
}
