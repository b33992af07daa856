/*
 * Places an effect at the point opposite on the edge path, then runs an optional second effect,
 * and reports success whether or not the optional parts are set.
 */
namespace Corvane.Game.Fights;

/// <summary>Marks where the blue god will blink to: the far side of its round.</summary>
public sealed class DreekBlueTeleportDecider : BaseSkill
{
    [Authored] public InvokeAtTargetEffect invokeAtTarget = null!;
    [Authored] public EdgeMovement? edgeMovement;
    [Authored] public EffectBase? effectBase;

    private EntityController? entityController;

    protected override void Created() => entityController = this.GetComponentPlugged<EntityController>();

    public override bool TrySkill(out float cooldown)
    {
        cooldown = 0f;
        // Without an entity the mark is still placed, with no attributes loaded and no owner.
        if (entityController.Exists())
        {
            invokeAtTarget.LoadAttributes(entityController.Require<AttributeController>());
        }

        // With no edge movement the mark falls on the origin.
        invokeAtTarget.DirectInvoke(edgeMovement.OrNull()?.GetOppositePoint() ?? Vector2.Zero, entityController, SceneObject);
        // Gets no target, so the effect set here must work without one.
        effectBase.OrNull()?.Activate(null, entityController, SceneObject);
        AnnounceActivation();
        return true;
    }
}
