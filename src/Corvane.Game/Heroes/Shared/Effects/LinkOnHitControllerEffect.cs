namespace Corvane.Game.Heroes;

/// <summary>Makes the target's hits carry the owner's on-hit effects.</summary>
public sealed class LinkOnHitControllerEffect : EffectBase
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.Part<OnHitController>()?.CopyEffects(owner.Part<OnHitController>(), setOwner: true);
}
