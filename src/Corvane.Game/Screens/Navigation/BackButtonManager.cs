namespace Corvane.Game.Screens;

/// <summary>The stack of close buttons that Escape presses, newest first.</summary>
public sealed class BackButtonManager : MonoSingleton<BackButtonManager>
{
    private const float StartUpSeconds = 2;

    private static readonly List<Button> backStack = [];

    public BackButtonManager() => isPersistent = true;

    /// <summary>Set by the tutorial while a lesson must not be closed. It has no effect in other modes.</summary>
    public static bool Locked { get; set; }

    private static bool IsDialogOverLesson =>
        WarningManager.IsOpen || ConfirmScreenManager.IsScreenOpen() || PauseMenu.Instance.state != MenuState.closed;

    public static void Register(Button closeButton)
    {
        if (!backStack.Contains(closeButton))
        {
            backStack.Add(closeButton);
        }
    }

    public static void Unregister(Button closeButton) => backStack.Remove(closeButton);

    /// <summary>Presses the newest button that no dialog covers, and drops it; false if there is none.</summary>
    public static bool InvokeLast()
    {
        if (Locked && BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial && !IsDialogOverLesson)
        {
            return false;
        }

        for (var i = backStack.Count - 1; i >= 0; i--)
        {
            var button = backStack[i];
            if (!IsUsable(button))
            {
                backStack.RemoveAt(i);
            }
            else if (!UiEvents.IsCovered(button))
            {
                backStack.RemoveAt(i);
                AudioMenuOpener.Play(SoundType.Click);
                button.Click();
                return true;
            }
        }

        return false;
    }

    public static void InvokeAll()
    {
        while (InvokeLast())
        {
        }
    }

    public static bool HasMembers() => backStack.Exists(IsUsable);

    protected override void Enabled()
    {
        Scenes.Changed += SceneChanged;
        BrumelSaveManager.OnLoadEnd += backStack.Clear;
    }

    protected override void Disabled()
    {
        Scenes.Changed -= SceneChanged;
        BrumelSaveManager.OnLoadEnd -= backStack.Clear;
    }

    protected override void Started() => StartRoutine(ForgetStartUp());

    private static bool IsUsable(Button button) => button.Exists() && button.SceneObject.IsActive && button.Interactable;

    private static void SceneChanged(string previous, string next) => backStack.Clear();

    private static IEnumerator<Wait> ForgetStartUp()
    {
        yield return Wait.Seconds(StartUpSeconds);

        // A quick player may have opened something by now, which Escape must still close.
        backStack.RemoveAll(button => !IsUsable(button));
    }
}
