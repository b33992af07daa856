/*
 * Tries out JSON saving with a fixed sample: SaveDebug writes it under a timestamped name, and
 * LoadDebug looks for names of that pattern and logs a few values from one file. SaveManager
 * borrows NewFileName for its own test. The two remaining components have methods with empty
 * bodies.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Legacy.Saves;

/// <summary>Writes a sample JSON file into the saves folder and reads the newest one back, for a test scene.</summary>
public sealed class TestJSON : Component
{
    public const string savesFolder = "Saves";
    public const string savesFilePrefix = "Save_1_";
    public const string savesFileFormat = ".vrol";

    /// <summary>
    /// The timestamps passed in run from year down to fractions of a second at a fixed width, so
    /// sorting the names as text also sorts them by time.
    /// </summary>
    public static string NewFileName(string timestamp) => savesFilePrefix + timestamp + savesFileFormat;

    public void SaveDebug()
    {
        var sample = new JObject
        {
            ["int"] = 123,
            ["str"] = "abc",
            ["list"] = new JArray(1, 2, 3),
            ["dict"] = new JObject { ["dict_int"] = 123, ["dict_str"] = "abc" },
        };
        string name = NewFileName(Clock.Now.ToString("yyyyMMddHHmmssffff", System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            DataFiles.WriteText($"{savesFolder}/{name}", sample.ToString(Formatting.Indented));
        }
        catch (IOException error)
        {
            Log.Error($"Could not write {name}: {error.Message}");
        }

        Log.Info("End Save");
    }

    public void LoadDebug()
    {
        string[] files = DataFiles.List(savesFolder, savesFilePrefix + "*" + savesFileFormat);
        // Starting at the end reaches the newest file first provided that the list is in ascending
        // name order. A file that cannot be read or parsed is logged and the next older one is
        // tried.
        for (int index = files.Length - 1; index >= 0; index--)
        {
            Log.Info(DataFiles.PathOf(files[index]));
            JObject document;
            try
            {
                document = SaveJson.Parse(DataFiles.ReadText(files[index]));
            }
            catch (Exception error) when (error is IOException or JsonException)
            {
                Log.Error($"Could not read {files[index]}: {error.Message}");
                continue;
            }

            var dict = document["dict"] as JObject;
            // The count check guards index 1. For the sample the three logged values are 2, 123
            // and abc; a missing key or another shape logs an empty text instead.
            Log.Info($"{(document["list"] is JArray { Count: > 1 } list ? list[1] : null)}");
            Log.Info($"{dict?["dict_int"]}");
            Log.Info($"{dict?["dict_str"]}");
            // One readable file is enough, so older ones are left unopened.
            return;
        }
    }
}

/// <summary>An older reset button whose actions were taken out.</summary>
public sealed class ResetSave : Component
{
    public void Reset()
    {
    }

    public void UnlockAll()
    {
    }
}

/// <summary>An older first-shop hint that no longer does anything.</summary>
public sealed class SaveShopManager : Component
{
    [Authored] public List<SceneObject> firstShopOff = [];
    [Authored] public SceneObject? firstShopTip;

    public CampaignSaveData data = new();

    public void FirstShop()
    {
    }
}
