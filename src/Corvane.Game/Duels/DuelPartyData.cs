namespace Corvane.Game.Duels;

/// <summary>The party-wide item effects of the two sides of a duel.</summary>
public static class DuelPartyData
{
    public static List<AttKeyValue> PlayerPartyStats { get; } = [];

    public static List<AttKeyValue> EnemyPartyStats { get; } = [];
}
