namespace Corvane.Game.Screens;

/// <summary>The dialog that asks before something that cannot be undone.</summary>
public sealed class ConfirmScreenManager : MonoSingleton<ConfirmScreenManager>
{
    public const string ConfirmKey = "Opt_Confirm";
    public const string CancelKey = "Opt_Cancel";

    [Authored] public SceneObject MessageBody = null!;
    [Authored] public Label messageText = null!;
    [Authored] public Button confirmButton = null!;

    /// <summary>Content gives it its action.</summary>
    [Authored] public Button cancelButton = null!;

    public ConfirmScreenManager() => isPersistent = true;

    public static bool IsScreenOpen() => Instance.Exists() && Instance.MessageBody.IsActiveSelf;

    /// <summary>The message is shown as it stands; the buttons' texts are keys.</summary>
    public void CallConfirmScreen(string message, Action ConfirmAction, string textConfirm, string textCancel)
    {
        Prepare(message, ConfirmAction, textConfirm);
        Show(cancelButton, textCancel);
        MessageBody.SetActive(true);
    }

    /// <summary>Opens at the end of the frame, with no cancel button.</summary>
    public void CallConfirmScreenOnlyConfirm(string message, Action ConfirmAction, string textConfirm)
    {
        Prepare(message, ConfirmAction, textConfirm);
        cancelButton.SceneObject.SetActive(false);
        StartRoutine(OpenAtEndOfFrame());
    }

    private static void Show(Button button, string key)
    {
        button.GetInChildren<Label>()!.Text = Texts.Find(key) ?? "";
        button.SceneObject.SetActive(true);
    }

    private void Prepare(string message, Action confirmed, string confirmKey)
    {
        messageText.Text = message;
        confirmButton.Clicked.RemoveListeners();
        confirmButton.Clicked.Add(() =>
        {
            confirmed();
            MessageBody.SetActive(false);
        });
        Show(confirmButton, confirmKey);
    }

    private IEnumerator<Wait> OpenAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        MessageBody.SetActive(true);
    }
}
