/*
 * Plays fights through the game's own managers and checks what comes of them: rewards, defeat, the
 * end screen, the steering hint, damage rules, sudden death and the text format of waves. The
 * usual order is NewRun to choose the party, then any setting under test, then StartFight, after
 * which Seconds, Frames or Until let game time pass before the assertions. Tests that need a quick
 * outcome call CompleteArena, or kill the king through his Health, instead of fighting it out. The
 * last few tests read wave texts and content without starting a fight.
 */
namespace Corvane.Game.Tests;

public sealed class FightTests : GameTest
{
    [Fact]
    public void A_won_fight_pays_gold_a_token_and_its_loot_completes_its_node_and_is_saved()
    {
        NewRun("knight", "archer");
        StartFight();
        // Enemies that spawn from here on die after half a second, so the waves clear without
        // depending on how strong the heroes are.
        CombatSpawner.OnEnemySpawn += enemy => enemy.StartRoutine(BrumelExtensions.WaitXSeconds(() => enemy.Require<Health>().Die(), 0.5f));
        var loot = World.Spawn(ItemManager.Instance.itemList[0], BagData.Instance.ItemHolder);
        BagData.Instance.GainReward(loot);

        Until(() => CombatSpawner.Instance.CombatVictory, 120);
        Assert.Equal((2, 2), CombatSpawner.Instance.GetWaveProgress());
        Assert.Same(loot, World.Find<EndCombatHudItemIncome>()!.ItemDataL);
        // Relaunching without quitting first means that the values below have to come from a save
        // the victory itself had made. The loot is then matched by ID, because the reloaded item
        // is a new object.
        Relaunch(quitFirst: false);

        Assert.Equal(loot.ID, Assert.Single(BagData.Instance.BagItems.Existing()).ID);
        Assert.Equal((9, 1, false), (ShopData.Instance.Gold, MapGlobalInfo.actualLayer, RunStateManager.RunReset));
        Assert.All(PartyData.Instance.HeroesRework.Existing(), hero => Assert.Equal(1, hero.Tokens));
    }

    [Theory]
    [InlineData(Key.W, Key.A)]
    [InlineData(Key.S, Key.D)]
    public void The_party_cannot_be_walked_out_of_view(Key one, Key other)
    {
        NewRun("knight", "archer");
        StartFight();

        Player.Hold(one);
        Player.Hold(other);
        Seconds(8);

        // This proves that the king really walked far; without it, the view check below would also
        // pass for a party that never moved.
        Assert.True(MathF.Abs(KingController.Instance!.Transform.Position.X) > 8);
        Assert.All(PartyController.Instance.PartyPairingList, hero => Assert.True(Camera.Main.View.Contains(hero.Unit.Transform.Position)));
    }

    [Fact]
    public void The_kings_death_ends_the_run_once_however_often_the_button_is_clicked()
    {
        NewRun("knight");
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.PermaDeath, true);
        // Counting the event, rather than reading the RunReset flag alone, is what would reveal a
        // second reset.
        var resets = 0;
        AchievementManager.OnRunReset += () => resets++;
        StartFight();

        PartyController.Instance.PartyPairingList[0].Unit.Require<Health>().Die();
        KingController.Instance!.Require<Health>().Die();
        Seconds(1);
        var screen = World.Find<EndCombatHudController>()!;
        Player.Click(screen.continueButton);
        // This stands for a second press straight after the click, before any game time has
        // passed; the count must still be 1.
        screen.EndLevel();
        Until(() => Scenes.Current == "VictoryScreen");

        Assert.Equal((1, true), (resets, RunStateManager.RunReset));
    }

    [Fact]
    public void A_heros_death_slows_the_fight_for_a_moment_and_is_marked_on_the_end_screen()
    {
        NewRun("knight", "archer");
        StartFight();
        ProgressManager.Instance.DamageDeltAddValue(0, Teams.Player, 10);
        ProgressManager.Instance.DamageDeltAddValue(1, Teams.Player, 30);

        PartyController.Instance.PartyPairingList[0].Unit.Require<Health>().Die();
        // No frame runs between the death and this check, so the slowdown has to be set by the
        // time Die returns. Normal speed must be back before the arena is completed.
        Assert.Equal(0.15f, Time.Scale);
        Until(() => Time.Scale == 1, 1);
        CombatSpawner.Instance.CompleteArena();
        Frames(2);

        var screen = World.Find<EndCombatHudController>()!;
        var cards = screen.characterDisplays.FindAll(card => card.SceneObject.IsActive);
        // The entered damage is 10 and 30 out of 40, which gives bars of 0.25 and 0.75; the third
        // active card had none entered and stays at 0. Only the first hero was killed, so only the
        // first card carries the mark.
        Assert.Equal([(0.25f, true), (0.75f, false), (0f, false)], cards.Select(card => (card.damageDeltBar.Value, card.deadFeedbbackX.IsSwitchedOn)));
        // The smaller of the two damage shares gets svpSprite and the larger mvpSprite, so having
        // died does not cost the first hero the place. A card without damage has no sprite.
        Assert.Equal([screen.svpSprite, screen.mvpSprite, null], cards.Select(card => card.mvpIndicator.Sprite));
    }

    [Fact]
    public void The_kings_card_on_the_end_screen_shows_what_he_carries_as_the_heroes_cards_do()
    {
        NewRun("knight");
        var king = PartyData.Instance.GetHeroInPosition(PartyData.KingSlot)!;
        var item = World.Spawn(ItemManager.Instance.itemList[0], BagData.Instance.ItemHolder);
        Frames();
        Assert.True(king.AddItem(item));
        StartFight();
        CombatSpawner.Instance.CompleteArena();
        Frames(2);

        var slot = World.Find<EndCombatHudController>()!.characterDisplays[PartyData.KingSlot].slotItems[0];
        // Holding the item is not enough: the slot's visibility is checked too, since a filled
        // slot could still be hidden.
        Assert.Equal((item, true), (slot.ItemDataL, UiState.Of(slot.SceneObject).IsVisible));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void An_end_screen_with_nothing_gained_ends_below_the_cards_and_one_with_gold_keeps_room_for_it(bool isWon, bool isCreative)
    {
        NewRun("knight");
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.CreativeMode, isCreative);
        StartFight();
        if (isWon)
        {
            CombatSpawner.Instance.CompleteArena();
        }
        else
        {
            KingController.Instance!.Require<Health>().Die();
        }

        Frames(2);

        var screen = World.Find<EndCombatHudController>()!;
        var income = (UiRect)screen.incomeList.Transform;
        var panel = (UiRect)income.Parent!;
        var cards = (UiRect)screen.characterDisplays[0].Transform.Parent!;
        // Edges are brought into the panel's own space so that their distance can be compared with
        // Size.Y below, whatever scale the panel has in the world.
        float Bottom(UiRect rect) => panel.ToLocal(rect.WorldBounds.Min).Y;
        // Of the three cases only the win outside creative mode brings income; a defeat and a
        // creative win both leave the list hidden.
        var hasIncome = isWon && !isCreative;
        Assert.Equal(hasIncome, income.SceneObject.IsActive);

        // The income keeps its margin above the panel's bottom whether shown or not.
        var room = Bottom(cards) - Bottom(income);
        // With income the tolerance is half the list's height, so the room may be between half and
        // one and a half times that height. Without income both bottoms must coincide to within
        // 0.5.
        Assert.Equal(hasIncome ? income.Size.Y : 0, room, hasIncome ? income.Size.Y / 2 : 0.5f);
    }

    /// <summary>A number that a blow pops belongs to the field: it passes behind every part of the HUD, the fight's banner among them.</summary>
    [Fact]
    public void The_numbers_that_blows_pop_pass_behind_every_part_of_the_fights_hud()
    {
        NewRun("knight");
        StartFight();
        ZNFloatingTextSpawner.Show(new FloatingTextInfo { Text = "18", Lifetime = 2 }, hitAnimation: false);
        var number = World.Find<ZNFloatingText>()!.SceneObject.GetInChildren<Canvas>()!;

        // Inactive parts are included because a part that is hidden now would otherwise escape the
        // check.
        var hud = World.Find<BossHPManager>()!.SceneObject.GetAllInChildren<Canvas>(includeInactive: true);
        // Tuples compare by layer first and by order only on the same layer, so a part on a higher
        // layer passes whatever its order is.
        Assert.All(hud, part => Assert.True(
            (part.SortingLayer, part.Order).CompareTo((number.SortingLayer, number.Order)) > 0,
            $"{part.SceneObject.Name}, on {part.SortingLayer} {part.Order}, is drawn under the numbers on {number.SortingLayer} {number.Order}."));
    }

    /// <summary>The first fight's picture of the keys and the mouse, or of the pad, tells a touch screen nothing true.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_fights_steering_hint_is_left_out_on_a_touch_screen(bool touchMode)
    {
        GameSettings.Current = GameSettings.Current with { TouchMode = touchMode };
        NewRun("knight");
        StartFight();
        Frames(2);

        Assert.Equal(!touchMode, World.Find<TutorialInput>().Exists());
    }

    /// <summary>
    /// The keys' picture draws walking with W, A, S and D and facing the mouse: under another steering of the options it
    /// would teach keys that do something else. Whatever first walks the king, keys, arrows or the pad's cross, shows
    /// that the player knows how, and the picture fades.
    /// </summary>
    [Theory]
    [InlineData(0, Key.W, "keys")]
    [InlineData(0, Key.UpArrow, "keys")]
    [InlineData(1, Key.W, "none")]
    [InlineData(2, Key.UpArrow, "none")]
    [InlineData(2, PadButton.DpadUp, "pad")]
    public void The_first_fights_steering_hint_draws_only_the_steering_chosen_and_goes_once_the_king_walks(int scheme, object walk, string picture)
    {
        NewRun("knight");
        InputTypeManager.Instance.inputType = scheme;
        StartFight();
        // The hint is fetched before any input, because it must be gone by the end of the test and
        // could not be found then.
        var hint = World.Find<TutorialInput>()!;
        var king = KingController.Instance!.Transform;
        var start = king.Position;

        // The case data carries a keyboard key or a pad button as a plain object, so its type
        // decides which device is pressed.
        if (walk is Key key)
        {
            Player.Hold(key);
        }
        else
        {
            Player.Hold((PadButton)walk);
        }

        Frames(2);
        // The sprite is read only two frames into the walk, while the hint still exists.
        var shown = hint.Require<SpriteView>().Sprite;
        // Scheme 2 expects no picture for the arrow key but the pad's picture for the pad's cross,
        // so the device in use counts as well as the scheme.
        Assert.Same(picture switch { "keys" => hint.mouseImage, "pad" => hint.controllerImage, _ => null }, shown);
        Seconds(4.5f);
        // This shows that the held input really walked the king under the given scheme, so the
        // missing hint is not credited to an input that did nothing.
        Assert.NotEqual(start, king.Position);
        Assert.False(hint.Exists(), "The hint stayed after the king had walked.");
    }

    /// <summary>The Sun's dial of day and night keeps the bottom-left corner, where the left stick of touch mode must leave it in sight.</summary>
    [Fact]
    public void The_left_stick_of_a_touch_screen_leaves_the_Suns_dial_in_sight()
    {
        GameSettings.Current = GameSettings.Current with { TouchMode = true };
        NewRun();
        Recruit("thesun");
        StartFight();
        Frames(2);

        var dial = World.Find<SunClockVisual>()!.SceneObject;
        var stick = World.FindAll<MobileVirtualJoystick>().Single(each => each.type == MobileVirtualJoystick.Controler.HeroMovement).SceneObject;
        // Both have to be on the screen, or the overlap check below would say nothing.
        Assert.True(dial.IsActive && stick.IsActive);
        Assert.False(stick.Rect.WorldBounds.Overlaps(dial.Rect.WorldBounds), $"The stick at {stick.Rect.WorldBounds} lies over the dial at {dial.Rect.WorldBounds}.");
    }

    /// <summary>An end screen over no income ends above the picture of the keys, which would peek out below its edge.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_fights_steering_hint_goes_when_its_end_screen_comes(bool isWon)
    {
        NewRun("knight");
        // Creative mode keeps the won case free of income, as the lost case is anyway, so both end
        // screens are the short kind.
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.CreativeMode, true);
        StartFight();
        var hint = World.Find<TutorialInput>()!;
        Assert.True(hint.SceneObject.IsActive);

        if (isWon)
        {
            CombatSpawner.Instance.CompleteArena();
        }
        else
        {
            KingController.Instance!.Require<Health>().Die();
        }

        Frames(2);

        Assert.True(World.Find<EndCombatHudController>().Exists());
        // The hint may be destroyed or merely switched off; either counts as gone.
        Assert.False(hint.Exists() && hint.SceneObject.IsActive);
    }

    /// <summary>
    /// The blow is 8, so each hero takes 2 off it: none leaves 8, two leave 4 and four leave 0.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(2, 4)]
    [InlineData(4, 0)]
    public void Each_living_hero_spares_the_king_a_quarter_of_a_blow(int heroes, float taken)
    {
        NewRun([.. new[] { "archer", "ranger", "bard", "cleric" }.Take(heroes)]);
        // Clearing the synergies keeps bonuses of the particular heroes chosen out of the measured
        // damage.
        SynergyManager.Instance.Clear();
        StartFight();
        var king = KingController.Instance!.Require<Health>();
        var before = king.current;

        king.TakeDamage(new DamagePayload(8));

        Assert.Equal(taken, before - king.current, 0.01);
    }

    [Theory]
    [InlineData(GameModeKeys.Campaign, false)]
    [InlineData(GameModeKeys.Tutorial, true)]
    public void The_king_strikes_faster_in_the_tutorial_only(string mode, bool isFaster)
    {
        BrumelSaveManager.SwapGameMode(mode);
        NewRun();
        // Both modes fight on the same layer, which leaves the game mode as the difference between
        // the cases.
        MapGlobalInfo.actualLayer = 1;
        StartFight();

        // A base cooldown of 1 that comes back below 1 means faster strikes.
        Assert.Equal(isFaster, KingController.Instance!.Require<AttributeController>().CalculateCooldown(1) < 1);
    }

    [Fact]
    public void Sudden_death_ends_a_wave_that_nobody_can_win()
    {
        NewRun();
        StartFight();
        // With no heroes, a king without skills and enemies whose skills are stopped, neither side
        // can finish the wave by fighting.
        KingController.Instance!.Require<SkillController>().RemoveAllSkills();
        CombatSpawner.OnEnemySpawn += enemy => enemy.Require<SkillController>().Stop();

        Seconds(55);
        Assert.Equal(1, CombatSpawner.Instance.GetWaveProgress().Current);
        // Sudden death may finish either side first, so a cleared wave and a defeat both count.
        // With the 55 seconds above, the stalemate must break within 95.
        Until(() => CombatSpawner.Instance.GetWaveProgress().Current > 1 || CombatSpawner.Instance.CombatDefeat, 40);
    }

    /// <summary>
    /// Merciless must have hurt the king within 35 seconds, while with sudden death disabled he
    /// must be untouched after 70.
    /// </summary>
    [Theory]
    [InlineData(DifficultyModifierOptions.Merciless, 35, true)]
    [InlineData(DifficultyModifierOptions.DisableSuddenDeath, 70, false)]
    public void A_modifier_hastens_sudden_death_or_calls_it_off(DifficultyModifierOptions modifier, float seconds, bool isStruck)
    {
        NewRun();
        DifficultyManager.SetModifierStatus(modifier, true);
        StartFight();
        var king = KingController.Instance!.Require<Health>();
        var health = king.current;
        king.Require<SkillController>().RemoveAllSkills();
        CombatSpawner.OnEnemySpawn += enemy => enemy.Require<SkillController>().Stop();

        Seconds(seconds);

        Assert.Equal(isStruck, king.current < health);
    }

    [Fact]
    public void The_content_check_rejects_a_wave_that_calls_for_an_unknown_enemy()
    {
        Host.Relaunch();
        // The raw string leaves each \n as two characters, and YAML's double quotes turn them into
        // line breaks: one cluster line, then three rows of cells. The cluster asks for two units
        // with the id "ogre", which the error must name.
        Content.Add("trial/zone.yaml", """
            !ZoneData
            name: Forest
            stage1: !StageData { forcedWavesStart: ["A: 2ogre\nA / /\n/ /\n/ /"] }
            """);

        Assert.Contains(ContentCheck.Run().Errors, error => error.Contains("'ogre'"));
    }

    /// <summary>A nameless cluster filled every empty cell, and a count of millions stalled the fight that built them.</summary>
    [Theory]
    [InlineData("A: 2mn\nA / /\n/ /")]
    [InlineData("A: 2mn\nB: 1rn\nA / /\n/ /\n/ /")]
    [InlineData("A: 2mn\n+A: 1rn\nA / /\n/ /\n/ /")]
    [InlineData("A: 2mn\n1: 3rn\nA / /\n/ /\n/ /")]
    [InlineData("A: 2000000000mn\nA / /\n/ /\n/ /")]
    public void A_wave_without_three_rows_or_with_an_unplaced_repeated_nameless_or_swollen_cluster_is_rejected(string text) =>
        Assert.Throws<FormatException>(() => WaveText.Parse(text));

    [Fact]
    public void A_wave_text_gives_its_clusters_with_their_flags_units_and_cells()
    {
        NewRun();
        CombatManager.Instance.LoadBossSpawn();

        // A unit without a number counts once and a space after the number is allowed, so A holds
        // 2 + 1 + 1 units less none...
        var wave = CombatManager.Instance.ReadStageText(WaveText.Parse("+A: 2mn & 1 rn & tn\n*B: 3cn\nA / /\n/ B /\n/ / A"), isEvent: false, "");

        Assert.Equal([(3, true, false), (3, false, true)], wave.Select(cluster => (cluster.Enemies.Count, cluster.PlusSign, cluster.HideSpawn)));
        // Cells follow the grid as written: A stands in the first column of the first row and in
        // the third column of the last, giving left top and right bottom.
        Assert.Equal([new(SpawnX.Left, SpawnY.Top), new(SpawnX.Right, SpawnY.Bot)], wave[0].SpawnPointID);
    }
}
