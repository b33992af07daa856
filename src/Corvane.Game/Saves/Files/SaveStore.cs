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

    /// <summary>Whether the global document came from the cloud.</summary>
    public bool UsingCloud { get; private set; }

    public string NextTimestamp() => SaveTime.After(Local.ExistingTimestamps().Append(globalTimestamp).Append(slotTimestamp));

    /// <summary>The later of the two global documents, the local one on a tie; empty for a new profile.</summary>
    public JObject LoadGlobal()
    {
        JObject? local = Local.LoadGlobalData() is { } file && file.ContainsKey(BrumelSaveManager.TimestampKey) ? file : null;
        JObject? remote = cloud.LoadGlobalData() is { } copy && SaveShape.IsGlobalDocument(copy) ? copy : null;
        UsingCloud = remote is not null && (local is null || SaveTime.IsLater(SaveTime.Of(remote), SaveTime.Of(local)));
        JObject chosen = Choose(local, remote, UsingCloud, slot: null);
        globalTimestamp = SaveTime.Of(chosen);
        return chosen;
    }

    /// <param name="slot">From 1.</param>
    /// <param name="atStartUp">The slot follows the side that the global document came from; later, the newer copy wins.</param>
    public JObject LoadSlot(int slot, bool atStartUp)
    {
        JObject local = Local.LoadLocalData(slot);
        if (touchedSlots.Contains(slot))
        {
            return (JObject?)unwrittenSlots.GetValueOrDefault(slot)?.DeepClone() ?? local;
        }

        JObject? remote = cloud.LoadLocalData(slot) is { } copy && SaveShape.IsSlotDocument(copy, slot) ? copy : null;
        bool prefersCloud = atStartUp ? UsingCloud : SaveTime.IsLater(SaveTime.Of(remote), SaveTime.Of(local));
        JObject chosen = Choose(local.HasValues ? local : null, remote, prefersCloud, slot);
        slotTimestamp = SaveTime.Of(chosen);
        return chosen;
    }

    public void Save(JObject global, JObject slotDocument, int slot, string timestamp)
    {
        globalTimestamp = timestamp;
        Local.SaveGlobalData(global, timestamp);
        Touch(slot, slotDocument, isOnDisk: Local.SaveLocalData(slotDocument, slot, timestamp));
        cloud.SaveGlobalData(global);
        cloud.SaveLocalData(slotDocument, slot);
    }

    public void ClearSlot(int slot)
    {
        Touch(slot, [], isOnDisk: Local.ClearLocalData(slot));
        cloud.ClearLocalData(slot);
    }

    /// <param name="document">Nothing is kept of an empty one.</param>
    /// <param name="slot">Null for the global document.</param>
    public void SetAside(JObject document, int? slot)
    {
        if (document.HasValues)
        {
            Local.SetAside(document, slot);
        }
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
            SetAside(loser, slot);
        }

        return winner ?? loser ?? [];
    }

    private static long PlaytimeOf(JObject document) => SaveJson.WholeNumber(document, BrumelSaveManager.PlaytimeKey) ?? 0;
}
