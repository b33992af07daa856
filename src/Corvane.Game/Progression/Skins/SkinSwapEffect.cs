namespace Corvane.Game.Progression;

/// <summary>Changes the target's look: a body from its own skin, a weapon from the caster's, a new hand colour.</summary>
public sealed class SkinSwapEffect : EffectBase
{
    /// <summary>The extra of the target's skin to show as its body; empty keeps the body.</summary>
    [Authored] public string bodySkinID = "";

    /// <summary>The extra of the caster's skin to show as the weapon; empty keeps the weapon.</summary>
    [Authored] public string weaponSkinID = "";

    /// <summary>The hand's new colour; white keeps it.</summary>
    [Authored] public Colour handColor = Colour.White;

    private int skinIndex;
    private string heroID = "";

    public override void LoadAttributes(AttributeController attributeController) => Wear(attributeController.Get<SkinController>());

    public override void Activate(EntityController? target, EntityController? owner, SceneObject? activator)
    {
        if (!target.Exists() || heroID.Length == 0)
        {
            return;
        }

        if (bodySkinID.Length > 0)
        {
            target.Get<SkinController>()?.ChangeExtraID(bodySkinID);
        }

        if (target.Get<GraphicsContainer>() is not { } graphics)
        {
            return;
        }

        if (weaponSkinID.Length > 0 && graphics.WeaponSpriteRenderer.Exists())
        {
            SkinManager.ApplySkin(graphics.WeaponSpriteRenderer, heroID, skinIndex, weaponSkinID, target.OriginalTeam != Teams.Player);
        }

        if (handColor != Colour.White && graphics.handSpriteRenderer.Exists())
        {
            graphics.handSpriteRenderer.Colour = handColor;
        }
    }

    protected override void Created() => Wear(this.GetComponentPlugged<SkinController>());

    private void Wear(SkinController? skin)
    {
        if (skin.Exists())
        {
            (heroID, skinIndex) = (skin.HeroSkinID, skin.SkinIndexOverride);
        }
    }
}
