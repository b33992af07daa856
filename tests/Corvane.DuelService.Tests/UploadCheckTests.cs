/*
 * Checks what the service does with the runs a login uploads: which it refuses, which it keeps,
 * and in what form they come back. Runs start as WonRun's valid ones, are altered as JSON, and go
 * in through Login, whose reply counts those accepted and refused. The store's run count, the log
 * and the bracket files then confirm the reply. The mark given to WonRun sets the leftover gold,
 * which is what makes two runs differ, so tests choose marks to make runs distinct or identical.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService.Tests;

public sealed class UploadCheckTests : ServiceTest
{
    /// <summary>Each spoils one thing in a good run.</summary>
    public static TheoryData<string, Action<JObject>> BadRuns => new()
    {
        { "an unknown hero", run => Hero(run)["id"] = "notahero" },
        { "the king", run => Hero(run)["id"] = "king" },
        { "level 0", run => Hero(run)["level"] = 0 },
        { "level 4", run => Hero(run)["level"] = 4 },
        { "a level that is text", run => Hero(run)["level"] = "2" },
        { "a level beyond any number", run => Hero(run)["level"] = JToken.Parse("123456789012345678901234567890") },
        { "a level with a fraction", run => Hero(run)["level"] = 1.5 },
        { "four items", run => (Hero(run)["level"], Hero(run)["items"]) = (2, new JArray("0", "1", "2", "3")) },
        { "two items at level 1", run => Hero(run)["items"] = new JArray("0", "1") },
        { "an item duels keep out", run => Hero(run)["items"] = new JArray($"{Catalogue.Items.First(item => item.Banned && item.Cost == 0).Index}") },
        { "the merchant's ware", run => Hero(run)["items"] = new JArray($"{Catalogue.Items.First(item => item.Banned && item.Cost > 0).Index}") },
        { "the merchant's ware in the bag", run => Turn(run)["meta"]!["leftoverItems"] = new JArray(Catalogue.Items.First(item => item.Banned && item.Cost > 0).Index) },
        { "a bag fuller than the bag", run => Turn(run)["meta"]!["leftoverItems"] = new JArray(Enumerable.Repeat(0, RunCheck.MaxLeftoverItems + 1)) },
        { "an unknown item", run => Hero(run)["items"] = new JArray("99999") },
        { "an item id with a sign", run => Hero(run)["items"] = new JArray("+1") },
        { "an item id that writes a line of its own", run => Hero(run)["items"] = new JArray("x\r\nA login for p1 came with another access code.") },
        { "a skin it lacks", run => Hero(run)["skin"] = 40 },
        { "tokens past a level", run => Hero(run)["xp"] = 99 },
        { "the tokens that would have levelled it", run => Hero(run)["xp"] = Catalogue.Heroes["knight"].TokensToLevel },
        { "a pet stage out of range", run => Hero(run)["meta"] = new JObject { ["bioMut"] = 9 } },
        { "an unknown hero extra", run => Hero(run)["meta"] = new JObject { ["hp"] = 9999 } },
        { "negative gold left", run => Turn(run)["meta"]!["leftoverGold"] = -1 },
        { "an unknown party extra", run => Turn(run)["meta"]!["bonusDamage"] = 5 },
        { "an unknown leftover item", run => Turn(run)["meta"]!["leftoverItems"] = new JArray(100000) },
        { "eleven turns", run => ((JArray)run["turns"]!).Add(Turn(run).DeepClone()) },
        { "no turns", run => run["turns"] = new JArray() },
        { "a hero that is a number", run => Turn(run)["front"] = 5 },
    };

    /// <summary>
    /// Each bad run travels with a good one, because one refusal must neither fail the login nor
    /// cost the player his other runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRuns))]
    public async Task A_run_that_the_game_would_not_field_is_refused_and_the_rest_kept(string what, Action<JObject> spoil)
    {
        // Marks 1 and 2 keep the two runs distinct. A spoiling that went unnoticed would therefore
        // show up as two accepted runs and none refused.
        var bad = WonRun(1);
        spoil(bad);
        var reply = await Login("p1", "c", [WonRun(2), bad]);
        Assert.Equal(200, (int)reply["statusCode"]!);
        // The row's name is given as the message, since the delegate beside it says nothing
        // readable when a case fails.
        Assert.True((int)reply["refusedRuns"]! == 1, what);
        Assert.Equal(1, (int)reply["acceptedRuns"]!);
        Assert.Equal(1, await KeptRuns());
        Assert.Contains(Logged, line => line.Contains("refused", StringComparison.Ordinal));
        // One row puts a line break and a made-up log entry into an item id. Whatever is logged
        // about a refusal must stay on one line, or an upload could write entries of its own.
        Assert.DoesNotContain(Logged, line => line.Contains('\n', StringComparison.Ordinal) || line.Contains('\r', StringComparison.Ordinal));
    }

    /// <summary>Every kept run is in the bracket files for anyone to read, and one sent back under another id counted as his won run.</summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_run_taken_from_another_player_s_line_of_the_brackets_is_refused(string store)
    {
        await Use(store);
        await Login("p1", "c1", [WonRun(1), WonRun(2)]);
        var (_, players) = await Bracket("bronze");
        var taken = players.Single(player => (string)player["playerID"]! == "p1")["runs"]!;

        // With the extras of a turn in another order, a copy is the same copy.
        var meta = (JObject)taken[1]!["turns"]![0]!["meta"]!;
        // Only the second run is reordered; the first stays as it was read, so both an exact and a
        // rearranged copy are tried.
        taken[1]!["turns"]![0]!["meta"] = new JObject(meta.Properties().Reverse());

        var copied = await Login("p2", "c2", [.. taken, WonRun(3)]);
        // The two copies are refused and only WonRun(3) counts as p2's win, which with p1's two
        // runs leaves three in the store.
        Assert.Equal((1, 2, 1), ((int)copied["acceptedRuns"]!, (int)copied["refusedRuns"]!, (int)copied["winsBronze"]!));
        Assert.Equal(3, await KeptRuns());
        Assert.Contains(Logged, line => line.Contains("p2 was refused: another player uploaded it first", StringComparison.Ordinal));

        // Its winner sending it again, as after a lost reply, is neither refused nor counted twice.
        var again = await Login("p1", "c1", [WonRun(1)]);
        Assert.Equal((0, 0, 2), ((int)again["acceptedRuns"]!, (int)again["refusedRuns"]!, (int)again["winsBronze"]!));
    }

    /// <summary>Sent under two ids at the same moment, each login found no one else had it yet, and one won run counted twice.</summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_run_uploaded_under_two_ids_at_once_is_kept_for_one(string store)
    {
        await Use(store);
        // Both ids log in before the rounds, so that what races below is the upload of the runs
        // and not the first login of either player.
        await Task.WhenAll(Login("p1", "c1"), Login("p2", "c2"));
        for (var round = 0; round < 5; round++)
        {
            // Each round takes ten fresh marks, 0 to 9, then 10 to 19 and so on, so runs kept
            // earlier cannot hide a double count.
            var runs = Enumerable.Range(round * 10, 10).Select(mark => WonRun(mark)).ToList();
            var replies = await Task.WhenAll(Login("p1", "c1", runs), Login("p2", "c2", runs));
            // How the ten are split between the two ids depends on timing and is left open; only
            // the sum is fixed, and five rounds make the fifty below.
            Assert.Equal(10, replies.Sum(reply => (int)reply["acceptedRuns"]!));
        }

        Assert.Equal(50, await KeptRuns());
    }

    [Fact]
    public async Task A_good_run_comes_back_in_the_bracket_in_one_clean_form_whatever_its_casing()
    {
        // WonRun fills the positions in the order front, left, back, right, so the biomancer
        // stands in front and the knight on the left.
        var run = WonRun(3, "biomancer", "knight");
        var biomancer = Hero(run);
        biomancer["meta"] = new JObject { ["BIOMUT"] = 2, ["bioRegion"] = 4 };
        var partyMeta = (JObject)Turn(run)["meta"]!;
        // JObject keys are case-sensitive, so without this removal both spellings would be sent.
        partyMeta.Remove("leftoverItems");
        partyMeta["LeftoverItems"] = new JArray(3);
        foreach (var turn in run["turns"]!)
        {
            // The value is read before the old key goes. The renamed key ends up last, behind
            // "meta", which lets the check below prove that the order is restored as well as the
            // casing.
            turn["Back"] = turn["back"];
            ((JObject)turn).Remove("back");
        }

        await Login("p1", "c", [run]);
        var (_, players) = await Bracket("bronze");
        var kept = players[0];
        Assert.Equal("p1", (string)kept["playerID"]!);
        var turns = (JArray)kept["runs"]![0]!["turns"]!;
        Assert.Equal(10, turns.Count);
        // Five names exactly: a leftover "Back" beside "back", or one still standing after "meta",
        // would fail here.
        Assert.Equal(["front", "left", "right", "back", "meta"], ((JObject)turns[0]).Properties().Select(property => property.Name));
        Assert.Equal(2, (int)turns[0]["front"]!["meta"]!["bioMut"]!);
        Assert.Equal([3], turns[0]["meta"]!["leftoverItems"]!.Select(item => (int)item));
        Assert.Equal("knight", (string)turns[0]["left"]!["id"]!);
        Assert.False(string.IsNullOrEmpty((string)kept["runs"]![0]!["partyID"]!));
    }

    /// <summary>
    /// The first turn only, so a change made through it leaves the other nine turns as they were.
    /// </summary>
    private static JObject Turn(JObject run) => (JObject)run["turns"]![0]!;

    /// <summary>
    /// The front hero of the first turn, a knight unless WonRun was given other heroes; the token
    /// row relies on that when it looks up the knight's TokensToLevel.
    /// </summary>
    private static JObject Hero(JObject run) => (JObject)Turn(run)["front"]!;
}
