namespace Corvane.Game.Screens;

/// <summary>A book of pages shown one at a time, turned by its tabs or by the shoulder buttons.</summary>
public sealed class TabControllerFlicker : Component
{
    [Authored] public List<SceneObject> pages = [];

    /// <summary>Raised with the page now shown.</summary>
    public event Action<int>? OnTabChange;

    /// <summary>-1 until a page has been chosen.</summary>
    public int currentTab { get; private set; } = -1;

    private static PlayerControls.ShopActionsActions Actions => InputManager.PlayerControls.ShopActions;

    public void SwapTab(int nextTab)
    {
        if (nextTab == -1 || nextTab == currentTab || nextTab >= pages.Count)
        {
            return;
        }

        pages.ElementAtOrDefault(currentTab).OrNull()?.SetActive(false);
        pages[nextTab].SetActive(true);
        currentTab = nextTab;
        OnTabChange?.Invoke(nextTab);
    }

    public void ActionR1(InputAction action)
    {
        if (!AudioMenuOpener.IsOpen && pages.Count > 0)
        {
            var shown = FirstShown();
            SwapTab(shown == -1 || shown == pages.Count - 1 ? 0 : shown + 1);
        }
    }

    public void ActionL1(InputAction action)
    {
        if (!AudioMenuOpener.IsOpen && pages.Count > 0)
        {
            var shown = FirstShown();
            SwapTab(shown is -1 or 0 ? pages.Count - 1 : shown - 1);
        }
    }

    protected override void Enabled()
    {
        Actions.R1.Performed += ActionR1;
        Actions.L1.Performed += ActionL1;
    }

    protected override void Disabled()
    {
        Actions.R1.Performed -= ActionR1;
        Actions.L1.Performed -= ActionL1;
    }

    private int FirstShown() => pages.FindIndex(page => page.Exists() && page.IsActive);
}

/// <summary>
/// A tab of the book. When it is shown it opens the page named by <see cref="tabPosition"/>, if any; when it is
/// picked it opens its own, and it stays lit while that page is the one shown.
/// </summary>
public sealed class VuzuzadoredoBookTabRegister : Component
{
    /// <summary>-1 for none.</summary>
    [Authored] public int tabPosition = -1;

    /// <summary>The page that this tab stands for.</summary>
    [Authored] public int opens = -1;

    public TabControllerFlicker? Book { get; private set; }

    public void SwapTab(int nextTab) => Book.OrNull()?.SwapTab(nextTab);

    /// <summary>For a tab's toggle: turning it on opens its page.</summary>
    public void Picked(bool isOn)
    {
        if (isOn)
        {
            SwapTab(opens);
        }
    }

    protected override void Created() => Book = this.GetComponentPlugged<TabControllerFlicker>();

    protected override void Enabled()
    {
        Book.OrNull()?.OnTabChange += Light;
        SwapTab(tabPosition);
        Light(Book.OrNull()?.currentTab ?? -1);
    }

    protected override void Disabled() => Book.OrNull()?.OnTabChange -= Light;

    private void Light(int shown)
    {
        if (Get<Toggle>() is { } toggle && shown == opens)
        {
            toggle.IsOn = true;
        }
    }
}

/// <summary>What the pages of a book share: the side panel, the picture of what was clicked last, the achievements' badge.</summary>
public sealed class ZivavorazizController : Component
{
    [Authored] public SideToolTipManager? tooltipManagerFromScene;
    [Authored] public Image? CurrentHeroDisplay;
    [Authored] public AlertIconEntity? ParentAchievmentsNotif;

    /// <summary>The newest book; when it goes, an older one that remains.</summary>
    public static ZivavorazizController? instance { get; private set; }

    public void ReturnTooltipManager()
    {
        if (tooltipManagerFromScene.Exists())
        {
            SideToolTipManager.Instance = tooltipManagerFromScene;
            tooltipManagerFromScene.ChangeTab();
        }
    }

    public void UpdateCurrentDisplaySprite(Sprite? sprite)
    {
        if (!CurrentHeroDisplay.Exists())
        {
            return;
        }

        CurrentHeroDisplay.Sprite = sprite;
        CurrentHeroDisplay.SceneObject.SetActive(sprite is not null);
    }

    protected override void Created() => instance = this;

    protected override void Destroyed()
    {
        if (instance == this)
        {
            instance = World.FindAll<ZivavorazizController>().LastOrDefault(other => other != this);
        }
    }
}
