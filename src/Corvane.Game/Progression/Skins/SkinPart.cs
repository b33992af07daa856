namespace Corvane.Game.Progression;

/// <summary>The base of components that dress one sprite of a unit from the unit's skin.</summary>
public abstract class SkinPart : Component
{
    /// <summary>The sprite to dress; the nearest one when empty.</summary>
    [Authored] public SpriteView? spriteRenderer;

    /// <summary>Whose skin to use; the nearest one when empty.</summary>
    [Authored] public SkinController? skinController;

    protected override void Created()
    {
        spriteRenderer = spriteRenderer.OrNull() ?? this.GetComponentPlugged<SpriteView>();
        skinController = skinController.OrNull() ?? this.GetComponentPlugged<SkinController>();
    }

    /// <summary>Shows the named extra of the skin, or with no name whatever the unit's body shows.</summary>
    protected void Show(string skinID)
    {
        if (spriteRenderer.Exists() && skinController.Exists())
        {
            spriteRenderer.Sprite = skinID.Length == 0 ? skinController.GetSprite() : skinController.GetSprite(skinID);
        }
    }
}
