namespace Corvane.Game.Progression;

/// <summary>Tints a sprite with a named colour of the unit's skin, the same on either side.</summary>
public sealed class SkinColorReplacer : SkinPart
{
    /// <summary>The name of the colour.</summary>
    [Authored] public string colorID = "";

    protected override void Started()
    {
        if (spriteRenderer.Exists() && skinController.OrNull()?.GetSkinData() is { } skin)
        {
            spriteRenderer.Colour = skin.GetColor(colorID, isShadow: false);
        }
    }
}
