using Newtonsoft.Json.Linq;
using static Corvane.Game.Saves.BrumelSaveManager;

namespace Corvane.Game.Saves;

/// <summary>
/// Decides whether a save document can be used: its header, and every manager's piece against the shape that the
/// manager declares. Whatever is read from a file or from the cloud goes through here before any manager sees it.
/// </summary>
public sealed class DocumentCheck
{
    /// <summary>Every game mode whose run can lie in a slot document.</summary>
    private static readonly string[] SlotModes =
        [GameModeKeys.Campaign, GameModeKeys.Loop, GameModeKeys.QVQV, GameModeKeys.WeeklyCampaign, GameModeKeys.Tutorial];

    private readonly List<IBrumelSaveable> managers = [];

    /// <summary>Checks only the header, as long as no manager is known.</summary>
    public DocumentCheck()
    {
    }

    public DocumentCheck(IEnumerable<IBrumelSaveable> managers) => this.managers.AddRange(managers);

    /// <summary>What makes a global document unusable, naming the piece and the key; null when it can be used.</summary>
    public string? MisfitOfGlobal(JObject document) => Misfits(document, slot: null).FirstOrDefault();

    /// <summary>The same for a document of the slot.</summary>
    public string? MisfitOfSlot(JObject document, int slot) => Misfits(document, slot).FirstOrDefault();

    /// <summary>Whether some manager's piece or some mode's run is in the document, under the name that the game reads.</summary>
    public bool HoldsAnyPiece(JObject document) =>
        Array.Exists(SlotModes, mode => document[mode] is JObject) || managers.Exists(manager => document[manager.GetKey()] is JObject);

    /// <summary>Takes out every piece that does not fit, and says what was lost. For when there is no better copy.</summary>
    /// <param name="slot">Null for the global document.</param>
    /// <param name="isOfPreviousRelease">
    /// The document is the previous release's, whose pieces under a manager's name may be of that release's own layout,
    /// for the manager's migration to read. Only those that hold some key of this release's layout are held to it.
    /// </param>
    public List<string> Salvage(JObject document, int? slot, bool isOfPreviousRelease = false)
    {
        List<string> lost = [];
        foreach (var (holder, key, problem) in Places(document, slot, isOfPreviousRelease).Where(place => place.Problem is not null).ToList())
        {
            holder.Remove(key);
            lost.Add($"{key}: {problem}");
        }

        return lost;
    }

    private IEnumerable<string> Misfits(JObject document, int? slot) =>
        Places(document, slot).Where(place => place.Problem is not null).Select(place => $"{place.Key}: {place.Problem}");

    /// <summary>Every key of the header, and every piece of every manager, with what is wrong with it.</summary>
    private IEnumerable<(JObject Holder, string Key, string? Problem)> Places(JObject document, int? slot, bool isOfPreviousRelease = false)
    {
        yield return (document, TimestampKey, document[TimestampKey] is null or { Type: JTokenType.String or JTokenType.Integer }
            ? null
            : "the time of the save is neither a text nor a number");
        yield return (document, SaveSlotKey, IsAbsentOr(document[SaveSlotKey], PieceShape.Whole(1, SlotCount))
            ?? (slot is { } number && SaveJson.WholeNumber(document, SaveSlotKey) is { } named && named != number ? $"it belongs to slot {named}" : null));
        yield return (document, PlaytimeKey, IsAbsentOr(document[PlaytimeKey], PieceShape.Whole(0, MostPlaytime)));

        foreach (string mode in slot is null ? [GameModeKeys.Duel] : SlotModes)
        {
            // The game writes a mode's section whole or not at all, never as nothing.
            if (document[mode] is { } section && section is not JObject && (section.Type != JTokenType.Null || !isOfPreviousRelease))
            {
                yield return (document, mode, $"{PieceShape.Describe(section)} is not a section of a game mode");
            }
        }

        // In the slot document the version is a number of the header; in the global one, its manager's piece.
        if (slot is not null)
        {
            yield return (document, SaveVersionKey, IsAbsentOr(document[SaveVersionKey], SaveVersion.Format));
        }

        foreach (IBrumelSaveable manager in managers)
        {
            string key = manager.GetKey();
            if (slot is not null && key == SaveVersionKey)
            {
                continue;
            }

            SavePiece kind = slot is null ? SavePiece.Global : SavePiece.Slot;
            yield return (document, key, isOfPreviousRelease && document[key] is { } older && manager.ShapeOf(kind)?.HoldsNoneOfItsKeys(older) == true
                ? null
                : PieceMisfit(manager, kind, document[key]));
            foreach (string mode in slot is null ? [GameModeKeys.Duel] : SlotModes)
            {
                if (document[mode] is JObject section)
                {
                    yield return (section, key, RunPieceMisfit(manager, mode, section[key], isOfPreviousRelease) is { } problem ? $"in {mode}: {problem}" : null);
                }
            }
        }
    }

    /// <summary>
    /// A run piece that every save holds is refused where it is null or missing, which loaded as an empty run, or party,
    /// or shop, as if an older version had never written it. The previous release's sections are of its own layout.
    /// </summary>
    private static string? RunPieceMisfit(IBrumelSaveable manager, string mode, JToken? value, bool isOfPreviousRelease) =>
        value is null or { Type: JTokenType.Null } && !isOfPreviousRelease && manager.IsRunPieceAlwaysSaved(mode)
            ? $"it is {(value is null ? "missing" : "null")}, where every save holds it"
            : PieceMisfit(manager, SavePiece.Run, value);

    private static string? PieceMisfit(IBrumelSaveable manager, SavePiece piece, JToken? value)
    {
        if (value is null or { Type: JTokenType.Null })
        {
            return null;
        }

        if (value is not JObject)
        {
            return $"{PieceShape.Describe(value)} is not an object";
        }

        try
        {
            return manager.ShapeOf(piece)?.Misfit(value);
        }
        catch (Exception failure) when (failure is InvalidCastException or InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            return failure.Message;
        }
    }

    private static string? IsAbsentOr(JToken? value, PieceShape shape) => value is null ? null : shape.Misfit(value);
}
