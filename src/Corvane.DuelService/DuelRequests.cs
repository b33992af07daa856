using System.Security.Cryptography;
using System.Text;
using Corvane.Game.Duels;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService;

/// <summary>
/// Answers the game's four requests. Every answer is a JSON object whose "statusCode" says how it went: 200, 500 for a
/// request that makes no sense, 502 for an access code that is not this player's, 504 for terms not yet signed.
/// </summary>
public sealed class DuelRequests(IDuelStore store, DuelCatalogue catalogue, SeasonCalendar seasons, BracketFiles brackets, Action<string> log)
{
    public const int Success = 200;
    public const int ReturnToMenu = 500;
    public const int LoginAgain = 502;
    public const int NeedsSignature = 504;

    /// <summary>The game keeps at most this many won runs for its next login.</summary>
    public const int MostRunsAtOnce = 10;

    public const int MostNameLength = DuelCardCheck.LongestKeptName;
    public const int MostPictureIndex = 9999;

    /// <summary>The most lines of the board that one request may ask for, and the deepest page.</summary>
    public const int MostBoardLines = 25;
    public const int MostBoardPage = 1000;
    public const int BoardLines = 10;

    private readonly RunCheck check = new(catalogue);

    public static JObject Refusal(int status, string error) => new() { ["statusCode"] = status, ["error"] = error };

    public async Task<JObject> ServerDataAsync(string address, CancellationToken cancel)
    {
        var season = await seasons.CurrentAsync(cancel);
        var names = await brackets.NamesAsync(cancel);
        var files = new JObject();
        foreach (var (key, name) in names)
        {
            files[key] = new JObject { ["fileName"] = name, ["fileLink"] = $"{address.TrimEnd('/')}/Corvane/Duel/Brackets/{name}" };
        }

        var timestamp = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{season.Number}:{string.Join(',', names.Values)}")))[..16];
        return new JObject
        {
            ["statusCode"] = Success,
            ["timestamp"] = timestamp,
            ["season"] = season.Number,
            ["arena"] = season.Arena,
            ["variant"] = season.Variant,
            ["brackets"] = files,
        };
    }

    public Task<byte[]?> BracketFileAsync(string name, CancellationToken cancel) => brackets.FileAsync(name, cancel);

    public async Task<JObject> LoginAsync(JToken? body, CancellationToken cancel)
    {
        if (body is not JObject request)
        {
            return Refusal(ReturnToMenu, "The login is not a JSON object.");
        }

        if (PlayerId(request["steamID"]) is not { } id)
        {
            return Refusal(ReturnToMenu, "The login names no valid player id.");
        }

        if (SeededParties.IsMadeUp(id))
        {
            return Refusal(ReturnToMenu, $"Player ids that start with {SeededParties.IdPrefix} are the service's own.");
        }

        if (ReadCode(request, "login", out var code) is { } unfit)
        {
            return unfit;
        }

        var signing = request["signature"] is JValue { Type: JTokenType.Boolean } signature && (bool)signature;
        var uploads = request["storedRuns"];
        if (uploads is not null and not JArray || uploads is JArray { Count: > MostRunsAtOnce })
        {
            return Refusal(ReturnToMenu, $"The stored runs are not a list of at most {MostRunsAtOnce}.");
        }

        Profile? profile = null;
        if (request["playerInfo"] is { Type: not JTokenType.Null } info && (profile = ReadProfile(info, id)) is null)
        {
            return Refusal(ReturnToMenu, "The player's details are not valid, or name another player.");
        }

        var checkedRuns = new List<(string Card, string Hash)>();
        var refused = 0;

        // The game lists its runs newest first; they are counted in the order they were won.
        foreach (var run in (uploads as JArray ?? []).Reverse())
        {
            if (check.Check(run, out var refusal) is { } clean)
            {
                var card = clean.ToString(Formatting.None);
                checkedRuns.Add((card, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(card)))));
            }
            else
            {
                refused++;
                log($"A run uploaded by {id} was refused: {refusal}");
            }
        }

        var season = await seasons.CurrentAsync(cancel);
        var plan = await store.LoginAsync(id, [.. checkedRuns.Select(run => run.Hash)],
            (player, known, others) => Decide(player, known, others, code, signing, profile, checkedRuns, season, refused), cancel);
        return plan.Reply;
    }

    /// <summary>
    /// Keeps a player's report of an opponent's name. The reporter must bring his access code, checked as the login
    /// checks it; without it nothing is kept.
    /// </summary>
    public async Task<JObject> ReportAsync(JToken? body, CancellationToken cancel)
    {
        if (body is not JObject request || PlayerId(request["playerID"]) is not { } reporter || PlayerId(request["reportedID"]) is not { } reported
            || Name(request["reportedName"]) is not { } name || Whole(request["reportedIcon"], MostPictureIndex) is not { } icon
            || Whole(request["reportedBorder"], MostPictureIndex) is not { } border || Whole(request["reportedPlatform"], 2) is not { } platform)
        {
            return Refusal(ReturnToMenu, "The report is not valid.");
        }

        // Reports decide which names the reporter no longer sees, so they are taken only from him: an id that has never
        // logged in has no code to prove it, and reports filed under it would hide names from whoever logs in with it later.
        var (refused, bound) = await ProveAsync(request, reporter, "report", cancel);
        if (refused is not null)
        {
            return refused;
        }

        if (!bound)
        {
            return Refusal(LoginAgain, "This player id has not logged in yet.");
        }

        if (reporter != reported)
        {
            await store.AddReportAsync(new ReportRecord(reporter, reported, name, icon, border, platform, seasons.Now), cancel);
        }

        return new JObject { ["statusCode"] = Success };
    }

    /// <summary>
    /// A page of the season's board, best first. Each line holds the name the player chose, his picture and frame, his
    /// standing and his won runs: never his id or anything of his login. A request that names a player must bring his
    /// access code, checked as the login checks it; only then come his own line and the names he reported, hidden.
    /// </summary>
    public async Task<JObject> BoardAsync(JToken? body, CancellationToken cancel)
    {
        if (body is not JObject request)
        {
            return Refusal(ReturnToMenu, "The request is not a JSON object.");
        }

        var asker = request["playerID"] is null or { Type: JTokenType.Null } ? "" : PlayerId(request["playerID"]);
        var page = request["page"] is null ? 0 : Whole(request["page"], MostBoardPage);
        var lines = request["pageSize"] is null ? BoardLines : Whole(request["pageSize"], MostBoardLines);
        if (asker is null || page is null || lines is not > 0)
        {
            return Refusal(ReturnToMenu, $"The request needs a valid player id or none, a page up to {MostBoardPage} and from 1 to {MostBoardLines} lines.");
        }

        var season = await seasons.CurrentAsync(cancel);
        if (request["season"] is { } asked && (asked is not JValue { Type: JTokenType.Integer, Value: long number } || number != season.Number))
        {
            return new JObject { ["statusCode"] = ReturnToMenu, ["error"] = "That is not the season under way.", ["season"] = season.Number };
        }

        var newcomer = false;
        if (asker.Length > 0)
        {
            var (refused, bound) = await ProveAsync(request, asker, "standings request", cancel);
            if (refused is not null)
            {
                return refused;
            }

            // No code is bound to an id before its first login, so nothing proves who asks: he gets the empty line that
            // is all there is of him, and no name is hidden on the strength of reports filed under that id.
            newcomer = !bound;
        }

        var board = await store.BoardAsync(season.Number, page.Value * lines.Value, lines.Value, asker.Length > 0 && !newcomer ? asker : null, cancel);
        var reply = new JObject
        {
            ["statusCode"] = Success,
            ["season"] = season.Number,
            ["page"] = page,
            ["pageSize"] = lines,
            ["total"] = board.Total,
            ["entries"] = new JArray(board.Rows.Select(Line)),
        };
        if ((newcomer ? BoardRow.Newcomer : board.Asker) is { } own)
        {
            reply["player"] = Line(own);
        }

        return reply;
    }

    /// <summary>
    /// Reads the access code a request brings: a refusal when there is none or it is too long to be one, else null. The
    /// code itself goes into no answer and no log line.
    /// </summary>
    private static JObject? ReadCode(JObject request, string what, out string code)
    {
        code = request["ticketCode"] is JValue { Type: JTokenType.String } ticket ? (string)ticket! : "";
        if (code.Length == 0)
        {
            return Refusal(LoginAgain, $"No access code came with the {what}.");
        }

        return code.Length > AccessCode.MaxLength ? Refusal(ReturnToMenu, "The access code is too long.") : null;
    }

    /// <summary>
    /// Checks that a request naming a player brings the access code kept for him, as the login checks it. Bound tells
    /// whether a code is kept at all: an id that never logged in has none, so its code proves nothing either way.
    /// </summary>
    private async Task<(JObject? Refused, bool Bound)> ProveAsync(JObject request, string playerId, string what, CancellationToken cancel)
    {
        if (ReadCode(request, what, out var code) is { } unfit)
        {
            return (unfit, false);
        }

        var kept = await store.CodeHashAsync(playerId, cancel);
        if (string.IsNullOrEmpty(kept))
        {
            return (null, false);
        }

        if (!AccessCode.Matches(code, kept))
        {
            log($"A {what} for {playerId} came with another access code.");
            return (Refusal(LoginAgain, "This player id is signed in with another access code."), true);
        }

        return (null, true);
    }

    private static JObject Line(BoardRow row) => new()
    {
        ["place"] = row.Place,
        ["name"] = row.Name,
        ["icon"] = row.Icon,
        ["border"] = row.Border,
        ["rank"] = row.Standing.Rank,
        ["bracket"] = row.Standing.Bracket,
        ["points"] = row.Score,
        ["wins"] = row.Wins,
        ["you"] = row.IsAsker,
    };

    /// <summary>A player id: 1 to 64 letters, digits, dots, dashes or underscores, and nothing after them, not even a line break.</summary>
    private static string? PlayerId(JToken? token) =>
        token is JValue { Type: JTokenType.String } value && DuelCardCheck.IsServiceId((string)value!) ? (string)value! : null;

    private static int? Whole(JToken? token, int most) =>
        token is JValue { Type: JTokenType.Integer, Value: long number } && number >= 0 && number <= most ? (int)number : null;

    /// <summary>
    /// A shown name, with control characters and half letters taken out, and cut to length between whole letters; the
    /// game shows it as plain text.
    /// </summary>
    private static string? Name(JToken? token) => token is JValue { Type: JTokenType.String } value ? DuelCardCheck.KeptName((string)value!) : null;

    private static Profile? ReadProfile(JToken info, string id) =>
        info is JObject details && PlayerId(details["playerID"]) == id && Name(details["playerName"]) is { } name
        && Whole(details["playerIcon"] ?? 0, MostPictureIndex) is { } icon && Whole(details["playerBorder"] ?? 0, MostPictureIndex) is { } border
        && Whole(details["playerPlatform"] ?? 2, 2) is { } platform
            ? new Profile(name, icon, border, platform)
            : null;

    /// <param name="others">The uploaded runs that another player has uploaded before: the bracket files show every kept run,
    /// and a run taken from them was counted as a won run of whoever sent it.</param>
    private LoginPlan Decide(PlayerRecord player, IReadOnlySet<string> known, IReadOnlySet<string> others, string code, bool signing, Profile? profile,
        List<(string Card, string Hash)> runs, SeasonRecord season, int refused)
    {
        if (player.IsBound && !AccessCode.Matches(code, player.CodeHash))
        {
            log($"A login for {player.Id} came with another access code.");
            return new LoginPlan(Refusal(LoginAgain, "This player id is signed in with another access code."));
        }

        if (!player.Signed && !signing)
        {
            return new LoginPlan(Refusal(NeedsSignature, "The terms of play must be signed first."));
        }

        var standing = player.Season > 0 && player.Season < season.Number ? player.Standing.AfterSeasons(season.Number - player.Season) : player.Standing;
        var wins = new[] { player.WinsBronze, player.WinsSilver, player.WinsGold };
        var added = new List<NewRun>();
        var seen = new HashSet<string>(known, StringComparer.Ordinal);
        foreach (var (card, hash) in runs)
        {
            if (others.Contains(hash) && !known.Contains(hash))
            {
                refused++;
                log($"A run uploaded by {player.Id} was refused: another player uploaded it first.");
            }
            else if (seen.Add(hash))
            {
                added.Add(new NewRun(card, hash, standing.Rank, season.Number));
                wins[standing.Rank]++;
                standing = standing.AfterWin();
            }
        }

        var keep = player with
        {
            CodeHash = player.IsBound ? player.CodeHash : AccessCode.Hash(code),
            Signed = true,
            Name = profile?.Name ?? player.Name,
            Icon = profile?.Icon ?? player.Icon,
            Border = profile?.Border ?? player.Border,
            Platform = profile?.Platform ?? player.Platform,
            Standing = standing,
            WinsBronze = wins[0],
            WinsSilver = wins[1],
            WinsGold = wins[2],
            Season = season.Number,
            LastLogin = seasons.Now,
        };
        var reply = new JObject
        {
            ["statusCode"] = Success,
            ["authToken"] = RandomNumberGenerator.GetInt32(1, int.MaxValue),
            ["season"] = season.Number,
            ["arena"] = season.Arena,
            ["variant"] = season.Variant,
            ["winsGold"] = keep.WinsGold,
            ["winsSilver"] = keep.WinsSilver,
            ["winsBronze"] = keep.WinsBronze,
            ["acceptedRuns"] = added.Count,
            ["refusedRuns"] = refused,
        };
        return new LoginPlan(reply, keep, added);
    }

    private sealed record Profile(string Name, int Icon, int Border, int Platform);
}
