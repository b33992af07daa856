namespace Corvane.Game.Screens;

/// <summary>
/// The docked panel that explains what the player last clicked. It owns the frame; <see cref="TooltipManager"/> and its
/// cells supply the texts. While it is locked, it keeps its subject whatever is clicked.
/// </summary>
public sealed partial class SideToolTipManager : Component
{
    public const int ProfileTab = 0;
    public const int StatsTab = 1;
    public const int SkillsTab = 2;
    public const int PetsTab = 3;

    private const float PulseScale = 1.4f;
    private const float PulseSeconds = 0.1f;

    /// <summary>What is shown and hidden.</summary>
    [Authored] public SceneObject Panel = null!;
    [Authored] public Label title = null!;
    [Authored] public Label FlavorText = null!;
    [Authored] public Image picture = null!;

    /// <summary>For a subject that has no picture of its own.</summary>
    [Authored] public Sprite? defaultPicture;

    /// <summary>Profile, stats, skills and pets.</summary>
    [Authored] public List<SideToolTipScrollView> Tabs = [];
    [Authored] public List<Button> TabButtons = [];
    [Authored] public Button? CloseButton;
    [Authored] public Toggle? LockedToggle;

    /// <summary>The three item slots of a party hero.</summary>
    [Authored] public ShopHeroItems? heroItemBag;

    /// <summary>An item strip to hide when the subject is not a party hero.</summary>
    [Authored] public ShopHeroItems? currentBagShownSide;

    /// <summary>The run's bag, in a layout where it has to make way for the panel.</summary>
    [Authored] public SceneObject? Bag;
    [Authored] public List<AlertIconEntity> NotificationAlerts = [];

    /// <summary>Whether each change of tab puts the profile page back where the layout has it.</summary>
    [Authored] public bool FixedMainScrollTransform = true;

    /// <summary>
    /// The profile page's place as its anchors hold it. The panel is made before the screen's layout has given the pages
    /// their room, so a size in canvas units taken then would be the size of the whole panel.
    /// </summary>
    private (Vector2 At, Vector2 SizeDelta) profilePlace;

    private PlayerControls? controls;

    /// <summary>How to fill the panel again with a subject that is not a hero; none when whoever filled it left no way.</summary>
    private Action? showAgain;

    /// <summary>The panel that was enabled last. Most scenes have none: test it with <c>Exists()</c>.</summary>
    public static SideToolTipManager Instance { get; set; } = null!;

    public CurrentFocus currentDisplaying { get; set; }

    public int currentTabButton { get; private set; }

    /// <summary>The subject is a synergy, or one of its tokens.</summary>
    public bool IsSynergy { get; set; }

    private bool IsLocked => LockedToggle.OrNull() is { IsOn: true } && !isRefilling;

    public void OpenSideToolTipItem()
    {
        ResetAlerts();
        CloseButton.OrNull()?.SceneObject.SetActive(true);
        Open(CurrentFocus.ITEM, ProfileTab, canClose: true);
    }

    public void OpenSideToolTipDeity() => Open(CurrentFocus.DESCRIPTION, SkillsTab, canClose: false);

    public void OpenSideToolDreekScore()
    {
        Open(CurrentFocus.DESCRIPTION, SkillsTab, canClose: true);
        TooltipManager.Instance.DreekTooltipContext = false;
    }

    /// <summary>Shows a title and one paragraph.</summary>
    public void Describe(string heading, string text)
    {
        ResetText();
        Open(CurrentFocus.DESCRIPTION, ProfileTab, canClose: true);
        SetTitle(heading);
        AddText(text, SideToolTipType.DEFAULTTYPE);
    }

    public void CloseSideTooltip()
    {
        if (!IsLocked)
        {
            Panel.SetActive(false);
        }
    }

    public void ChangeTab(int tabID)
    {
        ShowTab(tabID);
        ShowHeroAgain();
    }

    /// <summary>Goes back to the profile and puts out the badges.</summary>
    public void ChangeTab()
    {
        ShowTab(ProfileTab);
        ResetAlerts();
    }

    public void ResetAlerts() => NotificationAlerts.ForEach(alert => alert.AlertRemover());

    public void DisableTabButtons()
    {
        TabButtons.ForEach(button => button.SceneObject.SetActive(false));
        TabButtons[ProfileTab].SceneObject.Parent!.SetActive(false);
    }

    public void UpdateCurrentDisplay(int focus) => currentDisplaying = (CurrentFocus)focus;

    /// <summary>
    /// Keeps the way to show the subject that was just put in the panel, so that a change of language can write it again.
    /// Heroes need none: the panel knows its hero.
    /// </summary>
    public void Remember(Action show)
    {
        if (!IsLocked)
        {
            showAgain = show;
        }
    }

    public void ChangeCurrentFocus() => UpdateCurrentDisplay((int)CurrentFocus.SHOP_HERO);

    protected override void Created()
    {
        profilePlace = Tabs.Count > ProfileTab ? (Tabs[ProfileTab].Rect.AnchoredPosition, Tabs[ProfileTab].Rect.SizeDelta) : default;
        foreach (var (index, button) in TabButtons.Index())
        {
            button.Clicked.Add(() => ChangeTab(index));
        }

        levelBarDisplay.AutoLevel.Clicked.Add(SpendTokens);
        controls = new PlayerControls();
        controls.UI.NavigateZoneRight.Performed += _ => StepTab(1);
        controls.UI.NavigateZoneLeft.Performed += _ => StepTab(-1);
    }

    protected override void Enabled()
    {
        Instance = this;
        controls?.UI.Enable();
        ShowTab(ProfileTab);
        Texts.LanguageChanged += FollowLanguage;
    }

    protected override void Disabled()
    {
        Texts.LanguageChanged -= FollowLanguage;
        controls?.Disable();
        SetHero(null);
    }

    /// <summary>
    /// The rows are written out in the language of the moment. A hero is written out again in the new one, and so is a
    /// subject whose way to be shown was kept, while it lasts; any other is put away, lock or no lock, rather than left
    /// in a language that the player has just turned away from.
    /// </summary>
    private void FollowLanguage()
    {
        if (!Panel.IsActive)
        {
            return;
        }

        if (currentHero.Exists() && currentDisplaying is CurrentFocus.HERO or CurrentFocus.SHOP_HERO)
        {
            Refill();
        }
        else if (showAgain is { } show)
        {
            // A subject that is gone shows nothing and keeps no way to be shown, so the panel is then put away.
            (showAgain, isRefilling) = (null, true);
            show();
            isRefilling = false;
            TooltipManager.Instance.End();
            Panel.SetActive(Panel.IsActive && showAgain is not null);
        }
        else
        {
            Panel.SetActive(false);
        }
    }

    private static IEnumerator<Wait> ScaleUpDownRoutine(Transform target, float scale, float seconds)
    {
        for (var elapsed = 0f; elapsed < 2 * seconds; elapsed += Time.Delta)
        {
            target.Scale = new Vector2(Maths.Lerp(scale, 1, MathF.Abs(elapsed - seconds) / seconds));
            yield return Wait.Frame;
        }

        target.Scale = Vector2.One;
    }

    /// <summary>Shows the frame of a subject that is not a hero.</summary>
    private void Open(CurrentFocus focus, int tab, bool canClose)
    {
        if (IsLocked)
        {
            return;
        }

        CleanUp();
        currentDisplaying = focus;
        CloseButton.OrNull()?.SceneObject.SetActive(canClose);
        UpdateSinergiesDisplay(null);
        TagsParent.SetActive(false);
        levelBarDisplay.SceneObject.SetActive(false);
        DisableTabButtons();
        ShowTab(tab);
        TakeOverFromBags();
    }

    private void TakeOverFromBags()
    {
        currentBagShownSide.OrNull()?.SceneObject.SetActive(false);
        Bag.OrNull()?.SetActive(false);
        Panel.SetActive(true);
    }

    private void ShowTab(int tab)
    {
        currentTabButton = tab;
        foreach (var (index, view) in Tabs.Index())
        {
            view.Show(index == tab);
        }

        if (currentDisplaying == CurrentFocus.HERO)
        {
            heroItemBag.OrNull()?.SceneObject.SetActive(tab == ProfileTab);
        }

        if (FixedMainScrollTransform && Tabs.Count > ProfileTab)
        {
            (Tabs[ProfileTab].Rect.AnchoredPosition, Tabs[ProfileTab].Rect.SizeDelta) = profilePlace;
        }
    }

    /// <summary>Goes round the tabs that the subject has, on the shoulders: the arrows, bound to the same actions, move the focus.</summary>
    private void StepTab(int step)
    {
        var count = TabButtons.Count(button => button.SceneObject.IsActive);
        bool byArrow = Devices.WasPressed(Key.LeftArrow) || Devices.WasPressed(Key.RightArrow);
        if (count > 0 && !byArrow && !UiEvents.IsCovered(this))
        {
            // As a click on the tab would, so that the tab's badge goes out when its page is looked at.
            TabButtons[(currentTabButton + step + count) % count].Click();
            StartRoutine(ScaleUpDownRoutine(TabButtons[currentTabButton].Transform, PulseScale, PulseSeconds));
            AudioMenuOpener.Play(SoundType.Hover);
        }
    }
}
