namespace Corvane.Game.Heroes;

/// <summary>Takes the target off the field outright: no death, and nothing that a death sets off.</summary>
public sealed class DestroyTargetGameobjectEffect : EffectBase
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (target.Exists())
        {
            target.SceneObject.Destroy();
        }
    }
}
