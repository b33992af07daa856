using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>The account's lifetime counters.</summary>
public sealed class FunStuffProgression : Component, IBrumelSaveable
{
    private const int PrizeKingSkin = 2;

    private static Dictionary<FunStuffCounterTypes, int> counterData = [];

    /// <summary>A boss has fallen in the <see cref="GameModeKeys.QVQV"/> mode, which earns the king a skin.</summary>
    public static bool TarvolenRunVictory { get; set; }

    /// <summary>What an older slot record kept per game mode. Nothing reads it, and saves no longer write it.</summary>
    public static JObject GameModeData { get; private set; } = [];

    /// <summary>Only older records had it, and nothing reads it.</summary>
    public static JObject GlobalGameModeData { get; private set; } = [];

    public static int GetCounter(FunStuffCounterTypes type) => counterData.GetValueOrDefault(type);

    /// <returns>The new count.</returns>
    public static int IncrementCounter(FunStuffCounterTypes type) => counterData[type] = GetCounter(type) + 1;

    public static void ReplaceIfBigger(FunStuffCounterTypes type, int value) =>
        counterData[type] = Math.Max(value, counterData.GetValueOrDefault(type, value));

    public string GetKey() => "FunStuff";

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Global ? null : PieceShape.Record(
        (nameof(TarvolenRunVictory), PieceShape.Flag),
        (nameof(counterData), PieceShape.TableOf(PieceShape.Tally, name => Enum.TryParse<FunStuffCounterTypes>(name, out _), "a counter")));

    public void LegacyLoad() => FirstLoad();

    public void FirstLoad()
    {
        JObject record = BrumelSaveManager.GetGlobalData(GetKey());
        TarvolenRunVictory = (bool?)record[nameof(TarvolenRunVictory)] ?? false;
        counterData = record[nameof(counterData)]?.ToObject<Dictionary<FunStuffCounterTypes, int>>() ?? [];
        if (TarvolenRunVictory && SkinManager.GetHeroSkin("king", PrizeKingSkin) is { } prize)
        {
            SkinManager.UnlockSkin(prize);
        }
    }

    public void SlotLoad() => GameModeData = BrumelSaveManager.GetSlotData(GetKey())[nameof(GameModeData)] as JObject ?? [];

    public JObject GetSavableDataGlobal() => new()
    {
        [nameof(TarvolenRunVictory)] = TarvolenRunVictory,
        [nameof(counterData)] = JObject.FromObject(counterData),
    };
}
