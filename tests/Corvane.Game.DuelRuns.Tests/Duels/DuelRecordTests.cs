/*
 * Checks the cards that carry a duel run between the game, its saves and the service: heroes in
 * parties, parties in runs, runs in players. Cards are written and read back in both namings,
 * malformed ones must throw, and DuelCardCheck then strips runs whose heroes the game could not
 * field. Reading and checking are separate steps: a well-formed card with an impossible hero is
 * read without complaint and falls only at the check.
 */
namespace Corvane.Game.Tests;

public sealed class DuelRecordTests : DuelTest
{
    [Fact]
    public void A_party_reads_back_the_same_in_both_namings_with_its_empty_positions_kept()
    {
        var party = Party("knight", "", "archer", "cleric");
        party.Front!.Items = ["3", "7"];
        party.Meta["leftoverGold"] = 4;

        foreach (bool camelCase in new[] { true, false })
        {
            JObject written = party.ToFields(camelCase);
            // An empty position is written as an explicit null and not left out, so the four
            // places keep their order of front, left, back, right.
            Assert.Equal(JTokenType.Null, written[camelCase ? "left" : "Left"]!.Type);
            var read = new DuelPartyCard(written);
            // Both sides are printed in camel case, so the comparison does not depend on the
            // naming that was read.
            Assert.Equal(DuelJson.Print(party.ToFields(true)), DuelJson.Print(read.ToFields(true)));
            Assert.Equal(["knight", null, "archer", "cleric"], read.GetOrderedHeroList().Select(hero => hero?.ID));
        }

        Assert.Equal("""{"THIS IS EMPTY":1}""", new DuelPartyCard().ToString());
    }

    [Fact]
    public void A_flat_bracket_line_is_one_run_of_its_player_and_the_rank_of_a_run_is_never_read()
    {
        // This line has no list of runs: partyID and turns sit beside PlayerID, and the reader
        // wraps them into one run. The missing name, platform, skin and meta fall back to
        // defaults.
        var player = new PlayerCard(DuelJson.Parse("""{"PlayerID":"p","partyID":"x","turns":[{"front":{"id":"knight","level":2,"xp":1,"items":[]}}]}"""));

        Assert.Equal(("p", PlayerCard.UnnamedPlayer, ConnectionType.Undefined), (player.PlayerID, player.PlayerName, player.PlayerPlatform));
        RunCard run = Assert.Single(player.Runs);
        Assert.Equal("x", run.PartyID);
        Assert.Equal((2, 0, 0), (run.Turns[0].Front!.Level, run.Turns[0].Front!.Skin, run.Turns[0].Front!.Meta.Count));
        // Silver is written but comes back as Bronze, the default, because the reader leaves a
        // run's bracket alone.
        Assert.Equal(DuelRanks.Bronze, new RunCard(new RunCard { Bracket = DuelRanks.Silver }.Write(true)).Bracket);
    }

    [Fact]
    public void Run_and_player_cards_keep_their_own_shape_through_any_serializer_and_only_the_turns_follow_its_naming()
    {
        var player = new PlayerCard { PlayerID = "p", PlayerName = "Ana", PlayerIcon = 3, PlayerPlatform = ConnectionType.Google };
        player.Runs.Add(new RunCard { PartyID = "r", Bracket = DuelRanks.Gold, Turns = [Party("knight", "", "archer", "cleric")] });

        // One pass uses a plain serializer and one a camel-case resolver. Both must print the same
        // as Write, so a resolver cannot rename the fields of the cards themselves.
        foreach (bool camelCase in new[] { true, false })
        {
            var serializer = new Newtonsoft.Json.JsonSerializer();
            if (camelCase)
            {
                serializer.ContractResolver = new Newtonsoft.Json.Serialization.CamelCasePropertyNamesContractResolver();
            }

            var written = JToken.FromObject(player, serializer);
            Assert.Equal(DuelJson.Print(player.Write(camelCase)), DuelJson.Print(written));
            var read = written.ToObject<PlayerCard>(serializer)!;
            Assert.Equal(("p", "Ana", 3, ConnectionType.Google), (read.PlayerID, read.PlayerName, read.PlayerIcon, read.PlayerPlatform));
            var run = Assert.Single(read.Runs);
            // The run was written as Gold, so Bronze here shows that the bracket is ignored on
            // this path as well.
            Assert.Equal(("r", DuelRanks.Bronze), (run.PartyID, run.Bracket));
            Assert.Equal(DuelJson.Print(player.Runs[0].Turns[0].ToFields(true)), DuelJson.Print(run.Turns[0].ToFields(true)));
        }

        var flat = JToken.Parse("""{"playerID":"q","turns":[{"front":{"id":"knight","level":1,"xp":0,"items":[]}}]}""").ToObject<PlayerCard>()!;
        Assert.Equal(("q", 1), (flat.PlayerID, Assert.Single(flat.Runs).Turns.Count));
        // A list or a bare number is no card and must throw, not yield an empty one.
        Assert.Throws<FormatException>(() => JToken.Parse("[1]").ToObject<PlayerCard>());
        Assert.Throws<FormatException>(() => JToken.Parse("3").ToObject<RunCard>());
    }

    /// <summary>
    /// A level given as text, a missing item list, an item that is an object, and a list in place
    /// of the card. A lenient conversion would turn "2" into 2 unnoticed.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"knight","level":"2","xp":0,"items":[]}""")]
    [InlineData("""{"id":"knight","level":2,"xp":0}""")]
    [InlineData("""{"id":"knight","level":2,"xp":0,"items":[{}]}""")]
    [InlineData("""[1]""")]
    public void A_malformed_hero_card_is_refused_rather_than_read_as_defaults(string card) =>
        Assert.Throws<FormatException>(() => new DuelHeroCard(Newtonsoft.Json.Linq.JToken.Parse(card)));

    /// <summary>
    /// Being a known hero is not enough: the king exists in the hero data, yet his run is dropped.
    /// Levels 0 and 4, four items, an unknown item, a mutation of 9 and a meta key on a knight each
    /// cost the run as well.
    /// </summary>
    [Theory]
    [InlineData("wizard", 1, 0, "", true)]
    [InlineData("dragon", 1, 0, "", false)]
    [InlineData("king", 1, 0, "", false)]
    [InlineData("wizard", 0, 0, "", false)]
    [InlineData("wizard", 4, 0, "", false)]
    [InlineData("wizard", 3, 4, "", false)]
    [InlineData("wizard", 2, 1, "99999", false)]
    [InlineData("biomancer", 2, 0, "bioMut 9", false)]
    [InlineData("biomancer", 2, 0, "bioMut 2", true)]
    [InlineData("knight", 2, 0, "note 1", false)]
    public void Only_parties_that_this_game_can_field_are_kept(string hero, int level, int items, string extra, bool isKept)
    {
        var card = new DuelHeroCard { ID = hero, Level = level, Items = [.. Enumerable.Repeat("0", items)] };
        // An extra of two words is a meta key with its number; a single word is an item that
        // replaces the list made above. An empty extra splits into one empty part and changes
        // nothing.
        if (extra.Split(' ') is [var key, var value])
        {
            card.Meta[key] = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (extra.Length > 0)
        {
            card.Items = [extra];
        }

        // The hero stands alone in the back, so the run is kept or dropped on his account; the
        // three empty positions do no harm.
        var player = new PlayerCard { PlayerID = "p", Runs = [new RunCard { Turns = [new DuelPartyCard { Back = card }] }] };
        DuelCardCheck.KeepUsableRuns(player);

        Assert.Equal(isKept, player.Runs.Count == 1);
    }

    [Fact]
    public void A_biomancer_is_recorded_with_his_mutation_cut_to_a_whole_number()
    {
        NewRun("biomancer", "knight");
        var biomancer = PartyData.Instance.GetHeroInPosition(0)!;
        biomancer.Attributes.AddAttributeValue(DuelHeroCard.MutationAttribute, 2.7f);

        // 2.7 is cut to 2 and not rounded to 3. The knight's card gets no meta entry at all, which
        // matters because a stray one makes a run unusable.
        Assert.Equal(2, (int)new DuelHeroCard(biomancer).Meta[DuelHeroCard.BioMutationKey]!);
        Assert.Empty(new DuelHeroCard(PartyData.Instance.GetHeroInPosition(1)).Meta);
    }
}
