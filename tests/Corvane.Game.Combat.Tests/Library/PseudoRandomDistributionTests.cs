/*
 * Checks a random picker that remembers its picks, so that every round gives each item its exact
 * share. A round is the shortest run of picks in which the shares come out whole. The tests fill a
 * small table of letters with whole-number chances, then either draw from it or write its history
 * by hand and read the weights that follow. Row 0 is named A, row 1 B and so on.
 */
namespace Corvane.Game.Tests;

public sealed class PseudoRandomDistributionTests : HeadlessTest
{
    /// <summary>
    /// The second number is the sum of the chances divided by their greatest common divisor: [2, 4,
    /// 6] gives 12 / 2 = 6, and a lone [3] gives 3 / 3 = 1. A chance of 0 adds nothing, so [1, 0,
    /// 2] gives 3.
    /// </summary>
    public static TheoryData<int[], int> Rounds => new()
    {
        { [1, 1], 2 },
        { [1, 2], 3 },
        { [1, 1, 1], 3 },
        { [2, 4, 6], 6 },
        { [5, 3], 8 },
        { [3], 1 },
        { [1, 0, 2], 3 },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Every_round_of_picks_holds_each_item_as_often_as_its_chance_says(int[] chances, int round)
    {
        var letters = Letters(chances);
        var gcd = PseudoRandomDistribution<string>.GreatestCommonDivisor(chances);

        Assert.Equal(round, letters.CalculateHistorySize());
        // The counts must be exact in each of the twenty rounds, so no round may carry a debt into
        // the next.
        for (var cycle = 0; cycle < 20; cycle++)
        {
            var picks = new List<string>();
            for (var i = 0; i < round; i++)
            {
                picks.Add(letters.GetRandomItem()!);
            }

            for (var row = 0; row < chances.Length; row++)
            {
                Assert.Equal(chances[row] / gcd, picks.Count(pick => pick == Name(row)));
            }
        }
    }

    [Fact]
    public void Weights_follow_what_the_history_lacks()
    {
        var letters = Letters([1, 2]);

        letters.Save("A");
        letters.UpdateWeights();
        // The figures equal the chance minus the item's share of the history times 3, the sum of
        // chances. After one A that is 1 - 3 = -2 for A and 2 - 0 = 2 for B; after A and B it is 1
        // - 1.5 and 2 - 1.5.
        AssertWeights(letters, -2f, 2f);

        letters.Save("B");
        letters.UpdateWeights();
        AssertWeights(letters, -0.5f, 0.5f);

        // A whole round in the right shares leaves nothing owed, exactly, so the next pick starts over.
        letters.Save("B");
        letters.UpdateWeights();
        Assert.Equal([0f, 0f], Weights(letters));
    }

    [Fact]
    public void After_one_of_two_even_items_the_other_follows_for_certain()
    {
        var letters = Letters([1, 1]);

        for (var i = 0; i < 30; i++)
        {
            // Each turn of the loop uses up one whole round of two, so only picks within a pair
            // must differ; the last of one pair may equal the first of the next.
            var first = letters.GetRandomItem();
            Assert.NotEqual(first, letters.GetRandomItem());
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_picks()
    {
        static List<string> Run()
        {
            // Both the seed and the table are made anew, as a leftover history would change the
            // picks as much as another seed.
            Rng.Seed(42);
            var letters = Letters([5, 3, 2]);
            var picks = new List<string>();
            for (var i = 0; i < 40; i++)
            {
                picks.Add(letters.GetRandomItem()!);
            }

            return picks;
        }

        Assert.Equal(Run(), Run());
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    public void With_no_chance_above_nought_there_is_no_item(int[] chances)
    {
        Assert.Null(Letters(chances).GetRandomItem());
    }

    private static void AssertWeights(LetterDistribution letters, params float[] expected)
    {
        var weights = Weights(letters);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], weights[i], 0.0001f);
        }
    }

    private static float[] Weights(LetterDistribution letters) => [.. letters.ItemChances.Select(row => row.WeightedChance)];

    private static string Name(int row) => ((char)('A' + row)).ToString();

    private static LetterDistribution Letters(int[] chances)
    {
        var letters = World.Create("Letters").Add<LetterDistribution>();
        letters.ItemChances = [.. chances.Select((chance, row) => new ChanceTable<string> { baseChance = chance, item = Name(row) })];
        return letters;
    }

    private sealed class LetterDistribution : PseudoRandomDistribution<string>;
}
