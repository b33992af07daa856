namespace Corvane.Game.Combat;

/// <summary>Changes the art of the unit that carries this effect, whoever the target is.</summary>
public sealed class HeroSwapArtEffect : EffectBase
{
    /// <summary>The new body, if any.</summary>
    [Authored] public Sprite? bodySprite;

    /// <summary>The new weapon, if any.</summary>
    [Authored] public Sprite? weaponSprite;

    /// <summary>The new colour of the hand; white leaves it alone.</summary>
    [Authored] public Colour handColor = Colour.White;

    private GraphicsContainer? graphicsContainer;

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || !graphicsContainer.Exists())
        {
            return;
        }

        if (bodySprite is not null)
        {
            graphicsContainer.BodySpriteRenderer.Sprite = bodySprite;
        }

        if (weaponSprite is not null)
        {
            graphicsContainer.WeaponSpriteRenderer.OrNull()?.Sprite = weaponSprite;
        }

        if (handColor != Colour.White)
        {
            graphicsContainer.handSpriteRenderer.OrNull()?.Colour = handColor;
        }
    }

    protected override void Created() => graphicsContainer = this.GetComponentPlugged<GraphicsContainer>();
}
