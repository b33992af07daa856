namespace Corvane.Game.Progression;

/// <summary>A sprite and the variant that enemies wear.</summary>
public sealed class SkinPair
{
    /// <summary>The usual look.</summary>
    [Authored] public Sprite? Sprite;

    /// <summary>The look on the enemy side; the usual one when empty.</summary>
    [Authored] public Sprite? SpriteShadow;

    public Sprite? Get(bool isShadow) => isShadow ? SpriteShadow ?? Sprite : Sprite;
}
