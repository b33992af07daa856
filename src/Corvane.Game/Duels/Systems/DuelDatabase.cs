namespace Corvane.Game.Duels;

/// <summary>
/// The opponents of the player's rank, fetched as a bracket file from the duel service and kept in an enciphered cache;
/// and the player's own runs: the one under way, and the won ones that wait to be uploaded.
/// </summary>
public sealed partial class DuelDatabase : Component, IBrumelSaveable
{
    public const string Folder = "Data";
    public const string BracketDownloadFile = Folder + "/Temp.vrol";
    public const string BracketDataFile = Folder + "/BracketData.vrol";

    /// <summary>How many won runs wait for upload at most; the oldest go first.</summary>
    public const int MaxStoredRuns = 10;

    private const string ServerDataKey = "serverData";
    private const string FileNameKey = "bracketFileName";
    private const string StoredRunsKey = "storedPlayerRuns";
    private const string CurrentRunKey = "currentRun";
    private const string TimestampKey = "timestamp";
    private const string BracketsKey = "brackets";

    private static JObject serverData = [];
    private static Dictionary<string, PlayerCard> playerDatabase = [];
    private static List<RunCard> storedPlayerRuns = [];
    private static RunCard currentRun = new();

    /// <summary>Whether the cache lines are enciphered.</summary>
    [Authored] public bool encryption = true;

    public static DuelDatabase? Instance { get; private set; }

    /// <summary>The cache has been loaded since the last download began.</summary>
    public static bool UpToDate { get; private set; }

    /// <summary>The bracket file whose parties the cache holds.</summary>
    public static string bracketFileName { get; private set; } = "";

    /// <summary>A download is on its way, or its file is being merged, or the cache is read before a download that may follow.</summary>
    public static bool IsDownloading { get; private set; }

    public static IReadOnlyDictionary<string, PlayerCard> Players => playerDatabase;

    public static JObject ServerData => serverData;

    /// <summary>Records the party of a turn in the run under way. A turn fought again replaces its card and those after it.</summary>
    public static void SetPartyOfCurrentRun(int turn, DuelPartyCard party)
    {
        List<DuelPartyCard> turns = currentRun.Turns;
        if (turns.Count >= turn)
        {
            turns.RemoveRange(turn - 1, turns.Count - turn + 1);
        }

        // A turn whose card was lost with a damaged save keeps its place, so that later turns stay where they belong.
        while (turns.Count < turn - 1)
        {
            turns.Add(new DuelPartyCard());
        }

        turns.Add(party);
    }

    /// <summary>Appends a card to the run under way.</summary>
    public static void AddPartyToCurrentRun(DuelPartyCard party) => currentRun.Turns.Add(party);

    /// <summary>Ends the run under way: a won one waits for upload, newest first; a lost one is dropped.</summary>
    public static void CompleteRun(bool won)
    {
        Log.Info($"CompleteRun {won}");
        if (won)
        {
            KeepForUpload(currentRun);
        }

        currentRun = new RunCard();
    }

    public static void ClearCurrentRun() => currentRun = new RunCard();

    /// <summary>After they were uploaded.</summary>
    public static void ClearPlayerRuns() => storedPlayerRuns = [];

    public static List<RunCard> GetPlayerRuns() => storedPlayerRuns;

    public static RunCard GetPlayerCurrentRun() => currentRun;

    /// <summary>The runs waiting for upload, as the login sends them.</summary>
    public static JArray StoredRunsForUpload() => new(storedPlayerRuns.Select(run => run.Write(DuelJson.CamelCase)));

    /// <summary>For trying uploads: a run of a loaded opponent waits for upload as if the player had won it.</summary>
    public static void CursedDebug()
    {
        if (GetRandomOpponent() is { Runs.Count: > 0 } opponent)
        {
            KeepForUpload(opponent.Runs[Rng.Int(0, opponent.Runs.Count)]);
        }
    }

    public static void PrintRuns()
    {
        Log.Info($"Current run: {currentRun.Turns.Count} turns");
        currentRun.Turns.ForEach(turn => Log.Info(turn.ToString()));
        foreach (RunCard run in storedPlayerRuns)
        {
            Log.Info($"Stored run: {run.Turns.Count} turns");
            run.Turns.ForEach(turn => Log.Info(turn.ToString()));
        }
    }

    public string GetKey() => nameof(DuelDatabase);

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Global ? null : PieceShape.Record(
        (ServerDataKey, PieceShape.Where(token => token is JObject ? null : $"{PieceShape.Describe(token)} is not an object")),
        (FileNameKey, PieceShape.Text),
        (StoredRunsKey, PieceShape.ListOf(RunShape, MaxStoredRuns)),
        (CurrentRunKey, RunShape));

    public void FirstLoad()
    {
        JObject record = BrumelSaveManager.GetGlobalData(GetKey());
        if (record[FileNameKey] is JValue { Type: JTokenType.String } name)
        {
            bracketFileName = (string)name!;
        }

        if (record[ServerDataKey] is JObject server)
        {
            serverData = (JObject)server.DeepClone();
        }

        if (record[StoredRunsKey] is JArray stored)
        {
            storedPlayerRuns = [.. stored.Select(run => new RunCard(run)).Where(IsFieldable)];
        }

        if (record[CurrentRunKey] is JObject current)
        {
            currentRun = new RunCard(current);
        }
    }

    public JObject GetSavableDataGlobal() => new()
    {
        [ServerDataKey] = serverData.DeepClone(),
        [FileNameKey] = bracketFileName,
        [StoredRunsKey] = new JArray(storedPlayerRuns.Select(run => run.Write(camelCase: false))),
        [CurrentRunKey] = currentRun.Write(camelCase: false),
    };

    protected override void Created()
    {
        // A new launch starts from nothing; its save and cache fill this in.
        (serverData, playerDatabase, storedPlayerRuns, currentRun) = ([], [], [], new RunCard());
        (UpToDate, bracketFileName, IsDownloading, readsUnderWay) = (false, "", false, 0);
        Instance = this;
        DuelRankManager.OnRankChange += RankChanged;
    }

    /// <summary>A merge under way stops before it changes the cache: the save has the name of the cache as it is.</summary>
    protected override void Quitting() => downloadCancel?.Cancel();

    protected override void Destroyed()
    {
        downloadCancel?.Cancel();
        DuelRankManager.OnRankChange -= RankChanged;
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static PieceShape RunShape { get; } = PieceShape.Where(token =>
    {
        try
        {
            _ = new RunCard(token);
            return null;
        }
        catch (FormatException problem)
        {
            return problem.Message;
        }
    });

    private static bool IsFieldable(RunCard run)
    {
        if (DuelCardCheck.ProblemOf(run) is { } problem)
        {
            Log.Warning($"A won duel run waiting for upload is dropped: it holds {problem}");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Puts a run first among those waiting for upload and lets the oldest go past the most kept: the save reads no
    /// more of them, and an account whose save held one more would have had it refused.
    /// </summary>
    private static void KeepForUpload(RunCard run)
    {
        storedPlayerRuns.Insert(0, run);
        if (storedPlayerRuns.Count > MaxStoredRuns)
        {
            storedPlayerRuns.RemoveRange(MaxStoredRuns, storedPlayerRuns.Count - MaxStoredRuns);
        }
    }
}
