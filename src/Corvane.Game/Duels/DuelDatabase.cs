namespace Corvane.Game.Duels;

/// <summary>The opponents of the duel run under way.</summary>
public static class DuelDatabase
{
    /// <summary>Those already met.</summary>
    public static List<string> CurrentRun { get; } = [];

    public static void ClearCurrentRun() => CurrentRun.Clear();
}
