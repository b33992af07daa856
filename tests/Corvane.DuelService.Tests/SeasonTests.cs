/*
 * Turns seasons of seven days by moving a manual clock, then checks what ServerData and Login
 * report and where won runs are counted.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService.Tests;

public sealed class SeasonTests : ServiceTest
{
    /// <summary>
    /// The running service holds this same instance, so moving Now reaches it without a restart.
    /// </summary>
    private readonly ManualTime time = new();

    protected override DuelServiceOptions Options => base.Options with { Time = time, SeasonLength = TimeSpan.FromDays(7) };

    [Fact]
    public async Task Seasons_turn_with_time_and_bring_their_arena_and_variant()
    {
        var first = await Post("ServerData", new JObject());
        Assert.Equal((1, 0, 0), ((int)first["season"]!, (int)first["arena"]!, (int)first["variant"]!));

        // Fifteen days are two whole seasons and a day, which lands in season 3; arena and variant
        // count from 0, and the variant wraps.
        time.Now += TimeSpan.FromDays(15);
        var third = await Post("ServerData", new JObject());
        Assert.Equal((3, 2, 2 % Catalogue.Variants), ((int)third["season"]!, (int)third["arena"]!, (int)third["variant"]!));
        Assert.NotEqual((string)first["timestamp"]!, (string)third["timestamp"]!);
        Assert.Equal(3, (int)(await Login("p1", "c"))["season"]!);
    }

    [Fact]
    public async Task Won_runs_climb_into_the_next_ranks_bracket_and_a_season_passed_drops_back()
    {
        // Seven wins climb a bracket at fifteen points each, so thirty-five reach Silver.
        for (var batch = 0; batch < 4; batch++)
        {
            // Batches of 10, 10, 10 and 5 use marks 0 to 34, so no run repeats an earlier one.
            var count = batch < 3 ? 10 : 5;
            await Login("p1", "c", Enumerable.Range(batch * 10, count).Select(mark => WonRun(mark)));
        }

        var silver = await Login("p1", "c", [WonRun(100)]);
        Assert.Equal((35, 1), ((int)silver["winsBronze"]!, (int)silver["winsSilver"]!));
        Assert.Contains((await Bracket("silver")).Players, player => (string)player["playerID"]! == "p1");

        // One season takes Silver's lowest bracket back to Bronze's highest, so the next win is
        // Bronze's 36th.
        time.Now += TimeSpan.FromDays(7);
        var dropped = await Login("p1", "c", [WonRun(101)]);
        Assert.Equal((36, 1), ((int)dropped["winsBronze"]!, (int)dropped["winsSilver"]!));
        Assert.Equal(36, (await Bracket("bronze")).Players.Single(player => (string)player["playerID"]! == "p1")["runs"]!.Count());
    }
}
