/*
 * Checks the leaderboard route: ranking and paging, the change of season, who may see his own
 * line, and which requests are refused. Most tests call Seed for a fixed set of players and
 * reports, ask through Board, and compare entries flattened to short strings by Line. The season
 * depends on a clock that only the test moves, so Options hands that clock to the service.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService.Tests;

public sealed class LeaderboardTests : ServiceTest
{
    private readonly ManualTime time = new();

    /// <summary>
    /// Seven days is the step by which the season test moves the clock, so the two must change
    /// together.
    /// </summary>
    protected override DuelServiceOptions Options => base.Options with { Time = time, SeasonLength = TimeSpan.FromDays(7) };

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task The_board_ranks_this_season_s_players_best_first_in_pages_with_the_asker_s_own_line(string store)
    {
        await Use(store);
        await Seed();

        var first = await Board(new JObject { ["playerID"] = "dan", ["ticketCode"] = "code-d", ["pageSize"] = 2 });
        // The total counts all four ranked players, not the two on this page; Eve has no won run
        // and is left out.
        Assert.Equal((200, 1, 4L), ((int)first["statusCode"]!, (int)first["season"]!, (long)first["total"]!));
        // A won run is worth 15 points, so three make 45. Cid's name is blank because Dan reported
        // him, but he keeps his place and points. Equal points still get separate places, and Ann
        // leads although Cid logged in first.
        Assert.Equal(["1 Ann of Oaks 45", "2  45"], Lines(first["entries"]!));
        Assert.Equal("3 Dan the Late 30 you", Line(first["player"]!));

        // Pages count from 0, so page 1 of size 2 starts at place 3.
        var second = await Board(new JObject { ["playerID"] = "dan", ["ticketCode"] = "code-d", ["pageSize"] = 2, ["page"] = 1 });
        Assert.Equal(["3 Dan the Late 30 you", "4 Bob Stone 15"], Lines(second["entries"]!));
        Assert.Equal("3 Dan the Late 30 you", Line(second["player"]!));

        // Signed in without a won run: not on the board, though his own line is there.
        var unranked = await Board(new JObject { ["playerID"] = "eve", ["ticketCode"] = "code-e" });
        // Eve reported nobody, so she sees Cid's name: a report hides a name from its reporter
        // only.
        Assert.Equal(["1 Ann of Oaks 45", "2 Cid Blue 45", "3 Dan the Late 30", "4 Bob Stone 15"], Lines(unranked["entries"]!));
        Assert.Equal("0 Eve Early 0 you", Line(unranked["player"]!));

        // Without a player id, or with one that never logged in and so has no code to prove, the page is the public one.
        var everyone = new[] { "1 Ann of Oaks 45", "2 Cid Blue 45", "3 Dan the Late 30", "4 Bob Stone 15" };
        var open = await Board(new JObject());
        Assert.Equal(everyone, Lines(open["entries"]!));
        Assert.Null(open["player"]);
        // The store holds a report of Ann by Zed, yet her name stays visible, as an id without a
        // proven code gets no hiding.
        var stranger = await Board(new JObject { ["playerID"] = "zed", ["ticketCode"] = "any" });
        Assert.Equal(everyone, Lines(stranger["entries"]!));
        Assert.Equal("0  0 you", Line(stranger["player"]!));

        string text = unranked.ToString();
        // The ids are lower case and the names capitalised, so with an ordinal search "ann"
        // matches a leaked id but not "Ann of Oaks".
        Assert.All(["ann", "bob", "cid", "dan", "eve", "code-"], secret => Assert.DoesNotContain(secret, text, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_new_season_starts_an_empty_board_and_the_last_one_is_no_longer_asked_for()
    {
        await Seed();
        // Exactly one season length later already counts as season 2.
        time.Now += TimeSpan.FromDays(7);

        var board = await Board(new JObject { ["playerID"] = "ann", ["ticketCode"] = "code-a", ["season"] = 2 });
        Assert.Equal((2, 0L), ((int)board["season"]!, (long)board["total"]!));
        Assert.Empty(board["entries"]!);
        // The name outlives the season, while place and points return to 0.
        Assert.Equal("0 Ann of Oaks 0 you", Line(board["player"]!));

        var stale = await Board(new JObject { ["playerID"] = "ann", ["ticketCode"] = "code-a", ["season"] = 1 });
        // The refusal still carries the current season number, 2.
        Assert.Equal((500, 2), ((int)stale["statusCode"]!, (int)stale["season"]!));

        await Login("bob", "code-b", [WonRun(10)], name: "Bob Stone");
        Assert.Equal(["1 Bob Stone 15"], Lines((await Board(new JObject { ["season"] = 2 }))["entries"]!));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_player_s_own_line_and_hidden_names_need_his_own_access_code(string store)
    {
        await Use(store);
        await Seed();

        // In turn: no code, an empty one, an unknown one, Cid's valid one, a number, and a wrong
        // one of the greatest length allowed.
        JToken?[] codes = [null, "", "code-x", "code-c", 7, new string('c', AccessCode.MaxLength)];
        foreach (var code in codes)
        {
            var request = new JObject { ["playerID"] = "dan" };
            if (code is not null)
            {
                request["ticketCode"] = code;
            }

            var reply = await Board(request);
            Assert.True((int)reply["statusCode"]! == 502, $"{code?.ToString() ?? "no code"} was answered with {reply}");
            Assert.Null(reply["entries"]);
            Assert.Null(reply["player"]);
        }

        // One character past the limit makes the request malformed, hence 500 where a wrong code
        // gets 502.
        Assert.Equal(500, (int)(await Board(new JObject { ["playerID"] = "dan", ["ticketCode"] = new string('c', AccessCode.MaxLength + 1) }))["statusCode"]!);
        Assert.DoesNotContain(Logged, line => line.Contains("code-", StringComparison.Ordinal) || line.Contains("ccc", StringComparison.Ordinal));
        Assert.Contains(Logged, line => line.Contains("dan", StringComparison.Ordinal) && line.Contains("another access code", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("""{"pageSize":0}""")]
    [InlineData("""{"pageSize":26}""")]
    [InlineData("""{"pageSize":"5"}""")]
    [InlineData("""{"page":-1}""")]
    [InlineData("""{"page":1001}""")]
    [InlineData("""{"playerID":"a b"}""")]
    [InlineData("""{"playerID":7}""")]
    [InlineData("""{"season":"1"}""")]
    [InlineData("""{"season":2}""")]
    public async Task A_malformed_request_is_refused(string body)
    {
        // Sent as raw text, since a body such as [] could not pass through Board. Season 2 is
        // refused because the clock still stands in season 1.
        using var response = await Send("Leaderboard", body);
        var reply = JObject.Parse(await response.Content.ReadAsStringAsync());
        Assert.Equal(500, (int)reply["statusCode"]!);
        Assert.Null(reply["entries"]);
    }

    /// <summary>
    /// Ann and Cid tie on three won runs, Dan has two and Bob one; Eve signed in only; Dan reported Cid, and Zed, who
    /// never logged in, reported Ann.
    /// </summary>
    private async Task Seed()
    {
        // Every run has a mark of its own, as a repeated one would be taken for the same run and
        // not counted again.
        await Login("cid", "code-c", [WonRun(1), WonRun(2), WonRun(3)], name: "Cid Blue");
        await Login("bob", "code-b", [WonRun(4)], name: "Bob Stone");
        await Login("ann", "code-a", [WonRun(5), WonRun(6), WonRun(7)], name: "Ann of Oaks");
        await Login("dan", "code-d", [WonRun(8), WonRun(9)], name: "Dan the Late");
        await Login("eve", "code-e", [], name: "Eve Early");
        var report = new JObject { ["playerID"] = "dan", ["ticketCode"] = "code-d", ["reportedID"] = "cid", ["reportedName"] = "Someone", ["reportedIcon"] = 0, ["reportedBorder"] = 0, ["reportedPlatform"] = 0 };
        Assert.Equal(200, (int)(await Post("Report", report))["statusCode"]!);

        // The service no longer takes a report from an id that never logged in, but older data may still hold one.
        await Service.Store.AddReportAsync(new ReportRecord("zed", "ann", "Someone", 0, 0, 0, 0), CancellationToken.None);
    }

    private Task<JObject> Board(JObject request) => Post("Leaderboard", request);

    /// <summary>
    /// Gives place, name and points, then "you" on the asker's line. A blank name leaves two
    /// spaces, as in "2  45", and place 0 means unranked.
    /// </summary>
    private static string Line(JToken line) =>
        $"{line["place"]} {line["name"]} {line["points"]}{((bool)line["you"]! ? " you" : "")}";

    private static List<string> Lines(JToken entries) => [.. entries.Select(Line)];
}
