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

    public const string fileFormat = ".vrol";
    public const string globalFilePrefix = "GlobalSave_";
    public const string localFilePrefix = "LocalSave_";
    public const string LegacyLoadKey = "LegacyLoad";

    private const string LegacyPattern = "Save_1_*" + fileFormat;
    private const int FilesKept = 3;

    /// <summary>Unreadable files that could not be set aside either. They may only be locked, so they stay.</summary>
    private readonly HashSet<string> spared = [];

    private bool encryptionWarningGiven;

    /// <summary>Off, files are written as plain JSON: for looking into saves while developing.</summary>
    public bool encryption = true;

    private static IEnumerable<int> Slots => Enumerable.Range(1, BrumelSaveManager.SlotCount);

    public static string GetMainDirectory() => DataFiles.PathOf(savesFolderID);

    public static string GetSlotDirectory(int slot) => Path.Combine(GetMainDirectory(), SaveSloteFolderID(slot));

    public static string SaveSloteFolderID(int slot) => $"Save Slot {slot}";

    public static string GetLegacyDirectory() => DataFiles.PathOf(legacyFolderID);

    public static string GlobalFileName(string timestamp) => globalFilePrefix + timestamp + fileFormat;

    public static string LocalFileName(string timestamp, int slot) => $"{localFilePrefix}{slot}_{timestamp}{fileFormat}";

    public static string NewLegacyFileName(string timestamp) => $"LegacySave_{timestamp}{fileFormat}";

    /// <summary>The timestamps in the names of all document files.</summary>
    public IEnumerable<string> ExistingTimestamps() => GlobalFiles().Concat(Slots.SelectMany(SlotFiles)).Select(TimestampOf);

    public void PrepareDirectories() => Attempt("create the save folders", () =>
    {
        Directory.CreateDirectory(Path.Combine(GetMainDirectory(), historyFolderID));
        foreach (int slot in Slots)
        {
            Directory.CreateDirectory(GetSlotDirectory(slot));
        }
    });

    /// <summary>Deletes all but the newest files of each kind.</summary>
    public void CleanDirectories()
    {
        Rotate(GlobalFiles());
        foreach (int slot in Slots)
        {
            Rotate(SlotFiles(slot));
        }
    }

    /// <returns>Whether the file was written.</returns>
    public bool SaveGlobalData(JObject document, string timestamp) =>
        SaveDocument(document, Path.Combine(savesFolderID, GlobalFileName(timestamp)));

    /// <returns>Whether the file was written. An empty document never is.</returns>
    public bool SaveLocalData(JObject? document, int slot, string timestamp) =>
        document is { HasValues: true }
        && SaveDocument(document, Path.Combine(savesFolderID, SaveSloteFolderID(slot), LocalFileName(timestamp, slot)));

    /// <summary>The newest readable global document, else the previous release's save, else null.</summary>
    public JObject? LoadGlobalData()
    {
        PrepareDirectories();
        return LoadNewest(GlobalFiles(), SaveShape.IsGlobalDocument) ?? LegacyLoad();
    }

    /// <summary>The slot's newest readable document, else an empty one.</summary>
    public JObject LoadLocalData(int slot)
    {
        PrepareDirectories();
        SaveScreen.currentSave = slot;
        return LoadNewest(SlotFiles(slot), document => SaveShape.IsSlotDocument(document, slot)) ?? [];
    }

    /// <summary>The previous release's save, marked for migration; null when there is none.</summary>
    public JObject? LegacyLoad()
    {
        List<string> files = List(GetMainDirectory(), LegacyPattern);
        if (files.Count == 0)
        {
            return null;
        }

        foreach (string file in files)
        {
            if (Read(file, _ => true) is { } document)
            {
                Log.Info("LEGACY LOCAL LOAD");
                LegacySave(document);
                document[LegacyLoadKey] = true;
                return document;
            }
        }

        // The lowest possible timestamp: any cloud copy wins over this placeholder.
        Log.Info("UNKOWN SAVE VERSION, TRYING ACHIEV SYNC");
        return new JObject { ["GigaLegacyLoad"] = true, [BrumelSaveManager.TimestampKey] = 0 };
    }

    /// <summary>Keeps a plain copy of a save that is about to be migrated.</summary>
    public void LegacySave(JObject document) =>
        Write(Path.Combine(legacyFolderID, NewLegacyFileName(SaveTime.Now)), SaveJson.Print(document));

    /// <summary>Keeps a copy of a document that later saves would otherwise replace for good.</summary>
    /// <param name="slot">The slot it belongs to; null for the global document.</param>
    public void SetAside(JObject document, int? slot)
    {
        string timestamp = SaveTime.IsWellFormed(SaveTime.Of(document)) ? SaveTime.Of(document) : SaveTime.Now;
        string file = Path.Combine(setAsideFolderID, slot is { } number ? LocalFileName(timestamp, number) : GlobalFileName(timestamp));
        if (!DataFiles.Exists(file) && Write(file, ToFileText(document)))
        {
            Log.Warning($"A copy of the save was kept as {file}.");
        }
    }

    /// <returns>Whether all of the slot's files are gone.</returns>
    public bool ClearLocalData(int slot)
    {
        PrepareDirectories();
        SlotFiles(slot).ForEach(Delete);
        return SlotFiles(slot).Count == 0;
    }

    public void ClearAll() => DeleteFolder(GetMainDirectory());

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

    private JObject? LoadNewest(List<string> files, Func<JObject, bool> hasRightShape)
    {
        foreach (string file in files)
        {
            if (Read(file, hasRightShape) is { } document)
            {
                // After a damaged file this one may be the oldest there is; it stays until a save has succeeded.
                if (file == files[0])
                {
                    Rotate(files);
                }
                else
                {
                    Log.Warning($"Starting from the older save {Path.GetFileName(file)}.");
                }

                return document;
            }

            SetAsideUnreadable(file);
        }

        return null;
    }

    /// <summary>A changed cipher key makes every file unreadable, and three saves later they would all be gone.</summary>
    private void SetAsideUnreadable(string file)
    {
        string copy = DataFiles.PathOf(Path.Combine(setAsideFolderID, Path.GetFileName(file)));
        bool kept = Attempt($"keep a copy of {Path.GetFileName(file)}", () =>
        {
            Directory.CreateDirectory(DataFiles.PathOf(setAsideFolderID));
            File.Copy(file, copy, overwrite: true);
        });
        if (!kept)
        {
            spared.Add(file);
        }
    }

    private void Rotate(List<string> files)
    {
        foreach (string file in files.Where(IsNamedByTime).Skip(FilesKept).Except(spared))
        {
            Delete(file);
        }
    }

    private static JObject? Read(string file, Func<JObject, bool> hasRightShape)
    {
        try
        {
            // Base64 has no braces, so the first character tells a plain file from an enciphered one.
            string text = File.ReadAllText(file).Trim();
            JObject document = SaveJson.Parse(text.StartsWith('{') ? text : new SimpleEncrypt().Decrypt(text));
            return hasRightShape(document) ? document : throw new FormatException("It is not a save document of this kind.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException or CryptographicException or JsonException)
        {
            Log.Error($"Could not read {Path.GetFileName(file)}: {failure.Message}");
            return null;
        }
    }

    private static List<string> GlobalFiles() => List(GetMainDirectory(), GlobalFileName("*"));

    private static List<string> SlotFiles(int slot) => List(GetSlotDirectory(slot), LocalFileName("*", slot));

    /// <summary>Newest first. A copy that the player renamed comes last, or it would outrank every later save.</summary>
    private static List<string> List(string folder, string pattern)
    {
        string[] files = [];
        if (Directory.Exists(folder))
        {
            Attempt($"list {Path.GetFileName(folder)}", () => files = Directory.GetFiles(folder, pattern));
        }

        return [.. files.OrderByDescending(IsNamedByTime).ThenByDescending(file => file, StringComparer.Ordinal)];
    }

    private static string TimestampOf(string file) => Path.GetFileNameWithoutExtension(file).Split('_')[^1];

    private static bool IsNamedByTime(string file) => SaveTime.IsWellFormed(TimestampOf(file));

    private static bool Write(string file, string text) => Attempt($"write {Path.GetFileName(file)}", () => DataFiles.WriteText(file, text));

    private static void Delete(string file) => Attempt($"delete {Path.GetFileName(file)}", () => File.Delete(file));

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
