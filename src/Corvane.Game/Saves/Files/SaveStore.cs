using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>The local files and the cloud as one store: writes to both, and decides which copy to believe.</summary>
internal sealed class SaveStore
{
    private readonly BrumelCloudSave cloud = new();

    /// <summary>Slots saved or deleted in this launch. The cloud copies, fetched at start-up, are behind them.</summary>
    private readonly HashSet<int> touchedSlots = [];

    /// <summary>What the files of a slot should hold and do not, because the disk refused.</summary>
    private readonly Dictionary<int, JObject> unwrittenSlots = [];

    /// <summary>The timestamps of the documents in use, which may come from a device whose clock is ahead.</summary>
    private string globalTimestamp = "";
    private string slotTimestamp = "";

    public BrumelLocalSave Local { get; } = new();

    /// <summary>
    /// The documents whose cloud copy was refused, and set aside, for the player to hear of: null for the account's,
    /// else a slot's. Each is told once a launch, however often its slot is read again.
    /// </summary>
    public List<int?> RefusedCloudCopies { get; } = [];

    private readonly HashSet<int?> toldRefusals = [];

    /// <summary>
    /// The documents of which a copy played for longer lost to a newer one and was kept aside, with the folder that
    /// holds it from the data folder: null for the account's, else a slot's. Each is told once a launch.
    /// </summary>
    public List<(int? Slot, string Folder)> LongerCopiesKept { get; } = [];

    private readonly HashSet<int?> toldLongerCopies = [];

    /// <summary>The documents in use that came from the cloud, by slot, 0 for the account's.</summary>
    private readonly Dictionary<int, JObject> fromCloud = [];

    /// <summary>
    /// Documents from the cloud that a manager could not load and of which no copy could be kept here, by slot, 0 for
    /// the account's. Their copies stay in the cloud as they were, and each save tries again to keep them here.
    /// </summary>
    private readonly Dictionary<int, JObject> unkept = [];

    /// <summary>Whether the global document came from the cloud.</summary>
    public bool UsingCloud { get; private set; }

    public string NextTimestamp() => SaveTime.After(Local.ExistingTimestamps().Append(globalTimestamp).Append(slotTimestamp));

    /// <summary>The later of the two global documents, the local one on a tie; empty for a new profile.</summary>
    public JObject LoadGlobal()
    {
        JObject? local = Local.LoadGlobalData() is { } file && file.ContainsKey(BrumelSaveManager.TimestampKey) ? file : null;
        JObject? remote = Fitting(cloud.LoadGlobalData(), slot: null);
        SaveLoss? loss = Local.LossOf(slot: null);
        UsingCloud = remote is not null && (local is null || IsSaneSuccessor(remote, local, slot: null) || MakesGood(remote, local, loss));
        JObject chosen = Choose(local, remote, UsingCloud, slot: null);
        NoteMadeGood(loss, chosen, remote);
        NoteSource(chosen, remote, slot: null);
        globalTimestamp = SaveTime.Of(chosen);
        return chosen;
    }

    /// <param name="slot">From 1.</param>
    /// <param name="atStartUp">The slot follows the side that the global document came from; later, the newer copy wins.</param>
    public JObject LoadSlot(int slot, bool atStartUp)
    {
        int lossesBefore = Local.Losses.Count;
        JObject local = Local.LoadLocalData(slot);
        if (touchedSlots.Contains(slot))
        {
            if (unwrittenSlots.TryGetValue(slot, out JObject? unwritten))
            {
                // The slot holds what this launch could not write, so whatever its files show has cost nothing.
                Local.Losses.RemoveRange(lossesBefore, Local.Losses.Count - lossesBefore);
                return (JObject)unwritten.DeepClone();
            }

            return local;
        }

        JObject? remote = Fitting(cloud.LoadLocalData(slot), slot);
        SaveLoss? loss = Local.LossOf(slot);
        bool prefersCloud = (atStartUp ? UsingCloud || IsSavedWithAccount(remote, local, slot) : remote is not null && IsSaneSuccessor(remote, local, slot))
            || MakesGood(remote, local, loss);
        JObject chosen = Choose(local.HasValues ? local : null, remote, prefersCloud, slot);
        NoteMadeGood(loss, chosen, remote);
        NoteSource(chosen, remote, slot);
        slotTimestamp = SaveTime.Of(chosen);
        return chosen;
    }

    /// <returns>Whether both documents reached the disk; an empty slot document needs not.</returns>
    public bool Save(JObject global, JObject slotDocument, int slot, string timestamp)
    {
        globalTimestamp = timestamp;
        foreach ((int key, JObject document) in unkept.ToList())
        {
            if (Keep(document, key == 0 ? null : key) is not null)
            {
                unkept.Remove(key);
            }
        }

        bool isGlobalWritten = Local.SaveGlobalData(global, timestamp);
        bool isSlotWritten = Local.SaveLocalData(slotDocument, slot, timestamp);
        Touch(slot, slotDocument, isOnDisk: isSlotWritten);
        cloud.SaveGlobalData(global);
        cloud.SaveLocalData(slotDocument, slot);
        return isGlobalWritten && (isSlotWritten || !slotDocument.HasValues);
    }

    /// <returns>
    /// Whether the slot's files are gone. Until they are, the slot is what they hold, and its cloud copy stays, as the
    /// next launch would find them anyway.
    /// </returns>
    public bool ClearSlot(int slot)
    {
        if (!Local.ClearLocalData(slot))
        {
            return false;
        }

        Touch(slot, [], isOnDisk: true);
        cloud.ClearLocalData(slot);
        return true;
    }

    /// <param name="document">Nothing is kept of an empty one.</param>
    /// <param name="slot">Null for the global document.</param>
    /// <returns>
    /// The folder that holds a copy of it, from the data folder: the folder of set-aside saves, else that of the file it
    /// was read from, which is then spared, else that of its slot, beside the saves. A document from the cloud of which
    /// none of those could be written stays in the cloud as it was, until a save can keep it: then the answer is
    /// <see cref="SaveLoss.CloudPlace"/>. Null when nothing of it is kept.
    /// </returns>
    public string? SetAside(JObject document, int? slot)
    {
        if (!document.HasValues)
        {
            return null;
        }

        if (Keep(document, slot) is { } folder)
        {
            return folder;
        }

        if (!fromCloud.TryGetValue(slot ?? 0, out JObject? copy) || !ReferenceEquals(copy, document))
        {
            return null;
        }

        Log.Warning($"No copy of the cloud's {BrumelCloudSave.FileNameOf(slot)} could be kept here, so it stays in the cloud as it was.");
        cloud.Leave(slot);
        unkept[slot ?? 0] = (JObject)document.DeepClone();
        return SaveLoss.CloudPlace;
    }

    private string? Keep(JObject document, int? slot) =>
        Local.SetAside(document, slot) ? BrumelLocalSave.setAsideFolderID : Local.Spare(document, slot) ?? Local.KeepBeside(document, slot);

    /// <summary>
    /// Keeps a cloud copy that is not taken, as the next save replaces it in the cloud. One that cannot be kept, as on a
    /// full disk, is left in the cloud as it is until a later launch can keep it.
    /// </summary>
    /// <returns>Whether a copy is kept here.</returns>
    private bool SetAsideCloudCopy(JObject copy, int? slot)
    {
        if (copy.HasValues && !Local.SetAside(copy, slot))
        {
            cloud.Leave(slot);
            return false;
        }

        return copy.HasValues;
    }

    private void Touch(int slot, JObject document, bool isOnDisk)
    {
        touchedSlots.Add(slot);
        unwrittenSlots.Remove(slot);
        if (!isOnDisk)
        {
            unwrittenSlots[slot] = (JObject)document.DeepClone();
        }
    }

    /// <summary>
    /// Picks a side, or the other when that one has nothing. A loser that was played for longer is set aside: it is
    /// probably the real profile, outdated by a few minutes on a new device while the cloud was out of reach.
    /// </summary>
    private JObject Choose(JObject? local, JObject? remote, bool prefersCloud, int? slot)
    {
        (JObject? winner, JObject? loser) = prefersCloud ? (remote, local) : (local, remote);
        if (winner is not null && loser is not null && SaveTime.Of(loser) != SaveTime.Of(winner) && PlaytimeOf(loser) > PlaytimeOf(winner))
        {
            // The player must hear of it, or he takes the profile that he played for longer to be lost.
            string? folder = prefersCloud ? SetAside(loser, slot) : SetAsideCloudCopy(loser, slot) ? BrumelLocalSave.setAsideFolderID : null;
            if (folder is { Length: > 0 } && toldLongerCopies.Add(slot))
            {
                LongerCopiesKept.Add((slot, folder));
            }
        }

        return winner ?? loser ?? [];
    }

    /// <summary>A cloud copy as the files' reader would take it, or null; one that does not fit is set aside.</summary>
    private JObject? Fitting(JObject? copy, int? slot)
    {
        string name = BrumelCloudSave.FileNameOf(slot);
        if (copy is null || !copy.HasValues)
        {
            // One that could not be parsed was kept aside as it came, when it was fetched; one that could not be read
            // at all stays in the cloud as it is.
            if (ConnectionManager.SaveConnection.Unparsed.Contains(name) || ConnectionManager.SaveConnection.Unread.Contains(name))
            {
                NoteRefused(slot);
            }

            return null;
        }

        string? misfit = slot is { } which ? Local.SlotMisfit(copy, which) : Local.GlobalMisfit(copy);
        if (misfit is null)
        {
            return copy;
        }

        Log.Error($"Could not read the cloud's {name}: {misfit}");
        SetAsideCloudCopy(copy, slot);
        NoteRefused(slot);
        return null;
    }

    /// <summary>
    /// The files' copy goes on in place of the cloud's, which may hold what was played on another device since: the
    /// player must hear that it was not taken, and where it went.
    /// </summary>
    private void NoteRefused(int? slot)
    {
        if (toldRefusals.Add(slot))
        {
            RefusedCloudCopies.Add(slot);
        }
    }

    /// <summary>
    /// Whether the cloud's copy may replace the local one: saved later, by a clock that is believable, and played for
    /// no less time. Play time only grows along one line of saves, so a copy with less is from a line that was left.
    /// </summary>
    private bool IsSaneSuccessor(JObject remote, JObject local, int? slot)
    {
        if (!local.HasValues)
        {
            return true;
        }

        string remoteTime = SaveTime.Of(remote);
        if (!SaveTime.IsLater(remoteTime, SaveTime.Of(local)))
        {
            return false;
        }

        // A time that is no time of ours, such as "9", sorts after every real one, and is as made up as one far ahead.
        if (!SaveTime.IsWellFormed(remoteTime) || SaveTime.IsFarAhead(remoteTime) || PlaytimeOf(remote) < PlaytimeOf(local))
        {
            Log.Warning($"The cloud's copy of {(slot is { } number ? $"slot {number}" : "the account")} claims to be newer, but is not believed: saved at {remoteTime}, played for {PlaytimeOf(remote)} against {PlaytimeOf(local)}.");
            SetAsideCloudCopy(remote, slot);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Whether the cloud's copy of a slot is the one saved along with the account's document in use, which came from the
    /// files, while the slot's files hold an older save: its folder refused the writes that the cloud took.
    /// </summary>
    private bool IsSavedWithAccount(JObject? remote, JObject local, int slot) =>
        remote is not null && local.HasValues && !UsingCloud && SaveTime.Of(remote) == globalTimestamp
        && SaveTime.IsLater(globalTimestamp, SaveTime.Of(local)) && IsSaneSuccessor(remote, local, slot);

    /// <summary>
    /// Whether the cloud holds whole the very save that the files could only give in part, or only by an older copy.
    /// The two were written together, so the cloud's copy loses nothing of what the files held. When an older file
    /// stood in, the newest save is the one that was made with the account's document in use.
    /// </summary>
    private bool MakesGood(JObject? remote, JObject? local, SaveLoss? loss) =>
        remote is not null && local is not null && PlaytimeOf(remote) >= PlaytimeOf(local) && loss switch
        {
            { Pieces.Count: > 0 } => SaveTime.Of(remote) == SaveTime.Of(local),
            { OlderCopy: not null } => SaveTime.Of(remote) == globalTimestamp && SaveTime.IsLater(globalTimestamp, SaveTime.Of(local)),
            _ => false,
        };

    private void NoteSource(JObject chosen, JObject? remote, int? slot)
    {
        if (remote is not null && ReferenceEquals(chosen, remote))
        {
            fromCloud[slot ?? 0] = chosen;
        }
        else
        {
            fromCloud.Remove(slot ?? 0);
        }
    }

    private static void NoteMadeGood(SaveLoss? loss, JObject chosen, JObject? remote)
    {
        if (loss is not null && remote is not null && ReferenceEquals(chosen, remote))
        {
            loss.IsMadeGood = true;
        }
    }

    private static long PlaytimeOf(JObject document) => SaveJson.WholeNumber(document, BrumelSaveManager.PlaytimeKey) ?? 0;
}
