namespace Corvane.Game.Duels;

/// <summary>Where a duel run stands.</summary>
public static class DuelProgressManager
{
    public static bool IsGameModeDuel => BrumelSaveManager.CurrentGameMode == GameModeKeys.Duel;

    /// <summary>1 to 10.</summary>
    public static int CurrentTurn { get; private set; } = 1;

    /// <summary>Sets party, bag, shop and party-wide effects up afresh.</summary>
    public static void ResetRun(bool clearProgress)
    {
        PartyData.Instance.SetUp();
        BagData.Instance.SetUp(startBoost: false);
        ShopData.Instance.SetUp();
        ItemManager.Instance.Clear();
        CurrentTurn = clearProgress ? 1 : CurrentTurn;
    }
}
