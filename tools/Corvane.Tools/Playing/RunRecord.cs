namespace Corvane.Tools;

internal enum RunResult
{
    Stalled,
    Lost,
    Won,
}

/// <summary>How long one wave took, and whether it was the boss's or went on into sudden death.</summary>
internal readonly record struct WaveRecord(int Layer, float Seconds, bool IsBoss, bool HadSuddenDeath);

/// <summary>What happened in one run of the bot.</summary>
internal sealed class RunRecord(int seed)
{
    public int Seed => seed;

    public RunResult Result { get; set; }

    /// <summary>Of the last node entered.</summary>
    public int Layer { get; set; }

    /// <summary>Who went into the last fight.</summary>
    public List<(string Id, int Level)> Party { get; set; } = [];

    public List<WaveRecord> Waves { get; } = [];

    public List<string> Errors { get; } = [];

    public TimeSpan GameTime { get; set; }
}
