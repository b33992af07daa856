namespace Corvane.Game.Screens;

/// <summary>Hides its object outside the tutorial.</summary>
public sealed class HideIfNoTutorial : Component
{
    protected override void Created() => SceneObject.SetActive(BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial);
}
