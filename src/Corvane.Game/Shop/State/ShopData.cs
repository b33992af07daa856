namespace Corvane.Game.Shop;

/// <summary>The run's purse, token pool, reroll cost and current offers. The offers are children of this object.</summary>
public sealed class ShopData : MonoSingleton<ShopData>, IBrumelSaveable
{
    private const int StartingGold = 3;

    /// <summary>Sums up to this make the sound of a few coins.</summary>
    private const int SmallChange = 3;
    private const string TokensKey = "Tokens";

    /// <summary>Far more than a run can gather; a save that holds more was not written by the game.</summary>
    private const int MostGold = 1_000_000;

    [Authored] public SoundClip[] buy = [];
    [Authored] public SoundClip? buyBig;
    [Authored, KnownName(typeof(SceneName))] public string shopSceneName = "Shop Rework";
    [Authored, KnownName(typeof(SceneName))] public string shopSceneNameDuel = "Duel Shop";

    private readonly List<(SynergyData Synergy, int Count)> tokens = [];

    public event Action? OnTokensChange;

    public event Action<int>? OnGoldChange;

    public event Action<bool>? OnLockChange;

    /// <summary>The offers are kept for the next visit.</summary>
    public bool Locked { get; private set; }

    /// <summary>Writing it raises nothing; see <see cref="ChangeGold"/>.</summary>
    public int Gold { get; set; } = StartingGold;

    /// <summary>All hero offers, locked or not, in the order of their cells; none in a cell that is sold out.</summary>
    public List<HeroDataRework?> LockedHeroes { get; } = [];

    /// <summary>All item offers, as the hero offers are kept.</summary>
    public List<ItemData?> LockedItems { get; } = [];

    /// <summary>The next visit may draw new offers.</summary>
    public bool CanRefreshShop { get; set; } = true;

    /// <summary>The run was saved in the shop, so the next visit shows the saved offers.</summary>
    public bool ShopSave { get; set; }

    public int RerollCost { get; set; } = 1;

    public int RerollGoldSpent { get; private set; }

    public int RerollTimes { get; private set; }

    /// <summary>Negative to pay. It never refuses: an overdraft leaves 0, and creative mode leaves the purse alone.</summary>
    public void ChangeGold(int value, bool playSound)
    {
        if (playSound)
        {
            AudioMenuOpener.PlayDirect(Math.Abs(value) <= SmallChange ? buy.Random() : buyBig);
        }

        Gold = (int)Math.Clamp((long)Gold + (IsCreativeModeAux.IsCreativeMode ? 0 : value), 0, int.MaxValue);
        OnGoldChange?.Invoke(Gold);
    }

    /// <summary>A copy of the pool, in order of arrival.</summary>
    public List<(SynergyData Synergy, int Count)> GetTokens() => [.. tokens];

    public void AddTokens((SynergyData Synergy, int Count) tokenToAdd) => AddTokens([tokenToAdd]);

    public void AddTokens(IEnumerable<(SynergyData Synergy, int Count)> tokensToAdd)
    {
        foreach (var (synergy, count) in tokensToAdd)
        {
            if (StackOf(synergy) is >= 0 and var at)
            {
                tokens[at] = (synergy, tokens[at].Count + count);
            }
            else
            {
                tokens.Add((synergy, count));
            }
        }

        OnTokensChange?.Invoke();
    }

    /// <summary>Answers with how many there were to remove.</summary>
    public int RemoveTokens((SynergyData Synergy, int Count) tokensToRemove)
    {
        var (synergy, wanted) = tokensToRemove;
        var at = StackOf(synergy);
        if (at < 0)
        {
            return 0;
        }

        var held = tokens[at].Count;
        if (wanted < held)
        {
            tokens[at] = (synergy, held - wanted);
        }
        else
        {
            tokens.RemoveAt(at);
        }

        OnTokensChange?.Invoke();
        return Math.Min(wanted, held);
    }

    /// <summary>Resets purse, pool and offers for a new run, without raising anything.</summary>
    public void SetUp()
    {
        Gold = DuelProgressManager.IsGameModeDuel ? GoldPerCombatLayer.GetDuelGold(1) : StartingGold;
        (RerollCost, RerollTimes, RerollGoldSpent) = (1, 0, 0);
        tokens.Clear();
        ClearData(hard: false);
    }

    public void PayReroll()
    {
        ChangeGold(-RerollCost, playSound: false);
        RerollGoldSpent += RerollCost;
        RerollTimes++;
        if (DuelProgressManager.IsGameModeDuel || !DifficultyManager.GetModifierStatus(DifficultyModifierOptions.RollAlwaysCosts1))
        {
            RerollCost++;
        }
    }

    public void SetLocked(bool value)
    {
        Locked = value;
        OnLockChange?.Invoke(value);
    }

    /// <param name="hard">Destroy the offers as well as forgetting them.</param>
    public void ClearData(bool hard)
    {
        LockedItems.Clear();
        LockedHeroes.Clear();
        if (hard)
        {
            SceneObject.DestroyChildren();
        }
    }

    public string GetKey() => nameof(ShopData);

    public void SlotLoad()
    {
        SetUp();
        ClearData(hard: true);
        var record = BrumelSaveManager.GetGameModeData(GetKey());
        Locked = record.GetValueOrDefault(nameof(Locked), Locked && record.HasValues);
        ShopSave = record.GetValueOrDefault(nameof(ShopSave), ShopSave && record.HasValues);
        Gold = Math.Max(0, record.GetValueOrDefault(nameof(Gold), Gold));
        RerollCost = Math.Max(0, record.GetValueOrDefault(nameof(RerollCost), RerollCost));
        RerollGoldSpent = record.GetValueOrDefault(nameof(RerollGoldSpent), 0);
        RerollTimes = record.GetValueOrDefault(nameof(RerollTimes), 0);
        // Saves of older versions left the sold cells out, and their offers come back moved up to the first cells.
        LockedHeroes.AddRange(record.GetValueOrDefault<List<SaveHeroData?>>(nameof(LockedHeroes), []).Select(saved => SavedCopies.Restore(saved, SceneObject)));
        LockedItems.AddRange(record.GetValueOrDefault<List<SaveItemData?>>(nameof(LockedItems), []).Select(saved => SavedCopies.Restore(saved, SceneObject)));
        foreach (var saved in Read<SaveTokenData>(record, TokensKey).Where(saved => saved.Quantity > 0))
        {
            if (SynergyManager.Instance.GetSynergyByName(saved.SynergyName) is { } synergy)
            {
                tokens.Add((synergy, saved.Quantity));
            }
        }
    }

    public bool IsRunPieceAlwaysSaved(string mode) => true;

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Run ? null : PieceShape.Record(
        (nameof(Locked), PieceShape.Flag),
        (nameof(ShopSave), PieceShape.Flag),
        (nameof(Gold), PieceShape.Whole(0, MostGold)),
        (nameof(RerollCost), PieceShape.Whole(0, MostGold)),
        (nameof(RerollGoldSpent), PieceShape.Tally),
        (nameof(RerollTimes), PieceShape.Tally),
        (nameof(LockedHeroes), PieceShape.ListOf(SavedCopies.HeroShape.OrNull(), 32)),
        (nameof(LockedItems), PieceShape.ListOf(SavedCopies.ItemShape.OrNull(), 32)),
        (TokensKey, PieceShape.ListOf(PieceShape.Record(
            (nameof(SaveTokenData.SynergyName), PieceShape.Known(name => SynergyManager.Instance.GetSynergyByName(name) is not null, "a synergy")),
            (nameof(SaveTokenData.Quantity), PieceShape.Whole(0, MostGold))).OrNull(), 256)));

    public JObject GetSavableDataGlobalRun() => GenerateSaveData();

    public JObject GetSavableDataLocalRun() => GenerateSaveData();

    private static IEnumerable<T> Read<T>(JObject record, string key) where T : class => record.GetValueOrDefault<List<T?>>(key, []).OfType<T>();

    private int StackOf(SynergyData synergy) => tokens.FindIndex(stack => stack.Synergy == synergy);

    private JObject GenerateSaveData() => new()
    {
        [nameof(Locked)] = Locked,
        [nameof(Gold)] = Gold,
        [nameof(RerollCost)] = RerollCost,
        [nameof(RerollGoldSpent)] = RerollGoldSpent,
        [nameof(RerollTimes)] = RerollTimes,
        [nameof(LockedHeroes)] = new JArray(LockedHeroes.Select(hero => SavedCopies.Write(hero, withItems: false))),
        [nameof(LockedItems)] = new JArray(LockedItems.Select(SavedCopies.Write)),
        [TokensKey] = JArray.FromObject(tokens.Select(stack => new SaveTokenData { SynergyName = stack.Synergy.Name, Quantity = stack.Count })),
        [nameof(ShopSave)] = ShopSave || MapProgress.Instance.IsInsideNode || Scenes.Current == shopSceneName || Scenes.Current == shopSceneNameDuel,
    };
}
