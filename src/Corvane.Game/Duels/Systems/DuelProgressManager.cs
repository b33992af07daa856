namespace Corvane.Game.Duels;

/// <summary>
/// Where a duel run stands: the turn, one to ten, and the lives left, two at the start. It says whether the game is
/// in the duel at all, holds the seasons' rule variants, and keeps the run in the duel's own save section.
/// </summary>
public sealed class DuelProgressManager : Component, IBrumelSaveable
{
    public const int MaxTurns = 10;
    public const int MaxLives = 2;

    /// <summary>Heroes rebuilt from cards have this many times their template's hit points.</summary>
    public const float BaseHealthFactor = 1.5f;

    /// <summary>Armour that a rebuilt hero gains for each level above the first.</summary>
    public const float LevelArmorFactor = 2f;

    /// <summary>The variants, in the order in which the service numbers them.</summary>
    [Authored] public List<DuelVariantCard> duelVariants = [];

    /// <summary>Front, left, back and right of the party that stands in when no recorded one can be drawn.</summary>
    [Authored] public List<HeroDataRework> bundledHeroes = [];

    /// <summary>Raised when the duel is asked for while not the mode, or the other way round.</summary>
    public static event Action<bool>? OnGameModeChange;

    public static DuelProgressManager? Instance { get; private set; }

    /// <summary>1 to 10; 1 when no run is under way.</summary>
    public static int CurrentTurn { get; private set; } = 1;

    public static int CurrentLives { get; private set; } = MaxLives;

    /// <summary>Kept for old saves; nothing sets it.</summary>
    public static DuelRanks CurrentBracket { get; private set; } = DuelRanks.Bronze;

    public static bool IsGameModeDuel => BrumelSaveManager.CurrentGameMode == GameModeKeys.Duel;

    public static bool IsFinalTurn => CurrentTurn == MaxTurns;

    /// <summary>Turns 1, 4 and 7 are fought against the arena's minions rather than a recorded party.</summary>
    public static bool IsMinionTurn => CurrentTurn is 1 or 4 or 7;

    /// <summary>No run under way: the next visit of the duel starts a new one.</summary>
    public static void Clear()
    {
        CurrentTurn = 1;
        CurrentLives = MaxLives;
        RunStateManager.RunReset = true;
    }

    /// <summary>
    /// Drops the duel run, and only the duel run, whichever mode is current: outside the duel its saved section is
    /// marked as having no run.
    /// </summary>
    public static void ClearDuelRun()
    {
        DuelDatabase.ClearCurrentRun();
        if (IsGameModeDuel)
        {
            Clear();
            return;
        }

        if (BrumelSaveManager.GetGameModeData(nameof(RunStateManager), GameModeKeys.Duel) is { Count: > 0 } runState)
        {
            runState[nameof(RunStateManager.RunReset)] = true;
        }

        if (BrumelSaveManager.GetGameModeData(nameof(DuelProgressManager), GameModeKeys.Duel) is { Count: > 0 } progress)
        {
            progress[nameof(CurrentTurn)] = 1;
            progress[nameof(CurrentLives)] = MaxLives;
        }

        if (RunStateManager.GameModeData[GameModeKeys.Duel] is JObject summary)
        {
            summary[RunStateManager.LayerKey] = 1;
        }
    }

    /// <summary>True when the won fight was the last of the run.</summary>
    public static bool TurnVictory()
    {
        if (CurrentTurn >= MaxTurns)
        {
            Clear();
            return true;
        }

        CurrentTurn++;
        return false;
    }

    public static LossTypes TurnDefeat()
    {
        if (CurrentTurn >= MaxTurns)
        {
            DuelDatabase.CompleteRun(false);
            Clear();
            return LossTypes.DeadFinal;
        }

        if (CurrentLives > 1)
        {
            CurrentTurn++;
            CurrentLives--;
            return LossTypes.Alive;
        }

        DuelDatabase.CompleteRun(false);
        Clear();
        return LossTypes.Dead;
    }

    /// <summary>A fresh party, bag, shop and party-wide item effects; with a full reset also a fresh turn and lives.</summary>
    public static void ResetRun(bool fullReset)
    {
        if (fullReset)
        {
            Clear();
        }

        PartyData.Instance.SetUp();
        BagData.Instance.SetUp(startBoost: true);
        ShopData.Instance.SetUp();
        ItemManager.Instance.Clear();
    }

    public static void SetGameMode(bool isDuel)
    {
        if (isDuel != IsGameModeDuel)
        {
            OnGameModeChange?.Invoke(IsGameModeDuel);
        }
    }

    /// <summary>The variant of the season that the service announced; none when no variant is authored.</summary>
    public static DuelVariantCard? GetCurrentDuelVariant() => GetDuelVariant(DuelServerComs.VariantIndex);

    public static DuelVariantCard? GetDuelVariant(int index)
    {
        List<DuelVariantCard> variants = Instance.OrNull()?.duelVariants ?? [];
        return variants.Count == 0 ? null : variants[Math.Clamp(index, 0, variants.Count - 1)];
    }

    public string GetKey() => nameof(DuelProgressManager);

    // Duels were saved before they kept their turn and lives here, so the duel's section may lack the run piece.
    public PieceShape? ShapeOf(SavePiece piece) => piece switch
    {
        SavePiece.Global => PieceShape.Record((nameof(CurrentBracket), PieceShape.Member<DuelRanks>())),
        SavePiece.Run => PieceShape.Record((nameof(CurrentTurn), PieceShape.Whole(1, MaxTurns)), (nameof(CurrentLives), PieceShape.Whole(1, MaxLives))),
        _ => null,
    };

    public void FirstLoad()
    {
        if ((int?)BrumelSaveManager.GetGlobalData(GetKey())[nameof(CurrentBracket)] is { } bracket)
        {
            CurrentBracket = (DuelRanks)bracket;
        }

        SlotLoad();
    }

    /// <summary>The run comes from the current mode's section: with the duel as the mode, from the duel's own.</summary>
    public void SlotLoad()
    {
        JObject run = BrumelSaveManager.GetGameModeData(GetKey());
        CurrentTurn = (int?)run[nameof(CurrentTurn)] ?? CurrentTurn;
        CurrentLives = (int?)run[nameof(CurrentLives)] ?? CurrentLives;
    }

    public JObject GetSavableDataGlobal() => new() { [nameof(CurrentBracket)] = (int)CurrentBracket };

    public JObject GetSavableDataGlobalRun() => new() { [nameof(CurrentTurn)] = CurrentTurn, [nameof(CurrentLives)] = CurrentLives };

    protected override void Created()
    {
        DuelPartyData.Reset();
        Instance = this;
        for (int i = 0; i < duelVariants.Count; i++)
        {
            duelVariants[i].Index = i;
        }
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
