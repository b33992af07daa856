/*
 * Stores four texts, shows them in labels that may each be missing, and passes them to the side
 * panel. SetUpCell and the two Dreek methods store and show the texts before handing them on; the
 * SetUpRef methods and SetUpHeroText only store the pairs and send Advanced texts to the panel,
 * leaving the labels as they were. ChangeVisualText does the showing: it sizes each label, hides
 * the empty ones and records in hasText whether any text is visible, from which UpdateVisibility
 * switches the box on or off. TooltipCellHero builds on this with its stat rows.
 */
namespace Corvane.Game.Screens;

/// <summary>A box of up to four texts. Filling it also hands the texts to the side panel; with nothing to say it is hidden.</summary>
public class TooltipCell : Component
{
    [Authored] public Label? title;

    /// <summary>The line under the title: a cooldown, a cost, a tier.</summary>
    [Authored] public Label? synergy;
    [Authored] public Label? description;
    [Authored] public Label? small;

    /// <summary>
    /// The label sizes before any scaling, taken at the first ChangeVisualText. Scaling the current
    /// size instead would enlarge the text again at each call.
    /// </summary>
    private (float Title, float Synergy, float Description, float Small)? authoredSizes;
    private bool hasText;

    /// <summary>The title and second line of a cell that was filled for the shrine.</summary>
    public static event Action<string, string>? OnShrineChanged;

    public TextPair titleRef { get; private set; } = "";

    public TextPair synergyRef { get; private set; } = "";

    public TextPair descriptionRef { get; private set; } = "";

    public TextPair smallRef { get; private set; } = "";

    /// <summary>None unless the cell is part of a layout.</summary>
    public TooltipPreset? Preset { get; set; }

    /// <summary>Kept out of sight until the player asks for more.</summary>
    public bool IsFolded
    {
        get;
        set
        {
            field = value;
            UpdateVisibility();
        }
    }

    /// <summary>
    /// TooltipCellHero widens this, so that a box with stats but no text still shows.
    /// </summary>
    protected virtual bool HasContent => hasText;

    /// <summary>
    /// May be null, in which case the calls made through it are skipped.
    /// </summary>
    private static SideToolTipManager? Panel => SideToolTipManager.Instance;

    private TooltipTexts Advanced => new(titleRef.Advanced, synergyRef.Advanced, descriptionRef.Advanced, smallRef.Advanced);

    /// <param name="type">Where in the side panel the texts go.</param>
    public void SetUpCell(TooltipTexts texts, SideToolTipType type)
    {
        StoreAndShow(texts);
        switch (type)
        {
            case SideToolTipType.DONTSHOW:
                break;
            case SideToolTipType.SKILL:
                Panel.OrNull()?.CreateSkillTooltip(texts);
                break;
            case SideToolTipType.PETS:
                Panel.OrNull()?.CreatePetTooltip(texts);
                break;
            case SideToolTipType.ITEMSKILL:
                Panel.OrNull()?.CreateItemSkillTooltip(texts);
                break;
            case SideToolTipType.SYNERGIES:
                // Runs on over the next frame, so the panel is not yet filled when SetUpCell
                // returns.
                StartRoutine(OpenPanelWith(texts));
                break;
            case SideToolTipType.SHRINE:
                // The shrine's texts go only to the event's listeners, not to the side panel.
                OnShrineChanged?.Invoke(texts.Title, texts.Synergy);
                break;
            default:
                SideToolTipManager.CreateTextCell(texts.Joined, type);
                // The small text gets a cell of its own, under DEFAULTTYPE whatever type was asked
                // for.
                SideToolTipManager.CreateTextCell(texts.Small, SideToolTipType.DEFAULTTYPE);
                break;
        }
    }

    public void SetUpCellDreekSkill(TooltipTexts texts)
    {
        ShowBlessing(texts);
        Panel.OrNull()?.CreateDeitySkillTooltip(texts);
    }

    public void SetUpCellDreekDesc(TooltipTexts texts)
    {
        ShowBlessing(texts);
        SideToolTipManager.UpdateTitle(texts.Title);
        // The title is already the panel's heading, so the body gets an empty one.
        Panel.OrNull()?.CreateDeityDesc("", texts.Synergy, texts.Description, texts.Small);
    }

    public void SetUpRefText(TextPair title, TextPair synergy, TextPair description, TextPair small)
    {
        Store(title, synergy, description, small);
        // Only the panel changes here; the pairs are kept for whoever reads the Ref properties.
        SideToolTipManager.CreateTextCell(Advanced.Joined, SideToolTipType.DEFAULTTYPE);
    }

    public void SetUpRefTextSinergy(TextPair title, TextPair synergy, TextPair description, TextPair small)
    {
        Store(title, synergy, description, small);
        Panel.OrNull()?.DescribeSynergy(Advanced);
    }

    public void SetUpRefTextBasicItem(TextPair title, TextPair synergy, TextPair description, TextPair small)
    {
        Store(title, synergy, description, small);
        Panel.OrNull()?.CreateItemSkillTooltip(Advanced);
    }

    public void SetUpHeroText(TextPair title, TextPair synergy, TextPair description, TextPair small)
    {
        Store(title, synergy, description, small);
        // A hero's title and second line are stored but not sent; the small text becomes the
        // panel's flavour text.
        SideToolTipManager.CreateTextCell(description.Advanced, SideToolTipType.DEFAULTTYPE);
        Panel.OrNull()?.UpdateFlavorText(small.Advanced);
    }

    /// <summary>Shows the texts at the player's text size, which enlarges the body most.</summary>
    public void ChangeVisualText(TooltipTexts texts)
    {
        var sizes = authoredSizes ??= (title.OrNull()?.Size ?? 0, synergy.OrNull()?.Size ?? 0, description.OrNull()?.Size ?? 0, small.OrNull()?.Size ?? 0);
        // Show can only turn this on, so it is cleared first; one label with text is then enough
        // to keep the box visible.
        hasText = false;
        Show(title, texts.Title, sizes.Title, largest: 1.15f);
        Show(synergy, texts.Synergy, sizes.Synergy, largest: 1.3f);
        Show(description, texts.Description, sizes.Description, largest: 1.5f);
        Show(small, texts.Small, sizes.Small, largest: 1.15f);
        UpdateVisibility();
    }

    /// <summary>
    /// Blanks the labels, which hides the box unless a derived cell has other content. The stored
    /// pairs stay as they were.
    /// </summary>
    public void CleanUpFields() => ChangeVisualText(new TooltipTexts("", "", "", ""));

    protected void UpdateVisibility() => SceneObject.SetActive(HasContent && !IsFolded);

    /// <summary>The panel's heading takes the title, as it does a hero's or an item's name, and its page the rest.</summary>
    private static IEnumerator<Wait> OpenPanelWith(TooltipTexts texts)
    {
        // The heading and page are filled at the end of this frame and the panel opens at the end
        // of the next, when both are in place.
        yield return Wait.EndOfFrame;
        SideToolTipManager.UpdateTitle(texts.Title);
        SideToolTipManager.CreateTextCell((texts with { Title = "" }).Joined, SideToolTipType.DEFAULTTYPE);
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        Panel.OrNull()?.OpenSideToolTipItem();
    }

    private void Show(Label? label, string text, float size, float largest)
    {
        // Text for a missing label is dropped and does not count as content either.
        if (label.Exists())
        {
            label.Text = ColorManager.ReplaceColorTags(text);
            // The size grows evenly with the slider: at 0.5 a largest of 1.5 gives a factor of
            // 1.25, so an authored size of 20 becomes 25.
            label.Size = size * Maths.Lerp(1, largest, SliderFontSize.currentValue);
            label.SceneObject.SetActive(!string.IsNullOrWhiteSpace(text));
            // Asks for the label's own flag, not whether it is visible in the scene: inside a
            // hidden box no label is visible, so the box would never find content and come back.
            hasText |= label.SceneObject.IsActiveSelf;
        }
    }

    private void Store(TextPair title, TextPair synergy, TextPair description, TextPair small) =>
        (titleRef, synergyRef, descriptionRef, smallRef) = (title, synergy, description, small);

    private void StoreAndShow(TooltipTexts texts)
    {
        Store(texts.Title, texts.Synergy, texts.Description, texts.Small);
        ChangeVisualText(texts);
    }

    private void ShowBlessing(TooltipTexts texts)
    {
        StoreAndShow(texts);
        // Clears the synergies before the caller fills the panel with the blessing. The panel may
        // be missing here, but TooltipManager must exist.
        Panel.OrNull()?.UpdateSinergiesDisplay(null);
        TooltipManager.Instance.DreekTooltipContext = false;
    }
}
