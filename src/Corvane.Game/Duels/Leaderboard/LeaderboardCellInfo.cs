namespace Corvane.Game.Duels;

/// <summary>One entry of the leaderboard: whose it is, his points and place, his wins, and the name and picture to show.</summary>
public sealed record LeaderboardCellInfo
{
    public string SteamID { get; init; } = "";

    public long Points { get; init; }

    /// <summary>The place; 0 or less when the entry is unranked.</summary>
    public int Rank { get; init; }

    public int ActiveWins { get; init; }

    public int PassiveWins { get; init; }

    public string OverrideNick { get; init; } = "";

    public Sprite? OverrideIcon { get; init; }
}
