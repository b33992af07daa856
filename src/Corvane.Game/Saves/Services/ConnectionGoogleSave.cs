using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>
/// Keeps the save documents in the game services' saved games: fetched once at start-up, then committed in the
/// background one at a time, a newer version replacing one that still waits.
/// </summary>
public sealed class ConnectionGoogleSave(IGameServices services) : IConnectionSave
{
    public const string CloudPreference = "googleCloudEnabled";

    /// <summary>Ends the name of a cloud copy kept as it came, which no save reader opens.</summary>
    public const string DamagedCopySuffix = ".cloud";

    /// <summary>What was read under each name in this launch; null where the saved game held no document.</summary>
    private readonly Dictionary<string, JObject?> fetched = [];

    private readonly OrderedDictionary<string, byte[]> pendingSaves = [];
    private readonly HashSet<string> refusedNames = [];
    private readonly HashSet<string> unparsed = [];
    private readonly HashSet<string> unread = [];
    private readonly HashSet<string> left = [];
    private bool cloudEnabled = Preferences.GetInt(CloudPreference, 1) == 1;
    private bool cloudWarning = true;
    private bool isCommitting;

    public IEnumerator<Wait> Initialize()
    {
        fetched.Clear();
        unparsed.Clear();
        unread.Clear();
        left.Clear();
        yield return Wait.For(FetchData(BrumelCloudSave.globalSaveName));
        for (int slot = 1; slot <= BrumelSaveManager.SlotCount; slot++)
        {
            yield return Wait.For(FetchData(BrumelCloudSave.LocalFileName(slot)));
        }
    }

    public JObject? Load(string path) => (JObject?)fetched.GetValueOrDefault(path)?.DeepClone();

    public IReadOnlySet<string> Unparsed => unparsed;

    public IReadOnlySet<string> Unread => unread;

    public void Leave(string path)
    {
        fetched.Remove(path);
        left.Add(path);
    }

    public IReadOnlySet<string> Left => left;

    public void Save(string path, JObject document)
    {
        if (!CheckUsable())
        {
            return;
        }

        // What could not be read may be all the progress the player has, made on another device.
        if (!fetched.ContainsKey(path))
        {
            if (refusedNames.Add(path))
            {
                Log.Warning($"{path} is not saved to the cloud, because its copy there was not read in this launch.");
            }

            return;
        }

        pendingSaves[path] = Encoding.UTF8.GetBytes(SaveJson.Print(document));
        if (!isCommitting)
        {
            CommitNext();
        }
    }

    public bool GetCloudState() => cloudEnabled;

    public void SetCloudState(bool state)
    {
        cloudEnabled = state;
        Preferences.SetInt(CloudPreference, state ? 1 : 0);
    }

    public uint GetServerTime() => (uint)((Clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond);

    /// <summary>Reads one saved game, and hands over its document or null.</summary>
    public IEnumerator<Wait> FetchData(string path, Action<JObject?>? onLoaded = null)
    {
        // Left unread, the cloud's copy is not written over in this launch.
        if (CheckUsable() && !ConnectionManager.OutOfStartUpTime)
        {
            ServiceStatus? opened = null;
            services.OpenSavedGame(path, status => opened = status);
            yield return Wait.Until(() => opened.HasValue, ConnectionManager.AnswerTime);
            if (opened == ServiceStatus.Success)
            {
                yield return Wait.For(Read(path));
            }
            else
            {
                Log.Error($"Failed to open save file: {opened?.ToString() ?? "no answer in time"}");
            }
        }

        onLoaded?.Invoke(Load(path));
    }

    private IEnumerator<Wait> Read(string path)
    {
        bool answered = false;
        services.ReadSavedGame(path, (status, data) =>
        {
            if (answered)
            {
                return;
            }

            answered = true;
            if (status != ServiceStatus.Success)
            {
                Log.Error($"Failed to read save data: {status}");
                unread.Add(path);
            }
            else if (TryParse(path, data, out JObject? document))
            {
                fetched[path] = document;
            }
        });
        yield return Wait.Until(() => answered, ConnectionManager.AnswerTime);

        // A later answer comes after the local copy was chosen without it, so it is not taken as read.
        answered = true;
    }

    /// <summary>
    /// A copy that cannot be parsed counts as read, so the next save replaces it there, once what it held is kept, as
    /// it stood, beside the local copies that were set aside. One that cannot be kept does not count as read.
    /// </summary>
    /// <param name="document">The document, or null where the saved game held none or could not be parsed.</param>
    /// <returns>Whether the name counts as read.</returns>
    private bool TryParse(string path, byte[] data, out JObject? document)
    {
        document = null;
        try
        {
            document = data.Length == 0 ? null : SaveJson.Parse(Encoding.UTF8.GetString(data));
            return true;
        }
        catch (JsonException failure)
        {
            Log.Error($"Failed to parse save data: {failure.Message}");
            unparsed.Add(path);
            string copy = Path.Combine(BrumelLocalSave.setAsideFolderID, $"{path}_{SaveTime.Now}{DamagedCopySuffix}");
            try
            {
                DataFiles.WriteBytes(copy, data);
                Log.Warning($"The cloud's {path} was kept as {copy}.");
                return true;
            }
            catch (IOException error)
            {
                Log.Error($"Could not keep the cloud's {path}, which stays there unread: {error.Message}");
                left.Add(path);
                return false;
            }
        }
    }

    private void CommitNext()
    {
        isCommitting = pendingSaves.Count > 0;
        if (!isCommitting)
        {
            return;
        }

        (string name, byte[] data) = pendingSaves.GetAt(0);
        pendingSaves.RemoveAt(0);
        services.OpenSavedGame(name, status =>
        {
            if (status == ServiceStatus.Success)
            {
                Commit(name, data);
            }
            else
            {
                Log.Error("Failed to open save file for save.");
                Drop(name, "Open failed");
            }
        });
    }

    private void Commit(string name, byte[] data)
    {
        Log.Info($"Saving {name}:");
        services.CommitSavedGame(name, data, $"Saved at {Clock.Now.ToString(CultureInfo.CurrentCulture)}", status =>
        {
            if (status == ServiceStatus.Success)
            {
                Log.Info("Game successfully saved to cloud.");
                CommitNext();
            }
            else
            {
                Log.Error($"Failed to save game: {status}");
                Drop(name, $"Commit failed: {status}");
            }
        });
    }

    private void Drop(string name, string reason)
    {
        Log.Error($"FAILED Save ({name}): {reason}");
        CommitNext();
    }

    private bool CheckUsable()
    {
        bool usable = cloudEnabled && services.IsSignedIn;
        if (!usable && cloudWarning)
        {
            cloudWarning = false;
            Log.Warning("Cloud saving is disabled.");
        }

        return usable;
    }
}
