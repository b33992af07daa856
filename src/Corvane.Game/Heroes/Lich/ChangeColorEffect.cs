/*
 * Sets the colour on optionalRenderer if that exists, and otherwise on the body sprite of the
 * GraphicsContainer, whatever the target is.
 */
namespace Corvane.Game.Heroes;

/// <summary>Tints a sprite, or else the body of its unit.</summary>
public sealed class ChangeColorEffect : EffectBase
{
    [Authored] public Colour color = Colour.White;
    [Authored] public SpriteView? optionalRenderer;

    private GraphicsContainer? graphicsContainer;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (optionalRenderer.Exists())
        {
            optionalRenderer.Colour = color;
        }
        else
        {
            graphicsContainer.OrNull()?.BodySpriteRenderer.OrNull()?.Colour = color;
        }
    }

    protected override void Created()
    {
        // The container is looked up only if there is no renderer at creation, so Activate has the
        // one or the other to tint, not both.
        if (!optionalRenderer.Exists())
        {
            graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
        }
    }
}
