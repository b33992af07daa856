namespace Corvane.Game.Legacy;

/// <summary>An older stage: waves that always open and close it, and a few drawn from a pool between them.</summary>
public sealed class Stage
{
    [Authored] public List<WaveText> ForcedWavesStart = [];
    [Authored] public int GoldReward;
    [Authored] public List<WaveText> RandomWaves = [];
    [Authored] public int RandomWavesCount;
    [Authored] public List<WaveText> ForcedWavesEnd = [];

    /// <summary>The opening waves, then as many drawn from the pool as are asked for (a wave may come twice), then the closing ones.</summary>
    public List<WaveText> GetStageConfiguration()
    {
        List<WaveText> waves = [.. ForcedWavesStart];
        for (var i = 0; i < RandomWavesCount && RandomWaves.Count > 0; i++)
        {
            waves.Add(RandomWaves[Rng.Int(0, RandomWaves.Count)]);
        }

        waves.AddRange(ForcedWavesEnd);
        return waves;
    }
}

/// <summary>An older wave, kept as its clusters of units.</summary>
public sealed class WaveData : Asset
{
    [Authored] public List<Cluster> Clusters = [];

    public int EnemyCount => Clusters.Sum(cluster => cluster.Enemies.Count);
}

/// <summary>A place in an older stage that is filled by one of several waves.</summary>
public sealed class WaveSlot
{
    [Authored] public List<WaveData> PossibleWaves = [];

    /// <summary>One of the waves, or none when there are none.</summary>
    public WaveData? GetRandom() => PossibleWaves.Count == 0 ? null : PossibleWaves[Rng.Int(0, PossibleWaves.Count)];
}

/// <summary>The extra waves of a kind of fight in one zone.</summary>
public sealed class DiffExtraWaves
{
    [Authored] public CombatDifficulties Diff;
    [Authored] public List<WaveText> Waves = [];
}

/// <summary>A zone's extra waves, by kind of fight.</summary>
public sealed class ZoneExtraWaves
{
    [Authored] public ZoneId ZoneId;
    [Authored] public List<DiffExtraWaves> DiffExtraWaves = [];

    /// <summary>The waves of the first entry for that kind of fight, or none.</summary>
    public List<WaveText>? GetWaves(CombatDifficulties diff) => DiffExtraWaves.Find(entry => entry.Diff == diff)?.Waves;
}
