namespace Corvane.Game.Saves;

/// <summary>An item as a save holds it.</summary>
public sealed class SaveItemData
{
    /// <summary>The item's place in the catalogue, as text.</summary>
    public string ID = "";

    public List<AttKeyValue>? Attributes;
}
