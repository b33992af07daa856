namespace Corvane.Game.Duels;

/// <summary>Which board: the season's, or the week's.</summary>
public enum LeaderboardType
{
    Current = 0,
    Weekly = 1,
}
