/*
 * Fills the tab pages with rows. AddText picks the page from the current focus and the type of
 * text, AddCell takes the page its caller names, and both spawn through AddRow, which records the
 * row in statusList. ResetText destroys the recorded rows and has to run before a new subject's
 * texts, since the other methods only append. The focus must be set before text is added, because
 * AddText reads it. While the panel is locked, writes to it are dropped, except during a refill.
 */
namespace Corvane.Game.Screens;

// The texts of the subject: made when it is clicked, destroyed by the next reset.
public sealed partial class SideToolTipManager
{
    private const float StatScale = 1.3f;

    /// <summary>The template of a row of text.</summary>
    [Authored] public Label statusTemplate = null!;
    [Authored] public TooltipCell SkillPreset = null!;
    [Authored] public SceneObject? SeparationBar;

    /// <summary>The layout that holds the whole panel.</summary>
    [Authored] public SceneObject statusParent = null!;

    /// <summary>Labels of an older layout of the panel. Nothing writes them; a reset only empties them.</summary>
    [Authored] public Label? sinergy;
    [Authored] public Label? description;
    [Authored] public Label? smalText;
    [Authored] public Label? HpText;
    [Authored] public Label? DefenseText;

    private readonly List<SceneObject> statusList = [];

    public SideToolTipScrollView MainProfile => Tabs[ProfileTab];

    public SideToolTipScrollView StatView => Tabs[StatsTab];

    public SideToolTipScrollView Skills => Tabs[SkillsTab];

    public SideToolTipScrollView Pets => Tabs[PetsTab];

    public static string ReplaceColors(string input) => ColorManager.ReplaceColorTags(input);

    public static void UpdateTitle(string value) => Instance.OrNull()?.SetTitle(value);

    public static void CreateTextCell(string value, SideToolTipType type) => Instance.OrNull()?.AddText(value, type);

    public void ResetText()
    {
        if (IsLocked)
        {
            return;
        }

        IsSynergy = false;
        // Remember has to be called after the reset, or the way to show the subject again is lost
        // here.
        showAgain = null;
        SetTitle("");
        foreach (var older in (ReadOnlySpan<Label?>)[sinergy, description, smalText, HpText, DefenseText])
        {
            older.OrNull()?.Text = "";
        }

        ShowPicture(null);
        UpdateFlavorText("");
        crownList.OrNull()?.Reset();
        // Stays hidden until CreatePetTooltip adds a pet.
        TabButtons[PetsTab].SceneObject.SetActive(false);
        foreach (var row in statusList)
        {
            row.SetActive(false);
            row.Destroy();
        }

        statusList.Clear();
        Tabs.ForEach(view => view.ScrollToTop());
    }

    public void ShowPicture(Sprite? sprite)
    {
        if (!IsLocked)
        {
            picture.Sprite = sprite ?? defaultPicture;
        }
    }

    public void UpdateFlavorText(string value)
    {
        if (!IsLocked)
        {
            FlavorText.Text = ReplaceColors(value);
            FlavorText.SceneObject.SetActive(value != "");
        }
    }

    /// <summary>
    /// Adds a row to the profile page; the text of the FlavorText label is set by UpdateFlavorText
    /// instead.
    /// </summary>
    public void CreateFlavorText(string value) => AddText(value, SideToolTipType.DEFAULTTYPE);

    public void CreateSkillTooltip(TooltipTexts texts) => AddCell(texts, Skills);

    public void CreateItemSkillTooltip(TooltipTexts texts) => AddCell(texts, MainProfile);

    public void CreateSinergySkillTooltip(TooltipTexts texts) => AddCell(texts, Skills);

    public void CreateDeitySkillTooltip(TooltipTexts texts) => AddCell(texts, Skills);

    public void CreatePetTooltip(TooltipTexts texts)
    {
        // Tested here as well as in AddCell, or a locked panel would gain the pets button without
        // the pet.
        if (!IsLocked)
        {
            AddCell(texts, Pets);
            TabButtons[PetsTab].SceneObject.SetActive(true);
        }
    }

    public void CreateDeityDesc(string title, string synergy, string description, string small) =>
        Array.ForEach([title, synergy, description, small], text => AddText(text, SideToolTipType.DREEKSKILL));

    public void CreateSeparationBar() => CreateSeparationBar(MainProfile);

    public void CreateSeparationBar(SideToolTipScrollView target)
    {
        if (!IsLocked && SeparationBar.Exists())
        {
            AddRow(SeparationBar, target);
        }
    }

    /// <summary>A synergy has no tab buttons, so the panel turns to the page that its rows are on.</summary>
    internal void DescribeSynergy(TooltipTexts texts)
    {
        // Comes first because it moves the focus off ITEM, which would send the text rows to the
        // profile page. It destroys no rows, so those of an earlier subject stay unless ResetText
        // has run.
        Open(CurrentFocus.DESCRIPTION, SkillsTab, canClose: true);
        AddText(texts.Synergy, SideToolTipType.SKILL);
        CreateSinergySkillTooltip(texts with { Synergy = "", Small = "" });
        CreateSeparationBar(Skills);
        AddText(texts.Small, SideToolTipType.SKILL);
    }

    private void SetTitle(string value)
    {
        if (!IsLocked)
        {
            title.Text = ReplaceColors(value);
        }
    }

    private void AddText(string value, SideToolTipType type)
    {
        if (IsLocked || string.IsNullOrWhiteSpace(value))
        {
            return;
        }

        // An item's texts all go to the profile page: SKILL lands there for an item, but on the
        // skills page for a hero.
        var view = currentDisplaying == CurrentFocus.ITEM ? MainProfile : type switch
        {
            SideToolTipType.ATRIBUTES or SideToolTipType.SYNERGIES => StatView,
            SideToolTipType.SKILL or SideToolTipType.DREEKSKILL => Skills,
            SideToolTipType.PETS => Pets,
            _ => MainProfile,
        };
        var row = AddRow(statusTemplate, view);
        // Pairs of dots are removed from the left, so "a..b" becomes "ab" and "..." becomes ".".
        row.Text = ReplaceColors(value).Replace("..", "");
        // A template size of 20 becomes 26 for an attribute on the stats page; an item's
        // attributes are on the profile page and keep 20.
        row.Size *= view == StatView && type == SideToolTipType.ATRIBUTES ? StatScale : 1;
        // Such a text opens its own page, and the null hides the synergy icons. Neither happens
        // while an item is shown.
        if (view == Skills && type == SideToolTipType.DREEKSKILL)
        {
            ShowTab(SkillsTab);
            UpdateSinergiesDisplay(null);
        }

        UiLayout.Rebuild(statusParent);
    }

    private void AddCell(TooltipTexts texts, SideToolTipScrollView view)
    {
        if (!IsLocked)
        {
            AddRow(SkillPreset, view).ChangeVisualText(texts);
            UiLayout.Rebuild(statusParent);
        }
    }

    /// <summary>
    /// Does not test the lock, so callers must. A row spawned by another way would outlive the next
    /// reset.
    /// </summary>
    private T AddRow<T>(T template, SideToolTipScrollView view) where T : class, ISceneNode
    {
        var row = World.Spawn(template, view.rows);
        statusList.Add(row.SceneObject);
        FlavorText.SceneObject.MoveToFront();
        return row;
    }
}
