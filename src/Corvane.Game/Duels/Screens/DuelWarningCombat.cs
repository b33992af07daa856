namespace Corvane.Game.Duels;

/// <summary>Asks before leaving a duel fight; leaving this way costs nothing, and the turn is fought again.</summary>
public sealed class DuelWarningCombat : Component, IChecked
{
    private const string MessageKey = "LoopWarningDuelQuitCombat";
    private const string QuitKey = "button_genericQuit";

    [Authored] public Signal actions = new();

    public void Check(ContentCheck check) => Array.ForEach([MessageKey, QuitKey], check.NeedsText);

    public void Activate()
    {
        WarningManager.SetMessage(Texts.Get(MessageKey));
        WarningManager.SetButtonCustom(actions.Raise, QuitKey, ButtonColor.Red);
        WarningManager.SetButtonCancel(ButtonColor.Grey);
    }
}
