namespace Corvane.Engine.Tests;

/// <summary>The painter's sort entries, which are packed small.</summary>
public sealed class DrawBufferTests : HeadlessTest
{
    /// <summary>The packed keys must order entries as the keys themselves do, at the ends of their ranges too.</summary>
    [Fact]
    public void Sort_entries_order_as_their_keys_do_with_not_a_number_both_zeros_and_the_ends_of_each_range()
    {
        var drawable = Spawn("components: [!SpriteView ]").Require<SpriteView>();
        float[] nearnesses = [float.NaN, float.NegativeInfinity, -3, -float.Epsilon, -0f, 0, float.Epsilon, 2, float.PositiveInfinity];
        int[] orders = [int.MinValue, -1, 0, 1, int.MaxValue];
        uint[] arrivals = [0, 1, uint.MaxValue];
        foreach (float a in nearnesses)
        {
            foreach (float b in nearnesses)
            {
                Assert.Equal(Math.Sign(a.CompareTo(b)), Math.Sign(Entry(0, 0, a, 1).CompareTo(Entry(0, 0, b, 1))));
            }
        }

        foreach (int a in orders)
        {
            foreach (int b in orders)
            {
                int expected = Math.Sign(a.CompareTo(b));
                Assert.Equal(expected, Math.Sign(Entry(0, a, 1, 1).CompareTo(Entry(0, b, 1, 1))));
                Assert.Equal(expected, Math.Sign(Entry(a, 0, 1, 1).CompareTo(Entry(b, 0, 1, 1))));

                // A group's order comes before its nearness, and a part's own order after its group's arrival.
                Assert.Equal(expected, Math.Sign(Entry(0, a, b, 1).CompareTo(Entry(0, b, a, 1))));
                Assert.Equal(-1, Math.Sign(Entry(a, 0, 1, 1).CompareTo(Entry(b, 0, 1, 2))));
            }
        }

        foreach (uint a in arrivals)
        {
            foreach (uint b in arrivals)
            {
                Assert.Equal(Math.Sign(a.CompareTo(b)), Math.Sign(Entry(0, 0, 1, a).CompareTo(Entry(0, 0, 1, b))));
            }
        }

        Painter.Entry Entry(int ownOrder, int order, float nearness, uint arrival)
        {
            drawable.Order = ownOrder;
            return new Painter.Entry(drawable, order, nearness, arrival);
        }
    }
}
