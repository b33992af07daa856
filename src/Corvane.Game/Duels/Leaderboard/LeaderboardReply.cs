using Newtonsoft.Json;

namespace Corvane.Game.Duels;

/// <summary>One line of the season's standings: the place (0 when the player has none), the name he chose, his picture, points and won runs.</summary>
public sealed record LeaderboardLine(int Place, string Name, int Icon, long Points, int Wins, bool IsPlayer);

/// <summary>
/// A page of the season's standings as the duel service hands it out. Everything in it comes from the network, so it is
/// taken whole or not at all: a value of the wrong kind anywhere refuses the page.
/// </summary>
public sealed record LeaderboardReply(int Season, long Total, IReadOnlyList<LeaderboardLine> Entries, LeaderboardLine? Player)
{
    private const int MostIcon = 9999;

    /// <summary>The page, or null with what is wrong with it.</summary>
    public static LeaderboardReply? Read(DuelTransferResult result, int pageSize, out string problem)
    {
        if (!result.Succeeded)
        {
            problem = $"{result.Result}: {result.Error}";
            return null;
        }

        JObject reply;
        try
        {
            reply = DuelJson.Parse(result.Text);
        }
        catch (JsonException failure)
        {
            problem = $"the answer is not an object: {failure.Message}";
            return null;
        }

        if (Whole(reply["statusCode"]) != (int)QVServerErrorActions.Success)
        {
            problem = $"the service refused: {(reply["error"] is JValue { Type: JTokenType.String } error ? (string)error! : DuelJson.Print(reply["statusCode"] ?? "no status"))}";
            return null;
        }

        int season = Whole(reply["season"]) ?? -1;
        if (season < 0 || reply["total"] is not JValue { Type: JTokenType.Integer, Value: long total } || total < 0
            || reply["entries"] is not JArray entries || entries.Count > pageSize)
        {
            problem = $"its season, total or list of at most {pageSize} entries is missing or of the wrong kind";
            return null;
        }

        var lines = new List<LeaderboardLine>();
        foreach (JToken entry in entries)
        {
            if (Line(entry) is not { Place: > 0 } line || (lines.Count > 0 && line.Place <= lines[^1].Place))
            {
                problem = $"entry {lines.Count + 1} is not a line of the board in order";
                return null;
            }

            lines.Add(line);
        }

        LeaderboardLine? player = null;
        if (reply["player"] is { Type: not JTokenType.Null } own && (player = Line(own)) is null)
        {
            problem = "the player's own line is of the wrong kind";
            return null;
        }

        problem = "";
        return new LeaderboardReply(season, total, lines, player);
    }

    /// <summary>Whether the service refused because the season asked for is over, naming another.</summary>
    public static bool SeasonMovedOn(DuelTransferResult result, int asked) =>
        Refusal(result) is { } reply && Whole(reply["statusCode"]) == (int)QVServerErrorActions.ReturnToMenu && Whole(reply["season"]) is int season && season != asked;

    /// <summary>Whether the service refused because the access code sent is not the one it keeps for the player.</summary>
    public static bool CodeRefused(DuelTransferResult result) =>
        Refusal(result) is { } reply && Whole(reply["statusCode"]) == (int)QVServerErrorActions.LoginAgain;

    private static JObject? Refusal(DuelTransferResult result)
    {
        if (!result.Succeeded)
        {
            return null;
        }

        try
        {
            return DuelJson.Parse(result.Text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static LeaderboardLine? Line(JToken token) =>
        token is JObject line && Whole(line["place"]) is int place and >= 0 && line["name"] is JValue { Type: JTokenType.String, Value: string name }
        && Whole(line["icon"]) is int icon and >= 0 and <= MostIcon && line["points"] is JValue { Type: JTokenType.Integer, Value: long points } && points >= 0
        && Whole(line["wins"]) is int wins and >= 0 && line["you"] is null or JValue { Type: JTokenType.Boolean }
            ? new LeaderboardLine(place, name, icon, points, wins, line["you"] is JValue { Value: true })
            : null;

    private static int? Whole(JToken? token) =>
        token is JValue { Type: JTokenType.Integer, Value: long number } && number is >= int.MinValue and <= int.MaxValue ? (int)number : null;
}
