namespace Corvane.Game.Duels;

/// <summary>Where a duel run stands.</summary>
public static class DuelProgressManager
{
    private const int Turns = 10;
    private const int StartingLives = 2;

    /// <summary>Whether the run was won: history, rank and the service's record follow it.</summary>
    public static Action<bool>? OnRunEnd { get; set; }

    public static int CurrentLives { get; private set; } = StartingLives;

    public static bool IsFinalTurn => CurrentTurn == Turns;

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
        if (clearProgress)
        {
            Clear();
        }
    }

    /// <summary>True when that was the last turn.</summary>
    public static bool TurnVictory()
    {
        var wasFinal = IsFinalTurn;
        CurrentTurn++;
        if (wasFinal)
        {
            Clear();
        }

        return wasFinal;
    }

    public static DuelDefeat TurnDefeat()
    {
        var outcome = IsFinalTurn ? DuelDefeat.FinalTurnLost : CurrentLives < 2 ? DuelDefeat.NoLifeLeft : DuelDefeat.LifeLost;
        (CurrentTurn, CurrentLives) = (CurrentTurn + 1, CurrentLives - 1);
        if (outcome != DuelDefeat.LifeLost)
        {
            Clear();
        }

        return outcome;
    }

    private static void Clear() => (CurrentTurn, CurrentLives, RunStateManager.RunReset) = (1, StartingLives, true);
}
