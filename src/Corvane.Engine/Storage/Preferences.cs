using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Engine;

/// <summary>Small values that outlast the process. Changes reach the disk unasked: shortly after they are made, and at quit.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// A real file holds a few dozen short values, well under 10 KB; one far larger was not written by the game, and
    /// is set aside unread rather than filling the memory.
    /// </summary>
    public const long LargestFile = 1 << 20;

    /// <summary>Real seconds between writes, so that dragging a slider does not write a file in every frame.</summary>
    private const float WriteInterval = 1;

    private static readonly SortedDictionary<string, object> Values = new(StringComparer.Ordinal);
    private static readonly List<string> refused = [];

    // A planted file may hold a hundred thousand keys of no use, and looking each up in the list would take minutes.
    private static readonly HashSet<string> refusedNames = new(StringComparer.Ordinal);
    private static bool hasChanges;
    private static bool isSetAside;

    /// <summary>The file as the last load read it, so that it can be kept aside as it was after it was written again.</summary>
    private static byte[]? loaded;
    private static bool lastWriteFailed;
    private static float nextWriteAt;

    /// <summary>The last write failed, and the changes since the file was last written are only in memory.</summary>
    public static bool IsFailingToWrite => lastWriteFailed;

    /// <summary>
    /// Where the last load put a file that it could not read, from the data folder, so that the player can hear why his
    /// options are back to their defaults; null when it read the file, or found none. Cleared by whoever tells him.
    /// </summary>
    public static string? SetAsideFile { get; set; }

    /// <summary>
    /// The options that held a value the game could not use since the file was last told of, and are back to their
    /// defaults while the others kept theirs. The file as it was is kept aside, at <see cref="SetAsideFile"/>.
    /// </summary>
    public static IReadOnlyList<string> Refused => refused;

    /// <summary>Forgets the refused options, once the player was told of them.</summary>
    public static void ClearRefused()
    {
        refused.Clear();
        refusedNames.Clear();
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>A text where a number belongs is refused, and the fallback applies.</summary>
    public static int GetInt(string key, int fallback = 0) => Number(key) is { } number ? (int)number : fallback;

    /// <summary>A text where a number belongs is refused, and the fallback applies.</summary>
    public static float GetFloat(string key, float fallback = 0) => Number(key) is { } number ? (float)number : fallback;

    /// <summary>A number where a text belongs is refused, and the fallback applies.</summary>
    public static string GetString(string key, string fallback = "")
    {
        switch (Values.GetValueOrDefault(key))
        {
            case string text:
                return text;
            case null:
                return fallback;
            default:
                Refuse(key);
                return fallback;
        }
    }

    /// <summary>
    /// Takes away a stored value that its option cannot use, as a language that is not there: the option is back to
    /// its default, the file as it was is kept aside once, the other values stay and are written again, and the player
    /// hears which option went back.
    /// </summary>
    public static void Refuse(string key)
    {
        if (Values.Remove(key))
        {
            Drop(key);
        }
    }

    private static void Drop(string key)
    {
        string name = key.Length > 40 ? key[..37] + "..." : key;
        Log.Warning($"The preference '{name}' holds a value that cannot be used, and is back to its default.");
        if (refusedNames.Add(name))
        {
            refused.Add(name);
        }

        hasChanges = true;
        KeepFileAside();
    }

    public static void SetInt(string key, int value) => Set(key, (double)value);

    /// <summary>A value that is not a finite number cannot be stored, and removes the key.</summary>
    public static void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
        {
            // By way of text, so that the file says 0.2 and not 0.20000000298.
            Set(key, double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
        }
        else
        {
            DeleteKey(key);
        }
    }

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => hasChanges |= Values.Remove(key);

    /// <summary>Replaces the values with those in the data folder. An unreadable file is set aside, and the defaults apply.</summary>
    public static void Load()
    {
        Values.Clear();
        ClearRefused();
        hasChanges = lastWriteFailed = isSetAside = false;
        SetAsideFile = null;
        loaded = null;
        try
        {
            if (DataFiles.IsFolder(FileName))
            {
                throw new FormatException("A folder stands in its place, and no write of the options could replace it.");
            }

            if (DataFiles.Exists(FileName))
            {
                if (new FileInfo(DataFiles.PathOf(FileName)).Length is var length && length > LargestFile)
                {
                    throw new FormatException($"It is {length} bytes long, more than the {LargestFile} allowed.");
                }

                loaded = DataFiles.ReadBytes(FileName);
                Read(DataFiles.TextOf(loaded));
            }
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidOperationException or FormatException)
        {
            Values.Clear();
            ClearRefused();
            hasChanges = false;
            Log.Warning($"The preferences could not be read and are set aside: {error.Message}");
            KeepFileAside();
        }

        // Whatever a write cut short left beside the file is of no more use now.
        try
        {
            DataFiles.RemoveLeftovers("");
        }
        catch (IOException error)
        {
            Log.Warning($"Unfinished preferences could not be removed: {error.Message}");
        }
    }

    /// <summary>Writes any changes now. A failed write is logged once and tried again later.</summary>
    public static void Save()
    {
        if (!hasChanges)
        {
            return;
        }

        nextWriteAt = Time.RealNow + WriteInterval;
        try
        {
            DataFiles.WriteText(FileName, Print());
            hasChanges = lastWriteFailed = false;
        }
        catch (IOException error)
        {
            if (!lastWriteFailed)
            {
                Log.Error($"The preferences could not be saved: {error.Message}");
            }

            lastWriteFailed = true;
        }
    }

    internal static void SaveIfDue()
    {
        if (Time.RealNow >= nextWriteAt)
        {
            Save();
        }
    }

    private static double? Number(string key)
    {
        switch (Values.GetValueOrDefault(key))
        {
            case double number:
                return number;
            case null:
                return null;
            default:
                Refuse(key);
                return null;
        }
    }

    /// <summary>Keeps the file aside as it was loaded, once a load: moved, or copied from memory when it was written since.</summary>
    private static void KeepFileAside()
    {
        if (isSetAside)
        {
            return;
        }

        // A file too large to be read is moved unread, and so is a folder in the file's place.
        isSetAside = Log.Guard("Setting the preferences aside", () =>
        {
            bool isAsLoaded = DataFiles.IsFolder(FileName) || (DataFiles.Exists(FileName) && (loaded is null || DataFiles.ReadBytes(FileName).AsSpan().SequenceEqual(loaded)));
            if (isAsLoaded || loaded is not null)
            {
                SetAsideFile = isAsLoaded ? DataFiles.SetAside(FileName) : DataFiles.KeepAside(FileName, loaded!);
            }
        });
    }

    private static void Set(string key, object value)
    {
        hasChanges |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    /// <summary>
    /// A value that is neither a number nor a text is refused, so that it costs only itself: its default applies.
    /// However deep it nests: the reader goes down without using the call stack, but stops at 64 levels unless told otherwise.
    /// </summary>
    private static void Read(string text)
    {
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = (int)LargestFile });
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            object? value = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                JsonValueKind.Number when entry.Value.TryGetDouble(out double number) && double.IsFinite(number) => number,
                _ => null,
            };
            if (value is null)
            {
                Drop(entry.Name);
                continue;
            }

            Values[entry.Name] = value;
        }
    }

    private static string Print()
    {
        var document = new JsonObject();
        foreach (var (key, value) in Values)
        {
            document[key] = value is double number ? JsonValue.Create(number) : JsonValue.Create((string)value);
        }

        return document.ToString();
    }
}
