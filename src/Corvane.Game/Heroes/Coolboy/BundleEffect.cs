namespace Corvane.Game.Heroes;

/// <summary>Several effects that load and run as one.</summary>
public sealed class BundleEffect : EffectBase
{
    [Authored] public List<EffectBase> effects = [];

    public override void LoadAttributes(AttributeController attributeController) => effects.ForEach(effect => effect.LoadAttributes(attributeController));

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        effects.ForEach(effect => effect.Activate(target, owner, activator));
}
