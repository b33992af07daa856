namespace Corvane.Game.Screens;

/// <summary>Quits the game, once the player has confirmed it.</summary>
public sealed class EndGameOnTrigger : Component, IChecked
{
    private const string MessageKey = "QuitMessage";

    public static void EndGameConfirm() =>
        ConfirmScreenManager.Instance.CallConfirmScreenOnlyConfirm(Texts.Get(MessageKey), GameLoop.RequestQuit, ConfirmScreenManager.ConfirmKey);

    public void EndGame() => EndGameConfirm();

    public void Check(ContentCheck check) => Array.ForEach([MessageKey, ConfirmScreenManager.ConfirmKey], check.NeedsText);
}
