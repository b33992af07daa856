/*
 * Holds the live quests in one static list and runs the two timers that renew them. FirstLoad
 * rebuilds the list from the save, reads the timers and starts Check, which on each pass corrects
 * the timers, refills the dailies and renews the reroll. Wins and eliminations are reported
 * through the QuestProgress methods, upgrades, sales and one-off deeds through the delegates.
 * CompleteQuest pays out and asks for a refill at once. Quests arrive from QuestFactory already
 * listening, so RerollQuest and DropAll unsubscribe what they take out.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Progression;

/// <summary>
/// The player's quests: up to three dailies, refilled when the server clock passes midnight UTC, one reroll that
/// renews on the same rhythm, and the quests of the current seasonal event. Pays their XP into the account.
/// </summary>
public sealed class QuestManager : MonoSingleton<QuestManager>, IBrumelSaveable
{
    public const int DailyCap = 3;
    public const int RerollsMax = 1;

    /// <summary>The seasonal event whose quests a load keeps.</summary>
    public const int CurrentEvent = 1;

    private const long Day = 86400;
    private const float CheckEvery = 10;

    public static Action<QuestUpgradePayload>? OnUpgrade { get; set; }

    public static Action<QuestSellItemPayload>? OnItemEvent { get; set; }

    public static Action<QuestGenericPayload>? OnGeneric { get; set; }

    /// <summary>
    /// As events, this one and OnWin can be raised only from inside this class, which is why the
    /// QuestProgress methods exist.
    /// </summary>
    public static event Action<EntityController>? OnElimination;

    public static event Action? OnWin;

    /// <summary>
    /// DropAll puts a new list in place of this one, so read the property afresh instead of keeping
    /// a reference.
    /// </summary>
    public static List<QuestData> ActiveQuests { get; private set; } = [];

    /// <summary>A refill, a reroll or the reroll's renewal changed the list.</summary>
    public static Action? OnActiveQuestChanges { get; set; }

    public static Action<QuestData>? OnQuestComplete { get; set; }

    public static int rerollsAvailable = 1;
    public static long nextRerollTimestamp;
    /// <summary>
    /// Zero until a save or a refill sets it. That reads as thousands of days overdue, so the first
    /// DailyUpdate of a new player fills all three places.
    /// </summary>
    public static long nextDailyTimestamp;

    public static bool CanReroll => rerollsAvailable > 0;

    /// <summary>
    /// Falls below zero once the refill is due, and DailyUpdate reads the days missed from how far
    /// below it is.
    /// </summary>
    public static long GetDailyTimeRemaining => nextDailyTimestamp - ServerTime;

    public static long GetRerollTimeRemaining => nextRerollTimestamp - ServerTime;

    /// <summary>
    /// Counted in seconds from the Unix epoch, which GetNextTimeBreakpoint relies on.
    /// </summary>
    private static long ServerTime => ConnectionManager.SaveConnection.GetServerTime();

    public static void QuestProgressWin() => OnWin?.Invoke();

    public static void QuestProgressElimination(EntityController eliminatedEntity) => OnElimination?.Invoke(eliminatedEntity);

    public static void CompleteQuest(QuestData completedQuest)
    {
        AccountManager.AddXP(completedQuest.Reward);
        OnQuestComplete?.Invoke(completedQuest);
        // Three unfinished dailies hold back a refill that is due. Finishing one makes room, so
        // the refill is tried now and not at the next timed check; if the day has not turned,
        // nothing happens.
        DailyUpdate(false);
        FunStuffProgression.IncrementCounter(FunStuffCounterTypes.QuestCompletes);
    }

    public static void RerollQuest(QuestData toReroll)
    {
        int row = ActiveQuests.IndexOf(toReroll);
        if (rerollsAvailable <= 0 || row < 0)
        {
            return;
        }

        // The banned kinds include the quest being replaced, so the player does not get the same
        // kind again while another is free.
        List<string> banned = [.. ActiveQuests.Select(quest => quest.ID), toReroll.ID];
        ActiveQuests.RemoveAt(row);
        toReroll.Unsubscribe();
        // The new quest takes the old one's row, so the list does not jump under the player.
        ActiveQuests.Insert(row, QuestFactory.CreateDaily(banned));
        rerollsAvailable--;
        OnActiveQuestChanges?.Invoke();
    }

    /// <summary>Removes the finished dailies and adds new ones: a day's worth for every day that has passed, and at least one.</summary>
    public static void DailyUpdate(bool bypass)
    {
        long remaining = GetDailyTimeRemaining;
        if (!bypass && remaining > 0)
        {
            return;
        }

        List<QuestData> dailies = [.. ActiveQuests.Where(quest => quest.EventType == QuestEventType.Daily)];
        int incomplete = dailies.Count(quest => !quest.CheckComplete());
        // Leaves before the timestamp moves, so the overdue days go on adding up until a daily is
        // finished.
        if (incomplete >= DailyCap)
        {
            return;
        }

        // The dailies were copied to a list of their own, so ActiveQuests can shrink during this
        // loop.
        foreach (QuestData done in dailies.Where(quest => quest.CheckComplete()))
        {
            ActiveQuests.Remove(done);
        }

        // The moment the day turns counts as a day passed: its daily must not be lost.
        int allowed = bypass ? DailyCap : Math.Max(1, (int)MathF.Ceiling(Math.Abs(remaining) / (float)Day));
        // An overdue time of 100000 seconds is 1.16 days, rounded up to 2 new dailies; with two
        // unfinished ones only 1 fits.
        while (allowed > 0 && incomplete < DailyCap)
        {
            // The IDs are gathered again on each turn, so a daily just added is banned for the
            // next one.
            ActiveQuests.Add(QuestFactory.CreateDaily([.. ActiveQuests.Select(quest => quest.ID)]));
            incomplete++;
            allowed--;
        }

        // Moving the timestamp uses up all the days passed, including those that found no free
        // place.
        nextDailyTimestamp = GetNextTimeBreakpoint();
        OnActiveQuestChanges?.Invoke();
    }

    public static void RerollUpdate()
    {
        if (GetRerollTimeRemaining > 0)
        {
            return;
        }

        // Set, not added to: five days away still give one reroll.
        rerollsAvailable = RerollsMax;
        nextRerollTimestamp = GetNextTimeBreakpoint();
        OnActiveQuestChanges?.Invoke();
    }

    /// <summary>A clock moved back by more than a day would leave the player waiting: the wait is cut to moments.</summary>
    public static void FixTimers()
    {
        if (GetDailyTimeRemaining > Day)
        {
            // The timer ends 5 seconds from now. The DailyUpdate that follows in Check still finds
            // it running, and the pass 10 seconds later finds it about 5 seconds overdue, which
            // rounds up to one day and so one daily.
            ResetDailyTimer();
        }

        if (GetRerollTimeRemaining > Day)
        {
            ResetRerollTimer();
        }
    }

    public static void ResetDailyTimer() => nextDailyTimestamp = (uint)(ServerTime + 5);

    public static void ResetRerollTimer()
    {
        nextRerollTimestamp = (uint)(ServerTime + 5);
        BrumelSaveManager.Instance.SaveAll();
    }

    /// <summary>The next midnight UTC, in seconds of the server clock.</summary>
    public static long GetNextTimeBreakpoint()
    {
        // Goes a day ahead, then cuts the time of day. From 100000, which is 03:46:40 on the
        // second day, this gives 172800; from exactly midnight it gives the following midnight, a
        // full day away.
        DateTime next = DateTime.UnixEpoch.AddSeconds(ServerTime).AddDays(1);
        next -= next.TimeOfDay;
        return (long)(next - DateTime.UnixEpoch).TotalSeconds;
    }

    /// <summary>Adds the two quests of the lovers' day, for trying them; one that is already active is not added again.</summary>
    public static void CreateEventQuests()
    {
        foreach (var (id, deed) in new[] { ("valentines1", "cupidValentine"), ("valentines2", "bardValentine") })
        {
            if (ActiveQuests.Exists(quest => quest.ID == id))
            {
                continue;
            }

            // The EventID has to equal CurrentEvent, or FirstLoad would leave the quest out.
            QuestSave save = new()
            {
                ID = id,
                QuestType = QuestType.Generic,
                EventType = QuestEventType.Event,
                EventID = 1,
                Reward = 1000,
                TotalProgress = 300,
                ValidatorData = [new QuestValidatorSave(0, [deed])],
            };
            ActiveQuests.Add(QuestFactory.Create(save)!);
        }

        OnActiveQuestChanges?.Invoke();
    }

    /// <summary>
    /// Replaces the whole list, event quests included, with three dailies of different kinds. The
    /// timers stay as they are.
    /// </summary>
    public static void GenerateRandomDailies()
    {
        DropAll();
        for (int i = 0; i < DailyCap; i++)
        {
            ActiveQuests.Add(QuestFactory.CreateDaily([.. ActiveQuests.Select(quest => quest.ID)]));
        }

        OnActiveQuestChanges?.Invoke();
    }

    public static void CompleteQuests()
    {
        // Walks a copy, since CompleteQuest can change ActiveQuests through DailyUpdate.
        foreach (QuestData quest in ActiveQuests.ToList())
        {
            quest.CurrentProgress = quest.TotalProgress;
            quest.ProgressQuest(1);
        }

        OnActiveQuestChanges?.Invoke();
    }

    /// <summary>
    /// Empties the whole list, event quests too. New dailies come only when a refill is next due.
    /// </summary>
    public static void ClearDailies()
    {
        DropAll();
        OnActiveQuestChanges?.Invoke();
    }

    /// <summary>
    /// Fills every free place, not just one: with one unfinished daily it adds two. It also moves
    /// the timer to the next midnight.
    /// </summary>
    public static void AddDaily() => DailyUpdate(true);

    public string GetKey() => nameof(QuestManager);

    /// <summary>
    /// The names here must match those that GetSavableDataGlobal writes and FirstLoad reads. Many
    /// come from nameof, so renaming a field changes the saved key. TotalProgress starts at 1
    /// because the display cell divides by it.
    /// </summary>
    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Global ? null : PieceShape.Record(
        ("SavedQuests", PieceShape.ListOf(
            PieceShape.Record(
                (nameof(QuestSave.ID), PieceShape.Text),

                // A kind of quest that this release does not know is left out at load, not refused.
                (nameof(QuestSave.QuestType), PieceShape.Count),
                (nameof(QuestSave.Reward), PieceShape.Whole(0, 1_000_000)),
                (nameof(QuestSave.CurrentProgress), PieceShape.Tally),
                (nameof(QuestSave.TotalProgress), PieceShape.Whole(1, int.MaxValue)),
                (nameof(QuestSave.EventType), PieceShape.Member<QuestEventType>()),
                (nameof(QuestSave.EventID), PieceShape.Count),
                (nameof(QuestSave.ValidatorData), PieceShape.ListOf(
                    PieceShape.Record(
                        (nameof(QuestValidatorSave.Index), PieceShape.Count),
                        (nameof(QuestValidatorSave.Parms), PieceShape.ListOf(PieceShape.Text, 64))),
                    16))),
            64)),
        (nameof(nextDailyTimestamp), PieceShape.Whole(0, uint.MaxValue + Day)),
        (nameof(nextRerollTimestamp), PieceShape.Whole(0, uint.MaxValue + Day)),
        (nameof(rerollsAvailable), PieceShape.Whole(0, RerollsMax)));

    public void FirstLoad()
    {
        JObject record = BrumelSaveManager.GetGlobalData(GetKey());
        // Without a saved list the quests already in memory stay.
        if (record["SavedQuests"] is JArray saved)
        {
            DropAll();
            foreach (QuestSave quest in saved.Select(SaveJson.Read<QuestSave>).OfType<QuestSave>())
            {
                // Finished quests and those of other events are not restored. The checks stand
                // before Create because Create returns a quest that is already listening, and a
                // rejected one would be left subscribed.
                if (quest.CurrentProgress < quest.TotalProgress && (quest.EventID == CurrentEvent || quest.EventID == -1) && QuestFactory.Create(quest) is { } live)
                {
                    ActiveQuests.Add(live);
                }
            }
        }

        nextDailyTimestamp = (long?)record[nameof(nextDailyTimestamp)] ?? nextDailyTimestamp;
        nextRerollTimestamp = (long?)record[nameof(nextRerollTimestamp)] ?? nextRerollTimestamp;
        rerollsAvailable = (int?)record[nameof(rerollsAvailable)] ?? rerollsAvailable;
        // Started last, because a pass made before the timers are read could take a zero timestamp
        // for an overdue refill.
        StartRoutine(Check());
    }

    public JObject GetSavableDataGlobal() => new()
    {
        ["SavedQuests"] = new JArray(ActiveQuests.Select(quest => JObject.FromObject(quest.GetSaveData()))),
        [nameof(nextDailyTimestamp)] = nextDailyTimestamp,
        [nameof(nextRerollTimestamp)] = nextRerollTimestamp,
        [nameof(rerollsAvailable)] = rerollsAvailable,
        ["SavedEvent"] = CurrentEvent,
    };

    private static void DropAll()
    {
        // A dropped quest that stayed subscribed would go on counting events unseen.
        foreach (QuestData quest in ActiveQuests)
        {
            quest.Unsubscribe();
        }

        ActiveQuests = [];
    }

    private static IEnumerator<Wait> Check()
    {
        while (true)
        {
            // Comes first so that the two updates work with corrected timers.
            FixTimers();
            DailyUpdate(false);
            RerollUpdate();
            yield return Wait.RealSeconds(CheckEvery);
        }
    }
}
