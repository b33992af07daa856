namespace Corvane.Game.Heroes;

/// <summary>A hit check that never spends its projectile: only the mover ends it.</summary>
public sealed class NoTargeter : ProjectileTargeter
{
    public override bool CheckHit(Collider? collision, EntityController owner, IProjectileEntity projectile) => false;
}
