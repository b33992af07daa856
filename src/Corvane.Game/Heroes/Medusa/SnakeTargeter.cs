namespace Corvane.Game.Heroes;

/// <summary>The snake's hit check. Like <see cref="NoTargeter"/> it never spends the snake; its mover chooses whom to bite.</summary>
public sealed class SnakeTargeter(TargetType targetType, int numTargets) : ProjectileTargeter
{
    public TargetType TargetType { get; set; } = targetType;

    public int NumTargets { get; set; } = numTargets;

    public List<EntityController> alreadyTargeted { get; } = [];

    public override bool CheckHit(Collider? collision, EntityController owner, IProjectileEntity projectile) => false;
}
