namespace Corvane.Game.Combat;

/// <summary>Stays where it was put, as a trap or a pickup does.</summary>
public sealed class NoMove : ProjectileMove
{
    public override void Move(Vector2 target, IProjectileEntity projectile)
    {
    }
}
