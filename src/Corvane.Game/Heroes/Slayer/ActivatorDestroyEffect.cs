namespace Corvane.Game.Heroes;

/// <summary>Removes whatever carried the effect, such as a projectile: one kept to be taken again is put back.</summary>
public sealed class ActivatorDestroyEffect : EffectBase, IReusable
{
    /// <summary>It holds nothing.</summary>
    public void Reuse(Component template)
    {
    }

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => activator.OrNull()?.Retire();
}
