/*
 * Checks what survives when a run is left and taken up again, by quitting, by a crash, through the
 * menu or by changing save slots. A typical case gets a run under way, records its state as text,
 * restarts the game, continues the run and compares. Restart with quitFirst set to false stands
 * for a crash, in which the quitting step doesn't happen. The state sits in shared instances such
 * as PartyData and MapProgress, so it must be recorded before the restart.
 */
namespace Corvane.Game.Tests.Run;

public sealed class ContinueTests : RunTest
{
    /// <summary>
    /// Joins the saved form of party, bag, map and heroes with the gold, so that one string
    /// comparison covers them. The shop's offers are left out, because some cases expect a fresh
    /// shop.
    /// </summary>
    private static string Progress => Saved(PartyData.Instance, BagData.Instance, MapProgress.Instance, HeroDataManager.Instance) + ShopData.Instance.Gold;

    [Theory]
    [InlineData(NodeTypes.Combat, false)]
    [InlineData(NodeTypes.Combat, true)]
    [InlineData(NodeTypes.Treasure, true)]
    public void Quitting_inside_a_node_leads_back_to_the_shop_as_it_was_left(NodeTypes type, bool somethingSaves)
    {
        GetUnderWay("knight", "archer");
        Assert.True(PartyData.Instance.HeroesRework[0]!.AddItem(NewItem(Sword)));
        Player.Press(Key.R);
        // Taken before travelling, since this is the shop the player must come back to.
        var shop = Saved(ShopData.Instance);
        var node = Travel(type);
        if (somethingSaves)
        {
            BrumelSaveManager.Instance.SaveAll();
        }

        // Taken inside the node, after the optional save, so a save made there must not change
        // what the run returns to.
        var progress = Progress;

        Restart();
        ContinueRun();

        Assert.Equal(progress, Progress);
        Assert.Equal(shop, Saved(ShopData.Instance));
        // The node that was left must be open again, or the player could not retry it.
        Assert.True(MapProgress.Instance.mapStructure.Single(each => each.ID == node.ID).CanEnter);
    }

    [Fact]
    public void Getting_a_saved_run_ready_by_hand_brings_back_its_zone_and_its_shop_as_they_were()
    {
        GetUnderWay("knight", "archer");
        Assert.True(PartyData.Instance.HeroesRework[0]!.AddItem(NewItem(Sword)));
        BrumelSaveManager.Instance.SaveAll();
        var (zone, progress) = (ZonesManager.Instance.CurrentZone!.zoneId, Progress);

        Restart();
        // The zone and the flag are spoilt on purpose, so that LoadCorrectZone has to put both
        // right for the check to pass.
        ZonesManager.Instance.SetCurrentZone(ZoneId.Frost);
        DreekProgressController.initialized = false;
        ContinueDisabler.LoadCorrectZone();
        Assert.Equal((zone, true), (ZonesManager.Instance.CurrentZone!.zoneId, DreekProgressController.initialized));

        Scenes.Load(SceneNames.Shop);
        ArriveAt(SceneNames.Shop);
        Assert.Equal(progress, Progress);
    }

    [Fact]
    public void A_crash_on_the_end_screen_keeps_the_win_and_opens_a_fresh_shop()
    {
        GetUnderWay("knight");
        Player.Press(Key.R);
        var node = Travel(NodeTypes.Combat);
        WinFight();
        var progress = Progress;

        Restart(quitFirst: false);
        ContinueRun();

        Assert.Equal(progress, Progress);
        // The win moved the run from layer 1 to 2, and the reroll cost stands at 1 in the new
        // shop.
        Assert.Equal((2, 1), (MapGlobalInfo.actualLayer, ShopData.Instance.RerollCost));
        // The nodes open now are exactly those the won node leads to. Both sides are sorted
        // because their order doesn't matter.
        Assert.Equal(node.Connections.Order(), MapProgress.Instance.mapStructure.Where(each => each.CanEnter).Select(each => each.ID).Order());
    }

    /// <summary>Leaving the game from a won fight's end screen, whichever way, was a way round perma-death.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Under_permadeath_a_hero_who_fell_in_a_won_fight_stays_gone_when_the_game_is_left_on_its_end_screen(bool byTheMenu)
    {
        GetUnderWay("knight", "slayer");
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.PermaDeath, true);
        var banner = NewItem(Banner);
        PartyData.Instance.HeroesRework[0]!.AddItem(banner);
        Travel(NodeTypes.Combat);
        // The knight falls before the fight is won, so the win is reached with a dead hero in the
        // party.
        PartyController.Instance.PartyPairingList[0].Unit.Require<Health>().Die();
        Seconds(1);
        WinFight();
        if (byTheMenu)
        {
            NavigationManager.ReturnMainMenu();
            ArriveAt(SceneNames.Menu);
        }

        Restart();
        ContinueRun();

        // The first place stays empty instead of the slayer moving up, and the banner the knight
        // carried goes back to the bag.
        Assert.Equal([null, "slayer"], PartyData.Instance.HeroesRework[..2].Select(hero => hero.OrNull()?.ID));
        Assert.Equal([banner.ID], BagData.Instance.BagItems.Existing().Select(item => item.ID));
    }

    /// <summary>Leaving the game from a boss's end screen, whichever way, kept quiet about the zone that the win opened.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_zone_opened_by_a_boss_is_announced_and_badged_when_the_game_is_left_on_its_end_screen(bool byTheMenu)
    {
        GetUnderWay("knight");
        // One layer short of the last, so that the boss node can be entered without playing the
        // whole map.
        MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        EnterNode(NodeTypes.Boss);
        WinFight();
        if (byTheMenu)
        {
            NavigationManager.ReturnMainMenu();
            ArriveAt(SceneNames.Menu);
            List<string> announced = [];
            // Reads the name on each pop-up before moving on, and waits slightly longer than the
            // cooldown so that the click is accepted.
            while (RewardManager.Instance.panel.IsActive)
            {
                announced.Add(RewardManager.Instance.displayName.Text);
                Player.ClickText(Texts.Get("reward_next"));
                Seconds(RewardManager.Instance.cooldownToSkip + 0.1f);
            }

            Assert.Contains(Texts.Get("frost"), announced);
            Assert.Equal(ZoneStates.Beaten, ZonesManager.Instance.GetZoneStatus(ZoneId.Forest));
        }

        Restart();

        Assert.Equal(ZoneStates.Unlocked, ZonesManager.Instance.GetZoneStatus(ZoneId.Frost));
        // A missing entry reads as false, so the check fails plainly instead of throwing.
        Assert.True(ZonesManager.Instance.ZoneNotification.GetValueOrDefault(ZoneId.Frost));
    }

    /// <summary>A saved map where no node could be entered kept the run in its shop for good, with nothing to do but give it up.</summary>
    [Fact]
    public void A_saved_map_with_no_node_left_to_enter_is_drawn_anew_and_the_run_goes_on()
    {
        GetUnderWay("knight");
        Travel(NodeTypes.Combat);
        WinFight();
        // Closes the whole map and saves it, which builds the stuck state that loading has to
        // repair.
        MapProgress.Instance.mapStructure.ForEach(node => node.CanEnter = false);
        BrumelSaveManager.Instance.SaveAll();

        Restart(quitFirst: false);
        ContinueRun();

        Assert.Equal(2, MapGlobalInfo.actualLayer);
        // Travelling needs a node that can be entered, so this step fails if the map was not drawn
        // anew.
        Travel(NodeTypes.Combat);
        Assert.True(SceneNames.IsFight(Scenes.Current), $"The run did not go on, but stands in {Scenes.Current}.");
    }

    [Fact]
    public void Levelled_offers_keep_their_bonuses_across_a_quit()
    {
        GetUnderWay("knight");
        // Fills the shop with offers at level 3, whose bonuses must come back as saved and not be
        // rolled again.
        ShopSellerController.Instance!.GoldenRerollDirect();
        Frames(2);
        var shop = Saved(ShopData.Instance);

        Restart();
        ContinueRun();

        Assert.Equal(shop, Saved(ShopData.Instance));
        Assert.All(ShopData.Instance.LockedHeroes.Existing(), offer => Assert.Equal(3, offer.level));
    }

    [Fact]
    public void A_lost_run_cannot_be_continued_by_quitting_on_its_end_screen()
    {
        GetUnderWay("knight");
        Travel(NodeTypes.Combat);
        // The king's death loses the run, and the second that follows lets the game record the
        // defeat before the crash.
        KingController.Instance!.Require<Health>().Die();
        Seconds(1);

        Restart(quitFirst: false);

        Assert.True(RunStateManager.RunReset);
    }

    [Fact]
    public void Another_slot_inherits_neither_the_run_nor_the_crowns()
    {
        GetUnderWay("knight");
        // Earns the single crown that the first slot must show again later and the second must
        // not.
        ZonesManager.Instance.CompleteZoneWithHero(ZoneId.Forest, DifficultyOptions.Hard, ["knight"]);
        ZonesManager.Instance.ZoneNotification[ZoneId.Frost] = true;
        BrumelSaveManager.Instance.SaveAll();
        Enter(SceneNames.Menu);

        BrumelSaveManager.SwapSaveSlot(2);
        Assert.Equal((0, 0, 0), (MapGlobalInfo.actualLayer, MapProgress.Instance.mapStructure.Count, ZonesManager.GetTotalCrowns()));
        Assert.Empty(ZonesManager.Instance.ZoneNotification);

        // Going back proves that the zeros above came from the other slot and that nothing of this
        // one was wiped.
        BrumelSaveManager.SwapSaveSlot(1);
        Assert.Equal((1, 1), (MapGlobalInfo.actualLayer, ZonesManager.GetTotalCrowns()));
        Assert.True(ZonesManager.Instance.ZoneNotification[ZoneId.Frost]);
    }

    [Fact]
    public void A_save_without_a_party_or_with_an_unknown_zone_still_leads_to_a_fight()
    {
        GetUnderWay("knight");
        Enter(SceneNames.Menu);
        // The stored data is damaged first and then read again with SlotLoad, as the objects in
        // memory would otherwise keep their good values.
        BrumelSaveManager.GetGameModeData(nameof(PartyData)).Remove("heroData");
        BrumelSaveManager.GetGameModeData(nameof(ZonesManager))["CurrentZone"] = 77;
        PartyData.Instance.SlotLoad();
        ZonesManager.Instance.SlotLoad();

        StartFight();

        Assert.True(KingController.Instance.Exists());
        // The unknown zone number 77 falls back to the forest.
        Assert.Equal(ZoneId.Forest, MapGlobalInfo.zone);
    }
}
