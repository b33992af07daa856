/*
 * Checks, on a clock moved by hand, that a bracket file keeps its name until the refresh interval
 * has passed, even after an upload.
 */
namespace Corvane.DuelService.Tests;

public sealed class BracketRefreshTests : ServiceTest
{
    private readonly ManualTime time = new();

    protected override DuelServiceOptions Options => base.Options with { Time = time, BracketRefresh = TimeSpan.FromMinutes(1) };

    [Fact]
    public async Task A_shared_service_keeps_a_file_for_a_while_and_then_takes_in_the_new_runs()
    {
        var (first, _) = await Bracket("bronze");
        await Login("p1", "c", [WonRun()]);
        Assert.Equal(first, (await Bracket("bronze")).Name);

        // Exactly the interval set in Options, so a refresh is due at the boundary itself.
        time.Now += TimeSpan.FromMinutes(1);
        var (second, players) = await Bracket("bronze");
        Assert.NotEqual(first, second);
        Assert.Equal("p1", (string)players[0]["playerID"]!);
    }
}
