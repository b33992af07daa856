namespace Corvane.Game.Heroes;

/// <summary>Kills the target at once, crediting nobody.</summary>
public sealed class InstantKillEffect : EffectBase
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => target.Part<Health>()?.Die();
}
