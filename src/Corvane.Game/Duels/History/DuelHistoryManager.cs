namespace Corvane.Game.Duels;

/// <summary>The finished duel runs of this device, the newest five hundred, newest first, each with the two parties of its last fight.</summary>
public sealed class DuelHistoryManager : Component, IBrumelSaveable
{
    private const string RunHistoryKey = "RunHistory";

    /// <summary>A history this long is a save that someone has made up.</summary>
    private const int LongestHistory = 100_000;

    /// <summary>
    /// The most runs kept, the newest. A run with both full parties takes some three thousand letters of the account's
    /// save, which reads no document of more than four million, and its cloud copy is a tenth longer again: some twelve
    /// hundred such runs would make every save of the account unreadable. Five hundred leave the save most of its room.
    /// </summary>
    public const int MostKept = 500;

    private static DuelMatchCard currentMatch = new();

    public static DuelHistoryManager? Instance { get; private set; }

    public static List<DuelMatchCard> RunHistory { get; private set; } = [];

    /// <summary>Opens the record of the fight about to start. A minion turn has no opposing heroes to show.</summary>
    public static void RegisterParties() => currentMatch = new DuelMatchCard
    {
        Round = DuelProgressManager.CurrentTurn,
        PlayerHeroes = CopiesOf(DuelPartyData.PlayerHeroes),
        EnemyHeroes = DuelPartyData.EnemyCard is null ? CopiesOf([null, null, null, null]) : CopiesOf(DuelPartyData.EnemyHeroes),
    };

    /// <summary>Files the fight under way as the end of a run.</summary>
    public static void AddRun(bool victory)
    {
        currentMatch.Victory = victory;
        currentMatch.Date = Clock.UtcNow;
        RunHistory.Insert(0, currentMatch);
        if (RunHistory.Count > MostKept)
        {
            RunHistory.RemoveRange(MostKept, RunHistory.Count - MostKept);
        }

        currentMatch = new DuelMatchCard { Round = currentMatch.Round, PlayerHeroes = currentMatch.PlayerHeroes, EnemyHeroes = currentMatch.EnemyHeroes };
    }

    /// <summary>From <paramref name="index"/> on, at most <paramref name="amount"/>, never past the end.</summary>
    public static List<DuelMatchCard> GetRunHistory(int index, int amount)
    {
        int start = Math.Clamp(index, 0, RunHistory.Count);
        return RunHistory.GetRange(start, Math.Clamp(amount, 0, RunHistory.Count - start));
    }

    public static List<DuelMatchCard> GetFullRunHistory() => RunHistory;

    public static void DebugAdd()
    {
        AddRun(false);
        Log.Info($"After After {RunHistory.Count}");
    }

    public string GetKey() => nameof(DuelHistoryManager);

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Global ? null : PieceShape.Record((RunHistoryKey, PieceShape.ListOf(MatchShape, LongestHistory)));

    public void LegacyLoad() => FirstLoad();

    public void FirstLoad()
    {
        if (BrumelSaveManager.GetGlobalData(GetKey())[RunHistoryKey] is JArray history)
        {
            RunHistory = [.. history.Select(match => new DuelMatchCard(match))];
        }
    }

    public JObject GetSavableDataGlobal() => new() { [RunHistoryKey] = new JArray(RunHistory.Select(match => match.Write())) };

    protected override void Created()
    {
        (currentMatch, RunHistory) = (new DuelMatchCard(), []);
        Instance = this;
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static PieceShape MatchShape { get; } = PieceShape.Where(token =>
    {
        try
        {
            _ = new DuelMatchCard(token.Type == JTokenType.Null ? null : token);
            return null;
        }
        catch (FormatException problem)
        {
            return problem.Message;
        }
    });

    private static List<DuelHeroCard> CopiesOf(List<DuelHeroCard?> cards) => [.. cards.Select(card => card?.Copy() ?? new DuelHeroCard())];
}
