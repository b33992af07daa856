/*
 * Fills the compendium's achievement grid and the page that details the chosen entry. Each time
 * the pool is enabled it destroys its old cells, spawns a wrapper for each achievement in display
 * order, then wires the cells and the continue button for navigation. A cell paints itself in
 * Setup and may link its badge to the alert of the book around it. SetPageWithContent marks the
 * achievement as viewed, removes the badge and passes the data to the page through the page's
 * static Instance, so without a live page only the first two happen.
 */
using System.Globalization;

namespace Corvane.Game.Progression;

/// <summary>The compendium's grid of achievements, in the order of the achievements screen. It is rebuilt whenever it shows.</summary>
public sealed class AchievementPool : Component, IChecked
{
    private const string TitleKey = "AchievementsPool";

    public List<AchievementCellPool> cells { get; } = [];

    /// <summary>A wrapper with the cell somewhere inside it.</summary>
    [Authored] public SceneObject achievementCell = null!;
    [Authored] public ScrollView scrollRect = null!;
    [Authored] public Button? continueButton;
    [Authored] public SceneObject cellsPanel = null!;
    [Authored] public Label? title;
    [Authored] public ConnectSelectables? connectSelectables;
    [Authored] public int CollumCount = 6;

    /// <summary>
    /// The cell is looked up among inactive children too, since it may be switched off inside the
    /// template. A template without a cell in it fails at the first use of the result.
    /// </summary>
    public void AddAchievement(AchievementData achievementData)
    {
        var wrapper = World.Spawn(achievementCell, cellsPanel);
        wrapper.SetActive(true);
        var cell = wrapper.GetInChildren<AchievementCellPool>(includeInactive: true)!;
        cell.pool = this;
        cell.Setup(achievementData);
        cells.Add(cell);
    }

    public void Check(ContentCheck check) => check.NeedsText(TitleKey);

    protected override void Created()
    {
        // A component assigned in the content wins over one found on this object. If neither
        // exists, Enabled still builds the grid but leaves out all the navigation wiring.
        if (!connectSelectables.Exists())
        {
            connectSelectables = Get<ConnectSelectables>();
        }
    }

    protected override void Enabled()
    {
        // The list holds the inner cells, so it is the parent of each that is destroyed. A cell
        // already gone is skipped, and the list is cleared before AddAchievement refills it, or
        // the wiring below would meet dead cells.
        cells.ForEach(cell => cell.OrNull()?.SceneObject.Parent.OrNull()?.Destroy());
        cells.Clear();
        foreach (var record in AchievementList.InDisplayOrder(AchievementManager.GetAllAchievements()))
        {
            AddAchievement(record);
        }

        title.OrNull()?.Text = Texts.Get(TitleKey);
        if (connectSelectables.Exists())
        {
            cells.ForEach(cell => cell.Get<ScrollButtonSelector>()?.ScrollRect = scrollRect);
            var selectables = cells.ConvertAll(cell => cell.Require<Selectable>());
            selectables.ForEach(cell => cell.Navigation = Navigation.Explicit);
            var (first, last) = connectSelectables.Connect(selectables, CollumCount);
            if (continueButton.Exists())
            {
                // Up goes to the last selectable that Connect returned and Down to the first, so
                // leaving the button in either direction enters the grid from its opposite end.
                continueButton.Navigation = Navigation.Explicit;
                (continueButton.Up, continueButton.Down) = (last, first);
            }
        }
    }
}

/// <summary>One achievement of the grid, dimmed until done, with a badge while it is done but not yet looked at.</summary>
public sealed class AchievementCellPool : Component, IPointerEnter, IPointerExit, ITooltipHaver
{
    [Authored] public Image icon = null!;
    [Authored] public Image bg = null!;
    [Authored] public Colour innactiveColor = new(0.4f, 0.4f, 0.4f, 1);
    [Authored] public Sprite? innactiveBg;
    [Authored] public AlertIconEntity? notification;

    public AchievementPool? pool { get; set; }

    public AchievementData? data { get; private set; }

    public void Setup(AchievementData achievementData)
    {
        data = achievementData;
        icon.Sprite = achievementData.Icon;
        bg.Sprite = ItemManager.Instance.RarityStringToSpriteBorder(Rarities.Legendary);
        bg.Colour = ItemManager.Instance.RarityStringToColor(Rarities.Legendary);
        // Must follow the border and colour set above, because dimming overwrites both. A done
        // achievement needs no call, as it already has the legendary look.
        if (!achievementData.Completed)
        {
            SetVisualState(false);
        }

        if (achievementData.ShouldShowNotification() && notification.Exists())
        {
            // The book that holds the grid, rather than the newest one: the shop's pool editors are a book too, without
            // an achievements tab, and once opened they would keep these badges from lighting the tab and going out with it.
            var book = GetInParents<ZivavorazizController>(includeInactive: true) ?? ZivavorazizController.instance.OrNull();
            if (book.OrNull()?.ParentAchievmentsNotif.OrNull() is { } parent)
            {
                // Both ends of the link are set before the alert starts. Without a book or its
                // achievements alert, the badge still starts, on its own.
                notification.ParentAlerts.Add(parent);
                parent.ChildAlerts.Add(notification);
            }

            notification.AlertStart();
        }
    }

    /// <summary>Only dims: a done one keeps the template's look.</summary>
    public void SetVisualState(bool state)
    {
        if (!state)
        {
            (bg.Colour, icon.Colour, bg.Sprite) = (innactiveColor, innactiveColor, innactiveBg);
        }
    }

    /// <summary>
    /// Does nothing for a cell that Setup has not filled. The badge may be missing, and so may the
    /// page; each is then passed over.
    /// </summary>
    public void SetPageWithContent()
    {
        if (data is null)
        {
            return;
        }

        data.MarkAsViewed();
        notification.OrNull()?.AlertRemover();
        AchievementPageInVuzuzadoredo.Instance.OrNull()?.SetPageWithData(data);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        Get<BounceOnTrigger>()?.AnimateBounce();
        AudioMenuOpener.Play(SoundType.Hover);
    }

    public void OnPointerExit(PointerEvent pointer) => HideTooltip();

    public void ShowTooltip() => TooltipManager.SetControllerPosition(Transform.Position);

    public void HideTooltip() => TooltipManager.Instance.OrNull()?.End();
}

/// <summary>The page beside the grid: the chosen achievement's texts, progress, first-time bonus and reward.</summary>
public sealed class AchievementPageInVuzuzadoredo : Component, IChecked
{
    /// <summary>
    /// The fixed text keys that SetPageWithData asks for, declared so that the content check covers
    /// them. A new fixed key used there belongs here too.
    /// </summary>
    private static readonly string[] Keys = ["svs_Progress", "achFirstTime", "accountXP", "achCompleted"];

    [Authored] public Image icon = null!;
    [Authored] public Label title = null!;
    [Authored] public Label description = null!;
    [Authored] public Label progressTitle = null!;
    [Authored] public Label progressAmmount = null!;
    [Authored] public Slider progressBar = null!;
    [Authored] public Label firstTimeUnlockBonusText = null!;
    [Authored] public Label unlockReward = null!;
    [Authored] public Label completedText = null!;

    public static AchievementPageInVuzuzadoredo? Instance { get; private set; }

    public bool isCompleted { get; private set; }

    public bool isFirstTimeBonus { get; private set; }

    public bool haveProgressBar { get; private set; }

    public bool haveUnlockReward { get; private set; }

    public AchievementData? shown { get; private set; }

    public void SetPageWithData(AchievementData data)
    {
        shown = data;
        icon.Sprite = data.Icon;
        title.Text = Texts.Get(data.TitleKey);
        description.Text = ColorManager.ReplaceColorTags(Texts.Find(data.DescriptionKey) ?? "");
        progressTitle.Text = Texts.Get("svs_Progress");
        progressAmmount.Text = ColorManager.Paint($"{data.ShownProgress}/{data.ProgressTotal}", "tough");
        // The cast avoids integer division, which would give 0 for anything below the total: 3 of
        // 12 gives 0.25. Max keeps a total of 0 from dividing by zero.
        progressBar.Value = data.ShownProgress / (float)Math.Max(1, data.ProgressTotal);
        firstTimeUnlockBonusText.Text = string.Format(
            CultureInfo.InvariantCulture, "{0} {1}", Texts.Get("achFirstTime"), ColorManager.Paint($"{data.XP}{Texts.Get("accountXP")}", "gold"));
        unlockReward.Text = ColorManager.ReplaceColorTags(Texts.Find(data.UnlockKey) ?? "");
        completedText.Text = Texts.Get("achCompleted");

        isCompleted = data.Completed;
        // True hides the bonus line below: this is the achievement's global state, and the line
        // shows only while that is false.
        isFirstTimeBonus = AchievementManager.Instance.GetGlobalAchievementState(data.Index);
        haveProgressBar = data.ProgressTotal != 1;
        // A missing reward text became an empty label above, so here it hides the whole reward
        // block, two levels up from the label.
        haveUnlockReward = unlockReward.Text.Length > 0;
        // Asked for only while the achievement is undone. It borrows the label of the completed
        // text, which is why that label shows in either case.
        var extra = data.Completed ? "" : data.GetExtraTooltip();
        if (extra.Length > 0)
        {
            completedText.Text = extra;
        }

        firstTimeUnlockBonusText.SceneObject.SetActive(!isFirstTimeBonus);
        progressBar.SceneObject.Parent.OrNull()?.SetActive(haveProgressBar);
        unlockReward.SceneObject.Parent.OrNull()?.Parent.OrNull()?.SetActive(haveUnlockReward);
        completedText.SceneObject.SetActive(isCompleted || extra.Length > 0);
    }

    public void Check(ContentCheck check) => Array.ForEach(Keys, check.NeedsText);

    protected override void Created()
    {
        // The first page stays the Instance and a later one removes itself. The comparisons with
        // Instance in Enabled and Destroyed keep such a duplicate from filling itself or clearing
        // the reference to the first.
        if (Instance.Exists())
        {
            DestroyComponent();
            return;
        }

        Instance = this;
    }

    protected override void Enabled()
    {
        if (Instance == this)
        {
            // Takes the first of the manager's own order, not of the display order, so it need not
            // match the grid's first cell. There must be at least one achievement.
            SetPageWithData(AchievementManager.GetAllAchievements()[0]);
        }
    }

    protected override void Destroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
