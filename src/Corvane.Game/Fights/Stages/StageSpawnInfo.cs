namespace Corvane.Game.Fights;

/// <summary>The waves of the fight that has been prepared.</summary>
public sealed class StageSpawnInfo
{
    /// <summary>For trying a combat scene on its own: read when no fight was prepared.</summary>
    [Authored] public List<WaveText> DebugList = [];

    public List<List<Cluster>> Waves { get; } = [];

    public List<List<Cluster>> GetWaves()
    {
        if (Waves.Count == 0)
        {
            Waves.AddRange(DebugList.Select(text => CombatManager.Instance.ReadStageText(text, isEvent: false, themeHero: "")));
        }

        return Waves;
    }
}
