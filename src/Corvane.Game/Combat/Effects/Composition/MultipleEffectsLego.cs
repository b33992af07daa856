namespace Corvane.Game.Combat;

/// <summary>Lets one list entry stand for a group of effects.</summary>
public sealed class MultipleEffectsLego : CompositeEffect, IReusable
{
    /// <summary>It holds nothing of its own between hits.</summary>
    public void Reuse(Component template)
    {
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        effects.Activate(target, owner, activator);
}
