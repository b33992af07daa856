/*
 * Holds one summary per save slot in an array whose index is the slot number minus one. FirstLoad
 * fills the array from the list in the global data. On saving, GetSavableDataGlobal renews the
 * current slot's entry and writes the whole list, and GetSavableDataLocal then writes that same
 * entry by itself, so the global piece has to be built first.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>Keeps a summary of each save slot in the global document.</summary>
public sealed class SaveSnippetManager : MonoSingleton<SaveSnippetManager>, IBrumelSaveable
{
    private const string GlobalKey = "GlobalSnippets";

    private readonly SaveSnippetData?[] saveSnippets = new SaveSnippetData?[BrumelSaveManager.SlotCount];

    public static SaveSnippetData GenerateCurrentSnippet() => new()
    {
        CompletedAchievements = AchievementManager.GetCompleteCount(),
        Progress = ZonesManager.GetTotalCrowns(),
        Playtime = BrumelSaveManager.GetSlotSpecificData(BrumelSaveManager.PlaytimeKey, 0L),
        CurrentZone = ZonesManager.GetCompleteCount(),
        SaveDate = Clock.Now,
    };

    public IReadOnlyList<SaveSnippetData?> GetSaveSnippets() => saveSnippets;

    /// <summary>The summary of slot <paramref name="index"/> + 1; null when it has none.</summary>
    public SaveSnippetData? GetSaveSnippet(int index) => saveSnippets.SafeIndex(index);

    /// <summary>
    /// Changes memory only; the saved list keeps the old summary until the global piece is built
    /// again.
    /// </summary>
    public void ResetSaveSnippet(int index) => saveSnippets[index] = null;

    public void PrintSnippets() => Log.Info(string.Join<SaveSnippetData?>('\n', saveSnippets));

    public string GetKey() => nameof(SaveSnippetManager);

    public PieceShape? ShapeOf(SavePiece piece) => piece switch
    {
        SavePiece.Global => PieceShape.Record((GlobalKey, PieceShape.ListOf(SaveSnippetData.Shape.OrNull(), BrumelSaveManager.SlotCount))),
        SavePiece.Slot => PieceShape.Record(("SlotSnippet", SaveSnippetData.Shape.OrNull())),
        _ => null,
    };

    public void LegacyLoad() => Array.Clear(saveSnippets);

    public void FirstLoad()
    {
        JArray saved = BrumelSaveManager.GetGlobalData(GetKey())[GlobalKey] as JArray ?? [];
        for (int i = 0; i < saveSnippets.Length; i++)
        {
            // Slots past the end of a shorter list stay null. A saved null inside the list becomes
            // a summary of zeroes instead, because the constructor skips anything but an object.
            saveSnippets[i] = i < saved.Count ? new SaveSnippetData(saved[i]) : null;
        }
    }

    public JObject GetSavableDataGlobal()
    {
        // Slots count from 1, so slot 1 is index 0. Done before the list is built, which would
        // otherwise carry the previous summary.
        saveSnippets[BrumelSaveManager.CurrentSaveSlot - 1] = GenerateCurrentSnippet();
        return new JObject { [GlobalKey] = new JArray(saveSnippets.Select(snippet => snippet?.Serialize())) };
    }

    /// <summary>The summary that the global piece of the same save has just made.</summary>
    public JObject GetSavableDataLocal() => new() { ["SlotSnippet"] = saveSnippets[BrumelSaveManager.CurrentSaveSlot - 1]?.Serialize() };
}
