/*
 * Keeps a static list of the open screens and gives the selection to the newest. Enabling a screen
 * switches navigation off in those already listed and opens its first tab; disabling it hands
 * navigation to the last one left. While a screen navigates, FrameStep compares the selected
 * object with the shared lastSelected and moves the highlight from the old object to the new
 * through BounceOnHover and Navigate_Button. The static methods work apart from this: by the
 * current scene they return to the main menu at once, offer buttons through WarningManager, or do
 * nothing.
 */
namespace Corvane.Game.Screens;

/// <summary>A screen that owns the gamepad's navigation while it is the newest one open. Also the way back to the main menu.</summary>
public sealed class NavigationManager : Component, IChecked
{
    private const string AlreadyThereKey = "LoopWarningAlreadyMenu";
    private const string LeaveDuelFightKey = "LoopWarningDuelQuitCombat";
    private const string LeaveKey = "LoopWarningDuelQuitShop";

    /// <summary>Said instead in the tutorial, which is never continued: its card always starts it afresh.</summary>
    private const string LeaveTutorialKey = "LoopWarningQuitTutorial";
    private const string RefreshKey = "button_menuRefresh";
    private const string AbandonKey = "button_duelResetRun";
    private const string MenuKey = "button_genericMenu";

    /// <summary>
    /// In order of opening, so the last entry is the one to get navigation back when a screen
    /// closes.
    /// </summary>
    private static readonly List<NavigationManager> OpenedScreens = [];
    /// <summary>
    /// Shared by the screens, so that a newly opened one can clear the highlight left in the screen
    /// below it.
    /// </summary>
    private static SceneObject? lastSelected;

    [Authored] public SceneObject? initialSelectedButton;

    /// <summary>Switched off while another screen lies over this one.</summary>
    [Authored] public List<Selectable> AllSelectableObjects = [];

    /// <summary>The first opens with the screen.</summary>
    [Authored] public List<Tab> AllTabs = [];

    public bool IsNavigating { get; private set; }

    /// <summary>Asks first, where leaving has a price.</summary>
    public static void GoToMainMenu()
    {
        switch (Scenes.Current)
        {
            case SceneNames.Splash:
                break;
            case SceneNames.Menu:
                WarningManager.SetMessage(AlreadyThereKey);
                WarningManager.SetButtonCustom(ReturnMainMenu, RefreshKey);
                break;
            case SceneNames.DuelTerms:
                ReturnMainMenu();
                break;
            case SceneNames.DuelCombat:
                WarningManager.SetMessage(LeaveDuelFightKey);
                // A fight can only be abandoned here, whereas OfferToLeave also has a button that
                // returns to the menu without resetting the run.
                WarningManager.SetButtonCustom(AbandonRun, AbandonKey);
                break;
            default:
                OfferToLeave();
                break;
        }
    }

    /// <summary>Offers to give the run up, or to keep it for later.</summary>
    public static void OfferToLeave()
    {
        WarningManager.SetMessage(BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial ? LeaveTutorialKey : LeaveKey);
        WarningManager.SetButtonCustom(AbandonRun, AbandonKey);
        WarningManager.SetButtonCustom(ReturnMainMenu, MenuKey);
    }

    public static void ReturnMainMenu()
    {
        // The save comes first, while the scene being left is still loaded.
        JustSaveButton.StaticSave();
        PauseMenu.Instance.ClosedMenuScreen();
        LevelLoader.Instance.GoToScene(SceneNames.Menu);
    }

    public void SetNavigate(SceneObject who) => UiEvents.Select(who);

    public void OnObjectSelected(SceneObject selectedObject) => StartRoutine(Highlight(selectedObject));

    /// <summary>
    /// A text key added to the dialogs above must be listed here too, or the check passes it by.
    /// </summary>
    public void Check(ContentCheck check) =>
        Array.ForEach([AlreadyThereKey, LeaveDuelFightKey, LeaveKey, LeaveTutorialKey, RefreshKey, AbandonKey, MenuKey], check.NeedsText);

    protected override void Enabled()
    {
        OpenedScreens.ForEach(screen => screen.SetNavigating(false));
        SetNavigating(true);
        // Counted before this screen joins the list, so the first screen to open skips this and
        // gets its selection from SelectInitial a frame later.
        if (OpenedScreens.Count > 0)
        {
            UiEvents.Select(initialSelectedButton);
        }

        OpenedScreens.Add(this);
        // The tab's own Enabled hides whichever tab was open before, even one of another screen.
        AllTabs.FirstOrDefault()?.OpenTab();
        InputManager.PlayerControls.UI.Navigate.Performed += RecoverSelection;
    }

    protected override void Disabled()
    {
        InputManager.PlayerControls.UI.Navigate.Performed -= RecoverSelection;
        AllTabs.ForEach(tab => tab.SceneObject.SetActive(false));
        SetNavigating(false);
        OpenedScreens.Remove(this);
        OpenedScreens.LastOrDefault()?.SetNavigating(true);
        // Clears the screen's own active flag as well, so that it stays closed until it is opened
        // explicitly.
        SceneObject.SetActive(false);
    }

    protected override void FrameStep()
    {
        // lastSelected is static and can outlive its scene; OrNull makes a destroyed object count
        // as no selection.
        var (previous, selected) = (lastSelected.OrNull(), UiEvents.Selected);
        if (!IsNavigating || selected == previous)
        {
            return;
        }

        previous.OrNull()?.GetInChildren<BounceOnHover>()?.ManualDeactivate();
        previous.OrNull()?.Get<Navigate_Button>()?.NotSelected();
        lastSelected = selected;
        if (selected.Exists())
        {
            OnObjectSelected(selected);
        }
    }

    private static void AbandonRun()
    {
        // Must be set before ReturnMainMenu, whose first step is to save.
        RunStateManager.RunReset = true;
        ReturnMainMenu();
    }

    private static IEnumerator<Wait> Highlight(SceneObject element)
    {
        yield return Wait.EndOfFrame;
        // The element may have been destroyed during the wait, so it is tested again.
        element.OrNull()?.GetInChildren<BounceOnHover>()?.ManualActivate();
        element.OrNull()?.Get<Navigate_Button>()?.Selected();
    }

    private void SetNavigating(bool isNavigating)
    {
        IsNavigating = isNavigating;
        AllSelectableObjects.ForEach(selectable => selectable.IsSwitchedOn = isNavigating);
        if (isNavigating)
        {
            StartRoutine(SelectInitial());
        }
    }

    private void RecoverSelection(InputAction action)
    {
        // Moving the stick with nothing selected, as after the selected object was destroyed,
        // brings the selection back to the initial button.
        if (IsNavigating && !UiEvents.Selected.Exists())
        {
            StartRoutine(SelectInitial());
        }
    }

    private IEnumerator<Wait> SelectInitial()
    {
        yield return Wait.Frame;
        // Tested after the wait, because another screen may have opened or covered the button in
        // the meantime.
        if (IsNavigating && initialSelectedButton.Exists() && !UiEvents.IsCovered(initialSelectedButton))
        {
            // Going through null makes the next call a change of selection even if the button
            // already held it. FrameStep looks once a frame and does not see the gap.
            UiEvents.Select(null);
            UiEvents.Select(initialSelectedButton);
        }
    }
}
