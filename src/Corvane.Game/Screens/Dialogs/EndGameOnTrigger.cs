namespace Corvane.Game.Screens;

/// <summary>Quits the game, once the player has confirmed it.</summary>
public sealed class EndGameOnTrigger : Component, IChecked
{
    private const string MessageKey = "QuitMessage";

    /// <summary>Said instead when a run is being played that has won no fight yet, since such a run is not kept.</summary>
    private const string YoungRunKey = "QuitMessageYoungRun";

    /// <summary>A run is only kept from its first victory on.</summary>
    private static bool IsRunAtStake =>
        RunStateManager.RunReset && !DuelProgressManager.IsGameModeDuel && Scenes.Current is not (SceneNames.Menu or SceneNames.Splash);

    public static void EndGameConfirm() =>
        ConfirmScreenManager.Instance.CallConfirmScreenOnlyConfirm(Texts.Get(IsRunAtStake ? YoungRunKey : MessageKey), GameLoop.RequestQuit, ConfirmScreenManager.ConfirmKey);

    public void EndGame() => EndGameConfirm();

    public void Check(ContentCheck check) => Array.ForEach([MessageKey, YoungRunKey, ConfirmScreenManager.ConfirmKey], check.NeedsText);
}
