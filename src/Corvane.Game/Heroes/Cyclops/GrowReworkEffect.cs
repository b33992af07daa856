/*
 * Tweens the unit's graphics to a size taken from their original size, not the present one, so
 * repeated activations do not add up: at a factor of 1.5, a second one still ends at 1.5 times.
 */
namespace Corvane.Game.Heroes;

/// <summary>Swells the unit's art with a bounce, or brings it back to its own size.</summary>
public sealed class GrowReworkEffect : EffectBase
{
    [Authored] public float growFactor = 1.5f;
    [Authored] public float growthDuration = 0.2f;
    [Authored] public bool reverse;

    private GraphicsContainer? graphicsContainer;

    protected override void Created() => graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!graphicsContainer.Exists())
        {
            return;
        }

        var looks = graphicsContainer.Transform;
        // A tween still running from an earlier activation would pull against the new one.
        looks.KillTweens();
        var size = reverse ? graphicsContainer.OriginalSize : graphicsContainer.OriginalSize * growFactor;
        looks.TweenScale(size, growthDuration).WithEase(Ease.OutBounce);
    }
}
