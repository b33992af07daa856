namespace Corvane.Game.Screens;

/// <summary>
/// The pop-up with a message and a row of buttons. Set the message, then add the buttons from left to right; a new
/// message takes the place of the one shown. What the player must read whatever else comes up, such as what could not
/// be loaded or that saves are failing, is told with <see cref="Tell"/> instead, and waits its turn.
/// </summary>
public sealed class WarningManager : MonoSingleton<WarningManager>, IChecked
{
    private const string ErrorKey = "Error";
    private const string ContinueKey = "Continue";
    private const string CancelKey = "InputCancel";
    private const string MenuKey = "QuitToMenu";
    private const string QuitKey = "QuitGame";
    private const string CommunityKey = "Discord";

    private static int buttonNext;

    [Authored] public Label message = null!;
    [Authored] public SceneObject messageBody = null!;

    /// <summary>A button added beyond these replaces the last.</summary>
    [Authored] public List<Button> buttons = [];

    /// <summary>By <see cref="ButtonColor"/>.</summary>
    [Authored] public List<Sprite> buttonSprites = [];

    /// <summary>Told texts that wait for the pop-up to close, in the order told.</summary>
    private readonly List<string> waiting = [];

    /// <summary>The told text that the pop-up shows; null while it shows another, or is closed.</summary>
    private string? shownTold;

    public WarningManager() => isPersistent = true;

    public static bool IsOpen => Instance.Exists() && Instance.messageBody.IsActiveSelf;

    /// <summary>Opens the pop-up, with no buttons, and hands the text back for the log.</summary>
    /// <param name="text">A key, or a text to show as it stands.</param>
    public static string SetMessage(string text)
    {
        // A told text that this one takes the place of comes back first once the pop-up closes.
        if (IsOpen && Instance.shownTold is { } displaced)
        {
            Instance.waiting.Remove(displaced);
            Instance.waiting.Insert(0, displaced);
        }

        Instance.shownTold = null;
        TooltipManager.Instance.OrNull()?.End();
        Instance.message.Text = Texts.Find(text) ?? text;
        Instance.buttons.ForEach(button => button.SceneObject.SetActive(false));
        buttonNext = 0;
        Instance.messageBody.SetActive(true);
        return text;
    }

    public static string SetMessage(long errorCode, string text) => SetMessage($"{Texts.Get(ErrorKey)} {errorCode}: {text}");

    public static void SetButtonContinue() => Fill(ContinueKey, ButtonColor.Green, Close);

    public static void SetButtonCancel(ButtonColor buttonColor) =>
        Fill(CancelKey, buttonColor == ButtonColor.None ? ButtonColor.Green : buttonColor, Close);

    public static void SetButtonMenu() => SetButtonCustom(GoToMenu, MenuKey, ButtonColor.Red);

    public static void SetButtonLethal() => Fill(QuitKey, ButtonColor.Red, GameLoop.RequestQuit);

    /// <summary>Adds nothing when the settings name no community.</summary>
    public static void SetButtonDiscord()
    {
        if (GameSettings.Current.CommunityLink is { Length: > 0 } link)
        {
            Fill(CommunityKey, ButtonColor.Purple, () => Browser.Open(link));
        }
    }

    public static void SetButtonCustom(Action action, string buttonText, ButtonColor buttonColor = ButtonColor.None) =>
        Fill(buttonText, buttonColor, () =>
        {
            // Closed first, so that a warning which the action raises stays open.
            Close();
            action();
        });

    /// <summary>Closes the pop-up, or shows the next told text that waits.</summary>
    public static void Close()
    {
        Instance.shownTold = null;
        Instance.messageBody.SetActive(false);
        if (Instance.waiting.Count > 0)
        {
            string next = Instance.waiting[0];
            Instance.waiting.RemoveAt(0);
            ShowTold(next);
        }
    }

    /// <summary>
    /// Shows a text with a button to go on, or, while the pop-up is open, once it closes: each told text is read in
    /// turn. One already shown or waiting is not told again.
    /// </summary>
    public static void Tell(string text)
    {
        if (!IsOpen)
        {
            ShowTold(text);
        }
        else if (Instance.shownTold != text && !Instance.waiting.Contains(text))
        {
            Instance.waiting.Add(text);
        }
    }

    /// <summary>Takes back a told text that no longer holds: closes it where it shows, or drops it from the wait.</summary>
    public static void Withdraw(string text)
    {
        if (IsOpen && Instance.shownTold == text)
        {
            Close();
        }
        else
        {
            Instance.waiting.Remove(text);
        }
    }

    public static void TestMessage()
    {
        SetMessage("Unknown error\nSend the logs to Brumel!");
        SetButtonMenu();
        SetButtonDiscord();
    }

    public void Check(ContentCheck check) => Array.ForEach([ErrorKey, ContinueKey, CancelKey, MenuKey, QuitKey, CommunityKey], check.NeedsText);

    private static void ShowTold(string text)
    {
        SetMessage(text);
        SetButtonContinue();
        Instance.shownTold = text;
    }

    private static void Fill(string key, ButtonColor colour, Action clicked)
    {
        var (buttons, sprites) = (Instance.buttons, Instance.buttonSprites);
        var button = buttons[Math.Min(buttonNext++, buttons.Count - 1)];
        button.Clicked.RemoveListeners();
        button.Clicked.Add(clicked);
        if (colour != ButtonColor.None)
        {
            button.GetInChildren<Image>()!.Sprite = sprites[Math.Clamp((int)colour, 0, sprites.Count - 1)];
        }

        button.GetInChildren<Label>()!.Key = key;
        button.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Closes the options first where the warning came over them, as the duel service's refusals may: left open, they
    /// would stay over the menu, which would run unpaused under them and ignore its keys.
    /// </summary>
    private static void GoToMenu()
    {
        if (PauseMenu.Instance.OrNull()?.state == MenuState.main)
        {
            PauseMenu.Instance.ClosedMenuScreen();
        }

        LevelLoader.Instance.GoToScene(SceneNames.Menu);
    }
}
