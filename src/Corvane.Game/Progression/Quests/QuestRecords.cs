namespace Corvane.Game.Progression;

/// <summary>Which game event a quest listens to. Saves hold the number.</summary>
public enum QuestType
{
    WinCon = 0,
    Elimination = 1,
    Upgrade = 2,
    ItemSell = 3,
    Generic = 4,
}

/// <summary>Where a quest comes from. Saves hold the number.</summary>
public enum QuestEventType
{
    Daily = 0,

    /// <summary>Nothing makes weekly quests yet.</summary>
    Weekly = 1,

    /// <summary>A quest of a seasonal event.</summary>
    Event = 2,
}

/// <summary>One link of a quest's chain of checks, as it is kept: which check of the quest's type, and its words.</summary>
public sealed class QuestValidatorSave
{
    public int Index;

    public List<string> Parms = [];

    public QuestValidatorSave()
    {
    }

    public QuestValidatorSave(int index) => Index = index;

    /// <summary>The list is kept as it is, not copied.</summary>
    public QuestValidatorSave(int index, List<string> parms)
    {
        Index = index;
        Parms = parms;
    }
}

/// <summary>A quest as the account save keeps it.</summary>
public sealed class QuestSave
{
    public string ID = "";

    public QuestType QuestType;

    public int Reward = 100;

    public int CurrentProgress;

    public int TotalProgress = 1;

    public QuestEventType EventType = QuestEventType.Daily;

    /// <summary>The seasonal event of the quest, or -1 for none.</summary>
    public int EventID = -1;

    public List<QuestValidatorSave> ValidatorData = [];
}

/// <summary>A fight that counts for quests was won.</summary>
/// <summary>What a quest's checks pass along: whether the event still counts.</summary>
public interface IQuestPayload
{
    bool CurrentState { get; set; }
}

public sealed class QuestWinConPayload : IQuestPayload
{
    public bool CurrentState { get; set; } = true;

    public QuestWinConPayload()
    {
    }

    public QuestWinConPayload(QuestWinConPayload other) => CurrentState = other.CurrentState;
}

/// <summary>A unit died.</summary>
public sealed class QuestEliminationPayload(EntityController entity) : IQuestPayload
{
    public EntityController Entity = entity;

    public bool CurrentState { get; set; } = true;
}

/// <summary>A hero's level was set, to another value or the same.</summary>
public sealed class QuestUpgradePayload : IQuestPayload
{
    public bool CurrentState { get; set; } = true;

    public int LevelOld = 1;

    public int LevelNew = 1;

    public List<ItemData> ItemsOld = [];

    public List<ItemData> ItemsNew = [];

    public List<AttKeyValue> AttributesOld = [];

    public List<AttKeyValue> AttributesNew = [];

    public QuestUpgradePayload()
    {
    }

    public QuestUpgradePayload(QuestUpgradePayload other)
    {
        CurrentState = other.CurrentState;
        LevelOld = other.LevelOld;
        LevelNew = other.LevelNew;
        ItemsOld = [.. other.ItemsOld];
        ItemsNew = [.. other.ItemsNew];
        AttributesOld = [.. other.AttributesOld];
        AttributesNew = [.. other.AttributesNew];
    }
}

/// <summary>An item that does something when sold has been sold.</summary>
public sealed class QuestSellItemPayload : IQuestPayload
{
    public ItemData Data;

    public bool CurrentState { get; set; } = true;

    public QuestSellItemPayload(ItemData data) => Data = data;

    public QuestSellItemPayload(QuestSellItemPayload other)
    {
        Data = other.Data;
        CurrentState = other.CurrentState;
    }
}

/// <summary>A one-off deed, such as one of a seasonal event, counted by its name.</summary>
public sealed class QuestGenericPayload : IQuestPayload
{
    public bool CurrentState { get; set; } = true;

    public string EventID = "TODO";

    public int ProgressValue = 1;

    public QuestGenericPayload()
    {
    }

    public QuestGenericPayload(QuestGenericPayload other)
    {
        CurrentState = other.CurrentState;
        EventID = other.EventID;
        ProgressValue = other.ProgressValue;
    }
}
