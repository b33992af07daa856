using Newtonsoft.Json.Linq;

namespace Corvane.DuelService.Tests;

public sealed class ReportTests : ServiceTest
{
    private static JObject Report(string reporter, string reported) => new()
    {
        ["playerID"] = reporter,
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
        Assert.Equal(200, (int)(await Post("Report", Report("p1", "p2")))["statusCode"]!);
        Assert.Equal(200, (int)(await Post("Report", Report("p1", "p2")))["statusCode"]!);
        Assert.Equal(200, (int)(await Post("Report", Report("p1", "p1")))["statusCode"]!);
        Assert.Equal(1, await Service.Store.CountReportsAsync(CancellationToken.None));
    }

    [Theory]
    [InlineData("playerID", null)]
    [InlineData("reportedID", "a/b")]
    [InlineData("reportedName", 5)]
    [InlineData("reportedIcon", -3)]
    [InlineData("reportedPlatform", 7)]
    public async Task A_malformed_report_is_refused(string key, object? value)
    {
        var report = Report("p1", "p2");
        report[key] = value is null ? JValue.CreateNull() : JToken.FromObject(value);
        Assert.Equal(500, (int)(await Post("Report", report))["statusCode"]!);
        Assert.Equal(0, await Service.Store.CountReportsAsync(CancellationToken.None));
    }
}
