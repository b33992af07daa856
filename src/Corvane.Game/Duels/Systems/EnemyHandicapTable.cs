namespace Corvane.Game.Duels;

/// <summary>
/// How much weaker a recorded party fights than it was: more so early in a run, and less the more runs the player has
/// won in a row. At ten turns with a streak of five the party meets him at full strength.
/// </summary>
public static class EnemyHandicapTable
{
    /// <summary>The early turns, up to this one, take the turn row.</summary>
    public const int LastEarlyTurn = 5;

    private static readonly AttKeyValue[] EarlyTurns = [Flat("armor", -1), Percent("cdr", -20), Percent("dmg", -20)];

    private static readonly AttKeyValue[] ShortStreak = [Flat("armor", -2), Percent("cdr", -35), Percent("dmg", -20), Percent("ap", -30), Percent("ad", -30)];

    /// <summary>The last two entries hold on turns 1 to 9 only.</summary>
    private static readonly AttKeyValue[] MiddleStreak = [Flat("armor", -1), Percent("cdr", -20), Percent("dmg", -10), Percent("ap", -30), Percent("ad", -30)];

    private static readonly AttKeyValue[] LongStreak = [Flat("armor", -1), Percent("cdr", -20), Percent("dmg", -10)];

    /// <summary>The entries of the turn and the streak, in the order in which they are added up.</summary>
    public static List<AttKeyValue> For(int turn, int streak)
    {
        bool isFinal = turn >= DuelProgressManager.MaxTurns;
        List<AttKeyValue> entries = [];
        if (turn <= LastEarlyTurn)
        {
            entries.AddRange(EarlyTurns);
        }

        IEnumerable<AttKeyValue> row = streak switch
        {
            <= 2 => ShortStreak,
            <= 4 => isFinal ? MiddleStreak.Take(3) : MiddleStreak,
            _ => isFinal ? [] : LongStreak,
        };
        entries.AddRange(row);
        return entries.ConvertAll(entry => new AttKeyValue(entry));
    }

    private static AttKeyValue Flat(string key, float amount) => new(key, new AttributeValue(amount, 0));

    private static AttKeyValue Percent(string key, float percent) => new(key, new AttributeValue(0, percent));
}
