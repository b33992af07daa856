namespace Corvane.Game.Combat;

/// <summary>Flies in a straight line while its speed goes evenly from one value to another, which it then keeps.</summary>
public class AcceleratingStraightMove(float speedStart, float speedEnd, float duration) : StraightMove(speedStart)
{
    private Body? rb;
    private Vector2 right;
    private float timePassed;

    public override void Move(Vector2 target, IProjectileEntity projectile)
    {
        base.Move(target, projectile);
        (rb, right) = (projectile.RigidBody, projectile.Transform.Right);
    }

    public override void MoveUpdate()
    {
        if (rb.Exists())
        {
            timePassed += Time.Delta;
            rb.Velocity = right * Maths.Lerp(speed, speedEnd, duration > 0f ? timePassed / duration : 1f);
        }
    }
}
