namespace Corvane.DuelService;

/// <summary>
/// Where the service places a player: the rank (0 Bronze, 1 Silver, 2 Gold), the bracket within it (5 lowest to 1) and
/// the points toward the next. The service sees only won runs, never losses or streaks, so it counts every won run at the
/// least a win is worth in the game; the game's own standing is never below this one.
/// </summary>
public readonly record struct RankStanding(int Rank, int Bracket, int Points)
{
    public const int Bronze = 0;
    public const int Gold = 2;
    public const int Brackets = 5;
    public const int PointsPerWin = 15;
    public const int PromotionPoints = 100;

    public static RankStanding Start => new(Bronze, Brackets, 0);

    /// <summary>A hundred points climb one bracket, dropping what is left over; the top of Gold keeps 99.</summary>
    public RankStanding AfterWin()
    {
        var points = Points + PointsPerWin;
        return points < PromotionPoints ? this with { Points = points }
            : Bracket > 1 ? this with { Bracket = Bracket - 1, Points = 0 }
            : Rank < Gold ? new RankStanding(Rank + 1, Brackets, 0)
            : this with { Points = PromotionPoints - 1 };
    }

    /// <summary>Each season that has passed takes one bracket away and the points with it, down into the rank below.</summary>
    public RankStanding AfterSeasons(int passed)
    {
        if (passed <= 0)
        {
            return this;
        }

        var steps = (Rank * Brackets) + (Brackets - Bracket) - passed;
        return steps <= 0 ? new RankStanding(Bronze, Brackets, 0) : new RankStanding(steps / Brackets, Brackets - (steps % Brackets), 0);
    }
}
