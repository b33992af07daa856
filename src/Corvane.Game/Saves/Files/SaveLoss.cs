namespace Corvane.Game.Saves;

/// <summary>What a document lost at loading for want of a good newest copy on this computer.</summary>
/// <param name="Slot">From 1; null for the account's document.</param>
/// <param name="Pieces">
/// The keys of the pieces left out, or of those taken from <see cref="OlderCopy"/>; none when no copy could be read at
/// all, or when the older copy stood in whole.
/// </param>
public sealed record SaveLoss(int? Slot, IReadOnlyList<string> Pieces)
{
    /// <summary>Set when the cloud's whole copy was used in its place, so that nothing was lost after all.</summary>
    public bool IsMadeGood { get; set; }

    /// <summary>
    /// When the newest copy was damaged but an older one was whole, the time of the older one, which is what loaded,
    /// or only its <see cref="Pieces"/> when they are named: only what was played after it is lost.
    /// </summary>
    public string? OlderCopy { get; init; }

    /// <summary>The text key that names what was lost, for a record that is neither the account's document nor a slot's.</summary>
    public string? OwnerKey { get; init; }

    /// <summary>In <see cref="KeptIn"/>, for a document from the cloud that stays there as it was, as nothing here could keep it.</summary>
    public const string CloudPlace = "";

    /// <summary>
    /// Where the damaged files are now, from the data folder: the folder of set-aside saves, or the file's own folder
    /// for one that could not be copied there, as on a full disk, and stayed where it was; or the cloud.
    /// </summary>
    public IReadOnlyList<string> KeptIn { get; init; } = [BrumelLocalSave.setAsideFolderID];
}
