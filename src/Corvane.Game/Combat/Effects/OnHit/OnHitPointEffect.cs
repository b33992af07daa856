namespace Corvane.Game.Combat;

/// <summary>The point in an attack at which the attacker's current on-hit effects run.</summary>
public sealed class OnHitPointEffect : EffectBase, IReusable
{
    /// <summary>Shared by every copy that has none, since the list is only ever read here.</summary>
    private static readonly List<EffectBase> NoEffects = [];

    private List<EffectBase> effects = NoEffects;
    private EntityController? realOwner;

    public void Reuse(Component template) => (effects, realOwner) = (NoEffects, null);

    public override void LoadAttributes(AttributeController attributeController)
    {
        if (attributeController.Get<OnHitController>() is not { } controller)
        {
            return;
        }

        if (controller.ownerOnHitController.Exists())
        {
            realOwner = controller.ownerOnHitController.Get<EntityController>();
        }

        effects = controller.GetEffects();
        foreach (var effect in effects)
        {
            effect.OrNull()?.LoadAttributes(attributeController);
        }
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        // An on-hit effect may switch a registerer, which edits the live list.
        using var current = ScratchList<EffectBase>.CopyOf(effects);
        foreach (var effect in current.Items)
        {
            effect.OrNull()?.Activate(target, realOwner.OrNull() ?? owner, activator);
        }
    }
}
