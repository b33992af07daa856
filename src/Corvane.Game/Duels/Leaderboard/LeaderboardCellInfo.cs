namespace Corvane.Game.Duels;

/// <summary>One entry of a leaderboard, as a store platform would give it.</summary>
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
