namespace Corvane.Game.Combat;

/// <summary>Touches nothing until it is armed, and then hits the first unit.</summary>
public sealed class DelayedTargeter : SingleTargeter
{
    private readonly float timer;

    public DelayedTargeter(TargetType targetType, float delay)
        : base(targetType)
    {
        timer = Time.Now + delay;
        canSelfTarget = true;
    }

    public override bool CheckHit(Collider? collision, EntityController owner, IProjectileEntity projectile) =>
        Time.Now >= timer && base.CheckHit(collision, owner, projectile);
}
