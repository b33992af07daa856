/*
 * Tests the bracket files through the running service: how they are filled at first, what an
 * upload changes, and what a restart must leave alone. A bracket's name stands for its content
 * here, so the tests compare names to tell whether a file changed. The made-up parties are also
 * held against the catalogue's rules with RunCheck and SeededParties.
 */
using System.Net;
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService.Tests;

public sealed class BracketTests : ServiceTest
{
    [Fact]
    public async Task A_new_service_has_made_up_opponents_in_every_bracket_shopped_within_each_turns_gold()
    {
        var check = new RunCheck(Catalogue);
        var seeded = new SeededParties(Catalogue);
        foreach (var key in BracketFiles.Keys)
        {
            var (_, players) = await Bracket(key);
            Assert.Equal(BracketFiles.Fill, players.Count);
            // Equal counts mean that no player ID occurs twice in the bracket.
            Assert.Equal(players.Count, players.Select(player => (string)player["playerID"]!).Distinct().Count());
            foreach (var run in players.Select(player => player["runs"]!.Single()))
            {
                Assert.NotNull(check.Check(run, out var refusal));
                Assert.Equal("", refusal);
                var turns = (JArray)run["turns"]!;
                Assert.Equal(DuelCatalogue.Turns, turns.Count);
                for (var turn = 0; turn < turns.Count; turn++)
                {
                    // Gold adds up over the turns: if the first three gave 6, 7 and 8, the budget
                    // at index 2 would be 21. Spent and leftover gold must equal it exactly, so a
                    // party can neither overspend nor lose gold.
                    var budget = Catalogue.TurnGold.Take(turn + 1).Sum();
                    Assert.Equal(budget, seeded.Spent((JObject)turns[turn]) + (int)turns[turn]["meta"]!["leftoverGold"]!);
                }

                Assert.True(Heroes(turns[0]) >= 1, "A party of the first turn has a hero.");
                Assert.True(Heroes(turns[^1]!) == 4, "By the last turn the party is full.");
            }
        }
    }

    [Fact]
    public async Task An_upload_takes_a_made_up_players_place_and_renames_only_its_own_bracket()
    {
        // The names before the upload, against which both the changed bracket and the untouched
        // ones are judged.
        var before = new Dictionary<string, string>();
        foreach (var key in BracketFiles.Keys)
        {
            before[key] = (await Bracket(key)).Name;
        }

        await Login("p1", "c", [WonRun()]);
        var (bronze, players) = await Bracket("bronze");
        Assert.NotEqual(before["bronze"], bronze);
        Assert.Equal(BracketFiles.Fill, players.Count);
        // The uploaded run comes first, and the total stays at Fill because one made-up player
        // gives way.
        Assert.Equal("p1", (string)players[0]["playerID"]!);
        Assert.Equal(BracketFiles.Fill - 1, players.Count(player => ((string)player["playerID"]!).StartsWith(SeededParties.IdPrefix, StringComparison.Ordinal)));
        // Skipping one key leaves out bronze only while bronze is the first of the keys.
        foreach (var key in BracketFiles.Keys.Skip(1))
        {
            Assert.Equal(before[key], (await Bracket(key)).Name);
        }

        // The file just replaced can still be fetched by a game that asked a moment before; a made-up name cannot.
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(new Uri(Service.BaseAddress, $"Corvane/Duel/Brackets/{before["bronze"]}"))).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(new Uri(Service.BaseAddress, "Corvane/Duel/Brackets/bronze-0000000000000000.jsonl"))).StatusCode);
        // The encoded slash keeps this a single path segment that points out of the folder; it
        // must get the same 404 as an unknown name.
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(new Uri(Service.BaseAddress, "Corvane/Duel/Brackets/..%2Fduel-service.db"))).StatusCode);
    }

    [Fact]
    public async Task A_restarted_service_names_unchanged_brackets_as_before_so_the_games_copies_still_serve()
    {
        await Login("p1", "c", [WonRun()]);
        var before = await Post("ServerData", new JObject());
        // The run is uploaded before the first reading, so the restarted service has to arrive at
        // the same names from what it stored.
        await Restart();
        var after = await Post("ServerData", new JObject());
        Assert.Equal(before["brackets"]!.ToString(), after["brackets"]!.ToString());
        Assert.Equal((string)before["timestamp"]!, (string)after["timestamp"]!);
    }

    /// <summary>
    /// Counts the positions that hold an object; a missing or null one does not count, so the
    /// result runs from 0 to 4.
    /// </summary>
    private static int Heroes(JToken party) => new[] { "front", "left", "right", "back" }.Count(position => party[position] is JObject);
}
