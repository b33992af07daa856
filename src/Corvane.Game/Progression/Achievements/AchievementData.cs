using Newtonsoft.Json.Linq;

namespace Corvane.Game.Progression;

/// <summary>One achievement: what it asks and gives, and how far the current slot has come.</summary>
public sealed class AchievementData
{
    private const string ViewedKey = "Viewed";

    /// <summary>Its value in <see cref="AchievementCodes"/>.</summary>
    [Authored] public int Index;

    /// <summary>Account experience, paid the first time any slot completes it.</summary>
    [Authored] public int XP = 25;

    /// <summary>The stem of its text keys.</summary>
    [Authored] public string Name = "";

    [Authored] public Sprite? Icon;
    [Authored] public int ProgressTotal = 1;

    /// <summary>Decide where it stands in the lists.</summary>
    [Authored] public List<string> Tags = [];

    [Authored] public List<ItemData> ItemUnlock = [];

    /// <summary>What advances it; none when a boss or a skill does so directly.</summary>
    [Authored] public AchievementTriggerBase? AchievementTrigger;

    /// <summary>Goes on counting past the total.</summary>
    public int Progress { get; set; }

    /// <summary>The count as the player reads it beside the total: one that is done reads as its goal, not as 7/5.</summary>
    public int ShownProgress => Math.Min(Progress, ProgressTotal);

    public bool Completed { get; set; }

    /// <summary>Saved with the slot: whether its page was viewed, and what its trigger remembers.</summary>
    public JObject Extras { get; private set; } = [];

    public string TitleKey => "achTitle_" + Name;

    public string DescriptionKey => "achDesc_" + Name;

    public string UnlockKey => "achUnlock_" + Name;

    public void AddProgress(int amount) => Advance(Progress + amount);

    public void ReplaceIfBigger(int amount) => Advance(Math.Max(Progress, amount));

    /// <summary>Completes it with all its rewards, once, and only while achievements count.</summary>
    public void SetComplete()
    {
        if (Completed || !AchievementManager.IsAchievementsEnabled(false))
        {
            return;
        }

        ForceComplete();
        AchievementManager.SetComplete(this);
        foreach (ItemData item in ItemUnlock)
        {
            ItemManager.UnlockItem(item);
        }
    }

    /// <summary>Completes it without any reward or announcement.</summary>
    public void ForceComplete()
    {
        Completed = true;
        Progress = Math.Max(Progress, ProgressTotal);
    }

    public void Clear()
    {
        Completed = false;
        Progress = 0;
        Extras.RemoveAll();
    }

    public JObject GetSaveData()
    {
        AchievementTrigger?.Save();
        var entry = new JObject { [nameof(Progress)] = Progress };
        if (Extras.HasValues)
        {
            entry[nameof(Extras)] = Extras.DeepClone();
        }

        return entry;
    }

    public void LoadData(JObject saveData)
    {
        Progress = (int?)saveData[nameof(Progress)] ?? Progress;
        Completed = Progress >= ProgressTotal;
        if (saveData[nameof(Extras)] is JObject extras)
        {
            Extras = (JObject)extras.DeepClone();
        }

        AchievementTrigger?.Load();
    }

    public void SetUpTriggers() => AchievementTrigger?.Subscribe(this);

    /// <summary>Whether it is completed and the player has not looked at it since.</summary>
    public bool ShouldShowNotification() => Completed && Extras[ViewedKey] is not JValue { Value: true };

    public void MarkAsViewed()
    {
        Extras[ViewedKey] = true;
        ConnectionManager.AchievementConnection.SetProgress(this);
    }

    /// <summary>What its trigger adds to the description.</summary>
    public string GetExtraTooltip() => AchievementTrigger?.TooltipExtra() ?? "";

    public void DebugReset()
    {
        Clear();
        AchievementTrigger?.Load();
        BrumelSaveManager.SaveIfPresent();
    }

    public void DebugAdd50pctProggress() => AddProgress((ProgressTotal + 1) / 2);

    private void Advance(int progress)
    {
        if (!AchievementManager.IsAchievementsEnabled(false))
        {
            return;
        }

        Progress = progress;
        ConnectionManager.AchievementConnection.SetProgress(this);
        if (Progress >= ProgressTotal)
        {
            SetComplete();
        }
    }
}
