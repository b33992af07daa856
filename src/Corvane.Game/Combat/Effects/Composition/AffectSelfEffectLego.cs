namespace Corvane.Game.Combat;

/// <summary>Turns its effects onto the owner, whoever the target was.</summary>
public sealed class AffectSelfEffectLego : CompositeEffect
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (owner.Exists())
        {
            effects.Activate(owner, owner, activator);
        }
    }
}
