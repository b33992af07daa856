/*
 * Checks how the standings of duels are read and worded: packed cell details, the victory counter,
 * the names of the boards, the service's answer and player names cut to length. The tests call the
 * readers directly with text written here, so no service takes part. Pack builds the number arrays
 * that LeaderboardCellDetailInfo takes, and LeaderboardReply.Read is given a finished transfer
 * result, with the page size as the caller's limit.
 */
namespace Corvane.Game.Tests;

public sealed class DuelLeaderboardTests : GameTest
{
    [Fact]
    public void Details_packed_four_letters_to_a_number_read_back_and_hide_the_name_behind_the_king_s()
    {
        int[] packed = Pack("nick=none@aWins=7@pWins=x@score=12@other=1@aWins=9");
        var details = new LeaderboardCellDetailInfo(packed);

        Assert.Equal("nick=none@aWins=7@pWins=x@score=12@other=1@aWins=9", LeaderboardCellDetailInfo.Unpack(packed));
        // The pack names aWins twice and the later 9 replaces the 7, the unreadable pWins=x counts
        // as 0, and the unknown key is passed over.
        Assert.Equal((HeroDataManager.Instance.GetHeroByID("king")!.Name, 9, 0, 12L), (details.OverrideNick, details.ActiveWins, details.PassiveWins, details.OverrideScore));
        // The last number holds only 'e', so its three upper bytes are zero; Unpack has to drop
        // them or the text would end in null characters.
        Assert.Equal("nick=none", LeaderboardCellDetailInfo.Unpack([Pack("nick")[0], Pack("=non")[0], 'e']));
    }

    /// <summary>
    /// Placeholders are filled by position and not by letter: the first takes 3, the second 5, and
    /// a third repeats the 5. A "(0)" in front of a placeholder goes away with it.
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
    /// Each row spoils one answer in its own way. With a page size of 2, three lines are too many,
    /// while two lines fit and are refused for repeating the same line. Place 0 is refused among
    /// the entries, yet the next test accepts it for the player's own line.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""{"statusCode":500,"error":"no"}""")]
    [InlineData("""{"statusCode":200,"season":1,"total":1}""")]
    [InlineData("""{"statusCode":200,"season":"1","total":1,"entries":[]}""")]
    [InlineData("""{"statusCode":200,"season":1,"total":-1,"entries":[]}""")]
    [InlineData("""{"statusCode":200,"season":1,"total":3,"entries":[LINE,LINE,LINE]}""")]
    [InlineData("""{"statusCode":200,"season":1,"total":2,"entries":[LINE,LINE]}""")]
    [InlineData("""{"statusCode":200,"season":1,"total":1,"entries":[{"place":1,"name":7,"icon":0,"points":1,"wins":1}]}""")]
    [InlineData("""{"statusCode":200,"season":1,"total":1,"entries":[{"place":1,"name":"a","icon":0,"points":"lots","wins":1}]}""")]
    [InlineData("""{"statusCode":200,"season":1,"total":1,"entries":[{"place":0,"name":"a","icon":0,"points":1,"wins":1}]}""")]
    [InlineData("""{"statusCode":200,"season":1,"total":1,"entries":[{"place":1,"name":"a","icon":123456,"points":1,"wins":1}]}""")]
    [InlineData("""{"statusCode":200,"season":1,"total":1,"entries":[],"player":{"place":-1,"name":"a","icon":0,"points":1,"wins":1}}""")]
    [InlineData("""{"statusCode":200,"season":1,"total":1,"entries":[],"player":[]}""")]
    public void A_broken_or_hostile_page_of_standings_is_refused_whole(string answer)
    {
        string text = answer.Replace("LINE", """{"place":1,"name":"a","icon":0,"points":9,"wins":1}""", StringComparison.Ordinal);
        Assert.Null(LeaderboardReply.Read(new DuelTransferResult(true, "Success", "", text), pageSize: 2, out string problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void A_whole_page_of_standings_is_read_with_the_player_s_own_line()
    {
        const string Answer = """
            {"statusCode":200,"season":4,"total":7,"entries":[{"place":1,"name":"Ann","icon":2,"points":130,"wins":9},
            {"place":2,"name":"","icon":0,"points":45,"wins":3,"you":false}],"player":{"place":0,"name":"Me","icon":1,"points":0,"wins":0,"you":true}}
            """;
        // The total of 7 may exceed the two entries sent, since it is not the length of this page.
        // A line without "you" reads as false, and an empty name is kept.
        var reply = LeaderboardReply.Read(new DuelTransferResult(true, "Success", "", Answer), pageSize: 10, out _)!;
        Assert.Equal((4, 7L), (reply.Season, reply.Total));
        Assert.Equal([new LeaderboardLine(1, "Ann", 2, 130, 9, false), new LeaderboardLine(2, "", 0, 45, 3, false)], reply.Entries);
        Assert.Equal(new LeaderboardLine(0, "Me", 1, 0, 0, true), reply.Player);
    }

    /// <summary>A letter written as two halves once lost its second half at the cut, and showed as a box.</summary>
    [Fact]
    public void A_name_too_long_for_a_plate_is_cut_between_whole_letters()
    {
        // The crown takes two chars. After LongestName - 1 letters only its first half would fit,
        // so all of it is dropped; with one letter fewer it fits exactly and only the z goes.
        string name = new('y', DuelCardCheck.LongestName - 1);
        Assert.Equal(name, DuelCardCheck.ShownName(name + "\U0001F451z"));
        Assert.Equal(name[1..] + "\U0001F451", DuelCardCheck.ShownName(name[1..] + "\U0001F451z"));
    }

    /// <summary>
    /// Puts the first letter of each four in the lowest byte, so "nick" becomes n | i&lt;&lt;8 |
    /// c&lt;&lt;16 | k&lt;&lt;24. A short last group leaves its upper bytes zero. Letters must fit
    /// in one byte, or they would run into the next.
    /// </summary>
    private static int[] Pack(string text) =>
        [.. text.Chunk(4).Select(part => part.Select((letter, index) => letter << (8 * index)).Aggregate(0, (sum, next) => sum | next))];
}
