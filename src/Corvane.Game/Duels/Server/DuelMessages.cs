using Newtonsoft.Json;

namespace Corvane.Game.Duels;

/// <summary>What the game sends to log in to the duel service.</summary>
public sealed record DuelLoginRequest(string Type, string SteamID, string TicketCode, string Patch)
{
    /// <summary>Sent only when the player has signed the terms during this login.</summary>
    public bool Signature { get; init; }

    /// <summary>The won runs waiting for upload, newest first; none when none wait.</summary>
    public JArray? StoredRuns { get; init; }

    /// <summary>Who uploads them: sent together with the runs.</summary>
    public JObject? PlayerInfo { get; init; }

    public JObject ToJson()
    {
        JObject request = new() { ["type"] = Type, ["steamID"] = SteamID, ["ticketCode"] = TicketCode, ["patch"] = Patch };
        if (Signature)
        {
            request["signature"] = true;
        }

        if (StoredRuns is not null)
        {
            request["storedRuns"] = StoredRuns;
            request["playerInfo"] = PlayerInfo;
        }

        return request;
    }
}

/// <summary>The service's answer to a login. A reply without a status counts as -1.</summary>
public sealed record DuelLoginResponse(JObject Reply)
{
    public int StatusCode => Whole(Reply, "statusCode") ?? -1;

    public int? AuthToken => Whole(Reply, "authToken");

    public int? Season => Whole(Reply, "season");

    public int? Arena => Whole(Reply, "arena");

    public int? Variant => Whole(Reply, "variant");

    public string? PlayGamesID => Reply["playGamesID"] is JValue { Type: JTokenType.String, Value: string id } ? id : null;

    public int? WinsGold => Whole(Reply, "winsGold");

    public int? WinsSilver => Whole(Reply, "winsSilver");

    public int? WinsBronze => Whole(Reply, "winsBronze");

    /// <summary>Only its presence counts.</summary>
    public bool SeasonChanged => Reply["seasonChanged"] is not null;

    public string Error => Reply["error"] is JValue { Type: JTokenType.String, Value: string said } ? said : "";

    /// <exception cref="JsonException">The text is not one JSON object.</exception>
    public static DuelLoginResponse Parse(string text) => new(DuelJson.Parse(text));

    /// <summary>A whole number that fits, or none.</summary>
    internal static int? Whole(JObject reply, string key) =>
        reply[key] is JValue { Type: JTokenType.Integer, Value: long number } && number is >= int.MinValue and <= int.MaxValue ? (int)number : null;
}

/// <summary>What the game sends to report an opponent.</summary>
public sealed record DuelReportRequest(string PlayerID, string ReportedID, string ReportedName, int ReportedIcon, int ReportedBorder, int ReportedPlatform)
{
    public static DuelReportRequest Of(string playerID, PlayerCard reported) => new(
        playerID, reported.PlayerID, reported.PlayerName, reported.PlayerIcon, reported.PlayerBorder, (int)reported.PlayerPlatform);

    public JObject ToJson() => new()
    {
        ["playerID"] = PlayerID,
        ["reportedID"] = ReportedID,
        ["reportedName"] = ReportedName,
        ["reportedIcon"] = ReportedIcon,
        ["reportedBorder"] = ReportedBorder,
        ["reportedPlatform"] = ReportedPlatform,
    };
}

/// <summary>
/// The season's data, taken only when it holds a timestamp, whole numbers where they belong and the brackets. The
/// timestamp and the brackets are kept in the save, so the timestamp must be one value, and of each bracket only the
/// name and link of its file are taken: anything nested in them went into the save as it came, and one nested near the
/// reader's limit made every save after it unreadable.
/// </summary>
public sealed record DuelServerDataResponse(JObject Reply, int Season, int Arena, int Variant)
{
    /// <summary>Identifies the version of the data.</summary>
    public JToken Timestamp => Reply["timestamp"]!;

    /// <summary>For each rank, the name and link of its bracket file.</summary>
    public JObject Brackets => (JObject)Reply["brackets"]!;

    /// <summary>The reply when it can be taken, or why not.</summary>
    /// <exception cref="JsonException">The text is not one JSON object.</exception>
    public static (DuelServerDataResponse? Data, string? Problem) Parse(string text)
    {
        JObject reply = DuelJson.Parse(text);
        int? season = DuelLoginResponse.Whole(reply, "season");
        int? arena = DuelLoginResponse.Whole(reply, "arena");
        int? variant = DuelLoginResponse.Whole(reply, "variant");
        string? problem = reply["timestamp"] is null ? "it has no timestamp"
            : reply["timestamp"] is JContainer ? "its timestamp is not one value"
            : season is not >= 0 ? "its season is not a number"
            : arena is null || variant is null ? "its arena or variant is not a number"
            : reply["brackets"] is not JObject ? "it names no brackets"
            : null;
        if (problem is not null)
        {
            return (null, problem);
        }

        reply["brackets"] = FileLinks((JObject)reply["brackets"]!);
        return (new DuelServerDataResponse(reply, season!.Value, arena!.Value, variant!.Value), null);
    }

    /// <summary>Each bracket that is an object, with only those of its file's name and link that are texts.</summary>
    private static JObject FileLinks(JObject brackets)
    {
        JObject links = [];
        foreach (var (rank, value) in brackets)
        {
            if (value is JObject bracket)
            {
                JObject file = [];
                foreach (string key in (string[])["fileName", "fileLink"])
                {
                    if (bracket[key] is JValue { Type: JTokenType.String } text)
                    {
                        file[key] = text.DeepClone();
                    }
                }

                links[rank] = file;
            }
        }

        return links;
    }
}
