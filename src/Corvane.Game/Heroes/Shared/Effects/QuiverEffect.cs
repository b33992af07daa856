/*
 * Activation passes straight to the target's GraphicsContainer, and a target without one stays
 * still.
 */
namespace Corvane.Game.Heroes;

/// <summary>Makes the target's body bounce.</summary>
public sealed class QuiverEffect : EffectBase
{
    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator) =>
        target.Part<GraphicsContainer>()?.QuiverAnimation();
}
