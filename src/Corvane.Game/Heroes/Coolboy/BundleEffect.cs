/*
 * Forwards loading and activation to its list, so that a field for a single effect can hold
 * several, all given the same arguments.
 */
namespace Corvane.Game.Heroes;

/// <summary>Several effects that load and run as one.</summary>
public sealed class BundleEffect : EffectBase
{
    [Authored] public List<EffectBase> effects = [];

    public override void LoadAttributes(AttributeController attributeController) => effects.Load(attributeController);

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        effects.Activate(target, owner, activator);
}
