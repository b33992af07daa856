namespace Corvane.Game.Combat;

/// <summary>One thing that happens to one target. Skills, projectiles and other effects hold lists of these.</summary>
public abstract class EffectBase : Component
{
    /// <summary>Acts on <paramref name="target"/> on behalf of <paramref name="owner"/>. Any of the three may be absent.</summary>
    public abstract void Activate(EntityController? target, EntityController? owner, SceneObject? activator);

    /// <summary>Reads the caster's numbers for the activation that follows.</summary>
    public virtual void LoadAttributes(AttributeController attributeController)
    {
    }
}
