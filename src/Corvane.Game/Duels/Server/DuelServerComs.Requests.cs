using Newtonsoft.Json;

namespace Corvane.Game.Duels;

/// <summary>The requests of the duel service, each a routine stepped once a frame.</summary>
public sealed partial class DuelServerComs
{
    /// <summary>How deep logins may start logins again: a new season once, and the terms once more.</summary>
    private const int DeepestLogin = 2;

    /// <summary>After loading: the season's data, then a login when won runs wait, then the duel is open.</summary>
    public IEnumerator<Wait> FirstConnection()
    {
        if (!ConnectionManager.Connected)
        {
            WarningManager.SetMessage(Texts.Get(DisconnectedKey));
            WarningManager.SetButtonContinue();
            firstConnection = true;
            FirstConnectionEnded = true;
            yield break;
        }

        if (firstConnection)
        {
            yield break;
        }

        var publicData = new Outcome();
        yield return Wait.For(FetchPublicData(publicData));

        // The opponents kept from before are read beside the game, and the duel opens on them when the service is away.
        yield return Wait.Until(() => !DuelDatabase.IsReadingCache);
        var login = new Outcome();
        yield return Wait.For(LoginConnection(login));

        // Without a service, the duel still opens on opponents kept from before; with none, the screens say so.
        if (login.Succeeded && (publicData.Succeeded || DuelDatabase.Players.Count > 0))
        {
            SetState(ConnectionState.Connected, notify: false);
        }

        firstConnection = true;
        FirstConnectionEnded = true;
    }

    /// <summary>Logs in only when won runs wait for upload, once the terms are signed.</summary>
    public IEnumerator<Wait> LoginConnection(Outcome outcome)
    {
        bool runsWait = DuelDatabase.GetPlayerRuns().Count > 0;
        yield return Wait.Until(() => TermSigned);
        if (runsWait)
        {
            yield return Wait.For(Login(outcome));
        }
        else
        {
            outcome.Succeeded = true;
        }
    }

    public IEnumerator<Wait> Login() => Login(new Outcome());

    /// <summary>
    /// Asks the service for the season's data. A failed or unreadable reply changes nothing that is kept: the bracket
    /// check then runs on the data of before, so that the cache serves.
    /// </summary>
    public IEnumerator<Wait> FetchPublicData(Outcome outcome)
    {
        Task<DuelTransferResult>? transfer = Send(ServerDataPath, new JObject());
        if (transfer is not null)
        {
            yield return Wait.Until(() => transfer.IsCompleted);
        }

        DuelServerDataResponse? data = transfer is null ? null : ReadServerData(transfer.Result);
        if (data is null)
        {
            DuelDatabase.UpdateServerData();
            yield break;
        }

        DuelRankManager.UpdateServerData(data.Reply);
        DuelDatabase.UpdateServerData(data.Reply);
        (CurrentSeason, CurrentArena, VariantIndex) = (data.Season, data.Arena, data.Variant);
        SetState(State, notify: true);
        outcome.Succeeded = true;
    }

    /// <summary>
    /// Asks the service for the first page of the season's standings with the player's own line, which the service gives
    /// only with the player's access code. A failed, refused or unreadable answer leaves <see cref="LeaderboardFetch.Reply"/>
    /// empty and says why in the log and in the fetch.
    /// </summary>
    public static IEnumerator<Wait> FetchLeaderboard(int pageSize, LeaderboardFetch fetch)
    {
        bool seasonTaken = false;
        bool asPlayer = true;
        while (true)
        {
            JObject request = new() { ["pageSize"] = pageSize };
            string playerId = asPlayer && ConnectionManager.Connected ? ConnectionManager.ServerConnection.GetPlayerID() : "";
            if (playerId.Length > 0)
            {
                yield return Wait.For(TakeTicket());
            }

            string code = Instance.OrNull()?.serverTicket ?? "";
            if (playerId.Length > 0 && code.Length > 0)
            {
                request["playerID"] = playerId;
                request["ticketCode"] = code;
            }

            if (CurrentSeason > 0)
            {
                request["season"] = CurrentSeason;
            }

            Task<DuelTransferResult>? transfer = Send(LeaderboardPath, request);
            if (transfer is null)
            {
                fetch.Problem = "there is no duel service to ask";
                yield break;
            }

            yield return Wait.Until(() => transfer.IsCompleted);
            fetch.Reply = LeaderboardReply.Read(transfer.Result, pageSize, out string problem);
            if (fetch.Reply is null && request["playerID"] is not null && LeaderboardReply.CodeRefused(transfer.Result))
            {
                // The service does not take this code as the player's: the page is still worth showing, without his line.
                Log.Warning($"The duel standings refused the player's access code: {problem}");
                asPlayer = false;
                continue;
            }

            if (fetch.Reply is null && !seasonTaken && LeaderboardReply.SeasonMovedOn(transfer.Result, CurrentSeason) && Instance.Exists())
            {
                // A new season began since the game last asked: take it the usual way, then ask for its board.
                seasonTaken = true;
                int asked = CurrentSeason;
                yield return Wait.For(Instance.FetchPublicData(new Outcome()));
                if (CurrentSeason != asked)
                {
                    continue;
                }
            }

            if (fetch.Reply is null)
            {
                fetch.Problem = problem;
                Log.Warning($"The duel standings are not taken: {problem}");
            }

            yield break;
        }
    }

    /// <summary>Tells the service that the player does not want to meet this opponent's name again.</summary>
    public void ReportEnemyName()
    {
        if (DuelPartyData.EnemyCard is not { } enemy)
        {
            Log.Error("REPORT WITHOUT ENEMY");
            return;
        }

        string ownId = ConnectionManager.ServerConnection.GetPlayerID();
        if (enemy.PlayerID == ownId || BlockedPlayers.Contains(enemy.PlayerID))
        {
            return;
        }

        BlockedPlayers.Add(enemy.PlayerID);
        if (BlockedPlayers.Count > MostReportsKept)
        {
            BlockedPlayers.RemoveRange(0, BlockedPlayers.Count - MostReportsKept);
        }

        StartRoutine(Report(DuelReportRequest.Of(ownId, enemy)));
    }

    private IEnumerator<Wait> Login(Outcome outcome, int depth = 0)
    {
        if (DEBUG_MODE)
        {
            SetState(ConnectionState.Connected, notify: true);
            outcome.Succeeded = true;
            yield break;
        }

        if (!TermSigned)
        {
            if (!TermsOfService.OpenSignForm())
            {
                ServerResetCalls((int)QVServerErrorActions.LoginAndRun);
                Log.Warning(TermsRequired);
                WarningManager.SetMessage(TermsRequired);
                WarningManager.SetButtonMenu();
                yield break;
            }

            yield return Wait.Until(() => TermSigned);
        }

        if (!NeedsTokenRefresh)
        {
            SetState(ConnectionState.Connected, notify: true);
            outcome.Succeeded = true;
            yield break;
        }

        SetState(ConnectionState.ServerDisconnected, notify: true);
        serverTicket = "";
        IConnectionServer identity = ConnectionManager.ServerConnection;
        yield return Wait.For(identity.LoadTicket(TicketIdentity));
        serverTicket = identity.GetTicket();
        if (serverTicket.Length == 0)
        {
            Log.Warning("Could not login");
            yield break;
        }

        Task<DuelTransferResult>? transfer = Send(LoginPath, LoginRequest(identity, SignaturePending).ToJson());
        if (transfer is null)
        {
            WarningManager.SetMessage(Texts.Get(NoServiceKey));
            WarningManager.SetButtonMenu();
            yield break;
        }

        yield return Wait.Until(() => transfer.IsCompleted);
        DuelTransferResult result = transfer.Result;
        if (!result.Succeeded)
        {
            string text = $"{result.Result}: {result.Error}";
            Log.Warning(text);
            WarningManager.SetMessage(RichText.Escape(DuelCardCheck.ShownWords(text)));
            WarningManager.SetButtonMenu();
            yield break;
        }

        DuelLoginResponse reply;
        try
        {
            reply = DuelLoginResponse.Parse(result.Text);
        }
        catch (JsonException failure)
        {
            Log.Warning($"The login reply is not an object: {failure.Message}");
            yield break;
        }

        int status = reply.StatusCode;
        if (status == (int)QVServerErrorActions.Success)
        {
            if (!TakeLogin(reply))
            {
                Log.Warning("The login reply holds values of the wrong kind.");
                WarningManager.SetMessage(UnknownError);
                WarningManager.SetButtonMenu();
                yield break;
            }

            outcome.Succeeded = true;
            yield break;
        }

        if (status == (int)QVServerErrorActions.NeedsSignature && depth < DeepestLogin)
        {
            TermSigned = false;
            ClearToken();
            yield return Wait.For(Login(outcome, depth + 1));
            yield break;
        }

        if (Scenes.Current == SceneNames.DuelTerms && reply.SeasonChanged && depth == 0)
        {
            ClearToken();
            yield return Wait.For(Login(outcome, depth + 1));
            yield break;
        }

        ServerResetCalls(status);
        Log.Warning($"The duel service refused the login: {DuelJson.Print(reply.Reply)}");
        WarningManager.SetMessage(status, RichText.Escape(DuelCardCheck.ShownWords(reply.Error)));
        WarningManager.SetButtonMenu();
        SetState(State, notify: true);
    }

    /// <summary>Takes what a successful login brings: the token, the season, the trophies. The uploaded runs are gone, and saved gone.</summary>
    private bool TakeLogin(DuelLoginResponse reply)
    {
        if (reply.AuthToken is not { } token || reply.Season is not { } season || reply.Arena is not { } arena || reply.Variant is not { } variant)
        {
            return false;
        }

        serverToken = token;
        (CurrentSeason, CurrentArena, VariantIndex) = (Math.Max(season, 0), arena, variant);
        // The player goes by this id from now on, in the save too: one that the service does not take had every later
        // login refused, and the won runs waiting for upload never reached it.
        if (reply.PlayGamesID is { } id && DuelCardCheck.IsServiceId(id))
        {
            GoogleIDBypass = id;
        }

        DuelDatabase.ClearPlayerRuns();
        TrophyGold = Math.Max(reply.WinsGold ?? TrophyGold, 0);
        TrophySilver = Math.Max(reply.WinsSilver ?? TrophySilver, 0);
        TrophyBronze = Math.Max(reply.WinsBronze ?? TrophyBronze, 0);
        SignaturePending = false;
        RefreshToken();
        SetState(ConnectionState.Connected, notify: true);
        BrumelSaveManager.SaveIfPresent();
        return true;
    }

    /// <summary>Takes the player's access code when the game holds none yet this time, as the login would.</summary>
    private static IEnumerator<Wait> TakeTicket()
    {
        if (!Instance.Exists() || Instance.serverTicket.Length > 0)
        {
            yield break;
        }

        IConnectionServer identity = ConnectionManager.ServerConnection;
        yield return Wait.For(identity.LoadTicket(TicketIdentity));
        if (Instance.Exists() && Instance.serverTicket.Length == 0)
        {
            Instance.serverTicket = identity.GetTicket();
        }
    }

    /// <summary>Sends a report with the access code that shows the service it comes from the player himself.</summary>
    private IEnumerator<Wait> Report(DuelReportRequest report)
    {
        yield return Wait.For(TakeTicket());
        JObject request = report.ToJson();
        request["ticketCode"] = serverTicket;
        Task<DuelTransferResult>? transfer = Send(ReportPath, request);
        if (transfer is null)
        {
            yield break;
        }

        yield return Wait.Until(() => transfer.IsCompleted);
        Log.Info($"Report: {(transfer.Result.Succeeded ? PieceShape.Describe(transfer.Result.Text) : transfer.Result.Error)}");
    }

    private static DuelLoginRequest LoginRequest(IConnectionServer identity, bool sendsSignature)
    {
        string playerId = identity.GetPlayerID();
        bool uploads = DuelDatabase.GetPlayerRuns().Count > 0;
        return new DuelLoginRequest(
            identity.GetConnectionType().ToString(), playerId, Instance.OrNull()?.serverTicket ?? "", SaveVersion.PrepString(SaveVersion.AppVersion))
        {
            Signature = sendsSignature,
            StoredRuns = uploads ? DuelDatabase.StoredRunsForUpload() : null,
            PlayerInfo = !uploads ? null : new JObject
            {
                ["playerID"] = playerId,
                ["playerName"] = DuelCardCheck.KeptName(AccountManager.PlayerName),
                ["playerIcon"] = SkinManager.GetEquippedIconIndex(),
                ["playerBorder"] = SkinManager.GetEquippedBorderIndex(),
                ["playerPlatform"] = (int)identity.GetConnectionType(),
            },
        };
    }

    /// <summary>A ServerData reply that can be taken: one object, with its timestamp, numbers where numbers belong, and the brackets.</summary>
    private static DuelServerDataResponse? ReadServerData(DuelTransferResult result)
    {
        if (!result.Succeeded)
        {
            Log.Warning($"The duel service's data could not be fetched: {result.Result}: {result.Error}");
            return null;
        }

        try
        {
            var (data, problem) = DuelServerDataResponse.Parse(result.Text);
            if (data is not null)
            {
                return data;
            }

            Log.Warning($"The duel service's data is not taken: {problem}");
        }
        catch (JsonException failure)
        {
            Log.Warning($"The duel service's data is not an object: {failure.Message}");
        }

        return null;
    }

    /// <summary>Starts a request; none when the game has no service to ask.</summary>
    private static Task<DuelTransferResult>? Send(string path, JObject body)
    {
        string host = ServiceAddress;
        if (host.Length == 0 || !Uri.TryCreate(host + path, UriKind.Absolute, out Uri? address))
        {
            Log.Warning("There is no duel service to ask.");
            return null;
        }

        return DuelTransfer.Post(address, DuelJson.Print(body));
    }

    /// <summary>What a fetch of the standings brought: the page, or why there is none.</summary>
    public sealed class LeaderboardFetch
    {
        public LeaderboardReply? Reply { get; set; }

        public string Problem { get; set; } = "";
    }

    /// <summary>Whether a routine got what it went for.</summary>
    public sealed class Outcome
    {
        public bool Succeeded { get; set; }
    }
}
