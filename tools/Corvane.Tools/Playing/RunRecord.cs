namespace Corvane.Tools;

internal enum RunResult
{
    Stalled,
    Lost,
    Won,
}

/// <summary>How long one wave took, and whether it was the boss's or went on into sudden death.</summary>
internal readonly record struct WaveRecord(int Layer, float Seconds, bool IsBoss, bool HadSuddenDeath);

/// <summary>One fight that the run went into, whether the party came out of it, and how many game seconds it took.</summary>
internal readonly record struct FightRecord(int Layer, bool IsElite, bool IsBoss, bool Won, float Seconds)
{
    public int Act => Layer > MapGlobalInfo.LayersPerAct ? 2 : 1;

    /// <summary>As the run's line prints it: the layer, E for an elite or B for the boss, and a cross for a loss.</summary>
    public override string ToString() => $"{Layer}{(IsBoss ? "B" : IsElite ? "E" : "")}{(Won ? "" : "x")}";
}

/// <summary>A hero's part in one fight of a full party. Both figures are shares of all the damage that the party dealt.</summary>
internal readonly record struct HeroRecord(string Id, float Damage, float Healing);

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

    public List<FightRecord> Fights { get; } = [];

    /// <summary>The scene of the last boss fought, which tells a zone's bosses apart.</summary>
    public string? BossScene { get; set; }

    public List<HeroRecord> Deeds { get; } = [];

    public List<string> Errors { get; } = [];

    public TimeSpan GameTime { get; set; }

    /// <summary>The zones that the run looped into, in order.</summary>
    public List<ZoneId> Loops { get; } = [];
}
