namespace Corvane.Game.Saves;

/// <summary>Holds the save documents and the game mode being played.</summary>
public sealed class BrumelSaveManager : MonoSingleton<BrumelSaveManager>
{
    public static string CurrentGameMode { get; set; } = GameModeKeys.Campaign;

    public static JObject GlobalData { get; } = [];

    public static JObject GetGlobalData(string key) => GlobalData[key] as JObject ?? [];

    public static void SaveIfPresent() => Instance.OrNull()?.SaveAll();

    public void SaveAll() => World.FindAll<IBrumelSaveable>().ForEach(manager => GlobalData[manager.GetKey()] = manager.GetSavableDataGlobal());
}
