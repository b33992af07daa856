namespace Corvane.Game.Fights;

/// <summary>Prepares the next fight.</summary>
public sealed class CombatManager : MonoSingleton<CombatManager>
{
    public CombatDifficulties Difficulty { get; private set; }

    public bool BossFight => Difficulty == CombatDifficulties.Boss;

    public bool CombatVictory { get; set; }

    public string CombatNameZone => ZonesManager.Instance.CurrentZone?.CombatSceneName ?? "Combat";

    public void LoadSpawn(CombatDifficulties difficulty) => Difficulty = difficulty;

    public void LoadThemedSpawn(MapNodeData node) => LoadSpawn(node.Layer < 10 ? CombatDifficulties.Elite : CombatDifficulties.Elite2);

    public void LoadBossSpawn() => LoadSpawn(CombatDifficulties.Boss);
}
