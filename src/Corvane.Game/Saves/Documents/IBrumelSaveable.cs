using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>
/// A manager with something to keep. It is asked for up to four pieces at every save, and implements only those it has.
/// </summary>
public interface IBrumelSaveable
{
    /// <summary>The name under which all of this manager's pieces are stored.</summary>
    string GetKey();

    /// <summary>
    /// What this manager accepts in a piece; null takes any object. A piece that does not fit makes its whole file
    /// unreadable, so that an older copy is used instead.
    /// </summary>
    PieceShape? ShapeOf(SavePiece piece) => null;

    /// <summary>
    /// Whether every save that this version reads holds the run piece in the section of <paramref name="mode"/>, where
    /// there is that section. Such a piece that is null or missing was taken out, and the section is refused with its
    /// file, as a damaged piece is. A piece that some earlier save was made without stays optional everywhere: a
    /// section of another mode goes on unchanged through every later save, whatever layout that save is in.
    /// </summary>
    bool IsRunPieceAlwaysSaved(string mode) => false;

    /// <summary>Takes over what a save of the previous release holds. Runs before <see cref="FirstLoad"/>.</summary>
    void LegacyLoad()
    {
    }

    /// <summary>Reads everything at start-up. A manager with an account-wide piece reads it here, then its slot.</summary>
    void FirstLoad() => SlotLoad();

    /// <summary>Reads the slot and run pieces. An empty piece must leave nothing of the previous slot or mode.</summary>
    void SlotLoad()
    {
    }

    /// <summary>The account-wide piece.</summary>
    JObject? GetSavableDataGlobal() => null;

    /// <summary>The run piece of a duel.</summary>
    JObject? GetSavableDataGlobalRun() => null;

    /// <summary>The piece of the current slot.</summary>
    JObject? GetSavableDataLocal() => null;

    /// <summary>The run piece of every mode but the duel.</summary>
    JObject? GetSavableDataLocalRun() => null;
}
