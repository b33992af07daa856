namespace Corvane.Game.Fights;

/// <summary>After a blink the blue god takes up its round from where it now stands.</summary>
public sealed class DreekBossBlueResetMovement : EffectBase
{
    /// <summary>Without one, the target's own round.</summary>
    [Authored] public EdgeMovement? edgeMovement;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        (edgeMovement.OrNull() ?? target.OrNull()?.GetInChildren<EdgeMovement>()).OrNull()?.ResetMovement();
}
