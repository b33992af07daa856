using System.Globalization;

namespace Corvane.Game.Progression;

/// <summary>The list of quests: event quests first, then the dailies, and a countdown when no daily is left to do.</summary>
public sealed class QuestDisplay : Component
{
    [Authored] public QuestDisplayCell displayCellRef = null!;
    [Authored] public QuestNoQuest noQuest = null!;
    [Authored] public SceneObject cellsPanel = null!;

    public void UpdateQuests()
    {
        cellsPanel.DestroyChildren();

        // A stable sort keeps the order of quests of one kind.
        List<QuestData> sorted = [.. QuestManager.ActiveQuests.OrderByDescending(quest => quest.EventType)];
        QuestManager.ActiveQuests.Clear();
        QuestManager.ActiveQuests.AddRange(sorted);
        foreach (QuestData quest in sorted)
        {
            AddCell(quest);
        }

        if (!sorted.Any(quest => quest.EventType == QuestEventType.Daily && !quest.CheckComplete()))
        {
            World.Spawn(noQuest, cellsPanel);
        }
    }

    public void AddCell(QuestData? quest)
    {
        if (quest is not null)
        {
            World.Spawn(displayCellRef, cellsPanel).Setup(quest);
        }
    }

    protected override void Enabled()
    {
        UpdateQuests();
        QuestManager.OnActiveQuestChanges += UpdateQuests;
        Texts.LanguageChanged += UpdateQuests;
    }

    protected override void Disabled()
    {
        QuestManager.OnActiveQuestChanges -= UpdateQuests;
        Texts.LanguageChanged -= UpdateQuests;
    }
}

/// <summary>One quest of the list: what to do, what it pays, how far along it is, and its reroll.</summary>
public sealed class QuestDisplayCell : Component, IChecked
{
    private const string RewardKey = "questRewardText";
    private const string XPKey = "questRewardXP";
    private const string CompleteKey = "questCompleteText";

    [Authored] public Label questPromptText = null!;
    [Authored] public Label rewardText = null!;
    [Authored] public Label progressCounterText = null!;
    [Authored] public Slider progressBar = null!;
    [Authored] public Colour completedColor = new(0, 1, 0, 1);
    [Authored] public Button repeatableSlot = null!;

    public QuestData? questData { get; private set; }

    public void Setup(QuestData quest)
    {
        questData = quest;
        questPromptText.Text = quest.ToString();
        rewardText.Text = string.Format(CultureInfo.InvariantCulture, "{0}: {1} {2}", TextOrEmpty(RewardKey), quest.Reward, TextOrEmpty(XPKey));
        progressBar.Value = quest.ShownProgress / (float)quest.TotalProgress;
        progressCounterText.Text = quest.CheckComplete()
            ? new ColoredText(TextOrEmpty(CompleteKey) + "!", completedColor)
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", quest.ShownProgress, quest.TotalProgress);
        repeatableSlot.SceneObject.SetActive(quest.EventType == QuestEventType.Daily);
        repeatableSlot.Interactable = QuestManager.CanReroll && !quest.CheckComplete();
    }

    /// <summary>
    /// Saves what the reroll did: the list is in the menu, which may be left by quitting, and that writes only what was
    /// saved before; the old quest and the reroll would both be back at the next launch.
    /// </summary>
    public void Reroll()
    {
        if (questData is null)
        {
            return;
        }

        int before = QuestManager.rerollsAvailable;
        QuestManager.RerollQuest(questData);
        if (QuestManager.rerollsAvailable < before)
        {
            BrumelSaveManager.SaveIfPresent();
        }
    }

    public void Check(ContentCheck check)
    {
        check.NeedsText(RewardKey);
        check.NeedsText(XPKey);
        check.NeedsText(CompleteKey);
    }

    private static string TextOrEmpty(string key) => Texts.Has(key) ? Texts.Get(key) : "";
}

/// <summary>Stands in for the dailies once all are done, counting down to the next ones.</summary>
public sealed class QuestNoQuest : Component
{
    [Authored] public Label comebackTime = null!;

    /// <summary>The countdown as it reads for so many seconds left, in English whatever the language.</summary>
    public static string ComebackText(long seconds) => seconds switch
    {
        >= 3600 => InWhole(seconds / 3600, "hour"),
        >= 60 => InWhole(seconds / 60, "minute"),
        _ => InWhole(seconds, "second"),
    };

    private static string InWhole(long count, string unit) =>
        string.Format(CultureInfo.InvariantCulture, "Come back in: {0} {1}{2}", count, unit, count == 1 ? "" : "s");

    protected override void Started() => StartRoutine(CountDown());

    private IEnumerator<Wait> CountDown()
    {
        long? previous = null;
        while (true)
        {
            // Only a reading of exactly zero asks for the refill; otherwise the manager's own check brings it.
            if (previous == 0)
            {
                QuestManager.DailyUpdate(false);
            }

            previous = QuestManager.GetDailyTimeRemaining;
            comebackTime.Text = ComebackText(previous.Value);
            yield return Wait.RealSeconds(1);
        }
    }
}
