namespace Corvane.Game.Combat;

/// <summary>Lets one list entry stand for a group of effects.</summary>
public sealed class MultipleEffectsLego : CompositeEffect
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        effects.Activate(target, owner, activator);
}
