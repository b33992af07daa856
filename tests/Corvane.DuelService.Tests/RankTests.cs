/*
 * Checks the arithmetic of RankStanding: each row gives a starting standing and the one expected
 * after a win or after some seasons.
 */
namespace Corvane.DuelService.Tests;

public sealed class RankTests
{
    /// <summary>
    /// Points past a hundred are dropped: 90 and a win at bracket 5 give bracket 4 with 0. Rank 2,
    /// bracket 1 is the top, where points stop at 99.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 0, 5, 15)]
    [InlineData(0, 5, 90, 0, 4, 0)]
    [InlineData(0, 1, 90, 1, 5, 0)]
    [InlineData(1, 1, 95, 2, 5, 0)]
    [InlineData(2, 1, 90, 2, 1, 99)]
    [InlineData(2, 1, 99, 2, 1, 99)]
    public void A_won_run_adds_points_and_a_hundred_climb_a_bracket(int rank, int bracket, int points, int newRank, int newBracket, int newPoints) =>
        Assert.Equal(new RankStanding(newRank, newBracket, newPoints), new RankStanding(rank, bracket, points).AfterWin());

    /// <summary>
    /// Bracket 5 of rank 0 is the floor, and zero seasons keep the 40 points.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 1, 3)]
    [InlineData(1, 2, 4, 0, 1)]
    [InlineData(2, 1, 12, 0, 3)]
    [InlineData(0, 4, 3, 0, 5)]
    [InlineData(1, 5, 1, 0, 1)]
    [InlineData(0, 5, 0, 0, 5)]
    public void Each_season_passed_takes_a_bracket_and_the_points(int rank, int bracket, int seasons, int newRank, int newBracket) =>
        Assert.Equal(new RankStanding(newRank, newBracket, seasons > 0 ? 0 : 40), new RankStanding(rank, bracket, 40).AfterSeasons(seasons));
}
