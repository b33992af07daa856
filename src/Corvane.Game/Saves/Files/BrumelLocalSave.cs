using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>
/// Keeps the save documents as files. Every save is a new file and the three newest of each kind stay, so a damaged
/// one costs a single step. Failures are logged and never reach the caller.
/// </summary>
public sealed class BrumelLocalSave
{
    public const string savesFolderID = "Saves";
    public const string historyFolderID = "History";
    public const string legacyFolderID = "LegacySaves";

    /// <summary>Where documents go that the game could not use, out of the reach of rotation.</summary>
    public const string setAsideFolderID = "SetAsideSaves";

    /// <summary>Beside the saves: whole copies of them, taken before a developer wipes them.</summary>
    public const string keptAsideFolderID = "SavesKeptAside";

    public const string fileFormat = ".vrol";
    public const string globalFilePrefix = "GlobalSave_";
    public const string localFilePrefix = "LocalSave_";
    public const string LegacyLoadKey = "LegacyLoad";

    private const string LegacyPattern = "Save_1_*" + fileFormat;
    private const int FilesKept = 3;

    /// <summary>
    /// Beside the set-aside folder's copy of a file: that file could not be read, nor copied, and so must outlast
    /// rotation until a copy has been made. It is kept in the folder, so that a later launch knows it too.
    /// </summary>
    private const string SparedSuffix = ".spared";

    /// <summary>
    /// Ends the name of a copy, kept in the saves' own folder out of the reach of loading and rotation, of a document
    /// that a manager could not load. It could be read, so it is damaged, not unreadable.
    /// </summary>
    public const string DamagedSuffix = ".damaged";

    private bool encryptionWarningGiven;

    /// <summary>The file that each document in use was read from, by slot, 0 for the account's.</summary>
    private readonly Dictionary<int, (JObject Document, string File)> readFrom = [];

    /// <summary>
    /// Files that stand for a damaged save of which no copy could be kept aside. The player was sent to their own folder,
    /// so no rotation deletes them: once a newer whole save is written, each is renamed there, out of rotation's reach.
    /// </summary>
    private readonly HashSet<string> spared = [];

    /// <summary>Off, files are written as plain JSON: for looking into saves while developing.</summary>
    public bool encryption = true;

    /// <summary>What a document must be to be used. Until the managers are known, only the header is checked.</summary>
    public DocumentCheck Check { get; set; } = new();

    /// <summary>What was lost for want of a good newest copy in this launch; emptied by whoever tells the player.</summary>
    public List<SaveLoss> Losses { get; } = [];

    private static IEnumerable<int> Slots => Enumerable.Range(1, BrumelSaveManager.SlotCount);

    /// <summary>The last loss of a document at loading, or null: the account's when <paramref name="slot"/> is null.</summary>
    public SaveLoss? LossOf(int? slot) => Losses.FindLast(loss => loss.Slot == slot);

    /// <summary>A global document, from a file or from the cloud, must say when it was saved; the rest is the check's.</summary>
    public string? GlobalMisfit(JObject document) =>
        document.ContainsKey(BrumelSaveManager.TimestampKey) ? Check.MisfitOfGlobal(document) : "it is not a save document: it says nothing of when it was saved";

    /// <summary>A slot document without a header is accepted as long as it holds some manager's piece or a mode's run.</summary>
    public string? SlotMisfit(JObject document, int slot) =>
        document.ContainsKey(BrumelSaveManager.TimestampKey) || document.ContainsKey(BrumelSaveManager.SaveSlotKey) || Check.HoldsAnyPiece(document)
            ? Check.MisfitOfSlot(document, slot)
            : "it is not a save document";

    public static string GetMainDirectory() => DataFiles.PathOf(savesFolderID);

    public static string GetSlotDirectory(int slot) => Path.Combine(GetMainDirectory(), SaveSloteFolderID(slot));

    public static string SaveSloteFolderID(int slot) => $"Save Slot {slot}";

    public static string GetLegacyDirectory() => DataFiles.PathOf(legacyFolderID);

    public static string GlobalFileName(string timestamp) => globalFilePrefix + timestamp + fileFormat;

    public static string LocalFileName(string timestamp, int slot) => $"{localFilePrefix}{slot}_{timestamp}{fileFormat}";

    public static string NewLegacyFileName(string timestamp) => $"LegacySave_{timestamp}{fileFormat}";

    /// <summary>The timestamps in the names of all document files.</summary>
    public IEnumerable<string> ExistingTimestamps() => GlobalFiles().Concat(Slots.SelectMany(SlotFiles)).Select(TimestampOf);

    /// <summary>
    /// Creates the folders. A file that stands where one belongs is renamed aside first: left there, it would turn away
    /// every save of that folder, launch after launch, however much room the disk had.
    /// </summary>
    public void PrepareDirectories() => Attempt("create the save folders", () =>
    {
        foreach (string folder in (string[])[savesFolderID, Path.Combine(savesFolderID, historyFolderID), .. Slots.Select(slot => Path.Combine(savesFolderID, SaveSloteFolderID(slot)))])
        {
            if (DataFiles.Exists(folder))
            {
                Log.Warning($"A file stood where the folder {folder} belongs, and was kept as {DataFiles.SetAside(folder)}.");
            }

            Directory.CreateDirectory(DataFiles.PathOf(folder));
        }
    });

    /// <summary>Deletes all but the newest files of each kind.</summary>
    public void CleanDirectories()
    {
        Rotate(GlobalFiles(), GlobalMisfit);
        foreach (int slot in Slots)
        {
            Rotate(SlotFiles(slot), document => SlotMisfit(document, slot));
        }
    }

    /// <returns>Whether the file was written.</returns>
    public bool SaveGlobalData(JObject document, string timestamp) =>
        SaveDocument(document, Path.Combine(savesFolderID, GlobalFileName(timestamp)));

    /// <returns>Whether the file was written. An empty document never is.</returns>
    public bool SaveLocalData(JObject? document, int slot, string timestamp) =>
        document is { HasValues: true }
        && SaveDocument(document, Path.Combine(savesFolderID, SaveSloteFolderID(slot), LocalFileName(timestamp, slot)));

    /// <summary>
    /// The newest readable global document, else the previous release's save, else null. That save stays in the folder
    /// once migrated, and is not migrated again over the slots that this release has saved since.
    /// </summary>
    public JObject? LoadGlobalData()
    {
        PrepareDirectories();
        if (LoadNewest(GlobalFiles(), GlobalMisfit, slot: null) is { } document)
        {
            return document;
        }

        if (Slots.Any(slot => SlotFiles(slot).Count > 0))
        {
            if (List(GetMainDirectory(), LegacyPattern).Count > 0)
            {
                Log.Warning("The previous release's save is not migrated again: the slots hold saves of this release.");
            }

            return null;
        }

        return LegacyLoad();
    }

    /// <summary>The slot's newest readable document, else an empty one.</summary>
    public JObject LoadLocalData(int slot)
    {
        PrepareDirectories();
        SaveScreen.currentSave = slot;
        return LoadNewest(SlotFiles(slot), document => SlotMisfit(document, slot), slot) ?? [];
    }

    /// <summary>
    /// The documents of the files that can be used whole and were saved no later than <paramref name="timestamp"/>,
    /// newest first, with the times in their names: the account's when <paramref name="slot"/> is null. The save made on
    /// quitting is named later than the time its document holds, so the documents' own times are compared.
    /// </summary>
    public List<(string Timestamp, JObject Document)> OlderWholeCopies(int? slot, string timestamp)
    {
        List<string> files = slot is { } number ? SlotFiles(number) : GlobalFiles();
        Func<JObject, string?> misfit = slot is { } which ? document => SlotMisfit(document, which) : GlobalMisfit;
        List<(string, JObject)> copies = [];
        foreach (string file in files.Where(IsNamedByTime))
        {
            if (Read(file, misfit, quietly: true) is ({ } document, null) && !SaveTime.IsLater(SaveTime.Of(document), timestamp))
            {
                copies.Add((TimestampOf(file), document));
            }
        }

        return copies;
    }

    /// <summary>
    /// The previous release's save, marked for migration; null when there is none. A file of it that cannot be read
    /// is kept aside, and the player hears of it as of any other loss.
    /// </summary>
    public JObject? LegacyLoad()
    {
        List<string> files = List(GetMainDirectory(), LegacyPattern);
        if (files.Count == 0)
        {
            return null;
        }

        List<string> keptIn = [];
        foreach (string file in files)
        {
            if (Read(file, _ => null) is ({ } document, null))
            {
                Log.Info("LEGACY LOCAL LOAD");
                if (file != files[0])
                {
                    Log.Warning($"Migrating the previous release's older save {Path.GetFileName(file)}.");
                    Losses.Add(new SaveLoss(null, []) { OlderCopy = TimestampOf(file), KeptIn = keptIn });
                }

                LegacySave(document);

                // Its pieces that the managers still read under the same names are held to what a save may hold now.
                if (Check.Salvage(document, slot: null, isOfPreviousRelease: true) is { Count: > 0 } lost)
                {
                    Log.Warning($"The previous release's save {Path.GetFileName(file)} is migrated without {string.Join(", ", lost)}.");
                    Losses.Add(new SaveLoss(null, [.. lost.Select(line => line.Split(':')[0]).Distinct()]) { KeptIn = [FolderOf(file)] });
                }

                document[LegacyLoadKey] = true;
                return document;
            }

            KeepUnreadable(file, keptIn);
        }

        // The lowest possible timestamp: any cloud copy wins over this placeholder.
        Losses.Add(new SaveLoss(null, []) { KeptIn = keptIn });
        Log.Info("UNKOWN SAVE VERSION, TRYING ACHIEV SYNC");
        return new JObject { ["GigaLegacyLoad"] = true, [BrumelSaveManager.TimestampKey] = 0 };
    }

    /// <summary>Keeps a plain copy of a save that is about to be migrated.</summary>
    public void LegacySave(JObject document) =>
        Write(Path.Combine(legacyFolderID, NewLegacyFileName(SaveTime.Now)), SaveJson.Print(document));

    /// <summary>Keeps a copy of a document that later saves would otherwise replace for good.</summary>
    /// <param name="slot">The slot it belongs to; null for the global document.</param>
    /// <returns>Whether a copy is kept, now or from before.</returns>
    public bool SetAside(JObject document, int? slot)
    {
        string file = Path.Combine(setAsideFolderID, AsideName(document, slot));
        if (DataFiles.Exists(file))
        {
            return true;
        }

        if (!Write(file, ToFileText(document)))
        {
            return false;
        }

        Log.Warning($"A copy of the save was kept as {file}.");
        return true;
    }

    /// <summary>
    /// Keeps a copy of a document that no file of this computer holds, such as the cloud's, beside the saves of its slot
    /// when the set-aside folder refuses it: under a name that neither loading nor rotation meets.
    /// </summary>
    /// <returns>The folder that holds the copy, from the data folder; null when none could be written.</returns>
    public string? KeepBeside(JObject document, int? slot)
    {
        string folder = slot is { } number ? Path.Combine(savesFolderID, SaveSloteFolderID(number)) : savesFolderID;
        string file = Path.Combine(folder, AsideName(document, slot) + DamagedSuffix);
        if (!DataFiles.Exists(file))
        {
            if (!Write(file, ToFileText(document)))
            {
                return null;
            }

            Log.Warning($"A copy of the save was kept as {file}.");
        }

        return folder;
    }

    /// <summary>
    /// Keeps the file that a document in use was read from, when no copy of the document could be set aside, as on a
    /// full disk: a later save would otherwise rotate away the only copy of it.
    /// </summary>
    /// <returns>The folder that holds the file, from the data folder; null when the document was not read from one.</returns>
    public string? Spare(JObject document, int? slot)
    {
        if (!readFrom.TryGetValue(slot ?? 0, out var source) || !ReferenceEquals(source.Document, document) || !File.Exists(source.File))
        {
            return null;
        }

        spared.Add(source.File);
        return FolderOf(source.File);
    }

    /// <summary>
    /// Deletes the slot's files in the reverse of the order in which they are loaded, and stops at the first that stays:
    /// a delete that fails or is cut short leaves the newest copy, which the slot's card shows, to be loaded.
    /// </summary>
    /// <returns>Whether all of the slot's files are gone.</returns>
    public bool ClearLocalData(int slot)
    {
        PrepareDirectories();
        List<string> files = SlotFiles(slot);
        int left = files.Count;
        while (left > 0 && Delete(files[left - 1]))
        {
            left--;
        }

        return SlotFiles(slot).Count == 0;
    }

    public void ClearAll() => DeleteFolder(GetMainDirectory());

    /// <summary>
    /// Copies the whole save folder, set-aside copies included, to a new folder of its own beside it, which nothing
    /// in the game deletes. Answers with that folder, or with none if any file could not be copied.
    /// </summary>
    public static string? CopyAllAside()
    {
        string source = GetMainDirectory();
        string target = DataFiles.PathOf(Path.Combine(keptAsideFolderID, Clock.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)));
        bool copied = Attempt("keep a copy of every save", () =>
        {
            Directory.CreateDirectory(target);
            if (!Directory.Exists(source))
            {
                return;
            }

            foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                string copy = Path.Combine(target, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.WriteAllBytes(copy, File.ReadAllBytes(file));
            }
        });
        return copied ? target : null;
    }

    /// <summary>Deletes everything but the previous release's saves, so that the next launch migrates them again.</summary>
    public void LegacyClearSave()
    {
        PrepareDirectories();
        foreach (string file in List(GetMainDirectory(), "*").Except(List(GetMainDirectory(), LegacyPattern)))
        {
            Delete(file);
        }

        Attempt("list the save folders", () => Array.ForEach(Directory.GetDirectories(GetMainDirectory()), DeleteFolder));
        Log.Info("END LOCAL CLEAR");
    }

    private bool SaveDocument(JObject document, string file)
    {
        PrepareDirectories();
        if (!Write(file, ToFileText(document)))
        {
            return false;
        }

        CleanDirectories();
        return true;
    }

    private string ToFileText(JObject document)
    {
        string text = SaveJson.Print(document);
        if (encryption)
        {
            return new SimpleEncrypt().Encrypt(text);
        }

        if (!encryptionWarningGiven)
        {
            encryptionWarningGiven = true;
            Log.Error("TURN ON ENCRYPTION");
        }

        return text;
    }

    /// <summary>
    /// The newest document that can be used whole. When none can, the newest that could be read at all is used
    /// without the pieces that do not fit, and the player hears of what those held.
    /// </summary>
    private JObject? LoadNewest(List<string> files, Func<JObject, string?> misfit, int? slot)
    {
        (JObject Document, string File)? damaged = null;
        List<string> keptIn = [];
        foreach (string file in files)
        {
            var (document, problem) = Read(file, misfit);
            if (problem is null)
            {
                // After a damaged file this one may be the oldest there is; it stays until a save has succeeded.
                if (file == files[0])
                {
                    Rotate(files, misfit);
                }
                else
                {
                    Log.Warning($"Starting from the older save {Path.GetFileName(file)}.");
                    Losses.Add(new SaveLoss(slot, []) { OlderCopy = TimestampOf(file), KeptIn = keptIn });
                }

                RemoveLeftovers(file);
                readFrom[slot ?? 0] = (document!, file);
                return document;
            }

            KeepUnreadable(file, keptIn);
            if (document is not null && damaged is null && Salvageable(document, slot))
            {
                damaged = (document, file);
            }
        }

        string what = slot is { } number ? $"slot {number}" : "the account";
        if (damaged is var (kept, name))
        {
            List<string> lost = Check.Salvage(kept, slot);
            Log.Warning($"No whole copy of {what} is left, so {Path.GetFileName(name)} is used without {string.Join(", ", lost)}.");
            Losses.Add(new SaveLoss(slot, [.. lost.Select(line => line.Split(':')[0]).Distinct()]) { KeptIn = keptIn });
            readFrom[slot ?? 0] = (kept, name);
            return kept;
        }

        if (files.Count > 0)
        {
            Losses.Add(new SaveLoss(slot, []) { KeptIn = keptIn });
        }

        return null;
    }

    /// <summary>Whether a document can lose its unfitting pieces and still be what it claims: its header must be sound.</summary>
    private bool Salvageable(JObject document, int? slot)
    {
        var copy = (JObject)document.DeepClone();
        return Check.Salvage(copy, slot).TrueForAll(line => !line.StartsWith(BrumelSaveManager.TimestampKey + ":", StringComparison.Ordinal)
            && !line.StartsWith(BrumelSaveManager.SaveSlotKey + ":", StringComparison.Ordinal)
            && !line.StartsWith(BrumelSaveManager.PlaytimeKey + ":", StringComparison.Ordinal));
    }

    /// <summary>Sets a file that the game could not use aside, and notes where it is now, once for each folder.</summary>
    private static void KeepUnreadable(string file, List<string> keptIn)
    {
        string place = SetAsideUnreadable(file) ? setAsideFolderID : FolderOf(file);
        if (!keptIn.Contains(place))
        {
            keptIn.Add(place);
        }
    }

    /// <summary>
    /// Keeps a copy of a file that the game could not use, where rotation does not reach. A file that cannot be
    /// copied is marked instead, and no rotation deletes it while the mark is there.
    /// </summary>
    /// <returns>Whether the set-aside folder now holds the file's content.</returns>
    private static bool SetAsideUnreadable(string file)
    {
        string name = Path.GetFileName(file);
        string mark = Path.Combine(setAsideFolderID, name) + SparedSuffix;
        bool kept = KeepAside(file, name);
        if (kept)
        {
            Attempt($"remove the mark of {name}", () => DataFiles.Delete(mark));
        }
        else if (!DataFiles.Exists(mark))
        {
            Attempt($"mark {name} as not to be deleted", () => DataFiles.WriteText(mark, name));
        }

        return kept;
    }

    /// <summary>Copies a file that the game could not use into the set-aside folder under the given name, unless it is there already.</summary>
    /// <returns>Whether the set-aside folder now holds the file's content.</returns>
    internal static bool KeepAside(string file, string name) => Attempt($"keep a copy of {name}", () =>
    {
        string copy = DataFiles.PathOf(Path.Combine(setAsideFolderID, name));
        if (!File.Exists(copy) || new FileInfo(copy).Length != new FileInfo(file).Length)
        {
            // A plain copy takes the file's permissions along, which may be none; rewriting gives the folder's own.
            DataFiles.WriteBytes(Path.Combine(setAsideFolderID, name), File.ReadAllBytes(file));
        }
    });

    /// <summary>
    /// Deletes all but the newest files. None goes that was never safely copied while unusable, and the newest good
    /// copy stays even when it is older than the three: a damaged file is no replacement for it.
    /// </summary>
    private void Rotate(List<string> files, Func<JObject, string?> misfit)
    {
        // Renamed only behind a newer whole save, so that until then the slot still loads from it.
        List<string> renamed = [];
        if (files.Count > 1 && files.Skip(1).Any(spared.Contains) && Read(files[0], misfit, quietly: true).Problem is null)
        {
            foreach (string file in files.Skip(1).Where(spared.Contains).ToList())
            {
                string name = Path.GetRelativePath(DataFiles.Folder, file);
                DataFiles.SetAside(name, DamagedSuffix);
                if (!DataFiles.Exists(name))
                {
                    spared.Remove(file);
                    renamed.Add(file);
                }
            }
        }

        List<string> timed = files.FindAll(file => IsNamedByTime(file) && !renamed.Contains(file));
        if (timed.Count <= FilesKept)
        {
            return;
        }

        bool hasGood = timed.Take(FilesKept).Any(file => Read(file, misfit, quietly: true).Problem is null);
        foreach (string file in timed.Skip(FilesKept))
        {
            if (spared.Contains(file))
            {
                continue;
            }

            bool isMarked = DataFiles.Exists(Path.Combine(setAsideFolderID, Path.GetFileName(file) + SparedSuffix));
            bool isGood = Read(file, misfit, quietly: true).Problem is null;
            if ((isMarked || !isGood) && !SetAsideUnreadable(file))
            {
                continue;
            }

            if (isGood && !hasGood)
            {
                hasGood = true;
                continue;
            }

            Delete(file);
        }
    }

    /// <summary>Temporary files of writes that a kill cut short, once the folder is known to hold a good copy.</summary>
    private static void RemoveLeftovers(string goodFile) =>
        Attempt("remove unfinished files", () => DataFiles.RemoveLeftovers(FolderOf(goodFile)));

    /// <summary>The folder of a file, from the data folder.</summary>
    private static string FolderOf(string file) => Path.GetRelativePath(DataFiles.Folder, Path.GetDirectoryName(file)!);

    /// <returns>The document when the file could be read at all, and what makes it unusable, or null when it can be used.</returns>
    private static (JObject? Document, string? Problem) Read(string file, Func<JObject, string?> misfit, bool quietly = false)
    {
        JObject? document = null;
        string? problem;
        try
        {
            if (new FileInfo(file).Length > SaveJson.LargestFile)
            {
                throw new FormatException($"It is {new FileInfo(file).Length} bytes long, more than the {SaveJson.LargestFile} that a save may be.");
            }

            // Base64 has no braces, so the first character tells a plain file from an enciphered one.
            string text = DataFiles.TextOf(File.ReadAllBytes(file)).Trim();
            document = SaveJson.Parse(text.StartsWith('{') ? text : new SimpleEncrypt().Decrypt(text));
            problem = misfit(document);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException or CryptographicException or JsonException)
        {
            problem = failure.Message;
        }

        if (problem is not null && !quietly)
        {
            Log.Error($"Could not read {Path.GetFileName(file)}: {problem}");
        }

        return (document, problem);
    }

    private static List<string> GlobalFiles() => List(GetMainDirectory(), GlobalFileName("*"));

    private static List<string> SlotFiles(int slot) => List(GetSlotDirectory(slot), LocalFileName("*", slot));

    /// <summary>
    /// Newest first. A copy that the player renamed comes last, or it would outrank every later save; so, nearly, does
    /// one named for a time far ahead, or every save after it would be named after it, each replacing the last.
    /// </summary>
    private static List<string> List(string folder, string pattern)
    {
        string[] files = [];
        if (Directory.Exists(folder))
        {
            Attempt($"list {Path.GetFileName(folder)}", () => files = Directory.GetFiles(folder, pattern));
        }

        return
        [
            .. files.OrderByDescending(IsNamedByTime)
                .ThenBy(file => SaveTime.IsFarAhead(TimestampOf(file)))
                .ThenByDescending(file => file, StringComparer.Ordinal),
        ];
    }

    /// <summary>The name of a copy kept of a document, after the time it was saved, or now when it holds no time of ours.</summary>
    private static string AsideName(JObject document, int? slot)
    {
        string timestamp = SaveTime.IsWellFormed(SaveTime.Of(document)) ? SaveTime.Of(document) : SaveTime.Now;
        return slot is { } number ? LocalFileName(timestamp, number) : GlobalFileName(timestamp);
    }

    private static string TimestampOf(string file) => Path.GetFileNameWithoutExtension(file).Split('_')[^1];

    private static bool IsNamedByTime(string file) => SaveTime.IsWellFormed(TimestampOf(file));

    private static bool Write(string file, string text) => Attempt($"write {Path.GetFileName(file)}", () => DataFiles.WriteText(file, text));

    private static bool Delete(string file) => Attempt($"delete {Path.GetFileName(file)}", () => DataFiles.Delete(file));

    private static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            Attempt($"delete {Path.GetFileName(folder)}", () => Directory.Delete(folder, recursive: true));
        }
    }

    private static bool Attempt(string purpose, Action fileOperation)
    {
        try
        {
            fileOperation();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not {purpose}: {failure.Message}");
            return false;
        }
    }
}
