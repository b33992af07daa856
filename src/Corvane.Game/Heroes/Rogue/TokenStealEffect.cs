namespace Corvane.Game.Heroes;

/// <summary>An effect that does nothing: rogues do not steal tokens.</summary>
public sealed class TokenStealEffect : EffectBase
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
    }
}
