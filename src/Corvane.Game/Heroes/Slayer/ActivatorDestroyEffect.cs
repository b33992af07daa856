namespace Corvane.Game.Heroes;

/// <summary>Removes whatever carried the effect, such as a projectile.</summary>
public sealed class ActivatorDestroyEffect : EffectBase
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => activator.OrNull()?.Destroy();
}
