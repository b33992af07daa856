namespace Corvane.Game.Combat;

/// <summary>What fights need to know of the run in order to grow harder with it.</summary>
public static class RunScaling
{
    /// <summary>The run's difficulty, as an index; Easy where no run is set up.</summary>
    public static int Difficulty => DifficultyManager.Instance.OrNull()?.GetDifficulty() ?? 0;

    /// <summary>How often the run has looped; duels know no loops.</summary>
    public static int Loops => DuelProgressManager.IsGameModeDuel ? 0 : MapGlobalInfo.currentLoop;

    public static T ForCurrentTier<T>(T first, T second, T third, T fourth) => MapGlobalInfo.GetCurrentTier() switch
    {
        MapGlobalInfo.GameplayTier.Tier1 => first,
        MapGlobalInfo.GameplayTier.Tier2 => second,
        MapGlobalInfo.GameplayTier.Tier3 => third,
        _ => fourth,
    };
}
