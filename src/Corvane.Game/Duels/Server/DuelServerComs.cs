namespace Corvane.Game.Duels;

/// <summary>
/// The client of the duel service. It fetches the season's data and the links of the bracket files, logs the player in
/// to upload his won runs, and reports a player's name. It keeps the connection state that the duel screens wait on,
/// whether the terms are signed, the season, arena and variant, and the player's trophies as the service counts them.
/// </summary>
public sealed partial class DuelServerComs : Component, IBrumelSaveable
{
    public const string ServerDataPath = "/Corvane/Duel/ServerData";
    public const string LoginPath = "/Corvane/Duel/Login";
    public const string ReportPath = "/Corvane/Duel/Report";
    public const string LeaderboardPath = "/Corvane/Duel/Leaderboard";

    /// <summary>The name under which the game services hand out the code that the service checks.</summary>
    public const string TicketIdentity = "QVDuel";

    /// <summary>Minutes that a token serves before the next login asks for a new one.</summary>
    public const double TokenMinutes = 50;

    private const string DisconnectedKey = "DuelWarningDisconnectedGoogle";
    private const string NoServiceKey = "DuelWarningNoService";
    private const string TermsRequired = "Terms of Service required";
    private const string UnknownError = "Unknown error\nSend the logs to Brumel!";

    private string serverTicket = "";
    private int serverToken = -1;
    private DateTime tokenTime = DateTime.MinValue;
    private bool firstConnection;

    /// <summary>On, a login counts as done without asking the service. For trying the screens.</summary>
    [Authored] public bool DEBUG_MODE;

    public static event Action<ConnectionState>? OnComsStateChange;

    /// <summary>For the leaderboard's cells; no request raises it, as the standings come a page at a time.</summary>
    public static event Action<int>? OnPointsUpdate;

    public static DuelServerComs? Instance { get; private set; }

    public static ConnectionState State { get; private set; } = ConnectionState.ThirdPartyDisconnected;

    /// <summary>A player id to use instead of the signed-in one, as the service chose it; empty for none.</summary>
    public static string GoogleIDBypass { get; set; } = "";

    /// <summary>Whether the player has accepted the terms of playing online.</summary>
    public static bool TermSigned { get; set; }

    /// <summary>Signed here, but no login has told the service yet.</summary>
    public static bool SignaturePending { get; private set; }

    public static int CurrentSeason { get; private set; }

    /// <summary>Picks the arena's art and minions.</summary>
    public static int CurrentArena { get; private set; }

    public static int VariantIndex { get; private set; }

    public static int TrophyGold { get; private set; }

    public static int TrophySilver { get; private set; }

    public static int TrophyBronze { get; private set; }

    /// <summary>
    /// The most reports kept, the newest: the save reads no longer list, and a player who reported one more opponent
    /// would have had every later save of the account refused. Each id takes at most some 130 letters of the save.
    /// </summary>
    public const int MostReportsKept = PieceShape.LongestList;

    /// <summary>Ids of the players whom the player has reported, oldest first; their names are not shown.</summary>
    public static List<string> BlockedPlayers { get; private set; } = [];

    public static int RankingPointsServer { get; private set; }

    /// <summary>Takes the player's ranking points, for the leaderboard's cells.</summary>
    public static void SetRankingPoints(int points)
    {
        RankingPointsServer = points;
        OnPointsUpdate?.Invoke(points);
    }

    /// <summary>The first connection of this launch is over, whatever came of it.</summary>
    public static bool FirstConnectionEnded { get; private set; }

    /// <summary>Starts the service inside the game and gives its address; set by the host when no duel host is set.</summary>
    public static Func<string>? EmbeddedService { get; set; }

    private static string? embeddedAddress;

    /// <summary>The service's address without a trailing slash; empty when there is none.</summary>
    public static string ServiceAddress
    {
        get
        {
            if (GameSettings.Current.DuelHost.Length > 0)
            {
                return GameSettings.Current.DuelHost.TrimEnd('/');
            }

            embeddedAddress ??= StartEmbedded();
            return embeddedAddress;
        }
    }

    /// <summary>
    /// The player signs the terms; the next login tells the service, however long that takes. The signature is saved at
    /// once: a quit writes the files as the last save left them, and a player who signed and closed the game before
    /// anything else was saved was asked again at the next duel.
    /// </summary>
    public static void SignTerms(bool signed)
    {
        TermSigned = signed;
        SignaturePending = signed;
        BrumelSaveManager.SaveIfPresent();
    }

    /// <summary>True when a login must fetch a new access code.</summary>
    public bool NeedsTokenRefresh => serverToken == -1 || serverTicket.Length == 0 || (Clock.UtcNow - tokenTime).TotalMinutes > TokenMinutes;

    public void RefreshToken() => tokenTime = Clock.UtcNow;

    public void ClearToken()
    {
        serverToken = -1;
        serverTicket = "";
        tokenTime = DateTime.MinValue;
        State = ConnectionState.ServerDisconnected;
    }

    /// <summary>What the status of a reply asks to be dropped: the duel run, or the token.</summary>
    public void ServerResetCalls(int statusCode)
    {
        switch ((QVServerErrorActions)statusCode)
        {
            case QVServerErrorActions.LoseRunProgress or QVServerErrorActions.LoginAndRun:
                DuelProgressManager.ClearDuelRun();
                break;
            case QVServerErrorActions.LoginAgain:
                ClearToken();
                break;
        }
    }

    /// <summary>Records the live party as the card of this turn in the run under way.</summary>
    public static void ProgressRun()
    {
        DuelPartyData.PreparePlayerCards();
        List<DuelHeroCard?> heroes = DuelPartyData.PlayerHeroes;
        JArray leftoverItems = [];
        foreach (ItemData? item in BagData.Instance.GetBagItems())
        {
            if (item.Exists())
            {
                leftoverItems.Add(item.Index);
            }
        }

        ShopData shop = ShopData.Instance;
        DuelPartyCard card = new()
        {
            Front = heroes[0],
            Left = heroes[1],
            Back = heroes[2],
            Right = heroes[3],
            Meta = new JObject
            {
                [DuelPartyCard.RerollSpentKey] = shop.RerollGoldSpent,
                [DuelPartyCard.RerollTimesKey] = shop.RerollTimes,
                [DuelPartyCard.LeftoverGoldKey] = shop.Gold,
                [DuelPartyCard.LeftoverItemsKey] = leftoverItems,
            },
        };
        DuelDatabase.SetPartyOfCurrentRun(DuelProgressManager.CurrentTurn, card);
    }

    /// <summary>Closes the run under way: kept for upload when won, dropped otherwise.</summary>
    public static void EndRun(bool won) => DuelDatabase.CompleteRun(won);

    /// <summary>The leaderboard asks for players' names and pictures; no source gives them yet.</summary>
    public static IEnumerator<Wait> FetchPlayerData(string playerID)
    {
        yield break;
    }

    public static bool TryGetPlayerData(string playerID, out string name, out Texture? picture, out bool largePictureLoaded)
    {
        (name, picture, largePictureLoaded) = ("", null, true);
        return false;
    }

    public static bool CanEnterDuels() => true;

    public string GetKey() => "ServerComs";

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Global ? null : PieceShape.Record(
        (nameof(serverToken), PieceShape.Count),
        (nameof(tokenTime), PieceShape.Whole(DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks)),
        (nameof(TermSigned), PieceShape.Flag),
        (nameof(SignaturePending), PieceShape.Flag),
        (nameof(CurrentSeason), PieceShape.Amount),
        (nameof(CurrentArena), PieceShape.Count),
        (nameof(VariantIndex), PieceShape.Count),
        (nameof(TrophyGold), PieceShape.Amount),
        (nameof(TrophySilver), PieceShape.Amount),
        (nameof(TrophyBronze), PieceShape.Amount),
        (nameof(BlockedPlayers), PieceShape.ListOf(PieceShape.Known(id => id.Length <= DuelCardCheck.LongestId, "a player id"), MostReportsKept)),
        (nameof(GoogleIDBypass), PieceShape.Known(id => id.Length <= DuelCardCheck.LongestId, "a player id")));

    public void FirstLoad()
    {
        tokenTime = DateTime.MinValue;
        JObject record = BrumelSaveManager.GetGlobalData(GetKey());
        serverToken = (int?)record[nameof(serverToken)] ?? serverToken;
        tokenTime = (long?)record[nameof(tokenTime)] is { } ticks ? new DateTime(ticks, DateTimeKind.Utc) : tokenTime;
        TermSigned = (bool?)record[nameof(TermSigned)] ?? TermSigned;
        SignaturePending = (bool?)record[nameof(SignaturePending)] ?? SignaturePending;
        CurrentSeason = (int?)record[nameof(CurrentSeason)] ?? CurrentSeason;
        CurrentArena = (int?)record[nameof(CurrentArena)] ?? CurrentArena;
        VariantIndex = (int?)record[nameof(VariantIndex)] ?? VariantIndex;
        TrophyGold = (int?)record[nameof(TrophyGold)] ?? TrophyGold;
        TrophySilver = (int?)record[nameof(TrophySilver)] ?? TrophySilver;
        TrophyBronze = (int?)record[nameof(TrophyBronze)] ?? TrophyBronze;
        GoogleIDBypass = (string?)record[nameof(GoogleIDBypass)] ?? "";
        if (GoogleIDBypass.Length > 0 && !DuelCardCheck.IsServiceId(GoogleIDBypass))
        {
            Log.Warning($"The saved duel id {PieceShape.Describe(GoogleIDBypass)} is none that the duel service takes; the signed-in player's is used.");
            GoogleIDBypass = "";
        }
        if (record[nameof(BlockedPlayers)] is JArray blocked)
        {
            BlockedPlayers = [.. blocked.Select(id => (string)id!)];
        }

        State = ConnectionState.ServerDisconnected;
    }

    /// <summary>
    /// The token is kept under its key but never written: every launch logs in afresh, and the document goes to the
    /// cloud as it stands.
    /// </summary>
    public JObject GetSavableDataGlobal() => new()
    {
        [nameof(serverToken)] = -1,
        [nameof(tokenTime)] = tokenTime.Ticks,
        [nameof(TermSigned)] = TermSigned,
        [nameof(SignaturePending)] = SignaturePending,
        [nameof(CurrentSeason)] = CurrentSeason,
        [nameof(CurrentArena)] = CurrentArena,
        [nameof(VariantIndex)] = VariantIndex,
        [nameof(TrophyGold)] = TrophyGold,
        [nameof(TrophySilver)] = TrophySilver,
        [nameof(TrophyBronze)] = TrophyBronze,
        [nameof(BlockedPlayers)] = new JArray(BlockedPlayers),
        [nameof(GoogleIDBypass)] = GoogleIDBypass,
    };

    protected override void Created()
    {
        if (Instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
    }

    protected override void Enabled() => BrumelSaveManager.OnLoadEnd += StartFirstConnection;

    protected override void Disabled() => BrumelSaveManager.OnLoadEnd -= StartFirstConnection;

    protected override void Destroyed()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static string StartEmbedded()
    {
        if (EmbeddedService is null)
        {
            return "";
        }

        try
        {
            return EmbeddedService().TrimEnd('/');
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Whatever keeps it from starting (a locked database, no free port), the game plays on, and the duel says so.
            Log.Warning($"The duel service could not be started in the game: {failure.Message}");
            return "";
        }
    }

    private static void SetState(ConnectionState state, bool notify)
    {
        State = state;
        if (notify)
        {
            OnComsStateChange?.Invoke(state);
        }
    }

    private void StartFirstConnection() => StartRoutine(FirstConnection());
}
