namespace Corvane.Game.Screens;

/// <summary>Hides an object when a game mode has no run to continue.</summary>
public sealed class HideIfRunDontExists : Component
{
    [Authored] public string gameMode = GameModeKeys.Campaign;
    [Authored] public SceneObject objectToHide = null!;

    protected override void Enabled()
    {
        if (!RunStateManager.HasSavedRun(gameMode))
        {
            objectToHide.SetActive(false);
        }
    }
}
