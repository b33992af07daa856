namespace Corvane.Game.Duels;

/// <summary>
/// The leaderboard panel. Its entries would come from a store platform's boards, which this game has none of: the
/// panel shows what its screen lays out, and waits for a source.
/// </summary>
public sealed class LeaderboardController : Component
{
    private const float RefreshSeconds = 60;

    [Authored] public LeaderboardType leaderboardType;
    [Authored] public List<LeaderboardCell> cells = [];
    [Authored] public LeaderboardCell? playerSoloCell;

    public static string GetLeaderboardName(LeaderboardType type) => type switch
    {
        LeaderboardType.Current => "currentLeaderboard",
        LeaderboardType.Weekly => "weeklyLeaderboard",
        _ => throw new NotImplementedException($"There is no leaderboard of the type {type}."),
    };

    /// <summary>Nothing to reload from while no source of entries exists.</summary>
    public void ForceReload()
    {
    }

    protected override void Started() => StartRoutine(RefreshCycle());

    private static IEnumerator<Wait> RefreshCycle()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
