namespace Corvane.Game.Duels;

/// <summary>The player's standing in duels.</summary>
public static class DuelRankManager
{
    public enum Rank
    {
        Bronze,
        Silver,
        Gold,
        Ranked,
    }

    public const int BracketsPerRank = 5;

    public static Rank CurrentRank { get; private set; }

    /// <summary>Counts down to 1 within a rank.</summary>
    public static int CurrentBracket { get; private set; } = BracketsPerRank;

    /// <summary>How many seasons the player has ended in each rank.</summary>
    public static Dictionary<Rank, int> Trophies { get; } = [];

    /// <summary>Rank and bracket as one number, from 0 for the lowest.</summary>
    public static int GetRankBracketNumber() => ((int)CurrentRank * BracketsPerRank) + BracketsPerRank - CurrentBracket;
}
