/*
 * Checks the float and whole-number stats: how modifiers combine into a value, how that value is
 * rounded and bounded, and which events a change raises. The raw value is what setting, adding and
 * removing change, while modifiers only shape the value read from it. A modifier adds, multiplies
 * or overrides, and is taken off by reference or by its source. Constructor bounds come as
 * maximum, then minimum.
 */
namespace Corvane.Game.Tests;

public sealed class StatsTests
{
    [Fact]
    public void Float_stats_add_then_multiply_by_the_summed_fractions_and_the_last_override_wins()
    {
        var stats = new FloatStats(10);
        stats.AddModifier(new StatsModifier(StatsModifierType.Addition, 5));
        stats.AddModifier(new StatsModifier(StatsModifierType.Multiplier, 0.1f));
        stats.AddModifier(new StatsModifier(StatsModifierType.Multiplier, 0.2f));
        // (10 + 5) x (1 + 0.1 + 0.2) = 19.5; multiplying the fractions one after another would
        // give 19.8.
        Assert.Equal(19.5f, stats.Value);

        var four = new StatsModifier(StatsModifierType.Override, 4);
        stats.AddModifier(four);
        Assert.Equal(4f, stats.Value);

        stats.RemoveModifier(four);
        // A low-priority override still beats sums and products while it is the only override.
        stats.AddModifier(four, hasLowPriority: true);
        Assert.Equal(4f, stats.Value);
        stats.AddModifier(new StatsModifier(StatsModifierType.Override, 6));
        Assert.Equal(6f, stats.Value);
        // Though added last, a low-priority override must not displace the ordinary one of 6.
        stats.AddModifier(new StatsModifier(StatsModifierType.Override, 1), hasLowPriority: true);
        Assert.Equal(6f, stats.Value);
    }

    /// <summary>
    /// 0.0625 and 0.1875 are exact in binary, so they are true ties: 62.5 thousandths go to the
    /// even 62 and 187.5 to 188. The -3 shows that the minimum is 0 when none is given.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, 0.062f)]
    [InlineData(0.1875f, 0.188f)]
    [InlineData(-3f, 0f)]
    public void Float_stats_round_to_three_decimals_with_ties_to_even_and_keep_above_the_minimum(float raw, float expected)
    {
        Assert.Equal(expected, new FloatStats(raw).Value);
    }

    [Fact]
    public void Int_stats_round_down_additions_and_the_product_and_truncate_overrides()
    {
        var stats = new IntStats(10);
        stats.AddModifier(new StatsModifier(StatsModifierType.Addition, 2.7f));
        stats.AddModifier(new StatsModifier(StatsModifierType.Multiplier, 0.25f));
        // The 2.7 counts as 2, so the result is (10 + 2) x 1.25 = 15.
        Assert.Equal(15, stats.Value);

        // Truncating gives -2, which the default minimum then lifts to 0.
        stats.AddModifier(new StatsModifier(StatsModifierType.Override, -2.5f));
        Assert.Equal(0, stats.Value);

        stats.RemoveAllModifiers();
        // Rounding down takes -1.5 to -2; truncating it to -1 would end in 13 instead of 12.
        stats.AddModifier(new StatsModifier(StatsModifierType.Addition, -1.5f));
        stats.AddModifier(new StatsModifier(StatsModifierType.Multiplier, 0.5f));
        Assert.Equal(12, stats.Value); // (10 - 2) x 1.5

        // The override replaces the sum and the product, and 7.9 loses its fraction rather than
        // rounding to 8.
        stats.AddModifier(new StatsModifier(StatsModifierType.Override, 7.9f));
        Assert.Equal(7, stats.Value);
        Assert.Equal(0, new IntStats().Value);
    }

    [Fact]
    public void Overrides_and_multipliers_stay_within_the_bounds_and_leave_the_raw_value_alone()
    {
        var floats = new FloatStats(5, 10, 0);
        floats.AddModifier(new StatsModifier(StatsModifierType.Override, 20));
        Assert.Equal((10f, 5f), (floats.Value, floats.RawValue));

        var ints = new IntStats(8, 10, 2);
        // A multiplier of 1 doubles the value: 8 x 2 = 16, cut to the maximum of 10.
        ints.AddModifier(new StatsModifier(StatsModifierType.Multiplier, 1));
        Assert.Equal((10, 8, 1f), (ints.Value, ints.RawValue, ints.NormalizedValue));
        // The fractions sum to -0.9, so 8 x 0.1 = 0.8 falls below the minimum and 2 is read.
        ints.AddModifier(new StatsModifier(StatsModifierType.Multiplier, -1.9f));
        Assert.Equal(2, ints.Value);
    }

    [Fact]
    public void Setting_the_value_tells_of_changes_and_of_each_bound_it_meets()
    {
        // The starting value of 50 is cut to 10 at once, before anyone listens.
        var stats = new FloatStats(50, 10, 0);
        var heard = Listen(stats);
        Assert.Equal(10f, stats.RawValue);

        // Setting the value it already has is no change, yet it still meets the bound, so only
        // "max" is heard.
        stats.Value = 10;
        Assert.Equal(["max"], heard);

        heard.Clear();
        stats.Value = 5;
        Assert.Equal(["changed"], heard);

        var ints = new IntStats(9, 10, 0);
        var intsHeard = Listen(ints);
        ints.Add(3);
        Assert.Equal((10, 10), (ints.RawValue, ints.Value));
        // The bound is told before the change; the list keeps the order in which the events fire.
        Assert.Equal(["max", "changed"], intsHeard);

        intsHeard.Clear();
        ints.Remove(20);
        Assert.Equal((0, 0), (ints.RawValue, ints.Value));
        Assert.Equal(["min", "changed"], intsHeard);
    }

    [Fact]
    public void Int_stats_see_a_change_of_one_at_any_size()
    {
        // From 2^24 on, a float can't hold every whole number: 2^24 + 1 would round back to 2^24,
        // and a comparison in floats would miss the change.
        var stats = new IntStats(1 << 24);
        var changes = 0;
        stats.OnChangedEvent += () => changes++;
        Assert.Equal(1 << 24, stats.Value);

        stats.Add(1);

        Assert.Equal(1, changes);
        Assert.Equal((1 << 24) + 1, stats.Value);
    }

    [Fact]
    public void Whole_number_stats_at_the_ends_of_their_range_stay_there()
    {
        var top = new IntStats(int.MaxValue - 1);
        var heard = Listen(top);
        // Plain int addition would wrap to a negative number here; the sum has to stop at the top.
        top.Add(5);
        Assert.Equal((int.MaxValue, int.MaxValue), (top.RawValue, top.Value));
        Assert.Equal(["max", "changed"], heard);

        // 3e9 is itself beyond the range of an int, so the modifier must be held in range as well
        // as the sum.
        top.AddModifier(new StatsModifier(StatsModifierType.Addition, 3e9f));
        Assert.Equal(int.MaxValue, top.Value);

        var bottom = new IntStats(int.MinValue + 1, 0, int.MinValue);
        bottom.Remove(5);
        bottom.AddModifier(new StatsModifier(StatsModifierType.Addition, -1));
        Assert.Equal((int.MinValue, int.MinValue), (bottom.RawValue, bottom.Value));
    }

    [Fact]
    public void Modifiers_come_off_by_source_or_by_themselves_and_the_value_follows()
    {
        var sword = new object();
        var stats = new IntStats(10);
        stats.AddModifier(new StatsModifier(StatsModifierType.Addition, 1));
        stats.AddModifier(new StatsModifier(StatsModifierType.Addition, 2, sword));
        stats.AddModifier(new StatsModifier(StatsModifierType.Addition, 4, sword));
        var loose = new StatsModifier(StatsModifierType.Addition, 8);
        stats.AddModifier(loose);
        Assert.Equal(25, stats.Value);
        Assert.True(stats.HasModifierFromSource(sword));
        // A null source stands for modifiers given without one, here the 1 and the 8.
        Assert.True(stats.HasModifierFromSource(null));
        Assert.False(stats.HasModifierFromSource(new object()));

        stats.RemoveAllModifiersFromSource(sword);
        Assert.Equal(19, stats.Value);
        Assert.False(stats.HasModifierFromSource(sword));

        // An equal but separate modifier takes nothing off, so callers must keep the instance they
        // added.
        stats.RemoveModifier(new StatsModifier(StatsModifierType.Addition, 8));
        Assert.Equal(19, stats.Value);
        stats.RemoveModifier(loose);
        Assert.Equal(11, stats.Value);

        // Of the sourceless modifiers only the 1 is left, and removing it returns the stat to its
        // base.
        stats.RemoveAllModifiersFromSource(null);
        Assert.Equal(10, stats.Value);
        Assert.Throws<ArgumentNullException>(() => stats.AddModifier(null!));
    }

    [Fact]
    public void Float_stats_do_sums_with_plain_numbers_and_a_deep_copy_is_the_same_stat_on_a_list_of_its_own()
    {
        var stats = new FloatStats(8);
        // Whole and fractional operands are both tried, on either side where order matters: 2 - 8
        // = -6 and 2 / 8 = 0.25.
        Assert.Equal(
            [10f, 10f, 6f, -6f, 16f, 16f, 4f, 0.25f, 10.5f, 6.5f, 4f],
            [stats + 2, 2 + stats, stats - 2, 2 - stats, stats * 2, 2 * stats, stats / 2, 2 / stats, stats + 2.5f, stats - 1.5f, stats / 2f]);
        Assert.Equal(8f, (float)stats);

        var list = stats.statsModifiers;
        var copy = stats.DeepCopy();
        // The copy is the very same object; what changes is its modifier list, so a list taken
        // earlier no longer follows the stat.
        Assert.Same(stats, copy);
        Assert.NotSame(list, stats.statsModifiers);
        copy.AddModifier(new StatsModifier(StatsModifierType.Addition, 1));
        Assert.Equal(9f, stats.Value);
        Assert.Empty(list);
    }

    private static List<string> Listen(FloatStats stats)
    {
        var heard = new List<string>();
        stats.OnChangedEvent += () => heard.Add("changed");
        stats.OnMaximumReached += () => heard.Add("max");
        stats.OnMinimumReached += () => heard.Add("min");
        return heard;
    }

    private static List<string> Listen(IntStats stats)
    {
        var heard = new List<string>();
        stats.OnChangedEvent += () => heard.Add("changed");
        stats.OnMaximumReached += () => heard.Add("max");
        stats.OnMinimumReached += () => heard.Add("min");
        return heard;
    }
}
