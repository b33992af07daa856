/*
 * Checks quests in a simulated game: how they are dealt, advanced, completed, replaced, saved and
 * worded. Many cases plant a known quest in the static QuestManager.ActiveQuests, then drive a
 * run, a fight or a QuestManager event and read CurrentProgress from the same object. A planted
 * quest has to be in the list before the deed that should count. The daily and reroll cases use
 * the quests a fresh profile starts with, and move the clock or the deadline.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tests.Run;

public sealed class QuestTests : RunTest
{
    /// <summary>
    /// Clears the dailies of the new profile first, so that their completions don't mix with those
    /// of the planted quest. The returned object is the one in the list, so tests can watch it
    /// directly.
    /// </summary>
    private static QuestData Only(QuestSave save)
    {
        QuestManager.ClearDailies();
        QuestData quest = QuestFactory.Create(save)!;
        QuestManager.ActiveQuests.Add(quest);
        return quest;
    }

    /// <summary>
    /// Sets the ID and the reward by hand on top of the factory's definition for the tier. An id
    /// without a case of its own, such as winWithHeroX, falls through to the win quest.
    /// </summary>
    private static QuestData Daily(string id, int tier)
    {
        QuestSave save = id switch
        {
            "eliminateNanas" => QuestFactory.CreateDailyAuxEliminateNanas(tier),
            "eliminateHeroes" => QuestFactory.CreateDailyAuxEliminateHeroes(tier),
            "upgradeLevel3" => QuestFactory.CreateDailyAuxUpgradeLvl3(tier),
            _ => QuestFactory.CreateDailyAuxWinHero(tier),
        };
        save.ID = id;
        save.Reward = QuestFactory.dailyRewardCurve[tier];
        return Only(save);
    }

    private void KillEnemies()
    {
        // Kills in rounds of one simulated second, so that enemies appearing after one round are
        // caught by the next. The limit of 60 ends the loop if victory never comes.
        for (var second = 0; second < 60 && !CombatSpawner.Instance.CombatVictory; second++)
        {
            World.FindAll<Health>().Where(unit => unit.Get<EntityController>()?.Team == Teams.Enemy).ToList().ForEach(enemy => enemy.Die());
            Host.RunSeconds(1);
        }
    }

    [Fact]
    public void A_new_profile_gets_three_different_dailies_and_a_reroll_that_replaces_one_in_its_row()
    {
        Assert.Equal(3, QuestManager.ActiveQuests.Select(quest => quest.ID).Distinct().Count());
        Assert.All(QuestManager.ActiveQuests, quest => Assert.Contains(quest.Reward, QuestFactory.dailyRewardCurve));
        Assert.Equal(new DateTime(2026, 3, 15), DateTime.UnixEpoch.AddSeconds(QuestManager.nextDailyTimestamp));

        QuestData old = QuestManager.ActiveQuests[1];
        List<string> before = [.. QuestManager.ActiveQuests.Select(quest => quest.ID)];
        QuestManager.RerollQuest(old);
        // The first reroll spent the one available, so this one must leave quest 0 as it was.
        QuestManager.RerollQuest(QuestManager.ActiveQuests[0]);

        Assert.DoesNotContain(QuestManager.ActiveQuests[1].ID, before);
        Assert.Equal(before[0], QuestManager.ActiveQuests[0].ID);
        Assert.False(QuestManager.CanReroll);
        Assert.DoesNotContain(old, QuestManager.ActiveQuests);
    }

    [Fact]
    public void Minions_and_heroes_of_the_enemy_count_in_a_real_fight_and_the_players_own_do_not()
    {
        NewRun("knight");
        QuestManager.ClearDailies();
        QuestData nanas = QuestFactory.Create(QuestFactory.CreateDailyAuxEliminateNanas(2))!;
        QuestData heroes = QuestFactory.Create(QuestFactory.CreateDailyAuxEliminateHeroes(2))!;
        QuestManager.ActiveQuests.AddRange([nanas, heroes]);
        EnterNode(NodeTypes.Elite, "paladin");
        List<EntityController> enemies = [];
        QuestManager.OnElimination += enemies.Add;

        KillEnemies();
        // The player's own hero dies as well, to show that such a death adds nothing to the hero
        // quest.
        PartyController.Instance.PartyPairingList[0].Unit.Get<Health>()!.Die();

        int enemyOf(string tag) => enemies.Count(unit => unit.OriginalTeam != 1 && unit.IsOfTag(tag));
        // Both kinds must have fallen, or the comparison below could pass with zero on each side.
        Assert.True(enemyOf("hero") > 0 && enemyOf("nana") > 0);
        // Progress stops at the tier's total: 45 fallen minions would still read 40.
        Assert.Equal((Math.Min(40, enemyOf("nana")), Math.Min(24, enemyOf("hero"))), (nanas.CurrentProgress, heroes.CurrentProgress));
    }

    [Fact]
    public void A_boss_won_with_the_hero_completes_the_win_quest_once_and_pays_its_tier()
    {
        QuestData win = Daily("winWithHeroX", 0);
        win.ValidatorData[0].Parms[0] = "knight";
        NewRun();
        Recruit("knight", level: 3);
        // Level and XP are joined into one number so that a level-up which lowers the XP still
        // reads as a gain: level 2 with 900 gives 20900, level 3 with 50 gives 30050. This holds
        // while the XP within a level stays under 10000.
        int xpBefore = (AccountManager.GetLevel() * 10000) + AccountManager.GetCurrentXP();
        List<QuestData> completed = [];
        QuestManager.OnQuestComplete += completed.Add;
        MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        EnterNode(NodeTypes.Boss);
        WinFight();

        Assert.Equal([win], completed);
        Assert.Equal(1, win.CurrentProgress);
        Assert.True((AccountManager.GetLevel() * 10000) + AccountManager.GetCurrentXP() > xpBefore);
        // Reporting another win on the finished quest must not raise OnQuestComplete again.
        QuestManager.QuestProgressWin();
        Assert.Single(completed);
    }

    /// <summary>
    /// Going from 2 to 3 counts. The case from 3 to 3 also shows that recruiting a hero already at
    /// level 3 doesn't count.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1)]
    [InlineData(3, 3, 0)]
    [InlineData(1, 2, 0)]
    public void Only_a_new_level_3_advances_the_upgrade_quest(int from, int to, int expected)
    {
        QuestData quest = Daily("upgradeLevel3", 0);
        NewRun();
        HeroDataRework hero = Recruit("knight", level: from);

        hero.Level = to;

        Assert.Equal(expected, quest.CurrentProgress);
    }

    [Fact]
    public void Quests_count_nothing_in_a_loop_and_a_generic_deed_counts_its_whole_value_up_to_the_total()
    {
        QuestData quest = Only(new QuestSave
        {
            ID = "valentines1",
            QuestType = QuestType.Generic,
            TotalProgress = 300,
            ValidatorData = [new QuestValidatorSave(0, ["damageKrampus"])],
        });
        NewRun();
        MapGlobalInfo.currentLoop = 1;
        QuestManager.OnGeneric?.Invoke(new QuestGenericPayload { EventID = "damageKrampus", ProgressValue = 50 });
        Assert.Equal(0, quest.CurrentProgress);

        MapGlobalInfo.currentLoop = 0;
        QuestManager.OnGeneric?.Invoke(new QuestGenericPayload { EventID = "cupidValentine", ProgressValue = 50 });
        QuestManager.OnGeneric?.Invoke(new QuestGenericPayload { EventID = "damageKrampus", ProgressValue = 250 });
        // The two matching deeds make 500, which is held at the total of 300, and the completion
        // is counted once.
        QuestManager.OnGeneric?.Invoke(new QuestGenericPayload { EventID = "damageKrampus", ProgressValue = 250 });
        Assert.Equal((300, 1), (quest.CurrentProgress, FunStuffProgression.GetCounter(FunStuffCounterTypes.QuestCompletes)));
    }

    /// <summary>
    /// The first case puts the deadline at the present second, the other two days back. Both bring
    /// one new quest, so missed days don't pile up.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2 * 86400, 1)]
    public void Crossing_midnight_replaces_the_finished_daily_even_at_the_very_second(long overdue, int added)
    {
        QuestManager.ActiveQuests[0].CurrentProgress = QuestManager.ActiveQuests[0].TotalProgress;
        List<QuestData> kept = [.. QuestManager.ActiveQuests.Skip(1)];
        long now = (long)(Host.Clock.Now - DateTime.UnixEpoch).TotalSeconds;
        QuestManager.nextDailyTimestamp = now - overdue;

        QuestManager.DailyUpdate(false);

        Assert.Equal(2 + added, QuestManager.ActiveQuests.Count);
        Assert.Equal(kept, QuestManager.ActiveQuests.Take(2));
        // Whole-number division drops the time of day, which gives the next UTC midnight: 200000 /
        // 86400 is 2, so the deadline is 3 * 86400 = 259200. At midnight itself it lies a full day
        // ahead.
        Assert.Equal(86400 * ((now / 86400) + 1), QuestManager.nextDailyTimestamp);
    }

    [Fact]
    public void The_next_day_on_the_clock_brings_a_new_daily_for_the_finished_one_and_renews_the_reroll()
    {
        // Spends the reroll first, so that CanReroll being true at the end proves the renewal.
        QuestManager.RerollQuest(QuestManager.ActiveQuests[0]);
        QuestData done = QuestManager.ActiveQuests[2];
        done.CurrentProgress = done.TotalProgress;

        Host.Clock.Now = new DateTime(2026, 3, 15, 0, 0, 5);
        // Nothing here calls DailyUpdate: eleven seconds of play let the game notice the new day
        // by itself.
        Seconds(11);

        Assert.DoesNotContain(done, QuestManager.ActiveQuests);
        Assert.Equal(3, QuestManager.ActiveQuests.Count);
        Assert.True(QuestManager.CanReroll);
        Assert.Equal(new DateTime(2026, 3, 16), DateTime.UnixEpoch.AddSeconds(QuestManager.nextDailyTimestamp));
    }

    [Fact]
    public void Unfinished_quests_come_back_after_a_relaunch_and_finished_or_other_event_ones_do_not()
    {
        QuestData kept = Daily("eliminateNanas", 1);
        kept.CurrentProgress = 7;
        QuestData finished = QuestFactory.Create(QuestFactory.CreateDailyAuxUpgradeLvl3(0))!;
        finished.CurrentProgress = finished.TotalProgress;
        QuestData otherEvent = QuestFactory.Create(new QuestSave { ID = "old", QuestType = QuestType.Generic, EventID = 4 })!;
        QuestManager.ActiveQuests.AddRange([finished, otherEvent]);
        QuestManager.rerollsAvailable = 0;
        BrumelSaveManager.Instance.SaveAll();

        Relaunch();

        // Dailies at zero progress are passed over, while a finished daily that came back would be
        // a second match and fail the check.
        QuestData back = Assert.Single(QuestManager.ActiveQuests, quest => quest.EventType == QuestEventType.Daily && quest.CurrentProgress > 0);
        Assert.Equal(("eliminateNanas", 7, 30, 250), (back.ID, back.CurrentProgress, back.TotalProgress, back.Reward));
        Assert.Equal("Defeat 30 enemy minions", back.ToString());
        Assert.DoesNotContain(QuestManager.ActiveQuests, quest => quest.ID == "old");
        Assert.False(QuestManager.CanReroll);
    }

    [Fact]
    public void A_saved_quest_list_that_is_not_a_list_is_refused_whole()
    {
        JObject piece = QuestManager.Instance.GetSavableDataGlobal();
        Assert.Null(QuestManager.Instance.ShapeOf(SavePiece.Global)!.Misfit(piece));

        // One entry with a total of zero is enough for the shape to refuse the piece.
        piece["SavedQuests"]![0]!["TotalProgress"] = 0;
        Assert.NotNull(QuestManager.Instance.ShapeOf(SavePiece.Global)!.Misfit(piece));
        Assert.NotNull(QuestManager.Instance.ShapeOf(SavePiece.Global)!.Misfit(new JObject { ["SavedQuests"] = "many" }));
    }

    [Fact]
    public void The_win_prompt_names_the_hero_and_a_broken_placeholder_is_logged_not_thrown()
    {
        QuestData quest = Daily("winWithHeroX", 2);
        quest.ValidatorData[0].Parms[0] = "knight";
        Assert.Equal("Win runs with Knight in the party: 3", quest.ToString());

        // Without validators the placeholder has no hero to draw on, so it stays in the text as
        // written while the count of 3 is still filled in.
        quest.ValidatorData.Clear();
        Assert.Equal("Win runs with {heroName0@0} in the party: 3", quest.ToString());
        ExpectError("Error while parsing quests: ");
    }

    /// <summary>These languages put no space between words, so none may stand beside the hero's name either.</summary>
    [Theory]
    [InlineData("CN")]
    [InlineData("TCN")]
    [InlineData("JP")]
    public void The_win_prompt_puts_no_space_beside_the_hero_in_languages_written_without_them(string language)
    {
        QuestData quest = Daily("winWithHeroX", 2);
        quest.ValidatorData[0].Parms[0] = "knight";
        // The language is shared static state, so the finally block puts English back even when an
        // assertion fails. The name and the prompt are read after the switch, to be in the same
        // language.
        Texts.Language = language;
        try
        {
            string name = Texts.Get("heroName_Knight");
            string prompt = quest.ToString();
            // Without this check, a prompt that lacks the name would pass the two below.
            Assert.Contains(name, prompt);
            Assert.DoesNotContain(name + " ", prompt);
            Assert.DoesNotContain(" " + name, prompt);
        }
        finally
        {
            Texts.Language = Texts.English;
        }
    }
}
