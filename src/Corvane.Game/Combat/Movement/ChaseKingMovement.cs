namespace Corvane.Game.Combat;

/// <summary>Goes for the king, whoever stands in the way and whoever taunts.</summary>
public sealed class ChaseKingMovement : ChasingMovement
{
    private EntityController? target;

    public ChaseKingMovement() => autoRegister = false;

    protected override EntityController? PickTarget() =>
        target = target.OrNull() ?? KingController.Instance.OrNull()?.Get<EntityController>();
}
