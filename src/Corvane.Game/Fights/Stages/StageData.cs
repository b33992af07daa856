namespace Corvane.Game.Fights;

/// <summary>The waves of one kind of fight: some that open it, some drawn from a pool, some that close it.</summary>
public sealed class StageData : Asset
{
    public List<WaveText> ForcedWavesStart = [];
    public List<WaveText> RandomWaves = [];
    public int RandomWavesCount;
    public List<WaveText> ForcedWavesEnd = [];

    public IEnumerable<WaveText> AllWaves => [.. ForcedWavesStart, .. RandomWaves, .. ForcedWavesEnd];

    /// <summary>No wave is drawn twice until the pool has run out.</summary>
    /// <param name="extraWaves">Added to the pool for this draw.</param>
    public List<WaveText> GetStageConfiguration(IEnumerable<WaveText>? extraWaves = null)
    {
        List<WaveText> pool = [.. RandomWaves.Concat(extraWaves ?? []).OrderBy(_ => Rng.Value)];
        return [.. ForcedWavesStart, .. Enumerable.Range(0, pool.Count == 0 ? 0 : RandomWavesCount).Select(at => pool[at % pool.Count]), .. ForcedWavesEnd];
    }
}
