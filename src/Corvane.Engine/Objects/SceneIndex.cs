namespace Corvane.Engine;

/// <summary>Every scene's name with the path of its template. The game starts in the first.</summary>
public sealed class SceneIndex : Asset, IChecked
{
    public Dictionary<string, string> Scenes { get; set; } = [];

    public void Check(ContentCheck check)
    {
        foreach (var (name, path) in Scenes.Where(scene => !Content.Has($"{scene.Value}.yaml")))
        {
            check.Error($"Scene \"{name}\" has no file '{path}'.");
        }
    }
}
