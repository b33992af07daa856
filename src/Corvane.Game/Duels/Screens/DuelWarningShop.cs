namespace Corvane.Game.Duels;

/// <summary>Asks, on leaving the duel shop, whether to give the run up or keep it for later.</summary>
public sealed class DuelWarningShop : Component, IChecked
{
    private const string MessageKey = "LoopWarningDuelQuitShop";
    private const string ResetKey = "button_duelResetRun";
    private const string QuitKey = "button_genericQuit";

    /// <summary>What leaving does, such as opening the menu.</summary>
    [Authored] public Signal actions = new();

    public void Check(ContentCheck check) => Array.ForEach([MessageKey, ResetKey, QuitKey], check.NeedsText);

    public void Activate()
    {
        WarningManager.SetMessage(Texts.Get(MessageKey));
        WarningManager.SetButtonCustom(() =>
        {
            DuelProgressManager.ResetRun(true);
            DuelDatabase.ClearCurrentRun();
            actions.Raise();
        }, ResetKey, ButtonColor.Red);
        WarningManager.SetButtonCustom(() =>
        {
            // Kept for later as a campaign run is kept: coming back finds the same offers, not a free reroll.
            JustSaveButton.StaticSave();
            actions.Raise();
        }, QuitKey, ButtonColor.Grey);
    }
}
