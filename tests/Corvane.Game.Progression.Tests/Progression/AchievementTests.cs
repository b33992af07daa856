/*
 * Raises the static events of AchievementManager by hand and checks which achievements progress,
 * complete and survive a change of save slot or a relaunch. The constructor starts a run before
 * each test, since triggers look at the party, the map and the game mode as well as at the event.
 * Progress belongs to the current save slot, so the order of SwapSaveSlot and the events decides
 * where a count lands. Other tests lay out the toast in each language or build records of their
 * own with hand-made triggers.
 */
using Newtonsoft.Json.Linq;
using static Corvane.Game.Progression.AchievementCodes;
using static Corvane.Game.Progression.AchievementManager;

namespace Corvane.Game.Tests;

public sealed class AchievementTests : SaveTest
{
    public AchievementTests() => NewRun();

    [Fact]
    public void Every_achievement_stands_at_its_index_with_an_icon_and_texts_that_name_its_total()
    {
        // An achievement is looked up by its enum code, so the list has to follow the order of the
        // enum's values; a code inserted without its record would shift the ones after it.
        Assert.Equal(Enum.GetNames<AchievementCodes>().Index(), GetAllAchievements().Select(each => (each.Index, each.Name)));
        Assert.All(GetAllAchievements(), each =>
        {
            Assert.NotNull(each.Icon);
            Assert.True(Texts.Has(each.TitleKey) && Texts.Has(each.DescriptionKey) && Texts.Has(each.UnlockKey));
            Assert.Contains(each.ProgressTotal > 1 ? $"{each.ProgressTotal}" : "", Texts.Get(each.DescriptionKey));
        });
    }

    /// <summary>A zone's reward line ran out of the bottom of the toast, and a German title of one long word broke in two.</summary>
    [Fact]
    public void Every_toast_holds_its_title_and_its_line_in_every_language()
    {
        var toast = World.Spawn(AchievementManager.Instance.prefabNotification!, AchievementManager.Instance.achievementSpawn);
        // Misfits are collected rather than asserted one by one, so a single failure names each
        // language and achievement that needs a shorter text.
        List<string> misfits = [];
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            foreach (var each in GetAllAchievements())
            {
                toast.SetupAchievementNotification(each);
                // Overflows is read only after a paint, so that it speaks of the text just set on
                // the reused toast.
                Painter.Paint(TextFit.Width, TextFit.Height);
                misfits.AddRange(new[] { toast.title, toast.subTitle }.Where(label => label.Overflows).Select(label => $"{language} {each.Name}: {label.Text}"));
            }
        }

        Assert.Empty(misfits);
    }

    [Fact]
    public void Each_slot_completes_for_itself_but_the_account_is_paid_once_and_the_platform_is_told()
    {
        OnPet!();
        OnPet();
        BrumelSaveManager.SwapSaveSlot(2);
        Assert.False(Done(PetTheDoggo));
        Relaunch();
        OnPet!();

        Assert.True(Done(PetTheDoggo));
        // Both slots have completed the achievement by now, yet the account holds a single payment
        // of 25. The first slot keeps both of its pets as progress 2, although one is enough to
        // complete it, as the second slot shows.
        Assert.Equal(25, AccountManager.GetCurrentXP());
        Assert.True(ConnectionManager.AchievementConnection.GetComplete((int)PetTheDoggo));
        BrumelSaveManager.SwapSaveSlot(1);
        Assert.Equal((2, true), (GetAchievement(PetTheDoggo).Progress, AchievementManager.Instance.HasNotification()));
    }

    [Fact]
    public void Nothing_counts_in_a_loop_in_creative_mode_or_in_a_duel()
    {
        // Each condition is switched on alone and off again before the next, so the three pets are
        // blocked by three separate rules and the final zero covers them all.
        MapGlobalInfo.currentLoop = 1;
        OnPet!();
        MapGlobalInfo.currentLoop = 0;
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.CreativeMode, true);
        OnPet();
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.CreativeMode, false);
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        OnPet();

        Assert.Equal(0, GetAchievement(PetTheDoggo).Progress);
    }

    [Fact]
    public void What_triggers_remember_stays_in_its_slot()
    {
        // The first digit of a form is its kind and the second its zone. Four events with "02"
        // twice make three distinct forms, and "01" raised again after the slots are swapped back
        // must not make a fourth. What is left to see is then zones 3 to 5 for the first kind and
        // 2 to 5 for the second, as the tooltip lists them.
        foreach (string form in new[] { "01", "02", "02", "11" })
        {
            OnBiomancerVariant!(form);
        }

        OnMythicVariant!(0);
        // The knight spoils the cleric run in slot 1 only, so the same boss event completes
        // OnlyClericRun in slot 2 and leaves it open here.
        Recruit("knight");

        BrumelSaveManager.SwapSaveSlot(2);
        OnBiomancerVariant!("35");
        OnMythicVariant(1);
        OnBossDefeated!();
        Assert.Equal((1, 1, true), (GetAchievement(FatherOfKaiju).Progress, GetAchievement(ForgottenPrayers).Progress, Done(OnlyClericRun)));

        BrumelSaveManager.SwapSaveSlot(1);
        OnBiomancerVariant("01");
        OnBossDefeated();
        Assert.Equal((3, false), (GetAchievement(FatherOfKaiju).Progress, Done(OnlyClericRun)));
        Assert.Matches(@"Plain\(</color>Z3,Z4,Z5<.*\n.*Poison\(</color>Z2,Z3,Z4,Z5<", GetAchievement(FatherOfKaiju).GetExtraTooltip());
    }

    [Fact]
    public void A_cleric_run_is_spoilt_neither_by_an_abandoned_run_nor_by_a_duel()
    {
        // Two rules are at work: NewRun has to forget the knight of the abandoned run, and the
        // archer who joins in a duel must not be remembered against the campaign run.
        Recruit("knight");
        NewRun("cleric");
        BrumelSaveManager.SwapGameMode(GameModeKeys.Duel);
        NewRun("archer");
        BrumelSaveManager.SwapGameMode(GameModeKeys.Campaign);

        OnBossDefeated!();

        Assert.True(Done(OnlyClericRun));
    }

    [Fact]
    public void Surplus_entries_and_bad_extras_are_ignored()
    {
        TurnCloudOff();
        BetweenLaunches(() => Edit(SlotFiles()[^1], slot =>
        {
            var entries = (JArray)slot["AchievementManager"]!["AchievementData"]!;
            // This entry has a string for its extras but valid progress, so it still counts as
            // complete. Together with the surplus entry added past the end of the list, which is
            // dropped, that gives a count of 1.
            entries[0] = new JObject { ["Progress"] = 1, ["Extras"] = "oops" };
            entries.Add(new JObject { ["Progress"] = 1 });
        }));

        Assert.Equal(1, GetCompleteCount());
    }

    [Theory]
    [InlineData("imp:3 imp:2 champ:1", Imp1, false)]
    [InlineData("imp:3 imp:3", Imp1, true)]
    [InlineData("imp:1 archer:1 champ:1 knight:1", AllHothands, false)]
    [InlineData("imp:1 archer:1 champ:1 imp:2", AllHothands, true)]
    [InlineData("imp:1", Boss1, true)]
    [InlineData("imp:1", Boss2, false)]
    [InlineData("imp:2", Level3Hero, false)]
    [InlineData("imp:3", Level3Hero, true)]
    public void Winning_a_Forest_run_counts_for_the_party_that_did_it(string party, AchievementCodes code, bool expected)
    {
        // Each entry is a hero and his level, so "imp:3 imp:2" becomes an imp of level 3 and one
        // of level 2.
        foreach (string[] hero in party.Split(' ').Select(entry => entry.Split(':')))
        {
            Recruit(hero[0]).Level = int.Parse(hero[1]);
        }

        OnBossDefeated!();

        Assert.Equal(expected, Done(code));
    }

    [Fact]
    public void A_fight_counts_by_its_outcome_its_node_and_its_totals()
    {
        MapGlobalInfo.actualNode = NodeTypes.Combat;
        OnLevelComplete!(false);
        Assert.Equal((true, false, false), (Done(LoseNode01), Done(WinNode01), Done(NoDamage)));

        // Half a point of damage is enough to deny NoDamage, though the win itself counts.
        // EndLevel then clears the totals, without which the flawless elite win below would still
        // be charged with this hit.
        ProgressManager.Instance.DamageTakenAddValue(0, Teams.Player, 0.5f);
        OnLevelComplete(true);
        Assert.Equal((true, false, false), (Done(WinNode01), Done(WinEliteNode), Done(NoDamage)));

        ProgressManager.Instance.EndLevel();
        MapGlobalInfo.actualNode = NodeTypes.Elite;
        OnLevelComplete(true);
        Assert.Equal((true, true), (Done(WinEliteNode), Done(NoDamage)));
    }

    [Fact]
    public void Kills_count_by_killer_and_victim_and_hits_by_the_largest()
    {
        var shadow = Spawn<EntityController>("components: [!EntityController { tags: [hero, druid] }]");
        foreach (int killer in new[] { -1, 0, 4 })
        {
            OnUnitElimination!(killer, shadow);
        }

        OnDamageDealt!(40.9f);
        OnDamageDealt(12);

        // Three kills of one druid give 1 to the king and 2 to Druid. Hammer keeps the largest hit
        // with its fraction cut off, 40 from 40.9; the later 12 neither replaces it nor adds to
        // it.
        Assert.Equal([1, 2, 0, 40], new[] { KillsWithKing, Druid, Huntress, Hammer }.Select(code => GetAchievement(code).Progress));
    }

    /// <summary>One hired in the frame he was made, as a mystery's twin is, counted a form of no zone besides his own.</summary>
    [Fact]
    public void A_biomancer_hired_the_moment_he_is_made_counts_the_form_of_his_zone_alone()
    {
        var offered = World.Spawn(HeroDataManager.Instance.GetHeroByID("biomancer")!);
        Frames(2);
        PartyData.Instance.AddHeroToParty(offered);
        PartyData.Instance.AddHeroToParty(World.Spawn(HeroDataManager.Instance.GetHeroByID("biomancer")!));
        Frames(2);

        var record = GetAchievement(FatherOfKaiju);
        Assert.Equal(1, record.Progress);
        // The first zone still lacking is 2, so the one form counted is that of zone 1. Both
        // biomancers share it, which is why two hires make a progress of 1.
        Assert.Contains("(</color>Z2,", record.GetExtraTooltip().Split('\n')[1]);
    }

    [Fact]
    public void Item_triggers_count_only_the_items_they_name()
    {
        ItemData[] items = [.. Enumerable.Range(900, 3).Select(id => Spawn<ItemData>($"components: [!ItemData {{ id: '{id}' }}]"))];
        var found = new AchievementData { ProgressTotal = 9, ItemUnlock = [items[0]], AchievementTrigger = new AchievementTriggerInteractionItem() };
        var worn = new AchievementData { ProgressTotal = 1, AchievementTrigger = new AchievementTriggerItemsEquipped { requiredItems = [items[0], items[2]] } };
        // These records are built outside the manager, so their triggers have to be set up by hand
        // before any event is raised.
        found.SetUpTriggers();
        worn.SetUpTriggers();
        HeroDataRework hero = Recruit("knight", level: 3);

        foreach ((int slot, ItemData item) in items.Index())
        {
            OnInteractionItem!(item);
            hero.SetItemInIndex(item, slot);
            // The worn record needs the first and the third item together, so it stays open
            // through slots 0 and 1 and completes when the third goes in.
            Assert.Equal(item == items[2], worn.Completed);
        }

        Assert.Equal(1, found.Progress);
    }

    private static bool Done(AchievementCodes code) => GetAchievement(code).Completed;
}
