/*
 * Checks how leaderboard details are unpacked from integers, how the victory counter fills its
 * text, and which names the boards go by.
 */
namespace Corvane.Game.Tests;

public sealed class DuelLeaderboardTests : GameTest
{
    [Fact]
    public void Details_packed_four_letters_to_a_number_read_back_and_hide_the_name_behind_the_king_s()
    {
        // The repeated aWins is deliberate: the later 9 replaces the 7. The x is no number, so
        // passive wins read as 0.
        int[] packed = Pack("nick=none@aWins=7@pWins=x@score=12@other=1@aWins=9");
        var details = new LeaderboardCellDetailInfo(packed);

        Assert.Equal("nick=none@aWins=7@pWins=x@score=12@other=1@aWins=9", LeaderboardCellDetailInfo.Unpack(packed));
        Assert.Equal((HeroDataManager.Instance.GetHeroByID("king")!.Name, 9, 0, 12L), (details.OverrideNick, details.ActiveWins, details.PassiveWins, details.OverrideScore));
        Assert.Equal("nick=none", LeaderboardCellDetailInfo.Unpack([Pack("nick")[0], Pack("=non")[0], 'e']));
    }

    /// <summary>
    /// The first placeholder gets the active wins and those after it the passive ones, whatever
    /// their letters, so {q} becomes 5.
    /// </summary>
    [Theory]
    [InlineData("Active (0){a}, passive (0){p}", "Active 3, passive 5")]
    [InlineData("{a} and {p} and {q}", "3 and 5 and 5")]
    public void The_victory_counter_splits_its_wins_in_the_order_of_the_placeholders(string text, string expected) =>
        Assert.Equal(expected, LeaderboardCellVictories.Fill(text, 3, 5));

    [Fact]
    public void A_board_knows_its_two_names_and_refuses_any_other()
    {
        Assert.Equal(["currentLeaderboard", "weeklyLeaderboard"], new[] { LeaderboardType.Current, LeaderboardType.Weekly }.Select(LeaderboardController.GetLeaderboardName));
        Assert.Throws<NotImplementedException>(() => LeaderboardController.GetLeaderboardName((LeaderboardType)7));
    }

    /// <summary>
    /// The first letter of each four takes the lowest byte. A shorter last part leaves the upper
    /// bytes zero, which unpacking must drop.
    /// </summary>
    private static int[] Pack(string text) =>
        [.. text.Chunk(4).Select(part => part.Select((letter, index) => letter << (8 * index)).Aggregate(0, (sum, next) => sum | next))];
}
