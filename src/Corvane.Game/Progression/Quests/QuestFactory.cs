/*
 * Turns a QuestSave record into a live quest with validators that decide which events count
 * towards it. CreateDaily picks a kind and a tier, lets one of the CreateDailyAux methods set the
 * goal, adds ID, event type and pay, and hands the record to Create, the same path that loaded and
 * event quests take. Create pairs the quest type with its class and its validator maker, and
 * Checked attaches one validator for each saved entry, in saved order. What a validator's Index
 * means therefore depends on the quest type.
 */
using System.Globalization;

namespace Corvane.Game.Progression;

/// <summary>Makes the daily quests, and live quests out of saved ones.</summary>
public static class QuestFactory
{
    /// <summary>
    /// These IDs are also the cases of the switch in CreateDaily. An ID added here without a case
    /// there turns into a hero-win quest, because winWithHeroX itself is served by the default arm.
    /// </summary>
    public static readonly List<string> dailyIDs = ["winWithHeroX", "eliminateNanas", "eliminateHeroes", "upgradeLevel3"];

    /// <summary>The XP of a daily by its tier.</summary>
    public static readonly List<int> dailyRewardCurve = [200, 250, 300];

    private const int PlayerTeam = 1;

    /// <summary>A new daily of a kind that none of the banned ones is.</summary>
    public static QuestData CreateDaily(List<string> bannedDailies)
    {
        // With three different dailies active, three of the four kinds are banned and one is left.
        // The first kind is the fallback for when none is left, so a repeat is possible then.
        string id = dailyIDs.Where(daily => !bannedDailies.Contains(daily)).Random() ?? dailyIDs[0];
        // One tier sets both the goal and the pay: tier 1 of eliminateNanas asks for 30 and pays
        // 250 XP.
        int tierIndex = Rng.Int(0, 3);
        QuestSave save = id switch
        {
            "eliminateNanas" => CreateDailyAuxEliminateNanas(tierIndex),
            "eliminateHeroes" => CreateDailyAuxEliminateHeroes(tierIndex),
            "upgradeLevel3" => CreateDailyAuxUpgradeLvl3(tierIndex),
            _ => CreateDailyAuxWinHero(tierIndex),
        };
        save.ID = id;
        save.EventType = QuestEventType.Daily;
        save.Reward = dailyRewardCurve.SafeIndex(tierIndex);
        // Not null here, since the four makers above use only quest types that Create has a case
        // for.
        return Create(save)!;
    }

    public static QuestSave CreateDailyAuxWinHero(int tierIndex) => new()
    {
        QuestType = QuestType.WinCon,
        TotalProgress = new[] { 1, 2, 3 }.SafeIndex(tierIndex),
        ValidatorData = [new QuestValidatorSave(1, [HeroDataManager.GetAvailableHeroes().Random()?.ID ?? ""])],
    };

    /// <summary>
    /// The two validators work together: index 1 clears eliminations on the player's own team,
    /// index 0 those without the tag.
    /// </summary>
    public static QuestSave CreateDailyAuxEliminateNanas(int tierIndex) => new()
    {
        QuestType = QuestType.Elimination,
        TotalProgress = new[] { 20, 30, 40 }.SafeIndex(tierIndex),
        ValidatorData = [new QuestValidatorSave(1), new QuestValidatorSave(0, ["nana"])],
    };

    public static QuestSave CreateDailyAuxEliminateHeroes(int tierIndex) => new()
    {
        QuestType = QuestType.Elimination,
        TotalProgress = new[] { 8, 16, 24 }.SafeIndex(tierIndex),
        ValidatorData = [new QuestValidatorSave(1), new QuestValidatorSave(0, ["hero"])],
    };

    public static QuestSave CreateDailyAuxUpgradeLvl3(int tierIndex) => new()
    {
        QuestType = QuestType.Upgrade,
        TotalProgress = new[] { 10, 20, 30 }.SafeIndex(tierIndex),
        ValidatorData = [new QuestValidatorSave(0, ["3"])],
    };

    /// <summary>A live quest, listening already unless the record is complete; none for a type the game does not know.</summary>
    public static QuestData? Create(QuestSave questSave)
    {
        QuestData? quest = questSave.QuestType switch
        {
            QuestType.WinCon => Checked(new QuestDataWinCon(questSave), questSave, CreateValidatorWinCon),
            QuestType.Elimination => Checked(new QuestDataElimination(questSave), questSave, CreateValidatorElimination),
            QuestType.Upgrade => Checked(new QuestDataUpgrade(questSave), questSave, CreateValidatorUpgrade),
            QuestType.ItemSell => Checked(new QuestDataSellItem(questSave), questSave, CreateValidatorSellItem),
            QuestType.Generic => Checked(new QuestDataGeneric(questSave), questSave, CreateValidatorGeneric),
            _ => null,
        };
        if (quest is null)
        {
            return null;
        }

        // The quest listens from its construction on, so one that is complete already must be cut
        // off here or it would go on hearing events.
        if (quest.CheckComplete())
        {
            quest.Unsubscribe();
        }

        return quest;
    }

    private static QuestData<T> Checked<T>(QuestData<T> quest, QuestSave save, Func<QuestValidatorSave, Func<T, T>> validator)
        where T : IQuestPayload
    {
        quest.Validators.AddRange(save.ValidatorData.Select(validator));
        return quest;
    }

    /// <summary>
    /// The party is read when the payload is checked, not when the quest is made, so a change of
    /// heroes in between counts. Index 1 fails when no hero is named, and an unknown index leaves
    /// the payload as it came.
    /// </summary>
    public static Func<QuestWinConPayload, QuestWinConPayload> CreateValidatorWinCon(QuestValidatorSave data) => data.Index switch
    {
        0 => payload => Decide(payload, PartyHeroes().Any(WearsPrizeSkin)),
        1 => payload => Decide(payload, data.Parms.Count > 0 && PartyHeroes().Any(hero => hero.ID == data.Parms[0])),
        _ => payload => payload,
    };

    /// <summary>
    /// Index 0 wants all the tags on one entity, so an empty list lets any entity through. Index 1
    /// goes by OriginalTeam.
    /// </summary>
    public static Func<QuestEliminationPayload, QuestEliminationPayload> CreateValidatorElimination(QuestValidatorSave data) => data.Index switch
    {
        0 => payload => ClearUnless(payload, data.Parms.All(tag => payload.Entity.IsOfTag(tag)), (p, state) => p.CurrentState = state),
        1 => payload => ClearUnless(payload, payload.Entity.OriginalTeam != PlayerTeam, (p, state) => p.CurrentState = state),
        _ => payload => payload,
    };

    /// <summary>
    /// With "3" as the parameter, going from level 2 to 3 counts, and so does 1 to 3, but 3 to 3
    /// and 2 to 4 do not.
    /// </summary>
    public static Func<QuestUpgradePayload, QuestUpgradePayload> CreateValidatorUpgrade(QuestValidatorSave data) => data.Index switch
    {
        // A word that is not a whole number matches no level.
        0 => payload => ClearUnless(
            payload,
            payload.LevelOld != payload.LevelNew
                && data.Parms.Any(level => int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out int wanted) && wanted == payload.LevelNew),
            (p, state) => p.CurrentState = state),
        _ => payload => payload,
    };

    /// <summary>
    /// One matching ID is enough, and an empty list matches no item.
    /// </summary>
    public static Func<QuestSellItemPayload, QuestSellItemPayload> CreateValidatorSellItem(QuestValidatorSave data) => data.Index switch
    {
        0 => payload => ClearUnless(payload, data.Parms.Contains(payload.Data.ID), (p, state) => p.CurrentState = state),
        _ => payload => payload,
    };

    public static Func<QuestGenericPayload, QuestGenericPayload> CreateValidatorGeneric(QuestValidatorSave data) => data.Index switch
    {
        0 => payload => ClearUnless(payload, data.Parms.Contains(payload.EventID), (p, state) => p.CurrentState = state),
        _ => payload => payload,
    };

    /// <summary>The win checks decide afresh, whatever the checks before them said.</summary>
    private static QuestWinConPayload Decide(QuestWinConPayload payload, bool holds)
    {
        payload.CurrentState = holds;
        return payload;
    }

    /// <summary>The other checks can only turn a pass into a fail.</summary>
    private static T ClearUnless<T>(T payload, bool passes, Action<T, bool> setState)
    {
        if (!passes)
        {
            setState(payload, false);
        }

        return payload;
    }

    /// <summary>
    /// Without a party the sequence is empty, so both win checks fail instead of throwing. Empty
    /// hero slots are skipped.
    /// </summary>
    private static IEnumerable<HeroDataRework> PartyHeroes() =>
        PartyData.Instance.Exists() ? PartyData.Instance.HeroesRework.Select(hero => hero.OrNull()).OfType<HeroDataRework>() : [];

    /// <summary>
    /// A hero without skin data does not count. The skin index that counts is 3 for king and 1 for
    /// the others.
    /// </summary>
    private static bool WearsPrizeSkin(HeroDataRework hero) =>
        hero.SkinController.GetSkinData() is { } skin && (hero.ID == "king" ? skin.Index == 3 : skin.Index == 1);
}
