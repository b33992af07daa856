namespace Corvane.Game.Heroes;

/// <summary>Shows the picture for the level that the unit starts the fight with.</summary>
public sealed class SwapSpriteLevel : Component
{
    /// <summary>The one on this object when empty.</summary>
    [Authored] public SpriteView? spriteRenderer;

    /// <summary>By level.</summary>
    [Authored] public List<Sprite> listSprites = [];

    protected override void Started() =>
        (spriteRenderer.OrNull() ?? Require<SpriteView>()).Sprite = this.RequirePlugged<AttributeController>().AtLevel(listSprites);
}
