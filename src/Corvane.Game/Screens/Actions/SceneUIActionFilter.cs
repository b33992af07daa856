namespace Corvane.Game.Screens;

/// <summary>Runs one list of actions in a given scene and another everywhere else.</summary>
public sealed class SceneUIActionFilter : Component
{
    [Authored, KnownName(typeof(SceneName))] public string sceneName = "";
    [Authored] public Signal trueActions = new();
    [Authored] public Signal falseActions = new();

    public void Activate() => (Scenes.Current == sceneName ? trueActions : falseActions).Raise();
}
