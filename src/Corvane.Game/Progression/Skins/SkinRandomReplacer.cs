namespace Corvane.Game.Progression;

/// <summary>Gives a unit one of several extra looks of its skin, drawn at random.</summary>
public sealed class SkinRandomReplacer : SkinPart
{
    /// <summary>The extras to draw from.</summary>
    [Authored] public List<string> possibleIDs = [""];

    protected override void Started()
    {
        string id = possibleIDs.Random() ?? "";
        Show(id);
        skinController.OrNull()?.ChangeExtraID(id);
    }
}
