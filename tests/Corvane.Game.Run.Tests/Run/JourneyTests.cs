/*
 * Plays runs from start to end: the maps they climb, fights and their pay, the closing screen,
 * loops and what is still there after a restart. Nearly all tests begin with NewRun or
 * GetUnderWay, because the party, bag, gold and map position live in singletons and static fields
 * that the helpers and the assertions share. From there a test travels to or enters a node, wins
 * the fight and reads those singletons, often after Restart, so that the values have to come from
 * the save.
 */
namespace Corvane.Game.Tests.Run;

public sealed class JourneyTests : RunTest
{
    /// <summary>
    /// Layer numbers don't begin again with each map: act 1 starts at layer 1 and tops out in a
    /// treasure, while acts 2 and 3 both start at layer 7 and top out in a boss.
    /// </summary>
    [Theory]
    [InlineData(1, 1, NodeTypes.Treasure)]
    [InlineData(2, 7, NodeTypes.Boss)]
    [InlineData(3, 7, NodeTypes.Boss)]
    public void Every_path_of_a_map_climbs_a_layer_at_a_time_to_its_one_top_node(int act, int firstLayer, NodeTypes top)
    {
        NewRun();
        for (var seed = 0; seed < 200; seed++)
        {
            // ToDictionary throws on a repeated key, so this also proves that the IDs within a map
            // are unique.
            var nodes = new MapLayout(act, 100).Generate(seed).ToDictionary(node => node.ID);
            var linkedTo = nodes.Values.SelectMany(node => node.Connections).ToHashSet();

            // The top is the node that leads nowhere. Single throws if a second dead end exists,
            // so a path that stops early fails here.
            Assert.Equal(top, nodes.Values.Single(node => node.Connections.Count == 0).Type);
            Assert.All(nodes.Values, node =>
            {
                Assert.Equal(node.Layer == firstLayer, node.CanEnter);
                // Nodes of the first layer must have no path into them and all higher ones at
                // least one. With the check that a path climbs exactly one layer, this means that
                // no node is out of reach from the bottom.
                Assert.Equal(node.Layer > firstLayer, linkedTo.Contains(node.ID));
                Assert.Equal(node.Type == NodeTypes.Elite, node.HeroTheme is not null);
                Assert.All(node.Connections, id => Assert.Equal(node.Layer + 1, nodes[id].Layer));
            });
        }
    }

    /// <summary>Six heroes of no zone lead a run's elites beside the zone's own, and a zone's locked third hero leads none.</summary>
    [Theory]
    [InlineData(ZoneId.Frost, "viking frostwitch", "coolboy")]
    [InlineData(ZoneId.Deep, "deepcultist sharkmancer", "lich")]
    [InlineData(ZoneId.Koiland, "oni ronin", "wukong")]
    [InlineData(ZoneId.Dreek, "cyclops medusa", "siren")]
    public void Elites_are_led_by_six_heroes_of_no_zone_and_the_zones_own(ZoneId zone, string natives, string lockedThird)
    {
        NewRun();
        ZonesManager.Instance.SetCurrentZone(zone);
        for (var seed = 0; seed < 20; seed++)
        {
            // OfType drops the nulls of the nodes that aren't elites, leaving just the heroes that
            // lead one.
            var leaders = new MapLayout(2, 100).Generate(seed).Select(node => node.HeroTheme).OfType<string>().ToHashSet();
            var pool = HeroDataManager.GetEliteEnemies();

            Assert.Equal(6, pool.Count(hero => hero.Zone == ZoneId.Noone));
            Assert.Equal(natives.Split(' ').Order(), pool.Where(hero => hero.Zone != ZoneId.Noone).Select(hero => hero.ID).Order());
            Assert.DoesNotContain(lockedThird, leaders);
            // The first argument is the superset. Leaders may be fewer than the pool, since a map
            // needn't use every hero, but none may come from outside it.
            Assert.Subset(pool.Select(hero => hero.ID).ToHashSet(), leaders);
        }
    }

    [Fact]
    public void Twelve_nodes_over_two_maps_end_in_a_crown_and_a_clean_slate()
    {
        GetUnderWay("knight");
        // The first Travel lands on layer 2, as GetUnderWay has already dealt with the first node.
        // The loop stops one short of MaxLayer, which is left for the boss.
        for (var layer = 2; layer < MapGlobalInfo.MaxLayer; layer++)
        {
            Assert.Equal(layer, Travel(NodeTypes.Combat).Layer);
            WinAndGoOn();
            // The act changes when the last node of the first map is won, not when the next one is
            // entered: after layer LayersPerAct the act is already 2.
            Assert.Equal(layer < MapGlobalInfo.LayersPerAct ? 1 : 2, MapGlobalInfo.actualAct);
        }

        Travel(NodeTypes.Boss);
        WinFight();
        Assert.False(Player.CanReach(EndScreen.loopButton));
        Player.Click(EndScreen.continueButton);
        ArriveAt("VictoryScreen");
        Restart(quitFirst: false);

        Assert.Equal(ZoneStates.Beaten, ZonesManager.Instance.GetZoneStatus(ZoneId.Forest));
        Assert.Equal((1, true, 0), (ZonesManager.GetZoneCrowns(ZoneId.Forest), RunStateManager.RunReset, MapGlobalInfo.actualLayer));
        // The knight is gone with the finished run, and a single entry is left in the party.
        Assert.Single(PartyData.Instance.HeroesRework.Existing());
    }

    /// <summary>The map is shut while the shop's options are open, which is where the language is changed.</summary>
    [Fact]
    public void The_maps_title_is_in_the_language_chosen_while_the_map_was_shut()
    {
        // The map is opened once in the first language, so that a title kept from that opening
        // would show up in the last assertion.
        GetUnderWay("knight");
        Player.Click("Screen/Continue");
        Frames(5);
        Player.Click("Map/Back");
        Frames(2);

        Texts.Language = "DE";
        Player.Click("Screen/Continue");
        Frames(5);

        Assert.Equal("Akt I", MapGenerator.instance.actTitle.Text);
    }

    [Fact]
    public void The_screen_that_closes_a_lost_run_follows_a_change_of_language()
    {
        NewRun("knight");
        Enter("VictoryScreen");
        var screen = World.Find<UglyGameReset>()!;

        Texts.Language = "DE";
        Frames();

        // The label holds the text after its colour tags were replaced, so the expected text has
        // to go through the same step.
        Assert.Equal(ColorManager.ReplaceColorTags(Texts.Get("BossLose")), screen.loseText.GetInChildren<Label>()!.Text);
        Assert.StartsWith(Texts.Get("BossFightTimer"), screen.bossFightTimer!.Text);
    }

    /// <summary>Only a boss fight has a time to show; a run lost to any other fight closes its panel under the party.</summary>
    [Theory]
    [InlineData(NodeTypes.Boss, true)]
    [InlineData(NodeTypes.Combat, false)]
    public void The_panel_that_closes_a_run_ends_under_the_last_thing_it_shows(NodeTypes fight, bool timed)
    {
        NewRun("knight");
        EnterNode(fight);
        Enter("VictoryScreen");
        Frames(2);

        // The timer's row is two levels above its text, and the panel is the parent of that row.
        // The row is what gets switched off when there is no time to show.
        var timer = World.Find<UglyGameReset>()!.bossFightTimer!.SceneObject.Parent!.Parent!;
        var panel = timer.Parent!.Rect.WorldBounds;
        var last = (timed ? timer : timer.Parent!.Child("Party")!).Rect.WorldBounds;
        Assert.Equal(timed, timer.IsActive);
        // The gap is 22 on a panel 520 wide and scales with the width in world units: a panel 260
        // wide would need a gap of 11.
        Assert.Equal(22 * panel.Size.X / 520, last.Min.Y - panel.Min.Y, 0.01f);
    }

    [Fact]
    public void The_screen_that_closes_a_run_lines_up_only_the_places_that_held_a_hero()
    {
        NewRun("knight");
        ProgressManager.Instance.SaveLastHeroesSprites();
        Enter("VictoryScreen");

        // The knight stands in front and the king in the middle; the other three places show nothing, not even a shadow.
        var shown = World.Find<UglyGameReset>()!.heroes.Select(portrait => portrait.SceneObject.Parent!.IsActive).ToList();
        Assert.Equal([true, false, false, false, true], shown);
    }

    [Fact]
    public void A_loop_goes_on_in_the_next_zone_with_room_to_grow_and_survives_a_quit_in_its_first_shop()
    {
        NewRun();
        Recruit("knight", level: 3);
        ZonesManager.Instance.UnlockAll();
        BeatTheBossAndLoop();

        Restart(quitFirst: false);
        ContinueRun();

        // A loop starts at layer LayersPerAct, as if the first map were already climbed, so what
        // lies ahead is a map of the second act.
        Assert.Equal((1, MapGlobalInfo.LayersPerAct, ZoneId.Frost), (MapGlobalInfo.currentLoop, MapGlobalInfo.actualLayer, MapGlobalInfo.zone));
        // The knight was recruited at level 3 before the loop. It must be able to level again
        // afterwards, also once loaded from the save.
        Assert.False(PartyData.Instance.HeroesRework[0]!.IsMaxLevel());
        Assert.Equal(2, PartyData.Instance.HeroesRework[PartyData.KingSlot]!.LoopLevel);
        Assert.All(ShopSellerHeroes.Instance!.cells, offer => Assert.Equal(2, offer.HeroDataL!.LoopLevel));
    }

    /// <summary>Heroes take two loop levels a loop, and the save held only half the loops' worth: from loop 500 on, every save of the slot was refused.</summary>
    [Fact]
    public void The_last_loop_a_save_holds_survives_a_quit_and_offers_no_further_loop()
    {
        NewRun();
        Recruit("knight", level: 3);
        ZonesManager.Instance.UnlockAll();
        // Starts one loop below the limit, so that a single boss fight reaches the last loop
        // without playing all those before it.
        MapGlobalInfo.PrepareLoop(MapGlobalInfo.MostLoops - 1);
        BeatTheBoss();
        Player.Click(EndScreen.loopButton!);
        ArriveAt(SceneNames.Shop);

        Restart(quitFirst: false);
        ContinueRun();
        Assert.Equal((MapGlobalInfo.MostLoops, SavedCopies.MostLoopLevels), (MapGlobalInfo.currentLoop, PartyData.Instance.HeroesRework[PartyData.KingSlot]!.LoopLevel));

        BeatTheBoss();
        // At the limit the button is gone even though all zones are unlocked and the boss is
        // beaten, as they were when it could be clicked above.
        Assert.False(EndScreen.loopButton!.SceneObject.IsActive);

        // Puts the run one layer below the top before entering the boss, so that winning ends the
        // run instead of leading to another node.
        void BeatTheBoss()
        {
            MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
            EnterNode(NodeTypes.Boss);
            WinFight();
        }
    }

    [Fact]
    public void An_elite_fight_pays_its_prize_and_what_was_found_and_sells_what_the_bag_has_no_room_for()
    {
        GetUnderWay("knight");
        var bag = BagData.Instance;
        // Leaves exactly two places free. The banner and the shield take them, which makes the
        // second sword the one item without room.
        bag.SendItemsToBag([.. Enumerable.Range(0, BagData.Size - 2).Select(_ => NewItem(Sword))]);
        var gold = ShopData.Instance.Gold;
        EnterNode(NodeTypes.Elite, "paladin");
        CombatSpawner.Instance.lootboxReference = ItemManager.Instance.GetItemByIndex(Banner);
        bag.GainReward(NewItem(Shield));
        var overflow = NewItem(Sword);
        bag.GainReward(overflow);
        // Read before the win, because winning sells the sword.
        var price = overflow.GetSellValue();

        WinFight();
        // The rows belong to the scene of the fight, so their texts are collected before the
        // restart takes it away.
        var rows = World.FindAll<EndCombatHudGoldIncome>().Select(row => RichText.Strip(row.text.Text)).ToList();
        Restart(quitFirst: false);

        Assert.Contains($"{Texts.Get("itemTitle_" + overflow.Name.Replace(" ", ""))} +{price}", rows);
        // The prize lies before the shield, although the shield was gained first, during the
        // fight.
        Assert.Equal([Banner, Shield], BagData.Instance.BagItems[^2..].Select(item => item!.Index));
        // One gold comes from the fight itself and the rest is the price of the sword. The gold
        // was noted before the fight.
        Assert.Equal(gold + 1 + price, ShopData.Instance.Gold);
    }

    [Fact]
    public void A_roll_with_nothing_left_to_draw_still_gives_an_item()
    {
        var items = ItemManager.Instance;

        // Every item is excluded from the draw, and still the result is one from the list and not
        // null.
        Assert.Contains(items.GetRandomOfTier(Rarities.Common, removedOptions: items.itemList), items.itemList);
        // Where no legendary can be drawn, the roll falls back to a common item.
        Assert.Equal(Rarities.Common, items.GetRandomOfTier(Rarities.Legendary).Rarity);
    }

    [Fact]
    public void Under_permadeath_a_fallen_hero_leaves_its_items_and_takes_its_synergies_with_it()
    {
        GetUnderWay("knight", "slayer");
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.PermaDeath, true);
        var banner = NewItem(Banner);
        PartyData.Instance.HeroesRework[0]!.AddItem(banner);
        Travel(NodeTypes.Combat);
        PartyController.Instance.PartyPairingList[0].Unit.Require<Health>().Die();
        Seconds(1);

        WinAndGoOn();

        Assert.False(PartyData.Instance.HeroesRework[0].Exists());
        Assert.Contains(banner, BagData.Instance.BagItems);
        // The banner now lies in the bag, and its bonus counts only while a hero wears it.
        Assert.Equal(0, ItemManager.Instance.GetPartyAttributeValue(AttributeConstants.MagicDamage).Value);
        // Counts just those still in the party, without the fallen knight.
        Assert.Equal(1, SynergyManager.Instance.GetSynergyAmount(SynergyManager.Instance.GetSynergyByID("frenzy")));
    }

    [Fact]
    public void A_button_that_finishes_its_node_climbs_the_map_to_that_node()
    {
        NewRun("knight");
        Enter(SceneNames.Shop);
        // Travel enters the node without climbing yet: the layer read below is still one less than
        // the node's, and it rises only on completion.
        var node = Travel(NodeTypes.Combat);
        Assert.False(MapProgress.Instance.Completed);
        var layer = MapGlobalInfo.actualLayer;

        Spawn<CompleteMapProgress>("components: [!CompleteMapProgress {}]").CompleteProgress();

        Assert.True(MapProgress.Instance.Completed);
        Assert.Equal((node.Layer, layer + 1), (MapGlobalInfo.actualLayer, node.Layer));
    }
}
