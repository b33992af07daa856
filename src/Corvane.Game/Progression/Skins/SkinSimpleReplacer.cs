namespace Corvane.Game.Progression;

/// <summary>Shows one extra sprite of the unit's skin, and lets a kit swap it for another, such as a mask.</summary>
public sealed class SkinSimpleReplacer : SkinPart
{
    /// <summary>The extra to show.</summary>
    [Authored] public string extraID = "";

    /// <summary>Shows it on the first frame rather than waiting to be asked.</summary>
    [Authored] public bool activateOnStart = true;

    public void ReplaceSkin(string skinID) => Show(skinID);

    public void ResetSkin() => Show(extraID);

    protected override void Started()
    {
        if (activateOnStart)
        {
            ResetSkin();
        }
    }
}
