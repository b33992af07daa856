namespace Corvane.Game.Duels;

/// <summary>
/// The player's place on the duel ladder: rank, bracket and points, the streak of won runs, trophies of past seasons,
/// and the values before the last change, for the rank screen's animation.
/// </summary>
public sealed class DuelRankManager : Component, IBrumelSaveable
{
    public const int PromotionPoints = 100;
    public const int LowestBracket = 5;

    /// <summary>Gold's last bracket keeps this many points: one short of a promotion that cannot come.</summary>
    private const int TopRankPoints = 99;

    private static readonly List<DuelRanks> RankOrder = [DuelRanks.Bronze, DuelRanks.Silver, DuelRanks.Gold];

    private static readonly Dictionary<DuelRanks, int> InnerBrackets = new()
    {
        [DuelRanks.Bronze] = LowestBracket,
        [DuelRanks.Silver] = LowestBracket,
        [DuelRanks.Gold] = LowestBracket,
    };

    private static JObject serverData = [];

    /// <summary>Points of a won run: this, and so much more for each run won before it in a row, up to the limit.</summary>
    [Authored] public int victoryPoints = 15;
    [Authored] public int victoryPointsPerStreak = 5;
    [Authored] public int victoryPointsLimit = 30;

    /// <summary>A promotion reached a new rank.</summary>
    public static event Action<DuelRanks>? OnRankChange;

    public static DuelRankManager? Instance { get; private set; }

    public static DuelRanks CurrentRank { get; private set; } = DuelRanks.Bronze;

    /// <summary>5 lowest, 1 highest.</summary>
    public static int CurrentBracket { get; private set; } = LowestBracket;

    public static int CurrentPoints { get; private set; }

    public static DuelRanks PreviousRank { get; private set; } = DuelRanks.Bronze;

    public static int PreviousBracket { get; private set; }

    /// <summary>-1 after a lost run: there is nothing to animate.</summary>
    public static int PreviousPoints { get; private set; }

    public static int LastPlayedSeason { get; private set; }

    public static int CurrentStreak { get; private set; }

    /// <summary>Finished runs, won or lost. Seasons do not reset it.</summary>
    public static int MatchesThisSeason { get; private set; }

    public static Dictionary<DuelRanks, int> Trophies { get; private set; } = NoTrophies();

    public static IReadOnlyList<DuelRanks> rankOrder => RankOrder;

    /// <summary>Takes a new ServerData reply: a new season number changes the season.</summary>
    public static void UpdateServerData(JObject server)
    {
        if (server["timestamp"] is null && serverData["timestamp"] is null)
        {
            return;
        }

        serverData = new JObject { ["timestamp"] = server["timestamp"]?.DeepClone(), ["season"] = server["season"]?.DeepClone() };
        if (serverData["season"] is JValue { Type: JTokenType.Integer, Value: long season } && season is >= 0 and <= int.MaxValue)
        {
            SeasonChange((int)season);
        }
    }

    /// <summary>A season has passed: a trophy for whoever played, points from zero, a bracket lower for each season gone by.</summary>
    public static void SeasonChange(int season)
    {
        if (LastPlayedSeason >= season)
        {
            return;
        }

        // However far the season has moved on, no more seasons can pass than there are brackets to fall through: counted
        // in full, a season from the service far ahead of the last played went past the largest number, and the bracket
        // came out below the lowest, so that every save after it was refused.
        int remaining = (int)Math.Min((long)season - LastPlayedSeason, RankOrder.Sum(rank => InnerBrackets.GetValueOrDefault(rank, 1)));
        LastPlayedSeason = season;
        CurrentPoints = 0;
        if (MatchesThisSeason > 0)
        {
            Trophies[CurrentRank] = Trophies.GetValueOrDefault(CurrentRank) + 1;
            RewardManager.Instance.OrNull()?.AddRewardTrophy(RankOrder.IndexOf(CurrentRank));
        }

        while (remaining > 0)
        {
            int size = InnerBrackets.GetValueOrDefault(CurrentRank, 1);
            int bracket = CurrentBracket + remaining;
            if (bracket <= size)
            {
                CurrentBracket = bracket;
                break;
            }

            int below = RankOrder.IndexOf(CurrentRank) - 1;
            if (below < 0)
            {
                CurrentBracket = size;
                break;
            }

            CurrentBracket = 1;
            CurrentRank = RankOrder[below];
            remaining = bracket - size - 1;
        }
    }

    public static void Victory()
    {
        (PreviousRank, PreviousBracket, PreviousPoints) = (CurrentRank, CurrentBracket, CurrentPoints);
        DuelRankManager settings = Instance.OrNull() ?? new DuelRankManager();
        CurrentPoints += Math.Min(settings.victoryPoints + (settings.victoryPointsPerStreak * CurrentStreak), settings.victoryPointsLimit);
        CurrentStreak++;
        Promote();
        Log.Info($"Rank update: {CurrentRank} - {CurrentBracket}: {CurrentPoints}");
        MatchesThisSeason++;
    }

    public static void Loss()
    {
        CurrentStreak = 0;
        PreviousPoints = -1;
        Log.Info($"Loss: {CurrentRank} - {CurrentBracket}: {CurrentPoints}");
        MatchesThisSeason++;
    }

    /// <summary>How many brackets the player has climbed from the bottom of the ladder: Bronze V is 0, Gold I is 14.</summary>
    public static int GetRankBracketNumber()
    {
        int below = RankOrder.TakeWhile(rank => rank != CurrentRank).Sum(rank => InnerBrackets.GetValueOrDefault(rank));
        return below + (InnerBrackets.TryGetValue(CurrentRank, out int size) ? size - CurrentBracket : 0);
    }

    public string GetKey() => nameof(DuelRankManager);

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Global ? null : PieceShape.Record(
        (nameof(CurrentRank), PieceShape.Member<DuelRanks>().Within(token => (int)token == (int)DuelRanks.Ranked ? "Ranked is not a rank to stand at" : null)),
        (nameof(CurrentBracket), PieceShape.Whole(1, LowestBracket)),
        (nameof(CurrentPoints), PieceShape.Whole(0, PromotionPoints - 1)),
        (nameof(LastPlayedSeason), PieceShape.Amount),
        (nameof(CurrentStreak), PieceShape.Tally),
        (nameof(MatchesThisSeason), PieceShape.Tally),
        ("serverData", PieceShape.Where(token => token is JObject ? null : $"{PieceShape.Describe(token)} is not an object")),
        (nameof(Trophies), PieceShape.TableOf(PieceShape.Tally, name => Enum.TryParse<DuelRanks>(name, out _), "a rank")));

    public void FirstLoad()
    {
        JObject record = BrumelSaveManager.GetGlobalData(GetKey());
        CurrentRank = (DuelRanks)((int?)record[nameof(CurrentRank)] ?? (int)CurrentRank);
        CurrentBracket = (int?)record[nameof(CurrentBracket)] ?? CurrentBracket;
        CurrentPoints = (int?)record[nameof(CurrentPoints)] ?? CurrentPoints;
        LastPlayedSeason = (int?)record[nameof(LastPlayedSeason)] ?? LastPlayedSeason;
        CurrentStreak = (int?)record[nameof(CurrentStreak)] ?? CurrentStreak;
        MatchesThisSeason = (int?)record[nameof(MatchesThisSeason)] ?? MatchesThisSeason;
        if (record["serverData"] is JObject server)
        {
            serverData = (JObject)server.DeepClone();
        }

        Trophies = NoTrophies();
        if (record[nameof(Trophies)] is JObject trophies)
        {
            foreach (JProperty entry in trophies.Properties())
            {
                Trophies[Enum.Parse<DuelRanks>(entry.Name)] = (int)entry.Value;
            }
        }
    }

    public JObject GetSavableDataGlobal() => new()
    {
        [nameof(CurrentRank)] = (int)CurrentRank,
        [nameof(CurrentBracket)] = CurrentBracket,
        [nameof(CurrentPoints)] = CurrentPoints,
        [nameof(LastPlayedSeason)] = LastPlayedSeason,
        [nameof(CurrentStreak)] = CurrentStreak,
        [nameof(MatchesThisSeason)] = MatchesThisSeason,
        ["serverData"] = serverData.DeepClone(),
        [nameof(Trophies)] = JObject.FromObject(Trophies.ToDictionary(entry => entry.Key.ToString(), entry => entry.Value)),
    };

    protected override void Created()
    {
        (serverData, Trophies) = ([], NoTrophies());
        Instance = this;
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static Dictionary<DuelRanks, int> NoTrophies() => new() { [DuelRanks.Bronze] = 0, [DuelRanks.Silver] = 0, [DuelRanks.Gold] = 0 };

    /// <summary>A hundred points climb a bracket, and the top bracket of a rank the next rank; what is over a hundred is lost.</summary>
    private static void Promote()
    {
        if (CurrentPoints < PromotionPoints)
        {
            return;
        }

        if (CurrentBracket > 1)
        {
            CurrentBracket--;
            CurrentPoints = 0;
            RewardManager.Instance.OrNull()?.AddRewardRank();
            return;
        }

        int next = RankOrder.IndexOf(CurrentRank) + 1;
        if (next <= 0 || next >= RankOrder.Count)
        {
            CurrentPoints = TopRankPoints;
            return;
        }

        CurrentRank = RankOrder[next];
        CurrentBracket = InnerBrackets.GetValueOrDefault(CurrentRank, CurrentBracket);
        CurrentPoints = 0;
        RewardManager.Instance.OrNull()?.AddRewardRank();
        OnRankChange?.Invoke(CurrentRank);
    }
}
