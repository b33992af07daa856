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
    private static bool hasChanges;
    private static bool lastWriteFailed;
    private static float nextWriteAt;

    /// <summary>The last write failed, and the changes since the file was last written are only in memory.</summary>
    public static bool IsFailingToWrite => lastWriteFailed;

    /// <summary>
    /// Where the last load put a file that it could not read, from the data folder, so that the player can hear why his
    /// options are back to their defaults; null when it read the file, or found none. Cleared by whoever tells him.
    /// </summary>
    public static string? SetAsideFile { get; set; }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is double number ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0) => Values.GetValueOrDefault(key) is double number ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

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
        hasChanges = lastWriteFailed = false;
        SetAsideFile = null;
        try
        {
            if (DataFiles.Exists(FileName))
            {
                if (new FileInfo(DataFiles.PathOf(FileName)).Length is var length && length > LargestFile)
                {
                    throw new FormatException($"It is {length} bytes long, more than the {LargestFile} allowed.");
                }

                Read(DataFiles.ReadText(FileName));
            }
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidOperationException or FormatException)
        {
            Values.Clear();
            Log.Warning($"The preferences could not be read and are set aside: {error.Message}");
            Log.Guard("Setting the preferences aside", () => SetAsideFile = DataFiles.SetAside(FileName));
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

    private static void Set(string key, object value)
    {
        hasChanges |= !value.Equals(Values.GetValueOrDefault(key));
        Values[key] = value;
    }

    /// <summary>
    /// A value that is neither a number nor a text is left out, so that it costs only itself: its default applies.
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
                string name = entry.Name.Length > 40 ? entry.Name[..37] + "..." : entry.Name;
                Log.Warning($"The preference '{name}' is neither a number nor a text, and is back to its default.");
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
