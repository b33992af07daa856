namespace Corvane.DuelService;

/// <summary>
/// One player's line on the season's board. <see cref="Place"/> is 0 for a player with no standing this season. The name
/// is empty when the asking player has reported him.
/// </summary>
public sealed record BoardRow(long Place, string Name, int Icon, int Border, RankStanding Standing, int Wins, bool IsAsker)
{
    /// <summary>The own line of a player never seen here: no place, no name and nothing won yet.</summary>
    public static BoardRow Newcomer { get; } = new(0, "", 0, 0, RankStanding.Start, 0, IsAsker: true);

    /// <summary>The standing as one number, climbing from 0 at Bronze V: a hundred for each bracket, and the points on top.</summary>
    public long Score => Ladder(Standing);

    public static long Ladder(RankStanding standing) =>
        (((long)standing.Rank * RankStanding.Brackets) + RankStanding.Brackets - standing.Bracket) * RankStanding.PromotionPoints + standing.Points;
}

/// <summary>A page of the board, how many players it has in all, and the asking player's own line.</summary>
public sealed record BoardPage(long Total, IReadOnlyList<BoardRow> Rows, BoardRow? Asker);
