namespace Corvane.Game.Progression;

/// <summary>A colour and the variant that enemies wear.</summary>
public sealed class SkinColor
{
    /// <summary>The usual colour.</summary>
    [Authored] public Colour ColorNormal = Colour.White;

    /// <summary>The colour on the enemy side; the usual one when clear.</summary>
    [Authored] public Colour ColorShadow;

    public Colour Get(bool isShadow) => isShadow && ColorShadow != Colour.Clear ? ColorShadow : ColorNormal;
}
