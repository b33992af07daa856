/*
 * Keeps component state in named tables, each entry being one component's own table stored under
 * its key. SaveSystem finds the saveables in the loaded scenes and passes their tables to the
 * handler in its static saveHandler field. A save reads the stored table first, replaces the
 * entries of the components it found and writes the whole table back, so entries of components
 * that are not loaded survive. Handlers can be nested: two of them only pass calls on to others,
 * and LocalSaveHandler does the file work through LegacyJson.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Legacy.Saves.SavingSystem;

/// <summary>A component whose state the older save framework stores under its key.</summary>
public interface ISaveable
{
    Dictionary<string, object?> Fetch();

    /// <summary>
    /// Receives null when the stored entry is not a JSON object. After a read from disk the values
    /// inside the table are JSON tokens, not the plain numbers or strings that Fetch returned, so
    /// an implementation has to convert them.
    /// </summary>
    void Push(Dictionary<string, object?>? data);

    string GetKey();
}

public interface ISaveHandler
{
    void Write(Dictionary<string, object?> data, string fileName);

    /// <summary>
    /// Null is allowed, and the callers that look into the table treat it as an empty one.
    /// </summary>
    Dictionary<string, object?>? Read(string fileName);

    void Clear(string fileName);
}

/// <summary>One JSON file per name, in the saves folder.</summary>
public sealed class LocalSaveHandler : ISaveHandler
{
    public static string PathOf(string fileName) => $"Saves/{fileName}.vrol";

    public void Write(Dictionary<string, object?> data, string fileName) => DataFiles.WriteBytes(PathOf(fileName), LegacyJson.ToBytes(data));

    /// <summary>A missing file is an empty table; one that is not a JSON object is refused.</summary>
    public Dictionary<string, object?>? Read(string fileName) =>
        DataFiles.Exists(PathOf(fileName)) ? LegacyJson.ParseTable(DataFiles.ReadBytes(PathOf(fileName))) : [];

    public void Clear(string fileName) => DataFiles.Delete(PathOf(fileName));
}

/// <summary>A cloud that holds nothing.</summary>
public sealed class CloudSaveHandler : ISaveHandler
{
    public void Write(Dictionary<string, object?> data, string fileName)
    {
    }

    public Dictionary<string, object?>? Read(string fileName) => [];

    public void Clear(string fileName)
    {
    }

    public bool Exists(string fileName) => false;
}

/// <summary>Writes to every handler; reads all of them, a later one's key winning over an earlier one's.</summary>
public sealed class AllSaveHandler(params ISaveHandler[] handlers) : ISaveHandler
{
    public readonly ISaveHandler[] handlers = handlers;

    public void Write(Dictionary<string, object?> data, string fileName)
    {
        foreach (var handler in handlers)
        {
            handler.Write(data, fileName);
        }
    }

    public Dictionary<string, object?>? Read(string fileName)
    {
        // The merge goes by top-level key and does not look inside entries: {a: 1, b: 2} followed
        // by {b: 3} gives {a: 1, b: 3}. The order of the handlers therefore decides which copy of
        // an entry is used.
        Dictionary<string, object?> merged = [];
        foreach (var handler in handlers)
        {
            foreach (var (key, value) in handler.Read(fileName) ?? [])
            {
                merged[key] = value;
            }
        }

        return merged;
    }

    public void Clear(string fileName)
    {
        foreach (var handler in handlers)
        {
            handler.Clear(fileName);
        }
    }
}

/// <summary>Uses the first handler while the condition holds, and always keeps the second one as well.</summary>
public sealed class ConditionalCompositeSaveHandler(Func<bool> conditionCallback, ISaveHandler successHandler, ISaveHandler failedHandler) : ISaveHandler
{
    public readonly Func<bool> conditionCallback = conditionCallback;
    public readonly ISaveHandler successHandler = successHandler;
    public readonly ISaveHandler failedHandler = failedHandler;

    public ISaveHandler GetHandler() => conditionCallback() ? successHandler : failedHandler;

    public void Write(Dictionary<string, object?> data, string fileName)
    {
        // The first handler is attempted through Try, so an IOException or InvalidDataException
        // from it is logged and the second handler is still written. The second has no such guard,
        // and its exceptions reach the caller.
        if (conditionCallback())
        {
            Try(() => successHandler.Write(data, fileName), "Failed to write to cloud");
        }

        failedHandler.Write(data, fileName);
    }

    public void Clear(string fileName)
    {
        if (conditionCallback())
        {
            Try(() => successHandler.Clear(fileName), "Failed to clear cloud");
        }

        failedHandler.Clear(fileName);
    }

    public Dictionary<string, object?>? Read(string fileName)
    {
        if (conditionCallback())
        {
            try
            {
                // A table with at least one entry is returned alone, without merging in the second
                // handler's. An empty or null table, or a caught failure, falls through to the
                // second handler.
                if (successHandler.Read(fileName) is { Count: > 0 } table)
                {
                    return table;
                }
            }
            catch (Exception error) when (error is IOException or InvalidDataException)
            {
                Log.Warning(error.Message);
            }

            Log.Info("Cloud vazia");
        }

        return failedHandler.Read(fileName);
    }

    private static void Try(Action action, string failure)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Warning($"{failure}: {error.Message}");
        }
    }
}

/// <summary>Stores every saveable component of the loaded scenes in one table per file name.</summary>
public static class SaveSystem
{
    public static ISaveHandler saveHandler = new AllSaveHandler(new LocalSaveHandler(), new CloudSaveHandler());

    /// <summary>
    /// If the stored file is refused as unreadable, the exception leaves here before Write, so the
    /// file is not overwritten. When two components share a key, the one found later takes the
    /// entry.
    /// </summary>
    public static void Save(string fileName)
    {
        var table = saveHandler.Read(fileName) ?? [];
        foreach (var saveable in Saveables())
        {
            table[saveable.GetKey()] = saveable.Fetch();
        }

        saveHandler.Write(table, fileName);
    }

    public static void Save(string fileName, ISaveable saveable)
    {
        var table = saveHandler.Read(fileName) ?? [];
        table[saveable.GetKey()] = saveable.Fetch();
        saveHandler.Write(table, fileName);
    }

    public static void Load(string fileName)
    {
        var table = saveHandler.Read(fileName) ?? [];
        foreach (var saveable in Saveables())
        {
            // A component without a stored entry is not called, so it keeps the state it has.
            if (table.TryGetValue(saveable.GetKey(), out object? entry))
            {
                saveable.Push(AsTable(entry));
            }
        }
    }

    /// <summary>
    /// Entries read from disk arrive as JObject and are unpacked one level, leaving nested values
    /// as tokens. A number, an array or a JSON null matches neither shape and becomes null.
    /// </summary>
    private static Dictionary<string, object?>? AsTable(object? entry) => entry switch
    {
        Dictionary<string, object?> table => table,
        JObject document => document.Properties().ToDictionary(property => property.Name, property => (object?)property.Value),
        _ => null,
    };

    private static List<ISaveable> Saveables() => World.FindAll<ISaveable>(includeInactive: true);
}
