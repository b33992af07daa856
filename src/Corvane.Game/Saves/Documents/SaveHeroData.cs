namespace Corvane.Game.Saves;

/// <summary>A hero as a save holds it.</summary>
public sealed class SaveHeroData
{
    public string ID = "";
    public int Level;
    public int LoopLevel;
    public int Tokens;
    public List<AttKeyValue> Attributes = [];

    /// <summary>One entry per item slot; null where the slot is empty.</summary>
    public List<SaveItemData?> Items = [];
}
