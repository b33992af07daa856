using Newtonsoft.Json.Linq;

namespace Corvane.Game.Progression;

/// <summary>
/// Holds the achievements and the game-wide events that advance them, pays and announces completions, and saves
/// progress with the slot. Only whether an achievement's experience was paid belongs to the account.
/// </summary>
public sealed class AchievementManager : MonoSingleton<AchievementManager>, IBrumelSaveable
{
    private const string EntriesKey = "AchievementData";
    private const string UnviewedKey = "HasAchievNotific";
    private const float PopUpCheckSeconds = 0.5f;

    /// <summary>A unit died. Given the party position of its killer, or -1, and the unit.</summary>
    public static Action<int, EntityController>? OnUnitElimination;

    /// <summary>A fight's end screen shows; true for a victory.</summary>
    public static Action<bool>? OnLevelComplete;

    /// <summary>One hit by the party, with its value.</summary>
    public static Action<float>? OnDamageDealt;

    public static Action? OnBossDefeated;

    /// <summary>A hero joins the party.</summary>
    public static Action<HeroDataRework>? OnHeroPurchase;

    public static Action? OnRunReset;

    /// <summary>A new run is being set up, which may replace one that was abandoned without a reset.</summary>
    public static Action? OnRunStart;

    /// <summary>A hero's level or items changed.</summary>
    public static Action<HeroDataRework>? OnHeroUpdate;

    public static Action<HeroDataRework>? OnSellHero;
    public static Action? OnPet;
    public static Action<HeroDataRework>? OnHeroMVP;

    /// <summary>A mystery event gives an item.</summary>
    public static Action<ItemData>? OnInteractionItem;

    /// <summary>The Biomancer's pet took a form: its mutation's digit, then its zone's.</summary>
    public static Action<string>? OnBiomancerVariant;

    /// <summary>A deity is active in a fight.</summary>
    public static Action<int>? OnMythicVariant;

    /// <summary>Every achievement, each at the position of its index.</summary>
    [Authored] public List<AchievementData> Achievements = [];

    /// <summary>The pop-up that announces a completion, and where it appears. Without one, completions are silent.</summary>
    [Authored] public AchievementNotification? prefabNotification;
    [Authored] public SceneObject? achievementSpawn;

    /// <summary>The achievements screen.</summary>
    [Authored] public SceneObject? achievementList;

    /// <summary>Lights the alert badges.</summary>
    public bool hasUnviewedAchievement;

    /// <summary>By index, whether the account was paid the experience.</summary>
    private readonly List<bool> GlobalAchievementFirst = [];

    /// <summary>Completions to announce; the first is the one on screen.</summary>
    private readonly List<AchievementData> NotificationList = [];

    private AchievementNotification? NotificationObject;
    private Routine? announcing;
    private LegacyAchievements? LegacyData;
    private bool triggersInitialized;

    public static int AchievemntCount => GetAchievementCount();

    /// <summary>The challenge's toast on screen now, if any.</summary>
    public AchievementNotification? ShownToast => NotificationObject.OrNull();

    /// <summary>Moves a toast still on screen, or put away while a screen had no room for it, back to the corner that it comes in at.</summary>
    public void ReturnToastToItsCorner()
    {
        if (NotificationObject.Exists() && prefabNotification.Exists())
        {
            ToastPlace.Place(NotificationObject.Rect, prefabNotification.Rect);
            NotificationObject.SceneObject.SetActive(true);
        }
    }

    /// <summary>Nothing counts in a duel, in creative mode or, unless that is waived, once the run has looped.</summary>
    public static bool IsAchievementsEnabled(bool ignoreEndlessRestriction) =>
        BrumelSaveManager.CurrentGameMode != GameModeKeys.Duel
        && !DifficultyManager.GetModifierStatus(DifficultyModifierOptions.CreativeMode)
        && (ignoreEndlessRestriction || MapGlobalInfo.currentLoop < 1);

    public static AchievementData GetAchievement(AchievementCodes code) => GetAchievement((int)code);

    public static AchievementData GetAchievement(int key) =>
        key >= 0 && key < GetAchievementCount() ? Instance.Achievements[key] : throw new KeyNotFoundException($"Achievement not found: {key}");

    public static List<AchievementData> GetAllAchievements() => [.. Instance.Achievements];

    public static int GetAchievementCount() => Instance.Achievements.Count;

    public static int GetCompleteCount() => Instance.Achievements.Count(achievement => achievement.Completed);

    public static List<ItemData> GetUnlockedItems() =>
        [.. Instance.Achievements.Where(achievement => achievement.Completed).SelectMany(achievement => achievement.ItemUnlock)];

    public static void CreateNotification(AchievementData achievementData)
    {
        Instance.NotificationList.Add(achievementData);
        if (Instance.NotificationList.Count == 1)
        {
            Instance.StopRoutine(Instance.announcing);
            Instance.announcing = Instance.StartRoutine(Instance.DisplayNotificationOnScreenIfAnyInList());
        }
    }

    /// <summary>Called by a pop-up as it goes, which lets the next one show.</summary>
    public static void RemoveNotification(AchievementData achievementData)
    {
        if (Instance.Exists())
        {
            Instance.NotificationList.Remove(achievementData);
        }
    }

    /// <summary>Announces and pays a completion.</summary>
    internal static void SetComplete(AchievementData achievementData)
    {
        CreateNotification(achievementData);
        RewardManager.Instance.AddRewardAchievement(achievementData);
        ConnectionManager.AchievementConnection.SetComplete(achievementData);
        if (NotificationAlertManager.Instance.Exists())
        {
            NotificationAlertManager.Instance.RaiseAchievUnlocked();
        }

        if (!Instance.GlobalAchievementFirst[achievementData.Index])
        {
            Instance.GlobalAchievementFirst[achievementData.Index] = true;
            AccountManager.AddXP(achievementData.XP);
        }
    }

    /// <summary>Whether the account was paid this achievement's experience.</summary>
    public bool GetGlobalAchievementState(int index) => GlobalAchievementFirst[index];

    public void Show()
    {
        HelperExtras.Pause();
        SetListShown(true);
    }

    public void Hide()
    {
        HelperExtras.Unpause();
        SetListShown(false);
    }

    public bool HasNotification() => hasUnviewedAchievement;

    /// <summary>Nothing: the achievements are read from the saves, and no platform keeps its own copy to load.</summary>
    public void LoadSteamAchieves(int mode)
    {
    }

    public void SetNotificationSaveState(bool state) => hasUnviewedAchievement = state;

    public void ClearAll() => Achievements.ForEach(achievement => achievement.Clear());

    /// <summary>Completes everything in this slot, without rewards.</summary>
    public void UnlockAll() => Achievements.ForEach(achievement => achievement.ForceComplete());

    /// <summary>Counts exactly this slot's completions as paid, and saves.</summary>
    public void DebugSyncGlobal()
    {
        MarkCompletedAsPaid();
        BrumelSaveManager.Instance.SaveAll();
    }

    public void ForceNotification() => CreateNotification(Achievements[Rng.Int(0, Achievements.Count)]);

    public void PrintAchievs() => Log.Info(AchievementExport.Titles(Achievements));

    public void PrintLanguagesAchievs() => AchievementExport.Translations(Achievements).ForEach(Log.Info);

    public string GetKey() => nameof(AchievementManager);

    public void LegacyLoad()
    {
        SetUpTriggers();
        LegacyData = LegacyAchievements.Read();
        foreach (AchievementData achievement in Achievements)
        {
            if (LegacyData.HasReachedTotal(achievement))
            {
                ConnectionManager.AchievementConnection.SetComplete(achievement);
            }
            else
            {
                ConnectionManager.AchievementConnection.Reset(achievement.Index);
            }
        }

        // The migration saves straight away; were the game to stop after that, the older record would not be read again.
        LegacyLoadConversion();
    }

    public PieceShape? ShapeOf(SavePiece piece) => piece switch
    {
        SavePiece.Global => PieceShape.Record((nameof(GlobalAchievementFirst), PieceShape.ListOf(PieceShape.Flag))),
        SavePiece.Slot => PieceShape.Record(
            (EntriesKey, PieceShape.ListOf(PieceShape.Record(
                (nameof(AchievementData.Progress), PieceShape.Count),
                // An entry's extras are its trigger's to read, and extras that are no table are passed over; but the
                // deities' trigger reads its list as numbers only, and would throw at anything else.
                (nameof(AchievementData.Extras), PieceShape.Where(extras => extras is JObject
                    ? PieceShape.SharedRecord((AchievementTriggerMythic.ExtrasKey, PieceShape.ListOf(PieceShape.Count))).Misfit(extras)
                    : null))).OrNull())),
            ("AchievementCompleted", PieceShape.Amount),
            (UnviewedKey, PieceShape.Flag)),
        _ => null,
    };

    public void FirstLoad()
    {
        SetUpTriggers();
        List<bool> paid = BrumelSaveManager.GetGlobalData(GetKey())[nameof(GlobalAchievementFirst)]?.ToObject<List<bool>>() ?? [];
        GlobalAchievementFirst.Clear();
        GlobalAchievementFirst.AddRange(paid.Concat(Enumerable.Repeat(false, Math.Max(0, Achievements.Count - paid.Count))));
        SlotLoad();
        LegacyLoadConversion();
        LegacyData = null;
    }

    public void SlotLoad()
    {
        ClearAll();
        JObject piece = BrumelSaveManager.GetSlotData(GetKey());
        JArray entries = piece[EntriesKey] as JArray ?? [];
        foreach (AchievementData achievement in Achievements)
        {
            // Also without an entry, so that its trigger forgets the previous slot.
            achievement.LoadData(entries.ElementAtOrDefault(achievement.Index) as JObject ?? []);
        }

        hasUnviewedAchievement = (bool?)piece[UnviewedKey] ?? false;
    }

    public JObject GetSavableDataGlobal() => new() { [nameof(GlobalAchievementFirst)] = new JArray(GlobalAchievementFirst) };

    public JObject GetSavableDataLocal()
    {
        hasUnviewedAchievement = Achievements.Exists(achievement => achievement.ShouldShowNotification());
        return new JObject
        {
            [EntriesKey] = new JArray(Achievements.Select(achievement => achievement.GetSaveData())),
            ["AchievementCompleted"] = GetCompleteCount(),
            [UnviewedKey] = hasUnviewedAchievement,
        };
    }

    protected override void Registered()
    {
        ClearAll();
        GlobalAchievementFirst.AddRange(Enumerable.Repeat(false, Achievements.Count));
    }

    private void SetUpTriggers()
    {
        if (!triggersInitialized)
        {
            triggersInitialized = true;
            Achievements.ForEach(achievement => achievement.SetUpTriggers());
        }
    }

    private void LegacyLoadConversion()
    {
        if (LegacyData is not { } legacy)
        {
            return;
        }

        GetAchievement(AchievementCodes.FatherOfKaiju).Extras[AchievementTriggerBiomancer.ExtrasKey] = legacy.KaijuCombinations.DeepClone();
        GetAchievement(AchievementCodes.ForgottenPrayers).Extras[AchievementTriggerMythic.ExtrasKey] = legacy.MythicCombinations.DeepClone();
        foreach (AchievementData achievement in Achievements)
        {
            achievement.Progress = legacy.ProgressOf(achievement.Index);
            achievement.AchievementTrigger?.Load();
            if (legacy.IsCompleted(achievement))
            {
                achievement.ForceComplete();
            }
        }

        MarkCompletedAsPaid();
    }

    private void MarkCompletedAsPaid() => Achievements.ForEach(achievement => GlobalAchievementFirst[achievement.Index] = achievement.Completed);

    private void SetListShown(bool shown)
    {
        if (achievementList.Exists())
        {
            achievementList.SetActive(shown);
        }
    }

    private IEnumerator<Wait> DisplayNotificationOnScreenIfAnyInList()
    {
        while (NotificationList.Count > 0)
        {
            if (!NotificationObject.Exists() && prefabNotification.Exists())
            {
                NotificationObject = World.Spawn(prefabNotification, achievementSpawn);
                ToastPlace.Current.OrNull()?.Seat(NotificationObject.Rect);
                NotificationObject.SetupAchievementNotification(NotificationList[0]);
            }

            yield return Wait.Seconds(PopUpCheckSeconds);
        }
    }
}
