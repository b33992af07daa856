using System.Globalization;

namespace Corvane.Game.Progression;

/// <summary>
/// A live quest: it listens to one kind of game event, lets each one through its chain of checks and counts those
/// that pass until it reaches its total, when the quest manager pays its reward.
/// </summary>
public abstract class QuestData
{
    private const string HeroNameMark = "{heroName";

    public string ID;
    public QuestType QuestType;
    public int Reward;
    public int CurrentProgress;
    public int TotalProgress;
    public QuestEventType EventType;
    public int EventID;

    /// <summary>Shared with the record the quest was made from.</summary>
    public List<QuestValidatorSave> ValidatorData;

    protected QuestData(QuestSave save)
    {
        ID = save.ID;
        QuestType = save.QuestType;
        Reward = save.Reward;
        CurrentProgress = save.CurrentProgress;
        TotalProgress = save.TotalProgress;
        EventType = save.EventType;
        EventID = save.EventID;
        ValidatorData = save.ValidatorData;
    }

    /// <summary>What the player is asked to do, in the current language.</summary>
    public override string ToString()
    {
        string key = "questPrompt_" + ID;
        if (!Texts.Has(key))
        {
            return key;
        }

        string text = Texts.Get(key).Replace("{total}", TotalProgress.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        int mark = text.LastIndexOf(HeroNameMark, StringComparison.Ordinal);
        if (mark < 0)
        {
            return text;
        }

        try
        {
            // The three characters after the mark say which check holds the hero and which of its words: "0@0".
            string where = text.Substring(mark + HeroNameMark.Length, 3);
            if (where[1] != '@' || !char.IsAsciiDigit(where[0]) || !char.IsAsciiDigit(where[2]))
            {
                throw new FormatException($"\"{where}\" does not say which hero");
            }

            string heroId = ValidatorData[where[0] - '0'].Parms[where[2] - '0'];
            if (HeroDataManager.Instance.GetHeroByID(heroId) is { } hero)
            {
                string name = Texts.Has("heroName_" + hero.Name) ? Texts.Get("heroName_" + hero.Name) : "";
                text = text.Replace(HeroNameMark + where + "}", name, StringComparison.Ordinal);
            }
        }
        catch (Exception error) when (error is FormatException or ArgumentOutOfRangeException)
        {
            Log.Error("Error while parsing quests: " + error.Message);
        }

        return text;
    }

    public virtual void ProgressQuest(int progressValue)
    {
        if (!DuelProgressManager.IsGameModeDuel && !AchievementManager.IsAchievementsEnabled(false))
        {
            return;
        }

        CurrentProgress += progressValue;
        if (CurrentProgress >= TotalProgress)
        {
            CurrentProgress = TotalProgress;
            QuestComplete();
        }
    }

    /// <summary>Stops listening to the quest's event.</summary>
    public abstract void Unsubscribe();

    public bool CheckComplete() => CurrentProgress >= TotalProgress;

    /// <summary>The count as the player reads it beside the total: one that is done reads as its goal, not as 7/5.</summary>
    public int ShownProgress => Math.Min(CurrentProgress, TotalProgress);

    public void QuestComplete()
    {
        Unsubscribe();
        QuestManager.CompleteQuest(this);
    }

    public QuestSave GetSaveData() => new()
    {
        ID = ID,
        QuestType = QuestType,
        Reward = Reward,
        CurrentProgress = CurrentProgress,
        TotalProgress = TotalProgress,
        EventType = EventType,
        EventID = EventID,
        ValidatorData = ValidatorData,
    };

    /// <summary>Runs the checks in order, each on what the one before returned.</summary>
    protected static T Fold<T>(List<Func<T, T>> validators, T payload) => validators.Aggregate(payload, (current, validator) => validator(current));
}

/// <summary>A quest that counts one kind of event, when every one of its checks lets the event through.</summary>
public abstract class QuestData<TPayload> : QuestData
    where TPayload : IQuestPayload
{
    public List<Func<TPayload, TPayload>> Validators = [];

    protected QuestData(QuestSave save, QuestType type)
        : base(save)
    {
        QuestType = type;
    }

    protected void Count(TPayload payload, int progress = 1)
    {
        if (Fold(Validators, payload).CurrentState)
        {
            ProgressQuest(progress);
        }
    }
}

/// <summary>Counts victories: a boss of a run, or the last turn of a duel.</summary>
public sealed class QuestDataWinCon : QuestData<QuestWinConPayload>
{
    public QuestDataWinCon(QuestSave save)
        : base(save, QuestType.WinCon) => QuestManager.OnWin += OnWin;

    public override void Unsubscribe() => QuestManager.OnWin -= OnWin;

    private void OnWin() => Count(new QuestWinConPayload());
}

/// <summary>Counts deaths.</summary>
public sealed class QuestDataElimination : QuestData<QuestEliminationPayload>
{
    public QuestDataElimination(QuestSave save)
        : base(save, QuestType.Elimination) => QuestManager.OnElimination += OnElimination;

    public override void Unsubscribe() => QuestManager.OnElimination -= OnElimination;

    private void OnElimination(EntityController entity) => Count(new QuestEliminationPayload(entity));
}

/// <summary>Counts the levels heroes reach.</summary>
public sealed class QuestDataUpgrade : QuestData<QuestUpgradePayload>
{
    public QuestDataUpgrade(QuestSave save)
        : base(save, QuestType.Upgrade) => QuestManager.OnUpgrade += OnUpgrade;

    public override void Unsubscribe() => QuestManager.OnUpgrade -= OnUpgrade;

    private void OnUpgrade(QuestUpgradePayload payload) => Count(new QuestUpgradePayload(payload));
}

/// <summary>Counts items sold for their effect. No recipe makes one yet.</summary>
public sealed class QuestDataSellItem : QuestData<QuestSellItemPayload>
{
    public QuestDataSellItem(QuestSave save)
        : base(save, QuestType.ItemSell) => QuestManager.OnItemEvent += OnItemSell;

    public override void Unsubscribe() => QuestManager.OnItemEvent -= OnItemSell;

    private void OnItemSell(QuestSellItemPayload payload) => Count(new QuestSellItemPayload(payload));
}

/// <summary>Counts named deeds, each worth what it says.</summary>
public sealed class QuestDataGeneric : QuestData<QuestGenericPayload>
{
    public QuestDataGeneric(QuestSave save)
        : base(save, QuestType.Generic) => QuestManager.OnGeneric += OnEvent;

    public override void Unsubscribe() => QuestManager.OnGeneric -= OnEvent;

    private void OnEvent(QuestGenericPayload payload) => Count(new QuestGenericPayload(payload), payload.ProgressValue);
}

/// <summary>Small helpers for quests made outside the manager.</summary>
public static class QuestDataExtensions
{
    /// <summary>The same quest, no longer listening to its event.</summary>
    public static T Unsubscribed<T>(this T quest)
        where T : QuestData
    {
        quest.Unsubscribe();
        return quest;
    }
}
