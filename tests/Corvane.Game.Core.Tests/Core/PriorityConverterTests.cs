/*
 * Checks a chain of text converters by having each one append its letter, so that the resulting
 * string spells the order in which they ran.
 */
namespace Corvane.Game.Tests.Core;

public sealed class PriorityConverterTests
{
    private PriorityConverter<string> chain = new();

    [Fact]
    public void Higher_priorities_run_first_and_equal_ones_in_the_order_added()
    {
        foreach (var (priority, name) in new[] { (0, "A"), (10, "B"), (0, "C"), (-5, "D"), (10, "E") })
        {
            chain += (priority, text => text + name);
        }

        chain += AddMark;
        // Removal needs the matching priority, so this takes nothing away and the mark still runs,
        // ahead of priority 10.
        chain -= (5, AddMark);

        Assert.Equal("!BEACD", chain.Invoke(""));
    }

    [Fact]
    public void Changes_wait_for_the_outermost_run_to_end()
    {
        chain += (1, ReplaceSelfAndRunAgain);
        chain += (0, text => text + "z");

        // The inner run still uses the old list: x passes through unchanged, gains z and is
        // bracketed, then the outer run adds its z. The next run sees the swap.
        Assert.Equal("(xz)z", chain.Invoke(""));
        Assert.Equal("!z", chain.Invoke(""));

        string ReplaceSelfAndRunAgain(string text)
        {
            chain -= (1, ReplaceSelfAndRunAgain);
            if (text == "x")
            {
                return text;
            }

            chain += (2, AddMark);
            return $"({chain.Invoke("x")})";
        }
    }

    private static string AddMark(string text) => text + "!";
}
