using Newtonsoft.Json.Linq;
using static Corvane.Game.Saves.BrumelSaveManager;

namespace Corvane.Game.Saves;

/// <summary>Tells a save document from other JSON, so that an older good copy is preferred to it.</summary>
internal static class SaveShape
{
    public static bool IsGlobalDocument(JObject document) =>
        document[TimestampKey] is { Type: JTokenType.String or JTokenType.Integer } && HasSoundHeader(document);

    /// <summary>A document without a header is accepted as long as it holds some manager's piece.</summary>
    public static bool IsSlotDocument(JObject document, int slot) =>
        HasSoundHeader(document)
        && (SaveJson.WholeNumber(document, SaveSlotKey) ?? slot) == slot
        && (document.ContainsKey(TimestampKey) || document.ContainsKey(SaveSlotKey) || document.PropertyValues().Any(piece => piece is JObject));

    private static bool HasSoundHeader(JObject document) => IsNumberOrAbsent(document, SaveSlotKey) && IsNumberOrAbsent(document, PlaytimeKey);

    private static bool IsNumberOrAbsent(JObject document, string key) => !document.ContainsKey(key) || SaveJson.WholeNumber(document, key) is not null;
}
