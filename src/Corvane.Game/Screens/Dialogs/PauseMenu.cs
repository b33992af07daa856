namespace Corvane.Game.Screens;

/// <summary>Opens and closes the screens that pause the game, and pauses a fight when the window loses the focus.</summary>
public sealed class PauseMenu : MonoSingleton<PauseMenu>
{
    /// <summary>Ignores the window's focus.</summary>
    [Authored] public bool debugMode;

    /// <summary>The options, with a group whose alpha is 0 until they have been started.</summary>
    [Authored] public SceneObject optionMenu = null!;

    public PauseMenu() => isPersistent = true;

    public MenuState state { get; private set; }

    public MenuState GetMyState() => state;

    /// <summary>Closes what is open, or else opens the options and answers true.</summary>
    public bool Pause()
    {
        Action toggle = state switch
        {
            MenuState.closed => StartedPauseScreen,
            MenuState.main => ClosedMenuScreen,
            MenuState.achievements => ClosedAchievementScreen,
            _ => ClosedCompendiumScreen,
        };
        toggle();
        return state == MenuState.main;
    }

    /// <summary>
    /// Refused while the curtain is drawn, as the pause itself is: the options would stay open over the next scene,
    /// which would run under them unpaused and ignore its keys.
    /// </summary>
    public void StartedPauseScreen()
    {
        if (LevelLoader.Instance.OrNull()?.isTransitioning == true)
        {
            return;
        }

        AudioMenuOpener.OpenPause();
        Enter(MenuState.main);
    }

    public void StartedAchievementScreen()
    {
        AudioMenuOpener.ClosePause();
        AchievementManager.Instance.Show();
        Enter(MenuState.achievements);
    }

    public void StartedCompendiumScreen()
    {
        AudioMenuOpener.ClosePause();
        CompendiumController.Instance.OrNull()?.Show();
        Enter(MenuState.compendiumItems);
    }

    public void ClosedMenuScreen()
    {
        AudioMenuOpener.ClosePause();
        Enter(MenuState.closed);
    }

    public void ClosedAchievementScreen()
    {
        AchievementManager.Instance.Hide();
        Enter(MenuState.closed);
    }

    public void ClosedCompendiumScreen()
    {
        CompendiumController.Instance.OrNull()?.Hide();
        Enter(MenuState.closed);
    }

    protected override void Started() => StartRoutine(StartOptionsUnseen());

    protected override void FocusChanged(bool hasFocus)
    {
        if (debugMode)
        {
            return;
        }

        if (hasFocus)
        {
            UpdateCursor();
            return;
        }

        MouseCursor.Lock = CursorLock.Free;
        TooltipManager.Instance.OrNull()?.End();
        if (GlobalOptions.PauseOutFocus && CombatSpawner.Instance.Exists() && state == MenuState.closed)
        {
            StartedPauseScreen();
        }
    }

    private void Enter(MenuState next)
    {
        state = next;
        TooltipManager.Instance.OrNull()?.End();
        UpdateCursor();
    }

    private void UpdateCursor()
    {
        if (state == MenuState.closed)
        {
            InputManager.ApplyMouseLock();
        }
        else
        {
            MouseCursor.Lock = CursorLock.Free;
        }
    }

    private IEnumerator<Wait> StartOptionsUnseen()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        optionMenu.SetActive(true);
        yield return Wait.EndOfFrame;
        optionMenu.SetActive(AudioMenuOpener.IsOpen);
        optionMenu.Require<UiGroup>().Alpha = 1;
    }
}
