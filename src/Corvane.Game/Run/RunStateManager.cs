namespace Corvane.Game.Run;

/// <summary>Whether the current mode has a run under way, and how far each mode's run has come, for the menu's cards.</summary>
public sealed class RunStateManager : Component, IBrumelSaveable
{
    public const string ZoneKey = "Zone";
    public const string LayerKey = "Layer";

    /// <summary>True when there is no run to continue.</summary>
    public static bool RunReset { get; set; } = true;

    /// <summary>A summary for each game mode, under the mode's name.</summary>
    public static JObject GameModeData { get; private set; } = [];

    /// <summary>Whether a mode, current or not, was last saved with a run under way.</summary>
    public static bool HasSavedRun(string gameMode) =>
        !BrumelSaveManager.GetGameModeData(nameof(RunStateManager), gameMode).GetValueOrDefault(nameof(RunReset), true);

    public static void SetRunReset(bool value) => RunReset = value;

    public string GetKey() => nameof(RunStateManager);

    public void LegacyLoad() => FirstLoad();

    public void FirstLoad()
    {
        GameModeData = BrumelSaveManager.GetGlobalData(GetKey())[nameof(GameModeData)] as JObject ?? [];
        SlotLoad();
    }

    public void SlotLoad() => RunReset = BrumelSaveManager.GetGameModeData(GetKey()).GetValueOrDefault(nameof(RunReset), true);

    public JObject GetSavableDataGlobal()
    {
        GameModeData[BrumelSaveManager.CurrentGameMode] = DuelProgressManager.IsGameModeDuel
            ? new JObject { [LayerKey] = DuelProgressManager.CurrentTurn }
            : new JObject
            {
                [ZoneKey] = (int)(ZonesManager.Instance.OrNull()?.CurrentZone?.zoneId ?? ZoneId.Forest),
                [LayerKey] = MapGlobalInfo.actualLayer + 1,
            };
        return new JObject { [nameof(GameModeData)] = GameModeData.DeepClone() };
    }

    public bool IsRunPieceAlwaysSaved(string mode) => true;

    public PieceShape? ShapeOf(SavePiece piece) => piece switch
    {
        SavePiece.Run => PieceShape.Record((nameof(RunReset), PieceShape.Flag)),
        SavePiece.Global => PieceShape.Record((nameof(GameModeData), PieceShape.TableOf(PieceShape.Record(
            (ZoneKey, PieceShape.Member<ZoneId>()), (LayerKey, PieceShape.Whole(0, 99)))))),
        _ => null,
    };

    public JObject GetSavableDataGlobalRun() => GetSavableDataLocalRun();

    public JObject GetSavableDataLocalRun() => new() { [nameof(RunReset)] = RunReset };
}
