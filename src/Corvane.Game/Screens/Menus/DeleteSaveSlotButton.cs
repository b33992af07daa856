/*
 * Makes its button ask for confirmation, and clears the slot only from the callback handed to the
 * confirm screen, so the click itself erases nothing.
 */
namespace Corvane.Game.Screens;

/// <summary>Erases a save slot, once the player has confirmed it.</summary>
public sealed class DeleteSaveSlotButton : Component, IChecked
{
    private const string MessageKey = "DeleteSaveSlot";

    /// <summary>From 1.</summary>
    [Authored] public int SlotIndex = 1;

    public void DeleteFunction() =>
        ConfirmScreenManager.Instance.CallConfirmScreen(Texts.Get(MessageKey), Delete, ConfirmScreenManager.ConfirmKey, ConfirmScreenManager.CancelKey);

    public void Check(ContentCheck check) => Array.ForEach([MessageKey, ConfirmScreenManager.CancelKey], check.NeedsText);

    protected override void Started()
    {
        var deleteButton = Require<Button>();
        // Listeners added to the button before this point are dropped, which leaves the question
        // as the click's answer.
        deleteButton.Clicked.RemoveListeners();
        deleteButton.Clicked.Add(DeleteFunction);
    }

    private void Delete()
    {
        Log.Info($"Delete Slot {SlotIndex}");
        BrumelSaveManager.ClearSlotData(SlotIndex);
    }
}
