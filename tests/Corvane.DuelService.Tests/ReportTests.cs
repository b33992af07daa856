/*
 * Exercises the Report route over HTTP: who may report whom, which access code proves the
 * reporter, and which fields are refused. Each test posts a body built by Report and then counts
 * the reports in the store, because a repeated or self-made report is answered with 200 as well. A
 * reporter must have logged in first, since that login ties the id to its code.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService.Tests;

public sealed class ReportTests : ServiceTest
{
    /// <summary>
    /// Only an omitted code falls back to "code-1"; a JSON null made with JValue.CreateNull is an
    /// object, so it is sent as null.
    /// </summary>
    private static JObject Report(string reporter, string reported, JToken? code = null) => new()
    {
        ["playerID"] = reporter,
        ["ticketCode"] = code ?? "code-1",
        ["reportedID"] = reported,
        ["reportedName"] = "Rude",
        ["reportedIcon"] = 0,
        ["reportedBorder"] = 0,
        ["reportedPlatform"] = 1,
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_player_reports_another_once_and_never_himself(string store)
    {
        await Use(store);
        await Login("p1", "code-1");
        Assert.Equal(200, (int)(await Post("Report", Report("p1", "p2")))["statusCode"]!);
        Assert.Equal(200, (int)(await Post("Report", Report("p1", "p2")))["statusCode"]!);
        Assert.Equal(200, (int)(await Post("Report", Report("p1", "p1")))["statusCode"]!);
        Assert.Equal(1, await Service.Store.CountReportsAsync(CancellationToken.None));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_report_is_kept_only_with_the_reporter_s_own_access_code(string store)
    {
        await Use(store);
        await Login("p1", "code-1");
        await Login("p2", "code-2");

        // A missing, empty, wrong or other player's code, and an id that never logged in so has no code to prove.
        var cases = new (string Reporter, JToken? Code, int Status)[]
        {
            ("p1", JValue.CreateNull(), 502), ("p1", "", 502), ("p1", 7, 502), ("p1", "code-x", 502), ("p1", "code-2", 502),
            ("zed", "code-1", 502), ("p1", new string('c', AccessCode.MaxLength + 1), 500),
        };
        foreach (var (reporter, code, status) in cases)
        {
            var reply = await Post("Report", Report(reporter, "p3", code));
            Assert.True((int)reply["statusCode"]! == status, $"{reporter} with {code} was answered with {reply}");
        }

        // A refusal must leave nothing in the store, and the log may name the player but never
        // repeat the code he sent.
        Assert.Equal(0, await Service.Store.CountReportsAsync(CancellationToken.None));
        Assert.DoesNotContain(Logged, line => line.Contains("code-", StringComparison.Ordinal) || line.Contains("ccc", StringComparison.Ordinal));
        Assert.Contains(Logged, line => line.Contains("p1", StringComparison.Ordinal) && line.Contains("another access code", StringComparison.Ordinal));

        // The same reported player with p2's own code is accepted, so the refusals above came from
        // the codes.
        Assert.Equal(200, (int)(await Post("Report", Report("p2", "p3", "code-2")))["statusCode"]!);
        Assert.Equal(1, await Service.Store.CountReportsAsync(CancellationToken.None));
    }

    /// <summary>
    /// Nobody logs in here, yet the answer is 500 and not the 502 of an unproven reporter, so the
    /// fields are judged before the code.
    /// </summary>
    [Theory]
    [InlineData("playerID", null)]
    [InlineData("reportedID", "a/b")]
    [InlineData("reportedName", 5)]
    [InlineData("reportedIcon", -3)]
    [InlineData("reportedPlatform", 7)]
    public async Task A_malformed_report_is_refused(string key, object? value)
    {
        var report = Report("p1", "p2");
        // JToken.FromObject throws on null, so the null row needs its own token.
        report[key] = value is null ? JValue.CreateNull() : JToken.FromObject(value);
        Assert.Equal(500, (int)(await Post("Report", report))["statusCode"]!);
        Assert.Equal(0, await Service.Store.CountReportsAsync(CancellationToken.None));
    }
}
