using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>The save manager's side of the cloud: names the documents and hands them to the connection.</summary>
public sealed class BrumelCloudSave
{
    public const string globalSaveName = "GlobalSave";

    public static string LocalFileName(int slot) => $"LocalSave_{slot}";

    /// <summary>The name of a copy in the cloud: null for the account's, else a slot's.</summary>
    public static string FileNameOf(int? slot) => slot is { } number ? LocalFileName(number) : globalSaveName;

    public static bool IsCloudEnabled() => ConnectionManager.SaveConnection.GetCloudState();

    public static void SetCloudState(bool state) => ConnectionManager.SaveConnection.SetCloudState(state);

    /// <summary>The copy fetched at start-up, or null.</summary>
    public JObject? Load(string path) => ConnectionManager.SaveConnection.Load(path);

    public JObject? LoadGlobalData() => Load(globalSaveName);

    public JObject? LoadLocalData(int slot) => Load(LocalFileName(slot));

    public void Save(string path, JObject document) => ConnectionManager.SaveConnection.Save(path, document);

    public void SaveGlobalData(JObject document) => Save(globalSaveName, document);

    public void SaveLocalData(JObject document, int slot) => Save(LocalFileName(slot), document);

    /// <summary>Leaves a copy in the cloud as it is for the rest of the launch: null for the account's, else a slot's.</summary>
    public void Leave(int? slot) => ConnectionManager.SaveConnection.Leave(FileNameOf(slot));

    /// <summary>Replaces a slot's copy by an empty document, which counts as no copy.</summary>
    public void ClearLocalData(int slot) => SaveLocalData([], slot);
}
