namespace Corvane.Game.Core;

/// <summary>The action of a button that leads on: to its own scene, unless the tutorial or the chosen map node says otherwise.</summary>
public sealed class LoadSceneOnTrigger : Component
{
    private const string MenuScene = "Menu";
    private const string ZonesScene = "Zones Web";
    private const string InteractionScene = "InteractionNode";

    /// <summary>The scene to load when nothing overrides it.</summary>
    [Authored, KnownName(typeof(SceneName))] public string sceneTarget = "";

    private bool EndsTutorial =>
        BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial
        && (sceneTarget == ZonesScene || (Scenes.Current == InteractionScene && InteractionManager.currentInteraction == Interaction.Treasure));

    public void GoToScene()
    {
        MapNode? node = MapNode.CurrentSelected;
        if (EndsTutorial)
        {
            LevelLoader.Instance.GoToScene(MenuScene);
        }
        else if (node.Exists() && node.Type is NodeTypes.Treasure or NodeTypes.Mystery)
        {
            MapGlobalInfo.nodeInteraction = node.Type == NodeTypes.Treasure ? Interaction.Treasure : Interaction.Default;
            LevelLoader.Instance.GoToScene(InteractionScene);
        }
        else
        {
            LevelLoader.Instance.GoToScene(sceneTarget);
        }
    }
}
