namespace Corvane.Game.Combat;

/// <summary>Turns its effects onto the owner, whoever the target was.</summary>
public sealed class AffectSelfEffectLego : CompositeEffect, IReusable
{
    /// <summary>It holds nothing but its effects.</summary>
    public void Reuse(Component template)
    {
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (owner.Exists())
        {
            effects.Activate(owner, owner, activator);
        }
    }
}
