namespace Corvane.Game.Fights;

/// <summary>A pip for each wave, lit up to the running one, under the name of the kind of fight.</summary>
public sealed class WaveCounter : Component
{
    private const int EventKind = 3;

    [Authored] public Image nodePrefab = null!;

    /// <summary>A wave to come; then a lit one of an ordinary, elite, boss and event fight.</summary>
    [Authored] public List<Sprite> nodeImages = [];
    [Authored] public SceneObject nodeParent = null!;
    [Authored] public Label? nodeTypeText;

    /// <summary>Ordinary, elite, boss, event. An event fight goes by the name of the map's event node where there is a map.</summary>
    [Authored, TextKey] public List<string> difficultyKey = [];

    public void SetWave(int current, int max, CombatDifficulties difficulty)
    {
        var kind = difficulty.IsEvent() ? EventKind : difficulty.GetCombatNodeType();
        nodeTypeText.OrNull()?.Key = kind == EventKind && InteractionNodeData.Instance.Exists()
            ? $"nodeTitle_{InteractionNodeData.Instance.activeEventKey}"
            : difficultyKey[kind];
        nodeParent.DestroyChildren();
        for (var wave = 0; wave < max; wave++)
        {
            World.Spawn(nodePrefab, nodeParent).Sprite = nodeImages[wave < current ? kind + 1 : 0];
        }
    }
}
