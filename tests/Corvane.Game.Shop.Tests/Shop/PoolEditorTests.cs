/*
 * Drives the two pool pages that open over the first shop, one for heroes and one for items, and
 * checks them against what HeroDataManager, ItemManager and the bag hold. A test opens the editors
 * with OpenPools, turns pages by their tabs, scrolls to a cell if needed and clicks it. Turning a
 * page has effects of its own: it redraws the cells and, until a hero is hired, may roll the
 * starting items again. The tests about hiring therefore depend on the order of hiring, opening
 * and turning.
 */
namespace Corvane.Game.Tests.Shop;

/// <summary>The editors of the run's hero and item pools in the first shop.</summary>
public sealed class PoolEditorTests : ShopTest
{
    private static HeroPool Heroes => World.Find<HeroPool>()!;

    /// <summary>
    /// The item page is inactive until its tab is clicked, so it is looked up among inactive
    /// objects too.
    /// </summary>
    private static ItemPool Items => World.Find<ItemPool>(includeInactive: true)!;

    /// <summary>
    /// Leaves the editors open on the hero page of a new run's first shop; a test that works on
    /// items has to click the Items tab next.
    /// </summary>
    private void OpenPools()
    {
        NewRun();
        Shop.Gold = Purse;
        Arrive("Shop Rework First");
        Player.Click("Screen/PoolsButton");
        Frames(2);
    }

    /// <summary>
    /// Locked heroes are passed over, because clicking one changes nothing and the caller wants a
    /// cell that can be toggled.
    /// </summary>
    private static HeroCellPool Cell(Func<HeroCellPool, bool> which) => Heroes.cells.First(cell => !cell.lockedHero && which(cell));

    [Fact]
    public void Both_pages_titles_follow_a_change_of_language()
    {
        OpenPools();
        Texts.Language = "DE";
        Frames();
        // The hero title carries a count after its name, hence the comparison of its start only.
        Assert.StartsWith($"{Texts.Get("Shop Heroes")} (", Heroes.title!.Text);

        Player.Click("Pools/Panel/Tabs/Items");
        Texts.Language = "PL";
        Frames();
        Assert.Equal(Texts.Get("ItemsPool"), Items.title!.Text);
    }

    [Fact]
    public void A_hero_leaves_the_pool_only_while_more_than_twelve_are_in_it_and_a_locked_one_never_changes()
    {
        OpenPools();
        // The pool is changed behind the editor's back to bring it down to the minimum, so the
        // pages are turned once to redraw the cells from it.
        HeroDataManager.RandomizeHeroPool(false, true);
        Player.Click("Pools/Panel/Tabs/Items");
        Player.Click("Pools/Panel/Tabs/Heroes");
        Frames(2);
        Assert.Equal(HeroDataManager.MinimumHeroesInThePool, HeroDataManager.GetHeroPool().Count);
        Assert.EndsWith("(12/12)", Heroes.title!.Text);

        // At 12 of 12 the click that would take a hero out is refused, in the cell and in the pool
        // alike.
        var inPool = Cell(cell => cell.selected);
        Player.Click(inPool);
        Assert.True(inPool.selected && HeroDataManager.IsHeroInPool(inPool.data!));

        // Adding one makes 13, which gives room to remove the hero refused before and brings the
        // pool back to 12.
        var outside = Cell(cell => !cell.selected);
        Player.Click(outside);
        Assert.Equal((true, 13), (HeroDataManager.IsHeroInPool(outside.data!), HeroDataManager.GetHeroPool().Count));
        Player.Click(inPool);
        Assert.Equal((false, 12), (HeroDataManager.IsHeroInPool(inPool.data!), HeroDataManager.GetHeroPool().Count));
        Assert.EndsWith("(12/12)", Heroes.title!.Text);

        var locked = Heroes.cells.First(cell => cell.lockedHero);
        ScrollTo(locked);
        Player.Click(locked);
        Assert.Equal(12, HeroDataManager.GetHeroPool().Count);
        Assert.False(locked.synergyIcon!.SceneObject.IsActive);
        // A locked cell offers no toggle, so its cursor hints are down to a single row.
        Assert.Equal(["InputShift"], locked.InputState.CursorOptions.Select(row => row.Key));
    }

    /// <summary>The editors were taken for the compendium once opened, and kept its achievements from lighting its tab.</summary>
    [Fact]
    public void After_the_editors_a_new_achievement_still_lights_the_compendium_s_tab_until_its_page_is_opened()
    {
        // The compendium is shown and hidden before the editors are opened, so both have been on
        // screen by the time the achievement is completed.
        CompendiumController.Instance.Show();
        Frames(1);
        CompendiumController.Instance.Hide();
        OpenPools();
        Player.Press(Key.Escape);
        Frames(2);
        var record = AchievementManager.GetAchievement(AchievementCodes.WinNode01);
        record.SetComplete();

        foreach (var scene in (string[])["Shop Rework First", "Menu"])
        {
            if (scene == "Menu")
            {
                Arrive("Menu");
            }

            CompendiumController.Instance.Show();
            Player.Click("Compendium/Window/Panel/Tabs/Achievements");
            Frames(2);
            var tab = CompendiumController.Instance.canvas.Child("Panel/Tabs/Achievements/Badge")!.Require<AlertIconEntity>();
            // Opening the Achievements tab does not by itself put the badge out; it must stay lit
            // across both scenes.
            Assert.True(tab.isAlertActive, $"The tab is dark in {scene}.");
            CompendiumController.Instance.Hide();
            Frames(2);
        }

        CompendiumController.Instance.Show();
        Player.Click("Compendium/Window/Panel/Tabs/Achievements");
        Frames(2);
        var cell = World.Find<AchievementPool>()!.cells.Single(each => each.data == record);
        // Only opening the new achievement's own page counts as having seen it, and that is what
        // clears the badge.
        cell.SetPageWithContent();
        Frames(1);
        Assert.False(CompendiumController.Instance.canvas.Child("Panel/Tabs/Achievements/Badge")!.Require<AlertIconEntity>().isAlertActive);
    }

    [Fact]
    public void Rolling_the_pool_lights_exactly_the_heroes_now_in_it_and_redraws_the_first_offers()
    {
        OpenPools();
        Player.Click("Pools/Panel/Heroes/Buttons/Random");
        Frames(2);

        // For a locked hero both sides come out false, so in effect the unlocked cells are
        // compared with the pool.
        Assert.All(Heroes.cells, cell => Assert.Equal(HeroDataManager.IsHeroInPool(cell.data!) && !cell.lockedHero, cell.selected && !cell.lockedHero));
        var offers = World.FindAll<ShopHero>().Select(offer => offer.HeroDataL!.ID).ToList();
        Assert.NotEmpty(offers);
        // The shop beneath is redrawn as well: an offer left from the old pool could belong to a
        // hero no longer in it.
        Assert.All(offers, id => Assert.Contains(HeroDataManager.GetHeroPool(), hero => hero.ID == id));

        Player.Click("Pools/Panel/Heroes/Buttons/BySynergy");
        Assert.True(HeroDataManager.GetHeroPool().Count >= HeroDataManager.MinimumHeroesInThePool);
    }

    /// <summary>
    /// The states are those after each of three clicks, starting from neutral. An epic goes to
    /// favorite, banned and back to neutral; a common has no favorite step and swaps between banned
    /// and neutral; a basic one stays neutral throughout.
    /// </summary>
    [Theory]
    [InlineData("epic", false, "favorite banned neutral")]
    [InlineData("rare", false, "favorite banned neutral")]
    [InlineData("common", false, "banned neutral banned")]
    [InlineData("common", true, "neutral neutral neutral")]
    public void An_item_goes_round_its_states_and_a_basic_one_cannot_be_banned(string rarity, bool isBasic, string states)
    {
        OpenPools();
        Player.Click("Pools/Panel/Tabs/Items");
        Frames(2);
        var cell = Items.cells.First(each => each.data!.Rarity == rarity && each.data.IsBasic == isBasic);
        ScrollTo(cell);

        List<string> seen = [];
        for (var i = 0; i < 3; i++)
        {
            Player.Click(cell);
            seen.Add(cell.state.ToString());
            // The cell's state and the manager's lists are compared after every click, so a cell
            // that changes only its looks is caught.
            Assert.Equal(cell.state == ItemPoolState.banned, ItemManager.IsItemPlayerRemoved(cell.data!));
            Assert.Equal(cell.state == ItemPoolState.favorite, ItemManager.IsItemFavorite(cell.data!));
        }

        Assert.Equal(states, string.Join(' ', seen));
    }

    [Fact]
    public void Ban_all_bans_every_item_but_the_basic_ones_and_pressed_again_frees_them()
    {
        OpenPools();
        Player.Click("Pools/Panel/Tabs/Items");
        Frames(2);
        // One item is made a favourite first, to show that Ban all overrides that mark too.
        var favourite = Items.cells.First(each => each.data!.Rarity == "epic" && !each.data.IsBasic);
        ScrollTo(favourite);
        Player.Click(favourite);
        ScrollTo(Player.Find("Pools/Panel/Items/Buttons/BanAll"));
        Player.Click("Pools/Panel/Items/Buttons/BanAll");

        Assert.All(Items.cells, cell => Assert.Equal(!cell.data!.IsBasic, ItemManager.IsItemPlayerRemoved(cell.data)));
        Assert.False(ItemManager.IsItemFavorite(favourite.data!));
        Player.Click("Pools/Panel/Items/Buttons/BanAll");
        // The second press sets the cells to neutral, so the former favourite does not get its
        // mark back.
        Assert.All(Items.cells, cell => Assert.Equal(ItemPoolState.neutral, cell.state));
        Assert.Empty(ItemManager.GetRemovedItems());
    }

    [Fact]
    public void Once_a_hero_is_hired_turning_the_pages_never_again_starts_the_party_afresh()
    {
        OpenPools();
        // A roller is added by hand and given to the item page, so that turning the page has
        // something that could start the party afresh.
        var roller = World.Find<ShopSellerHeroes>()!.SceneObject.Add<RandomizeStartingItems>();
        Frames(2);
        Items.randomizeItemsButton = roller;
        Player.Click("Pools/Panel/Tabs/Items");
        Player.Click("Pools/Panel/Tabs/Heroes");
        Player.Click("Pools/Panel/Done");
        Frames(2);

        // The hire comes after the first turns of the page, and the same turns are then repeated;
        // only the hire separates the two passes.
        var offer = World.FindAll<ShopHero>()[0];
        Player.Drag(offer, Front);
        Frames(2);
        var hired = Front.HeroDataL!.ID;
        Player.Click("Screen/PoolsButton");
        Frames(2);
        Player.Click("Pools/Panel/Tabs/Items");
        Player.Click("Pools/Panel/Tabs/Heroes");
        Frames(2);

        Assert.Equal(hired, PartyData.Instance.GetHeroInPosition(0)?.ID);
    }

    [Theory]
    [InlineData(GameModeKeys.Campaign)]
    [InlineData(GameModeKeys.QVQV)]
    public void Until_a_hero_is_hired_each_turn_of_the_page_rolls_the_starting_items_the_king_alone_being_no_hire(string mode)
    {
        BeatTheForest();
        BrumelSaveManager.SwapGameMode(mode);
        OpenPools();
        Player.Click("Pools/Panel/Tabs/Items");
        Frames(2);
        // Opening the item page has rolled a first set, kept here to be compared with the next
        // one.
        var first = Bag.BagItems[0];
        Assert.True(first.Exists());
        Player.Click("Pools/Panel/Tabs/Heroes");
        Player.Click("Pools/Panel/Tabs/Items");
        Frames(2);

        Assert.True(Bag.BagItems[0].Exists());
        // The comparison is by reference, since a new roll may bring the same kind of item again
        // but as another object.
        Assert.NotSame(first, Bag.BagItems[0]);
    }

    [Fact]
    public void A_hero_hired_before_the_item_page_is_first_opened_stays_in_the_party()
    {
        BeatTheForest();
        NewRun();
        Arrive("Shop Rework First");
        // Here the hire comes before the item page has ever been shown, so its first opening must
        // already respect it.
        Player.Drag(World.FindAll<ShopHero>()[0], Front);
        var (hired, starting) = (Front.HeroDataL!, Bag.BagItems[0]);
        Player.Click("Screen/PoolsButton");
        Player.Click("Pools/Panel/Tabs/Items");
        Frames(2);

        // Party data, the place on screen and the bag must still hold the very objects from
        // before; equal copies would mean that the party had been rebuilt.
        Assert.Same(hired, PartyData.Instance.GetHeroInPosition(0));
        Assert.Same(hired, Front.HeroDataL);
        Assert.Same(starting, Bag.BagItems[0]);
    }

    [Fact]
    public void Before_the_forest_is_beaten_the_item_page_offers_no_new_starting_items_and_turning_it_gives_none()
    {
        OpenPools();
        Player.Click("Pools/Panel/Tabs/Items");
        Player.Click("Pools/Panel/Tabs/Heroes");
        Player.Click("Pools/Panel/Tabs/Items");
        Frames(2);

        // Without the beaten Forest the roll button is hidden, and turning the pages back and
        // forth must leave the bag empty.
        Assert.False(Items.randomizeItemsButton!.SceneObject.IsActive);
        Assert.All(Bag.BagItems, item => Assert.False(item.Exists()));
    }

    [Fact]
    public void Once_the_forest_is_beaten_the_starting_items_are_rolled_again_with_the_favourites_just_marked()
    {
        BeatTheForest();
        OpenPools();
        Player.Click("Pools/Panel/Tabs/Items");
        Frames(2);
        // The starting pair is an epic followed by a rare, which is why one favourite of each is
        // marked below, in the same order.
        Assert.Equal(["epic", "rare"], Bag.BagItems.Take(2).Select(item => item!.Rarity));

        var wanted = new[] { "epic", "rare" }.Select(rarity => Items.cells.First(each => each.data!.Rarity == rarity && !each.data.IsBasic)).ToList();
        foreach (var cell in wanted)
        {
            ScrollTo(cell);
            Player.Click(cell);
        }

        ScrollTo(Player.Find("Pools/Panel/Items/Buttons/Roll"));
        Player.Click("Pools/Panel/Items/Buttons/Roll");
        Frames(2);

        var names = wanted.ConvertAll(cell => cell.data!.Name);
        Assert.Equal(names, Bag.BagItems.Take(2).Select(item => item!.Name));
        // The bag's data and the cells on screen are checked separately, because a roll could
        // change the one without redrawing the other.
        Assert.Equal(names, new[] { 0, 1 }.Select(index => BagSlot(index).ItemDataL!.Name));
    }

    [Fact]
    public void An_item_clicked_after_a_hero_puts_its_lines_on_the_page_shown_and_a_hero_after_an_item_too()
    {
        OpenPools();
        var panel = SideToolTipManager.Instance;
        // Heroes and items share this one side panel, so what it displays has to switch with each
        // kind of cell clicked.
        var hero = Cell(_ => true);
        Player.Click(hero);
        Frames(1);
        Assert.Equal(CurrentFocus.SHOP_HERO, panel.currentDisplaying);

        Player.Click("Pools/Panel/Tabs/Items");
        Frames(2);
        Player.Click(Items.cells[0]);
        Frames(1);
        Assert.Equal(CurrentFocus.ITEM, panel.currentDisplaying);
        Assert.True(panel.Tabs[SideToolTipManager.ProfileTab].SceneObject.IsActive);
        // The title is checked besides the focus, so a panel that switched its state but kept the
        // hero's lines would fail.
        Assert.Contains(Texts.Get($"itemTitle_{Items.cells[0].data!.Name}"), panel.title.Text);
    }

    [Fact]
    public void New_starting_items_are_refused_while_a_hero_wears_one_of_the_old_which_stays_whole_on_him()
    {
        BeatTheForest();
        NewRun();
        Arrive("Shop Rework First");
        Player.Drag(World.FindAll<ShopHero>()[0], Front);
        // The first item will be worn and the second stays in the bag, so a refused roll can be
        // verified in both places.
        var (worn, kept) = (Bag.BagItems[0]!, Bag.BagItems[1]!);
        Player.Drag(BagSlot(0), Slot(Front, 0));
        Player.Click("Screen/PoolsButton");
        Player.Click("Pools/Panel/Tabs/Items");
        Frames(2);
        ScrollTo(Player.Find("Pools/Panel/Items/Buttons/Roll"));
        Player.Click("Pools/Panel/Items/Buttons/Roll");
        Frames(2);

        // A roll that cleared the old items would destroy the worn one while the hero still
        // referred to it, so its existence is checked before its place.
        Assert.True(worn.Exists());
        Assert.Same(worn, Front.HeroDataL!.GetItemInIndex(0));
        Assert.Same(kept, Bag.BagItems[1]);
    }

    /// <summary>Starting items are earned by beating the Forest, and the page that rolls them again opens with it.</summary>
    private static void BeatTheForest()
    {
        // The achievement and the first zone's status are set together, and callers do this before
        // arriving in the shop, which reads the progress as it is set up.
        AchievementManager.GetAchievement(AchievementCodes.Boss1).ForceComplete();
        ZonesManager.Instance.ZonesData[0].Status = ZoneStates.Beaten;
    }

    /// <summary>
    /// Scrolls the cell's parent until the player can reach the cell: up to 40 steps one way, then
    /// up to 40 back the other, so the start position does not matter. A cell already in reach
    /// causes no scrolling. The frame after each step lets the layout move before reach is tested
    /// again.
    /// </summary>
    private void ScrollTo(ISceneNode cell)
    {
        foreach (var notches in (int[])[-2, 2])
        {
            for (var tries = 0; tries < 40 && !Player.CanReach(cell); tries++)
            {
                Player.Scroll(cell.SceneObject.Parent!, notches);
                Frames(1);
            }
        }
    }
}
