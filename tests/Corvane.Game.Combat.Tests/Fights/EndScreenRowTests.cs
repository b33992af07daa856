/*
 * Checks the screen at the end of a fight: its reward rows, hero cards, tooltips and the challenge
 * toast that may lie over it. The larger tests play a real fight, end it through CombatSpawner or
 * by killing the king, wait for the screen, and compare world bounds to see that nothing is
 * covered. The smaller ones spawn a single row with Row<T> and read back its texts and sprites.
 * The last test leaves the screen and checks the damage and healing sums in ProgressManager.
 */
namespace Corvane.Game.Tests;

public sealed class EndScreenRowTests : ItemTest
{
    /// <summary>
    /// Spawns a row's prefab on its own, so the row tests need no fight and no end screen.
    /// </summary>
    private static T Row<T>(string path) where T : Component => World.Spawn(Content.Load<T>(path));

    [Fact]
    public void The_end_screen_its_rows_and_a_challenges_pop_up_follow_a_change_of_language_made_over_them()
    {
        NewRun("knight");
        StartFight();
        // BossEndWave is called on every poll, since one call need not finish the fight; it is
        // repeated until victory is reported.
        Until(() =>
        {
            CombatSpawner.Instance.BossEndWave();
            return CombatSpawner.Instance.CombatVictory;
        });
        Seconds(4);
        // Both are fetched before the language changes, so the checks below prove that the open
        // objects rewrote their own texts.
        var popUp = World.Find<AchievementNotification>()!;
        var gold = World.Find<EndCombatHudGoldIncome>()!;

        Texts.Language = "DE";
        Frames();

        var screen = World.Find<EndCombatHudController>()!;
        Assert.Equal(Texts.Get("Victory"), screen.mainText.Text);
        Assert.StartsWith($"{Texts.Get("Level Gold")} <color=", gold.text.Text);
        Assert.Equal(Texts.Get(popUp.Data!.TitleKey), popUp.title.Text);
        // Guards the checks above: if the German text equalled the key, an untranslated title
        // would pass them.
        Assert.NotEqual("Victory", Texts.Get("Victory"));
    }

    /// <summary>A won fight's panel holds its rewards under the cards; a lost one closes up under them.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_challenges_toast_over_the_end_of_a_fight_leaves_its_cards_buttons_and_a_quests_pop_up_clear(bool won)
    {
        NewRun("knight", "archer", "cleric", "wizard");
        StartFight();
        Until(() =>
        {
            if (won)
            {
                CombatSpawner.Instance.BossEndWave();
            }
            else
            {
                // The king's death is what loses the fight, whatever the other heroes do.
                KingController.Instance!.Require<Health>().Die();
            }

            return CombatSpawner.Instance.CombatVictory || CombatSpawner.Instance.CombatDefeat;
        });
        Until(() => World.Find<EndCombatHudController>() is { SceneObject.IsActive: true }, 10);
        World.Find<QuestPopUpManager>()!.Test();
        Until(() => World.Find<AchievementNotification>() is not null, 5);
        Seconds(0.4f);

        var toast = World.Find<AchievementNotification>()!;
        var box = toast.Rect.WorldBounds;
        var screen = World.Find<EndCombatHudController>()!;
        // Gathers the paths of active cards and buttons that the toast covers, so a failure names
        // them. An overlap must exceed 0.01 both ways, so touching edges do not count, and the
        // toast itself is left out.
        var covered = screen.characterDisplays.ConvertAll(card => card.SceneObject)
            .Concat(World.FindAll<Button>().Select(button => button.SceneObject))
            .Where(thing => thing.IsActive && thing != toast.SceneObject && box.Intersection(thing.Rect.WorldBounds).Size is { X: > 0.01f, Y: > 0.01f })
            .Select(thing => thing.Path);
        Assert.Empty(covered);
        var popUp = World.Find<QuestPopUpManager>()!.questPopUp.Rect.WorldBounds;
        Assert.False(box.Overlaps(popUp), $"The toast, at {box}, lies over the quest's pop-up at {popUp}.");

        // Only a won fight leads on to the shop, so the lost case ends here.
        if (!won)
        {
            return;
        }

        // Still up in the shop, it goes back to its corner over the side panel, clear of the party's cells.
        Player.Click(screen.continueButton);
        // The scene's name changes before the transition is over, so both are awaited before
        // anything is measured.
        Until(() => Scenes.Current.StartsWith("Shop", StringComparison.Ordinal) && !LevelLoader.Instance.isTransitioning, 10);
        Assert.True(toast.Exists(), "The toast was gone before the shop.");
        // Tests the toast's lower left corner alone, with 0.01 of slack; the rest may reach past
        // the panel.
        Assert.True(SideToolTipManager.Instance.Rect.WorldBounds.Grown(0.01f).Contains(toast.Rect.WorldBounds.Min), $"The toast, at {toast.Rect.WorldBounds}, is not over the side panel.");
    }

    /// <summary>The medal's tooltip opened beside the pointer, over the next hero's card; it goes under the cards, beside the gains.</summary>
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    public void A_medals_tooltip_leaves_every_card_and_gain_in_sight(string language)
    {
        Texts.Language = language;
        NewRun("knight", "archer", "cleric", "wizard");
        StartFight();
        Until(() =>
        {
            CombatSpawner.Instance.BossEndWave();
            return CombatSpawner.Instance.CombatVictory;
        });
        Until(() => World.Find<EndCombatHudController>() is { SceneObject.IsActive: true }, 10);
        Seconds(1);

        var screen = World.Find<EndCombatHudController>()!;
        // The cards and gains that must stay in sight; inactive ones are dropped, as they cover no
        // part of the screen that matters.
        var inSight = screen.characterDisplays.ConvertAll(card => card.SceneObject).Concat(screen.incomeList.pivots).Where(thing => thing.IsActive).ToList();
        var medals = screen.characterDisplays.Where(card => card.SceneObject.IsActive && card.mvpIndicator.Sprite is not null).ToList();
        // Four heroes yield two medals here. The count also keeps the loop from passing with
        // nothing to point at.
        Assert.Equal(2, medals.Count);
        foreach (var card in medals)
        {
            Player.PointAt(card.mvpIndicator);
            // Gives the tooltip time to open and settle before its bounds are read.
            Seconds(0.5f);
            var box = TooltipManager.Instance.moveContainer.WorldBounds;
            Assert.True(TooltipManager.TooltipActive);
            Assert.Empty(inSight.Where(thing => box.Intersection(thing.Rect.WorldBounds).Size is { X: > 0.01f, Y: > 0.01f }).Select(thing => thing.Path));
        }
    }

    /// <summary>A gain's tooltip opened over the picture and total of the gain beside it.</summary>
    [Fact]
    public void A_gains_tooltip_leaves_the_other_gains_in_sight()
    {
        NewRun("knight");
        // The item brings a second gold row, which the wait for two rows below relies on. It has
        // to be in place before the fight starts.
        Front.AddItem(Copy(ItemWith<ItemMetaPigbank>()));
        StartFight();
        WinTheFight();
        Until(() => World.FindAll<EndCombatHudGoldIncome>().Count == 2);
        Seconds(1);

        var screen = World.Find<EndCombatHudController>()!;
        var places = screen.incomeList.pivots.Concat(screen.characterDisplays.ConvertAll(card => card.SceneObject)).Where(place => place.IsActive).ToList();
        var rows = World.FindAll<IncomeRow>().Where(row => row.SceneObject.IsActive).ToList();
        // With a single row there would be no other gain to cover, and the loop would prove
        // little.
        Assert.True(rows.Count >= 2, $"Only {rows.Count} gains were shown.");
        foreach (var row in rows)
        {
            Player.PointAt(row);
            Seconds(0.5f);
            var box = TooltipManager.Instance.moveContainer.WorldBounds;
            Assert.True(TooltipManager.TooltipActive);
            // A row sits inside its own place, so its path begins with that place's path. Leaving
            // that place out lets a tooltip lie over its own gain.
            var others = places.Where(place => !row.SceneObject.Path.StartsWith(place.Path, StringComparison.Ordinal));
            Assert.Empty(others.Where(place => box.Intersection(place.Rect.WorldBounds).Size is { X: > 0.01f, Y: > 0.01f }).Select(place => $"{row.SceneObject.Path} over {place.Path}"));
        }
    }

    /// <summary>The tutorial's first victory talks over the end screen, the guide's picture low on the left where a toast comes in.</summary>
    [Fact]
    public void A_challenges_toast_waits_while_the_tutorial_talks_over_the_end_of_a_fight_and_then_takes_the_screens_place()
    {
        // The mode is swapped before the run is made, so that the run and its first fight are the
        // tutorial's.
        BrumelSaveManager.SwapGameMode(GameModeKeys.Tutorial);
        NewRun("knight");
        StartFight();
        Until(() =>
        {
            // The fight's own lesson holds it until heard.
            if (TutorialFlow.IsAsking(TutorialFlow.TutorialType.BATTLE))
            {
                TutorialFlow.Instance.ActiveInstance!.EndTutorial();
            }

            CombatSpawner.Instance.BossEndWave();
            return CombatSpawner.Instance.CombatVictory;
        });
        Until(() => TutorialFlow.IsAsking(TutorialFlow.TutorialType.END_COMBAT), 10, "the talk after the first victory");
        // Made by hand while the guide is talking, so the toast has to wait from the start.
        AchievementManager.CreateNotification(AchievementManager.GetAchievement(1));
        Seconds(1);
        Assert.DoesNotContain(World.FindAll<AchievementNotification>(), toast => toast.SceneObject.IsActive);

        // Clicks through the talk, with a pause for each line. Ten clicks are the limit, so a talk
        // that will not end fails in the wait below and does not hang the test.
        for (int nods = 0; nods < 10 && TutorialFlow.IsTalking; nods++)
        {
            Player.MoveTo(Screen.Size - Vector2.One);
            Player.Press(MouseButton.Left);
            Seconds(0.6f);
        }

        Until(() => !TutorialFlow.IsTalking, 5, "the end of the talk");
        Seconds(0.5f);
        // Single also proves that the toast held back did not come twice.
        var toast = Assert.Single(World.FindAll<AchievementNotification>());
        Assert.True(toast.SceneObject.IsActive && toast.Transform.Scale.Y > 0.9f, "The toast did not come back in full.");
        var place = Assert.Single(World.FindAll<ToastPlace>()).Rect;
        // The toast must match the marked place in both anchor and offset, not merely lie near it.
        Assert.Equal((place.AnchorMin, place.AnchoredPosition), (toast.Rect.AnchorMin, toast.Rect.AnchoredPosition));
    }

    [Fact]
    public void A_gold_row_names_its_source_paints_a_loss_red_and_keeps_its_bag_without_a_new_one()
    {
        var row = Row<EndCombatHudGoldIncome>("fights/rewards/gold");
        var bag = Content.Load<Sprite>("icons/rank-1");
        row.SwapGoldBagSprite(bag);
        // A null sprite is ignored, so the bag set just before stays.
        row.SwapGoldBagSprite(null);
        row.SetSource("Piggy");
        row.SetGold(5);
        row.SetGoldTotal(42);
        Assert.Equal(("Piggy <color=#2f5>+5</color>", "42", bag), (row.text.Text, row.total!.Text, row.icon.Sprite));

        // SetGold rewrites the whole line from the source name kept earlier. A gain gets a plus
        // sign and green, while a loss brings its own minus sign and turns red.
        row.SetGold(-3);
        Assert.Equal("Piggy <color=red>-3</color>", row.text.Text);
    }

    [Fact]
    public void A_token_row_shows_its_count_total_tint_and_size()
    {
        var row = Row<EndCombatHudTokenIncome>("fights/rewards/token");
        var picture = Content.Load<Sprite>("icons/rank-2");
        row.SwapTokenSprite(picture);
        row.SwapTokenSprite(null);
        row.SetTokenName("Brave");
        row.SetTokenIncome(2);
        row.SetTokenTotal(7);
        row.SetSpriteColor(Colour.FromHex("#f00"));
        row.SetSpriteScale(1.5f);

        Assert.Equal("Brave tokens<color=#2f5> +2</color>", row.text.Text);
        Assert.Equal(("7", picture, Colour.FromHex("#f00"), new Vector2(1.5f)), (row.total!.Text, row.icon.Sprite, row.icon.Colour, row.icon.Transform.Scale));

        // Spanish puts the word for tokens first; the row once read "Brave fichas".
        Texts.Language = "ES";
        // Setting the income again builds the line anew from the kept name, now in the new
        // language's word order.
        row.SetTokenIncome(2);
        Assert.Equal("Fichas de Brave<color=#2f5> +2</color>", row.text.Text);
    }

    [Theory]
    [InlineData("1", 0)]
    [InlineData("3", 2)]
    [InlineData("MAX", 1)]
    public void A_hero_rows_level_picks_its_badge_and_other_texts_keep_the_last_one(string level, int badge)
    {
        var row = Row<EndCombatHudHeroIncome>("fights/rewards/hero");
        var picture = Content.Load<Sprite>("icons/rank-3");
        row.SwapHeroSprite(picture);
        row.SwapHeroSprite(null);
        row.SetHeroName("Knight");
        // Level 2 comes first so that there is a badge to keep: "3" moves on to index 2, while
        // "MAX" is no number with a badge and stays at index 1.
        row.SetHeroLevel("2");
        row.SetHeroLevel(level);

        Assert.Equal(($"Knight LV.{level}", row.tiers[badge], picture), (row.text.Text, row.heroTier.Sprite, row.icon.Sprite));
    }

    [Fact]
    public void A_trophy_rows_tooltip_reads_the_keys_it_was_given()
    {
        var row = Row<EndCombatHudTrophyIncome>("fights/rewards/trophy");
        row.SetName("Cup");
        row.SetTokenTooltip("Trophy2Name", "Trophy2Desc", "Trophy2Flavor");
        row.ShowTooltip();

        Assert.Equal("<color=#cc3>Cup</color>", row.text.Text);
        // The labels are joined because the check cares that the description is shown, not which
        // label holds it.
        Assert.Contains(Texts.Get("Trophy2Desc"), string.Join(' ', TooltipManager.Instance.GetAllInChildren<Label>().Select(label => label.Text)));
    }

    [Fact]
    public void An_item_slot_is_empty_when_open_and_locked_when_not_and_says_which_place_it_is()
    {
        var slot = Row<EndCombatHudHeroItem>("fights/item-slot");
        slot.index = 2;
        var item = ItemManager.Instance.itemList[0];

        slot.SetItemData(item, null, isOpen: true);
        Assert.Equal((item, item.Sprite, false), (slot.ItemDataL, slot.itemImage.Sprite, slot.isEmpty));

        // The calls build on each other: this one switches the image off, and SetItemDefault must
        // switch it on again. Only the slot without an item counts as empty; the one with the
        // default sprite does not.
        slot.SetItemNoone();
        Assert.Equal((null, false, true), (slot.ItemDataL, slot.itemImage.IsSwitchedOn, slot.isEmpty));

        slot.SetItemDefault();
        Assert.Equal((slot.defaultItemSprite, true, false), (slot.itemImage.Sprite, slot.itemImage.IsSwitchedOn, slot.isEmpty));

        slot.SetItemBg(item.Sprite);
        Assert.Equal((item.Sprite, 2), (slot.itemImageBg.Sprite, slot.GetIndex()));
    }

    [Fact]
    public void The_fight_sums_follow_each_side_and_are_worked_out_again_from_the_entries()
    {
        var progress = ProgressManager.Instance;
        progress.DamageDeltAddValue(0, Teams.Player, 10);
        progress.HealTotalAddValue(4, Teams.Player, 3);
        progress.DamageTakenAddValue(1, Teams.Enemy, 6);
        // An index of -1 belongs to no entry, so these 99 must not show in the sums.
        progress.DamageDeltAddValue(-1, Teams.Player, 99);

        progress.RecalculateDamageBars();
        // The player's side fills the total fields and the enemy's the duel fields. The 6 that the
        // enemy took is not also counted as dealt by the player, whose sum stays 10.
        Assert.Equal((10f, 0f, 3f, 0f, 6f, 0f), (progress.totalDamageDelt, progress.totalDamageTaken, progress.totalHeal, progress.duelTotalDamageDelt, progress.duelTotalDamageTaken, progress.duelTotalHeal));

        progress.EndLevel();
        Assert.Equal((0f, 0f), (progress.totalDamageDelt, progress.duelTotalDamageTaken));
    }
}
