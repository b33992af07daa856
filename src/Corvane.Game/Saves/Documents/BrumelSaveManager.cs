using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>
/// The one place through which the game persists. It gathers every manager's pieces into an account-wide document
/// and one for the current slot, writes both to files and to the cloud, and loads them at start-up.
/// </summary>
public sealed class BrumelSaveManager : MonoSingleton<BrumelSaveManager>
{
    public const int SlotCount = 3;
    public const string TimestampKey = "timestamp";
    public const string SaveSlotKey = "SaveSlot";
    public const string SaveVersionKey = "SaveVersion";
    public const string PlaytimeKey = "Playtime";

    /// <summary>A century, in ticks: a document that claims more was not written by the game, and a sum never goes past it.</summary>
    public const long MostPlaytime = TimeSpan.TicksPerDay * 36525;

    /// <summary>
    /// The layout of the documents, kept in each of them. A later version of the game may keep more in them than this
    /// one reads, and this one would drop it at its next save, so it takes no document of a later layout. From 3 on the
    /// shop's offers keep a place, empty, for each cell that was sold out.
    /// </summary>
    public const int FormatVersion = 3;

    private const int MenuSceneIndex = 1;

    private const string SaveFailedKey = "SaveFailed";
    private const string PreferencesFailedKey = "PreferencesFailed";
    private const string PlayerRecordFailedKey = "PlayerRecordFailed";
    private const string PlayerRecordCopyFailedKey = "PlayerRecordCopyFailed";
    private const string CloudCopyFailedKey = "CloudCopyFailed";
    private const string SlotDeleteFailedKey = "SlotDeleteFailed";
    private const string SaveIncompleteKey = "SaveIncomplete";
    private const string SaveDamagedKey = "SaveDamaged";
    private const string SaveMadeGoodKey = "SaveDamagedCloud";
    private const string SaveOlderCopyKey = "SaveOlderCopy";
    private const string CloudCopyRefusedKey = "CloudCopyRefused";
    private const string CloudCopyLeftKey = "CloudCopyLeft";
    private const string CloudCopyUnreadKey = "CloudCopyUnread";
    private const string LongerCopyKeptKey = "SaveLongerCopyKept";
    private const string OptionsUnreadableKey = "OptionsUnreadable";
    private const string OptionsRefusedKey = "OptionsRefused";

    /// <summary>The most options named one by one; a file that refuses more was not written by the game.</summary>
    private const int MostOptionsNamed = 10;
    private const string PiecePrefix = "SavePiece_";
    private const string AccountOwnerKey = "SaveOwner_Account";
    private const string SlotOwnerKey = "SaveOwner_Slot";
    private const string EveryCopyKey = "SaveLost_EveryCopy";
    private const string KeptInCloudKey = "SaveKept_Cloud";

    /// <summary>The keys of the saveable managers, in the order in which they load and save.</summary>
    [Authored] public List<string> loadOrder = [];

    private readonly List<IBrumelSaveable> managers = [];
    private readonly SaveStore store = new();

    /// <summary>A save of the previous release may still be migrated in this launch.</summary>
    private bool LegacySaveFlag = true;

    /// <summary>The clock's ticks when play time was last added up.</summary>
    private long StartPlayTime;

    private readonly WriteFailureWarning savesFailing = new(SaveFailedKey);
    private readonly WriteFailureWarning preferencesFailing = new(PreferencesFailedKey);
    private readonly WriteFailureWarning playerRecordFailing = new(PlayerRecordFailedKey);
    private readonly WriteFailureWarning playerRecordCopyFailing = new(PlayerRecordCopyFailedKey);
    private readonly WriteFailureWarning cloudCopyFailing = new(CloudCopyFailedKey);
    private readonly WriteFailureWarning slotDeletesFailing = new(SlotDeleteFailedKey);
    private readonly WriteFailureWarning savesIncomplete = new(SaveIncompleteKey);

    /// <summary>The managers have read another slot or game mode.</summary>
    public static event Action? OnSlotLoad;

    public static event Action? OnSlotChanged;

    /// <summary>How far start-up has come, from 0 to 1.</summary>
    public static event Action<float>? OnLoadUpdate;

    /// <summary>Start-up is over and the menu is on its way.</summary>
    public static event Action? OnLoadEnd;

    public static int CurrentSaveSlot { get; private set; } = 1;

    /// <summary>One of <see cref="GameModeKeys"/>. Setting it reloads nothing; <see cref="SwapGameMode"/> does.</summary>
    public static string CurrentGameMode { get; set; } = GameModeKeys.Campaign;

    public static JObject GlobalData { get; private set; } = [];

    public static JObject SlotData { get; private set; } = [];

    /// <summary>While set, the managers hold half a save and <see cref="SaveAll()"/> does nothing.</summary>
    public static bool IsLoading { get; private set; } = true;

    /// <summary>Cleared once the saves were erased, so that quitting does not write them back.</summary>
    public static bool CanSave { get; private set; } = true;

    public bool DoneLoading { get; private set; }

    /// <summary>Whether files are enciphered. Turn it off in content to read saves while developing.</summary>
    [Authored] public bool encryption = true;

    public static JObject GetGlobalData(string key) => GlobalData[key] as JObject ?? [];

    public static JObject GetSlotData(string key) => SlotData[key] as JObject ?? [];

    public static T GetSlotSpecificData<T>(string key, T fallback) =>
        SlotData[key] is { Type: not JTokenType.Null } value ? SaveJson.Read<T>(value)! : fallback;

    public static JObject GetGameModeData(string key) => GetGameModeData(key, CurrentGameMode);

    public static JObject GetGameModeData(string key, string gameMode) => SectionOf(gameMode)?[key] as JObject ?? [];

    /// <summary>Whether the mode's run belongs to the account rather than to a slot.</summary>
    public static bool IsGameModeGlobal(string gameMode) => gameMode == GameModeKeys.Duel;

    public static bool IsGameModeGlobal() => IsGameModeGlobal(CurrentGameMode);

    /// <summary>Saves, for callers that also work where there is no save manager.</summary>
    public static void SaveIfPresent()
    {
        if (Instance.Exists())
        {
            Instance.SaveAll();
        }
    }

    public static void SwapGameMode(string gameMode)
    {
        if (gameMode == CurrentGameMode)
        {
            return;
        }

        Instance.SaveAll();
        CurrentGameMode = gameMode;
        Instance.ReloadSlot();
    }

    public static void SwapSaveSlot(int slot)
    {
        RequireSlot(slot);
        if (slot == CurrentSaveSlot)
        {
            return;
        }

        Instance.SaveAll();
        CurrentSaveSlot = slot;
        Instance.ReloadSlot();
        if (SaveScreen.Instance.Exists())
        {
            SaveScreen.Instance.SelectSavedSlot(slot);
        }

        OnSlotChanged?.Invoke();
    }

    /// <summary>
    /// Deletes a slot here and in the cloud, moving on to the next one first when it is in use. A slot whose files
    /// cannot all be removed is still there, and shows so; the player hears why, as of a save that fails.
    /// </summary>
    public static void ClearSlotData(int slot)
    {
        RequireSlot(slot);
        if (slot == CurrentSaveSlot)
        {
            Instance.ChangeSlot();
        }

        bool isDeleted = Instance.store.ClearSlot(slot);
        if (isDeleted)
        {
            SaveSnippetManager.Instance.ResetSaveSnippet(slot - 1);
            if (SaveScreen.Instance.Exists())
            {
                SaveScreen.Instance.DeleteSaveUpdateUI(slot - 1, bypassTime: false);
            }
        }

        // Told before the save, whose own warning, should it fail too, waits for the next one.
        Instance.slotDeletesFailing.Note(isDeleted, Instance.CanWarn);
        Instance.SaveAll();
    }

    /// <summary>Erases all but the previous release's saves and quits; the next launch migrates those again.</summary>
    public static void RestoreSave()
    {
        Instance.store.Local.LegacyClearSave();
        QuitWithoutSaving();
    }

    /// <summary>Loads everything behind the splash screen, then opens the menu.</summary>
    public void Initialize() => StartRoutine(InitializeRoutine());

    public void SaveAll() => SaveAll(clearData: false);

    /// <param name="clearData">Builds both documents from nothing, even in the middle of a load.</param>
    public void SaveAll(bool clearData)
    {
        if (clearData)
        {
            GlobalData = [];
            SlotData = [];
        }
        else if (IsLoading)
        {
            return;
        }

        string timestamp = store.NextTimestamp();
        bool isWhole = PrepareSaveableData(timestamp);
        savesIncomplete.Note(isWhole, CanWarn);
        if (isWhole)
        {
            SaveData(timestamp);
        }
    }

    public void ChangeSlot()
    {
        int next = (CurrentSaveSlot % SlotCount) + 1;
        Log.Info($"Switching to slot {next}");
        SwapSaveSlot(next);
    }

    public void ChangeGameMode() => SwapGameMode(CurrentGameMode switch
    {
        GameModeKeys.Campaign => GameModeKeys.Duel,
        GameModeKeys.Duel => GameModeKeys.Campaign,
        _ => throw new NotImplementedException($"There is no mode to toggle to from {CurrentGameMode}."),
    });

    public void DebugDeleteSave(int slot) => ClearSlotData(slot);

    public void DebugRemoveAllSaves()
    {
        store.Local.ClearAll();
        BrumelCloudSave.SetCloudState(false);
        QuitWithoutSaving();
    }

    protected override void Registered()
    {
        GlobalData = [];
        SlotData = [];
        StartPlayTime = Clock.UtcNow.Ticks;
        store.Local.encryption = encryption;
    }

    /// <summary>
    /// The options, the game services' record and its older copy, and the services' copies of the saves are written on
    /// their own, and may fail where saves do not.
    /// </summary>
    protected override void FrameStep()
    {
        if (!CanWarn)
        {
            return;
        }

        IGameServices services = ConnectionManager.Services;
        preferencesFailing.Note(!Preferences.IsFailingToWrite, canWarn: true);
        playerRecordFailing.Note(!services.IsFailingToWrite, canWarn: true);
        playerRecordCopyFailing.Note(!services.IsFailingToWriteOlderCopy, canWarn: true);
        cloudCopyFailing.Note(!services.IsFailingToWriteSavedGames, canWarn: true);
    }

    protected override void Quitting()
    {
        if (!IsLoading)
        {
            // The slot may have been swapped since the last save.
            GlobalData[SaveSlotKey] = CurrentSaveSlot;
            SlotData[SaveSlotKey] = CurrentSaveSlot;
            SavePlaytime();
            SaveData(store.NextTimestamp(), mayWarn: false);
        }
    }

    private IEnumerator<Wait> InitializeRoutine()
    {
        FindManagers();
        store.Local.Check = new DocumentCheck(managers);
        yield return Wait.Frame;
        LoadAll();
        for (int i = 0; i < managers.Count; i++)
        {
            yield return Wait.Frame;
            IBrumelSaveable manager = managers[i];
            SplashScreen.ChangeWhatIsLoading(manager.GetKey());
            LoadOrStartEmpty(manager, manager.FirstLoad, readsGlobalPiece: true);
            OnLoadUpdate?.Invoke((float)i / managers.Count);
        }

        OnLoadUpdate?.Invoke(1);
        IsLoading = false;
        SplashScreen.ChangeWhatIsLoading("SaveAll");
        SaveAll();
        yield return Wait.Frame;
        SplashScreen.ChangeWhatIsLoading("LoadScene");
        Scenes.Load(MenuSceneIndex);
        DoneLoading = true;
        SplashScreen.ChangeWhatIsLoading("OnLoadEnd");
        OnLoadEnd?.Invoke();
        // A warning of the start, such as that duels are closed without a sign-in, is read first, and the losses after it.
        yield return Wait.Until(() => Scenes.Current == SceneNames.Menu && WarningManager.Instance.Exists() && !WarningManager.IsOpen);
        TellOfLosses();
    }

    /// <summary>
    /// Says once, in the menu at start-up or wherever a slot is read later, what could not be loaded for want of a
    /// good copy, or from when the older copy is that stood in for a damaged newest one, and where the damaged files
    /// went. When the cloud's copies stood in for all of it, it says that instead, since nothing was lost. A cloud copy
    /// that was refused is told of too, as the files' older copy went on in its place, and so is a copy played for
    /// longer that gave way to a newer one, and options that could not be read, and are back to their defaults: the
    /// whole file, or the few options named.
    /// </summary>
    private void TellOfLosses()
    {
        List<SaveLoss> losses = [.. store.Local.Losses, .. ConnectionManager.Services.Losses];
        List<int?> refusedCopies = [.. store.RefusedCloudCopies];
        List<(int? Slot, string Folder)> longerCopies = [.. store.LongerCopiesKept];
        store.Local.Losses.Clear();
        ConnectionManager.Services.Losses.Clear();
        store.RefusedCloudCopies.Clear();
        store.LongerCopiesKept.Clear();
        string? optionsSetAside = Preferences.SetAsideFile;
        List<string> refusedOptions = [.. Preferences.Refused];
        Preferences.SetAsideFile = null;
        Preferences.ClearRefused();
        if (losses.Count == 0 && refusedCopies.Count == 0 && longerCopies.Count == 0 && optionsSetAside is null && refusedOptions.Count == 0)
        {
            return;
        }

        string folder = DataFiles.PathOf(BrumelLocalSave.setAsideFolderID);
        List<SaveLoss> lost = losses.FindAll(loss => !loss.IsMadeGood && loss.OlderCopy is null);
        List<SaveLoss> rolledBack = losses.FindAll(loss => !loss.IsMadeGood && loss.OlderCopy is not null);
        List<string> parts = [];
        if (lost.Count > 0)
        {
            parts.Add(Texts.Format(SaveDamagedKey, string.Join("\n", lost.ConvertAll(loss => $"{OwnerOf(loss)}: {PiecesOf(loss)}")), WhereKept(lost)));
        }

        if (rolledBack.Count > 0)
        {
            parts.Add(Texts.Format(SaveOlderCopyKey, string.Join("\n", rolledBack.ConvertAll(loss => $"{OwnerOf(loss)}: {OlderCopyOf(loss)}")), WhereKept(rolledBack)));
        }

        if (parts.Count == 0 && losses.Count > 0)
        {
            parts.Add(Texts.Format(SaveMadeGoodKey, string.Join("\n", losses.ConvertAll(OwnerOf)), WhereKept(losses)));
        }

        // A copy that could not be kept aside, or not even read, stays in the cloud, and the player must not be sent to
        // look for it here.
        IReadOnlySet<string> left = ConnectionManager.SaveConnection.Left;
        IReadOnlySet<string> unread = ConnectionManager.SaveConnection.Unread;
        List<int?> unreadCopies = refusedCopies.FindAll(slot => unread.Contains(BrumelCloudSave.FileNameOf(slot)));
        List<int?> leftCopies = refusedCopies.FindAll(slot => left.Contains(BrumelCloudSave.FileNameOf(slot)) && !unreadCopies.Contains(slot));
        List<int?> keptCopies = refusedCopies.FindAll(slot => !leftCopies.Contains(slot) && !unreadCopies.Contains(slot));
        if (keptCopies.Count > 0)
        {
            parts.Add(Texts.Format(CloudCopyRefusedKey, string.Join("\n", keptCopies.ConvertAll(OwnerOf)), folder));
        }

        if (leftCopies.Count > 0)
        {
            parts.Add(Texts.Format(CloudCopyLeftKey, string.Join("\n", leftCopies.ConvertAll(OwnerOf)), folder));
        }

        if (unreadCopies.Count > 0)
        {
            parts.Add(Texts.Format(CloudCopyUnreadKey, string.Join("\n", unreadCopies.ConvertAll(OwnerOf))));
        }

        if (longerCopies.Count > 0)
        {
            string owners = string.Join("\n", longerCopies.ConvertAll(copy => OwnerOf(copy.Slot)));
            string places = string.Join("\n", longerCopies.Select(copy => DataFiles.PathOf(copy.Folder)).Distinct());
            parts.Add(Texts.Format(LongerCopyKeptKey, owners, places));
        }

        if (refusedOptions.Count > 0)
        {
            List<string> names = OptionNames.Of(refusedOptions);
            string named = string.Join("\n", names.Take(MostOptionsNamed)) + (names.Count > MostOptionsNamed ? "\n..." : "");
            parts.Add(Texts.Format(OptionsRefusedKey, named, DataFiles.PathOf(optionsSetAside ?? Preferences.FileName)));
        }
        else if (optionsSetAside is not null)
        {
            parts.Add(Texts.Format(OptionsUnreadableKey, DataFiles.PathOf(optionsSetAside)));
        }

        WarningManager.Tell(string.Join("\n\n", parts));
    }

    /// <summary>The folders that hold the damaged files of these losses, one a line.</summary>
    private static string WhereKept(List<SaveLoss> losses) =>
        string.Join("\n", losses.SelectMany(loss => loss.KeptIn).Distinct()
            .Select(place => place == SaveLoss.CloudPlace ? Texts.Get(KeptInCloudKey) : DataFiles.PathOf(place)));

    private static string OwnerOf(SaveLoss loss) => loss.OwnerKey is { } key ? Texts.Get(key) : OwnerOf(loss.Slot);

    private static string OwnerOf(int? slot) => slot is { } number ? Texts.Format(SlotOwnerKey, number) : Texts.Get(AccountOwnerKey);

    /// <summary>A save's time as the player reads it; a name that holds no time is shown as it is.</summary>
    private static string TimeOf(string timestamp) =>
        SaveTime.TryParse(timestamp, out DateTime time) ? time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : timestamp;

    /// <summary>When the older copy is, and which pieces came from it when the rest of the newest one loaded.</summary>
    private static string OlderCopyOf(SaveLoss loss) =>
        loss.Pieces.Count == 0 ? TimeOf(loss.OlderCopy!) : $"{PiecesOf(loss)} ({TimeOf(loss.OlderCopy!)})";

    private static string PiecesOf(SaveLoss loss) =>
        loss.Pieces.Count == 0 ? Texts.Get(EveryCopyKey) : string.Join(", ", loss.Pieces.Select(key => Texts.Find(PiecePrefix + key) ?? key));

    private bool CanWarn => DoneLoading && WarningManager.Instance.Exists();

    private void FindManagers()
    {
        ILookup<string, IBrumelSaveable> savableComponents = World.FindAll<IBrumelSaveable>().ToLookup(manager => manager.GetKey());
        managers.AddRange(loadOrder.SelectMany(key => savableComponents[key]));
        foreach (var unlisted in savableComponents.Where(group => !loadOrder.Contains(group.Key)))
        {
            Log.Error($"The saveable manager {unlisted.Key} has no place in the load order, and loads last.");
            managers.AddRange(unlisted);
        }
    }

    private void LoadAll()
    {
        SlotData = [];
        GlobalData = store.LoadGlobal();
        if (LegacySaveFlag && GlobalData.Remove(BrumelLocalSave.LegacyLoadKey))
        {
            MigrateLegacySave();
            LoadAll();
            return;
        }

        CurrentSaveSlot = (int)Math.Clamp(SaveJson.WholeNumber(GlobalData, SaveSlotKey) ?? 1, 1, SlotCount);
        LoadSaveSlot(CurrentSaveSlot);
    }

    private void MigrateLegacySave()
    {
        LegacySaveFlag = false;

        // The migration lands in the first slot, which is in use if only the global files were lost.
        store.SetAside(store.Local.LoadLocalData(CurrentSaveSlot), CurrentSaveSlot);
        foreach (IBrumelSaveable manager in managers)
        {
            Log.Guard($"Migrating {manager.GetKey()}", manager.LegacyLoad);
        }

        SaveAll(clearData: true);
    }

    private void LoadSaveSlot(int slot) => SlotData = store.LoadSlot(slot, atStartUp: !DoneLoading);

    private void ReloadSlot()
    {
        IsLoading = true;
        LoadSaveSlot(CurrentSaveSlot);
        foreach (IBrumelSaveable manager in managers)
        {
            LoadOrStartEmpty(manager, manager.SlotLoad, readsGlobalPiece: false);
        }

        IsLoading = false;
        OnSlotLoad?.Invoke();

        // Another slot's files are first read here, and the player hears of their damage where he picked the slot.
        if (DoneLoading && WarningManager.Instance.Exists())
        {
            TellOfLosses();
        }
    }

    /// <summary>
    /// Lets a manager load. When it throws, the documents are set aside and its pieces are replaced one by one, the
    /// least valuable first, until it gets through: each by the piece of the newest older whole file that the manager
    /// can read, else by nothing. A damaged run does not cost it its account-wide data, nor a damaged piece what an
    /// older file still holds. The pieces taken away before the one to blame was found go back if the manager still
    /// loads with them. The player hears of what was replaced or taken away, with the other losses.
    /// </summary>
    private void LoadOrStartEmpty(IBrumelSaveable manager, Action load, bool readsGlobalPiece)
    {
        string key = manager.GetKey();
        if (Log.Guard($"Loading {key}", load))
        {
            return;
        }

        string? accountKeptIn = store.SetAside(GlobalData, slot: null);
        string? slotKeptIn = store.SetAside(SlotData, CurrentSaveSlot);
        int? slotOfRun = IsGameModeGlobal() ? null : CurrentSaveSlot;
        string mode = CurrentGameMode;
        var places = new PiecePlace?[]
        {
            SectionOf(mode) is { } section ? new(section, slotOfRun, document => (document[mode] as JObject)?[key]) : null,
            new(SlotData, CurrentSaveSlot, document => document[key]),
            readsGlobalPiece ? new(GlobalData, null, document => document[key]) : null,
        };
        List<(PiecePlace Place, JToken Piece, SaveLoss Loss)> takenAway = [];
        foreach (PiecePlace? place in places)
        {
            if (place?.Holder[key] is not { } damaged)
            {
                continue;
            }

            if (LoadsFromOlderFile(place, damaged))
            {
                PutBack();
                return;
            }

            place.Holder.Remove(key);
            var loss = new SaveLoss(place.Slot, [key]) { KeptIn = KeptIn(place.Slot) };
            store.Local.Losses.Add(loss);
            if (Log.Guard($"Loading the rest of {key}", load))
            {
                PutBack();
                return;
            }

            takenAway.Add((place, damaged, loss));
        }

        bool LoadsFromOlderFile(PiecePlace place, JToken damaged)
        {
            foreach ((string time, JObject older) in store.Local.OlderWholeCopies(place.Slot, SaveTime.Of(place.Slot is null ? GlobalData : SlotData)))
            {
                if (place.PieceIn(older) is { } piece && !JToken.DeepEquals(piece, damaged))
                {
                    place.Holder[key] = piece.DeepClone();
                    if (Log.Guard($"Loading {key} from the save of {time}", load))
                    {
                        store.Local.Losses.Add(new SaveLoss(place.Slot, [key]) { OlderCopy = time, KeptIn = KeptIn(place.Slot) });
                        return true;
                    }
                }
            }

            return false;
        }

        IReadOnlyList<string> KeptIn(int? slot) => (slot is null ? accountKeptIn : slotKeptIn) is { } place ? [place] : [];

        void PutBack()
        {
            foreach ((PiecePlace place, JToken piece, SaveLoss loss) in takenAway)
            {
                place.Holder[key] = piece;
                if (Log.Guard($"Loading {key} with a piece put back", load) || LoadsFromOlderFile(place, piece))
                {
                    store.Local.Losses.RemoveAll(each => ReferenceEquals(each, loss));
                    continue;
                }

                place.Holder.Remove(key);
                Log.Guard($"Loading {key} without that piece again", load);
            }
        }
    }

    /// <summary>
    /// Puts every manager's pieces into the documents, or none: a manager that throws would leave its piece out, or an
    /// older one beside the others' newer ones, and the file written from that would be refused at the next launch or
    /// hold a run that never was. Then the pieces stay as the last save made them, and nothing is written.
    /// </summary>
    /// <returns>Whether every manager gave its pieces.</returns>
    private bool PrepareSaveableData(string timestamp)
    {
        foreach (JObject document in new[] { GlobalData, SlotData })
        {
            document[TimestampKey] = timestamp;
            document[SaveSlotKey] = CurrentSaveSlot;
            document[SaveVersionKey] = FormatVersion;
        }

        SavePlaytime();
        List<(JObject Holder, string Key, JObject Piece)> pieces = [];
        JObject section = [];
        bool isWhole = true;
        foreach (IBrumelSaveable manager in managers)
        {
            string key = manager.GetKey();
            isWhole &= Collect(key, manager.GetSavableDataGlobal, GlobalData, pieces)
                & Collect(key, manager.GetSavableDataLocal, SlotData, pieces)
                & Collect(key, IsGameModeGlobal() ? manager.GetSavableDataGlobalRun : manager.GetSavableDataLocalRun, section, pieces);
        }

        if (!isWhole)
        {
            return false;
        }

        foreach ((JObject holder, string key, JObject piece) in pieces)
        {
            holder[key] = piece;
        }

        DocumentOf(CurrentGameMode)[CurrentGameMode] = section;
        return true;
    }

    private void SavePlaytime()
    {
        long now = Clock.UtcNow.Ticks;
        long elapsed = Math.Max(0, now - StartPlayTime);
        StartPlayTime = now;
        foreach (JObject document in new[] { GlobalData, SlotData })
        {
            long played = Math.Clamp(SaveJson.WholeNumber(document, PlaytimeKey) ?? 0, 0, MostPlaytime);
            document[PlaytimeKey] = Math.Min(MostPlaytime, played + Math.Min(elapsed, MostPlaytime));
        }
    }

    private void SaveData(string timestamp, bool mayWarn = true)
    {
        if (CanSave && store.Save(GlobalData, SlotData, CurrentSaveSlot, timestamp) is var isWritten && mayWarn)
        {
            savesFailing.Note(isWritten, CanWarn);
        }
    }

    /// <summary>Asks for one piece, to be put in its holder once every manager has given its own.</summary>
    /// <returns>Whether the manager gave it, or had none to give.</returns>
    private static bool Collect(string key, Func<JObject?> getPiece, JObject holder, List<(JObject, string, JObject)> pieces) =>
        Log.Guard($"Saving {key}", () =>
        {
            if (getPiece() is { } piece)
            {
                pieces.Add((holder, key, piece));
            }
        });

    /// <summary>Where a manager's piece lies: the document or section that holds it, and how to find it in an older file.</summary>
    /// <param name="Slot">The slot whose files hold it; null for the account's.</param>
    private sealed record PiecePlace(JObject Holder, int? Slot, Func<JObject, JToken?> PieceIn);

    private static JObject DocumentOf(string gameMode) => IsGameModeGlobal(gameMode) ? GlobalData : SlotData;

    private static JObject? SectionOf(string gameMode) => DocumentOf(gameMode)[gameMode] as JObject;

    private static void RequireSlot(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slot, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(slot, SlotCount);
    }

    private static void QuitWithoutSaving()
    {
        CanSave = false;
        GameLoop.RequestQuit();
    }
}
