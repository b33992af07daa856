namespace Corvane.Game.Shop;

/// <summary>Starts a fade that has been waiting for its cue.</summary>
public sealed class TriggerFadeAndDieEffect : EffectBase
{
    /// <summary>The fade.</summary>
    [Authored] public FadeAndDie? fadeAndDieRef;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) => fadeAndDieRef.OrNull()?.Activate();
}
