using System.Globalization;

namespace Corvane.Game.Saves;

/// <summary>The menu's three slot cards: shows their summaries and swaps to the one that is chosen.</summary>
public sealed class SaveScreen : MonoSingleton<SaveScreen>
{
    private const string NoValue = "-";

    private static readonly Colour Unselected = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The slot whose card shows as selected, from 1.</summary>
    public static int currentSave = 1;

    [Authored] public List<SaveSlot> saveSlots = [];

    /// <summary>Card backgrounds by the number of zones beaten.</summary>
    [Authored] public List<Sprite> bgSprites = [];

    [Authored] public Button hideTextButton = null!;

    /// <summary>Whether the cards' texts are shown.</summary>
    [Authored] public bool HideState = true;

    /// <summary>The picture on <see cref="hideTextButton"/>, and its sprites while the texts are shown and hidden.</summary>
    [Authored] public Image icon = null!;
    [Authored] public Sprite? iconActive;
    [Authored] public Sprite? iconInactive;

    public IReadOnlyList<SaveSlot> SaveSlots => saveSlots;

    /// <summary>Refreshes the cards at the end of the frame; unless <paramref name="forceSlot"/> is 0, also selects the current one.</summary>
    public void UpdateUI(int forceSlot) => StartRoutine(UpdateRoutine(forceSlot));

    /// <param name="saveSlotIndex">From 0.</param>
    /// <param name="bypassTime">Gives an empty card the first background instead of none.</param>
    public void UpdateSaveCard(int saveSlotIndex, bool bypassTime)
    {
        SaveSlot card = saveSlots[saveSlotIndex];
        card.index = saveSlotIndex;
        if (SaveSnippetManager.Instance.GetSaveSnippet(saveSlotIndex) is { Playtime: not 0 } snippet)
        {
            card.playTimeTxt.Text = FormatPlaytime(snippet.Playtime);
            card.dateTxt.Text = FormatDate(snippet.SaveDate);
            card.challengesTxt.Text = $"{snippet.CompletedAchievements}";
            card.progressTxt.Text = $"{snippet.Progress}";
            card.BGSlot.Sprite = bgSprites.SafeIndex(snippet.CurrentZone);
            card.crownArt.SceneObject.SetActive(snippet.Is100Complete());
        }
        else
        {
            DeleteSaveUpdateUI(saveSlotIndex, bypassTime);
        }

        card.selectSaveButton.Clicked.RemoveListeners();
        card.selectSaveButton.Clicked.Add(() =>
        {
            BrumelSaveManager.SwapSaveSlot(saveSlotIndex + 1);
            BrumelSaveManager.Instance.SaveAll();
        });
    }

    /// <summary>Shows a card as empty.</summary>
    public void DeleteSaveUpdateUI(int saveSlotIndex, bool bypassTime)
    {
        SaveSlot card = saveSlots[saveSlotIndex];
        card.playTimeTxt.Text = NoValue;
        card.challengesTxt.Text = NoValue;
        card.progressTxt.Text = NoValue;
        card.dateTxt.Text = Texts.Get("svs_Empty");
        card.BGSlot.Sprite = bypassTime ? bgSprites[0] : null;
        card.crownArt.SceneObject.SetActive(false);
    }

    /// <param name="slot">From 1.</param>
    public void SelectSavedSlot(int slot)
    {
        foreach (SaveSlot other in saveSlots)
        {
            other.BGSlot.Colour = Unselected;
            other.inUseMark.OrNull()?.SetActive(other == saveSlots[slot - 1]);
        }

        SaveSlot card = saveSlots[slot - 1];
        card.selectSaveButton.Click();
        Navigate_Button? navigation = card.selectSaveButton.Get<Navigate_Button>();
        if (navigation.Exists())
        {
            navigation.OnSelected.Raise();
        }

        card.BGSlot.Colour = Colour.White;
        UpdateSaveCard(slot - 1, bypassTime: true);
        StartOn(card);
    }

    public void HideTextAction() => HideTextAction(!HideState);

    /// <param name="value">True shows the texts.</param>
    public void HideTextAction(bool value)
    {
        HideState = value;
        foreach (SaveSlot card in saveSlots)
        {
            card.playTimeTxt.SceneObject.Parent!.SetActive(value);
            card.challengesTxt.SceneObject.Parent!.SetActive(value);
            card.progressTxt.SceneObject.Parent!.SetActive(value);
            card.dateTxt.SceneObject.SetActive(value);
        }

        icon.Sprite = value ? iconActive : iconInactive;
    }

    /// <summary>An empty card says so in the new language.</summary>
    protected override void Enabled() => Texts.LanguageChanged += FollowLanguage;

    protected override void Disabled() => Texts.LanguageChanged -= FollowLanguage;

    protected override void Started()
    {
        ProfileScreen.OnOpenProfileScreen += ShowTexts;
        hideTextButton.Clicked.Add(HideTextAction);
        StartRoutine(RefreshOnceLoaded());
    }

    protected override void Destroyed()
    {
        ProfileScreen.OnOpenProfileScreen -= ShowTexts;
        Scenes.Changed -= SceneChanged;
    }

    /// <summary>The date and time a slot was saved, in the words of the game's language.</summary>
    public static string FormatDate(DateTime time) =>
        Texts.Format("Slot_Date", Texts.Date(time), time.ToString("HH:mm", CultureInfo.InvariantCulture));

    /// <summary>Hours go on past 24.</summary>
    private static string FormatPlaytime(long ticks)
    {
        var time = TimeSpan.FromTicks(ticks);
        return $"{ticks / TimeSpan.TicksPerHour:00}:{time.Minutes:00}:{time.Seconds:00}";
    }

    private void ShowTexts() => HideTextAction(true);

    private void FollowLanguage() => UpdateUI(0);

    /// <summary>
    /// The screen opens with the focus on the card in use, as the zones open on the furthest zone, so that the first
    /// arrow moves from what the player sees rather than from a button he cannot tell has the focus.
    /// </summary>
    private void StartOn(SaveSlot card)
    {
        var start = card.selectSaveButton.SceneObject;
        if (start.Get<FirstSelect>() is null)
        {
            start.Add<FirstSelect>();
        }

        // The new one goes in first, so that taking the old one away hands the focus to nothing below the screen.
        foreach (SaveSlot other in saveSlots)
        {
            if (other != card)
            {
                other.selectSaveButton.Get<FirstSelect>()?.DestroyComponent();
            }
        }

        start.GetInParents<NavigationManager>(includeInactive: true)?.initialSelectedButton = start;
    }

    private void SceneChanged(string previous, string next) => UpdateUI(currentSave);

    private IEnumerator<Wait> RefreshOnceLoaded()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => BrumelSaveManager.Instance.DoneLoading);
        UpdateUI(currentSave);
        Scenes.Changed += SceneChanged;
    }

    private IEnumerator<Wait> UpdateRoutine(int forceSlot)
    {
        yield return Wait.EndOfFrame;
        if (!SaveSnippetManager.Instance.Exists())
        {
            yield break;
        }

        for (int i = 0; i < saveSlots.Count; i++)
        {
            UpdateSaveCard(i, bypassTime: false);
        }

        if (forceSlot != 0)
        {
            SelectSavedSlot(currentSave);
        }
    }

    /// <summary>One card. The play-time, challenges and progress texts each need a parent of their own to hide.</summary>
    public sealed class SaveSlot
    {
        [Authored] public Label playTimeTxt = null!;
        [Authored] public Label dateTxt = null!;
        [Authored] public Label challengesTxt = null!;
        [Authored] public Label progressTxt = null!;
        [Authored] public Button selectSaveButton = null!;
        [Authored] public Image BGSlot = null!;

        /// <summary>Shown when the slot has every achievement.</summary>
        [Authored] public Image crownArt = null!;

        /// <summary>Shown on the current slot's card.</summary>
        [Authored] public SceneObject? inUseMark;

        public int index;
    }
}
