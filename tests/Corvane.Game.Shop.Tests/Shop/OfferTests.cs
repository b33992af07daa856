/*
 * Exercises the shop's offers from the player's side: rerolls, locks, price tags, the first shop
 * with its hints and way out, and the starting items' speech. A test sets up a run, opens or
 * visits a shop, acts through the simulated player, and then compares gold, cells and labels.
 * Settings that shape the shop, such as a difficulty modifier, the game mode or the map layer, are
 * generally set before the shop is entered, because the offers and buttons are prepared on
 * arrival. Offers that are sold or rerolled are recognised by their hero no longer existing.
 */
namespace Corvane.Game.Tests.Shop;

public sealed class OfferTests : ShopTest
{
    private static List<ShopHero> Offers => ShopSellerHeroes.Instance!.cells;

    private static ShopItem[] ItemOffers => ShopSellerItems.instance!.cells;

    [Fact]
    public void Each_reroll_costs_one_more_until_the_next_visit()
    {
        OpenShop("knight");
        Shop.Gold = 5;
        var first = Offers[0].HeroDataL;

        // The button and the key lead to the same reroll: the two cost 1 and 2, so 5 gold becomes
        // 2 and the next one is priced at 3.
        Player.Click("Offers/Reroll");
        Player.Press(Key.R);
        Assert.False(first.Exists());
        Assert.Equal((2, 3), (Shop.Gold, Shop.RerollCost));

        // With 2 gold against a price of 3, the press must be refused and leave the holdings as
        // they were.
        var before = Holdings();
        Player.Press(Key.R);
        Assert.Equal(before, Holdings());

        Visit();
        Assert.Equal(1, Shop.RerollCost);
    }

    [Fact]
    public void An_offer_is_marked_in_the_colour_of_its_first_synergy_that_a_party_hero_who_can_still_grow_shares()
    {
        OpenShop("knight", "archer");
        var offer = Offer("champ");
        (bool, Colour) Mark()
        {
            // The refresh is raised by hand so that the mark is worked out again after the levels
            // below have been written straight to the heroes.
            ShopHero.OnSameEnergyRefres?.Invoke();
            Frames();
            return (offer.SameSynergy.SceneObject.IsActiveSelf, offer.SameSynergy.Colour);
        }

        Assert.Equal((true, Synergy("hothands").Color), Mark());

        // A hero at his highest level no longer counts for the mark. With the archer out, hothands
        // has nobody left to share it and the mark falls to tough, which the knight still shares;
        // with the knight out too, it goes dark.
        var archer = Left.HeroDataL!;
        archer.level = archer.GetTotalMaxLevel();
        Assert.Equal((true, Synergy("tough").Color), Mark());

        var knight = Front.HeroDataL!;
        knight.level = knight.GetTotalMaxLevel();
        Assert.False(Mark().Item1);
    }

    /// <summary>
    /// The last number is the total for three presses: 3 when each roll costs 1, where the usual
    /// rising price would take 1 + 2 + 3 = 6.
    /// </summary>
    [Theory]
    [InlineData(DifficultyModifierOptions.RollAlwaysCosts1, true, 3)]
    [InlineData(DifficultyModifierOptions.CreativeMode, true, 0)]
    [InlineData(DifficultyModifierOptions.RemoveRollButton, false, 0)]
    public void A_modifier_makes_rerolls_cheap_free_or_impossible(DifficultyModifierOptions modifier, bool rolls, int priceOfThree)
    {
        DifficultyManager.SetModifierStatus(modifier, true);
        OpenShop("knight");
        var (first, gold) = (Offers[0].HeroDataL, Shop.Gold);

        Array.ForEach([Key.R, Key.R, Key.R], Player.Press);

        // The first offer's hero having ceased to exist is the sign that a reroll took place, so
        // gold and effect are checked together.
        Assert.Equal((rolls, gold - priceOfThree), (!first.Exists(), Shop.Gold));
    }

    [Fact]
    public void In_creative_mode_the_starting_purse_buys_the_dearest_things()
    {
        // The modifier has to be on before the run is created, since it is the starting purse that
        // is under test.
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.CreativeMode, true);
        NewRun("knight");
        MapGlobalInfo.actualLayer = 1;
        Visit();
        // The purse is shown as a word and not a number, and reading it in a second language
        // proves that it goes through the translations.
        Texts.Language = "DE";
        Assert.Equal(Texts.Get("maxGold"), World.Find<ShopGoldCounter>()!.text.Text);
        Texts.Language = Texts.English;
        var sword = Sword(cost: 40);

        // The hero has to be bought first: the sword is then dropped on the same place and must
        // end up in his first item slot.
        Player.Drag(Offer("bard", level: 3), Back);
        Player.Drag(Offer(sword), Back);

        Assert.Same(sword, Back.HeroDataL!.Items[0]);
    }

    [Fact]
    public void A_lock_keeps_the_unsold_offers_for_one_visit()
    {
        OpenShop("knight");
        // The first offer is about to be sold, so only the other two are expected to survive the
        // lock.
        var kept = Shop.LockedHeroes[1..];
        Player.Drag(Offers[0], Back);
        Player.Click("Offers/Lock");
        Assert.Equal([false, true, true], Offers.Select(cell => cell.cellLocker!.lockImage.SceneObject.IsActive));

        Visit();
        // The two kept heroes close up into cells 0 and 1, cell 2 gets a new one, and the lock is
        // used up by this visit.
        Assert.Equal(kept, Offers[..2].Select(cell => cell.HeroDataL));
        Assert.True(Offers[2].HeroDataL.Exists());
        Assert.False(Shop.Locked);

        Visit();
        // Without a lock the next visit replaces the offers, and the heroes kept until now must
        // cease to exist.
        Assert.Empty(kept.Existing());
    }

    [Fact]
    public void A_run_left_in_the_shop_comes_back_to_the_same_shop_with_the_sold_cells_where_they_were()
    {
        OpenShop("knight");
        RunStateManager.RunReset = false;
        Player.Press(Key.R);
        Player.Drag(Offer("slayer", cell: 1), Back);
        Player.Drag(Offer(Sword(), cell: 0), Slot(Front, 0));
        Player.Press(Key.E);
        // Heroes come first in the list and items after them, with null for a sold cell. Hero cell
        // 1 and item cell 0 were sold, so the nulls must stand at index 1 and at index
        // Offers.Count.
        List<string?> offered = [.. Offers.Select(cell => cell.HeroDataL.OrNull()?.ID), .. ItemOffers.Select(cell => cell.ItemDataL.OrNull()?.ID)];
        Assert.Equal((null, null), (offered[1], offered[Offers.Count]));

        Relaunch();
        Arrive();

        Assert.Equal(offered, [.. Offers.Select(cell => cell.HeroDataL.OrNull()?.ID), .. ItemOffers.Select(cell => cell.ItemDataL.OrNull()?.ID)]);
        // One reroll took 1 gold and raised the next price to 2; the two purchases took the other
        // 8 of the 9 spent.
        Assert.Equal((true, 2, Purse - 9), (Shop.Locked, Shop.RerollCost, Shop.Gold));
        // The synergy count is not part of the offers, so it shows that the party and its gear
        // were also counted again after the relaunch.
        Assert.Equal(2, SynergyManager.Instance.GetSynergyAmount(Synergy("frenzy")));
    }

    [Fact]
    public void A_price_is_orange_when_only_a_merge_is_affordable()
    {
        OpenShop();
        // The full price is 6. With 4 gold only the merge is within reach, with 3 not even that,
        // and with 6 the tag loses its colour markup.
        Shop.Gold = 4;
        var tag = Offer("bard", level: 2).cellCost.costText;
        Assert.Equal("<color=orange>6¢</color>", tag.Text);

        Shop.ChangeGold(-1, playSound: false);
        Assert.Equal("<color=red>6¢</color>", tag.Text);

        Shop.ChangeGold(3, playSound: false);
        Assert.Equal("6¢", tag.Text);
    }

    [Fact]
    public void A_sold_tag_in_another_language_outlasts_a_change_of_gold()
    {
        // The German word differs from the English key, so a tag that fell back to the key or to a
        // price would be noticed.
        Content.Add("shop/texts.de.yaml", "Sold!: Verkauft!");
        Texts.Language = "DE";
        OpenShop("knight");
        var offer = Offer("bard");

        Player.Drag(offer, Back);
        // A change of gold redraws price tags, and the sold one must be passed over or its word
        // would be replaced by a price.
        Shop.ChangeGold(-Purse, playSound: false);

        Assert.Equal("Verkauft!", offer.cellCost.costText.Text);
    }

    [Fact]
    public void The_keys_do_nothing_under_the_map_or_where_the_stalls_are_shut()
    {
        OpenShop("knight");
        // Continuing lays the map over the shop, which stays loaded beneath it, so its keys must
        // be checked for leaking through.
        Player.Click("Screen/Continue");
        AssertKeysAreDead(Key.R, Key.E, Key.C);

        // On this layer the stalls are shut: the offers cannot be reached by the pointer, and the
        // reroll and lock keys must be just as dead.
        MapGlobalInfo.actualLayer = MapGlobalInfo.MaxLayer - 1;
        Visit();
        AssertKeysAreDead(Key.R, Key.E);
        Assert.False(Player.CanReach(Offers[0]));

        void AssertKeysAreDead(params Key[] keys)
        {
            var before = Holdings();
            Array.ForEach(keys, Player.Press);
            Assert.Equal(before, Holdings());
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_run_taken_up_before_its_first_fight_shows_no_reroll_or_lock_which_could_do_nothing_yet(int layer, bool isShown)
    {
        NewRun("knight");
        MapGlobalInfo.actualLayer = layer;
        Shop.Gold = Purse;
        Visit();

        var offers = ShopSellerController.Instance!;
        Assert.Equal((isShown, isShown), (offers.rollButton!.SceneObject.IsActive, offers.lockController!.SceneObject.IsActive));
        Player.Press(Key.R);
        // Hiding the button is not enough, its key must be disarmed too: on layer 0 the purse
        // stays whole, on layer 1 the roll takes 1.
        Assert.Equal(isShown ? Purse - 1 : Purse, Shop.Gold);
    }

    [Fact]
    public void The_first_shops_hint_says_how_to_place_a_hero_with_the_device_in_use()
    {
        NewRun();
        Arrive("Shop Rework First");
        var hint = Player.Find("Screen/Hint");
        // Single throws unless exactly one line of the hint is active, so two lines shown together
        // fail the test as well.
        string Shown() => hint.Children.Single(each => each.IsActive).Require<Label>().Text;

        Player.MoveTo(new Vector2(10, 10));
        Frames();
        Assert.Equal(Texts.Get("FirstShopHint"), Shown());

        Player.Press(Key.DownArrow);
        Frames();
        Assert.Equal(Texts.Get("FirstShopHintKeys"), Shown());

        // The pointer goes to a new point, not back to (10, 10), so that there is a real movement
        // to switch the hint back.
        Player.MoveTo(new Vector2(20, 20));
        Frames();
        Assert.Equal(Texts.Get("FirstShopHint"), Shown());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_shop_sells_one_hero_and_then_opens_the_way_to_the_map(bool atRandom)
    {
        NewRun();
        Shop.Gold = Purse;
        Arrive("Shop Rework First");
        var onward = ShopPlayButtonEnabler.instance!.continueButton;
        Assert.Equal(3, Offers.DistinctBy(cell => cell.HeroDataL!.ID).Count());
        Assert.False(Player.CanReach(onward));
        Assert.True(Player.Find("Screen").Child("Hint")!.IsActive);

        if (atRandom)
        {
            Player.Click("Random");
        }
        else
        {
            Player.Drag(Offers[1], Front);
        }

        Assert.True(Front.HeroDataL.Exists());
        // One hire ends the sale: the two other offers are withdrawn along with the one taken.
        Assert.DoesNotContain(Offers, cell => cell.HeroDataL.Exists());

        // The way out comes out of its fade, and a ring of light swells off it and dies away.
        var flourish = onward!.SceneObject.Child("Flourish")!;
        Assert.Equal(1, onward.Require<UiGroup>().Alpha);
        Seconds(0.3f);
        Assert.InRange(flourish.Transform.Scale.X, 1.03f, 1.14f);
        Seconds(0.6f);
        // By now 0.9 seconds have passed in all, and the ring, still growing at 0.3, must have
        // faded out.
        Assert.Equal(0, flourish.Require<Image>().Alpha, 0.01f);

        // The two not taken at random were never sold, and the label does not claim they were.
        if (atRandom)
        {
            Assert.All(Offers, cell => Assert.Equal("Gone", cell.cellCost.costText.Text));
        }

        Player.Click(onward!);
        Frames(3);
        Assert.NotEmpty(World.FindAll<MapNode>());
    }

    [Theory]
    [InlineData("berserker", "knight")]
    [InlineData("hoplite", "ranger")]
    [InlineData("archer", "imp")]
    public void The_tutorial_offers_the_chosen_hero_between_two_that_merge_into_it(string chosen, string partner)
    {
        OpenShop(chosen);
        // OpenShop has already filled the cells in the ordinary way, so the mode is switched
        // afterwards and FirstShop called directly to deal them again by the tutorial's rule.
        BrumelSaveManager.CurrentGameMode = GameModeKeys.Tutorial;

        ShopSellerHeroes.Instance!.FirstShop();

        Assert.Equal([partner, chosen, partner], Offers.Select(cell => cell.HeroDataL!.ID));
        // The partner is a different hero from the chosen one, so the party's hero is asked
        // whether it can really consume each offer, the two partners as well as its own kind.
        Assert.All(Offers, cell => Assert.True(Front.CanConsumeShopHero(cell)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_the_forest_is_beaten_the_starting_items_speak_up_from_the_bag_until_clicked_through(bool isBeaten)
    {
        if (isBeaten)
        {
            ZonesManager.Instance.UnlockAll();
        }

        NewRun();
        Arrive("Shop Rework First");
        // The starting items are the condition for the speech: with no item in the bag there is
        // nobody to speak and no balloon may exist.
        Assert.Equal(isBeaten, BagData.Instance.GetBagItems()[0].Exists());
        if (!isBeaten)
        {
            Assert.Null(World.Find<SpeechBaloonTextSetup>());
            return;
        }

        var balloon = Player.Find("ItemSpeech/Balloon");
        var text = balloon.Require<SpeechBaloonTextSetup>().textBox;
        Assert.Equal(Texts.Get("ItemsSpeech0"), text.Text);
        Player.Click(balloon);
        Assert.Equal(Texts.Get("ItemsSpeech1"), text.Text);
        Player.Click(balloon);
        Frames(2);
        // Inactive objects are searched too, so the balloon must be gone and not merely hidden
        // after the last click.
        Assert.Null(World.Find<SpeechBaloonTextSetup>(includeInactive: true));
    }

    [Fact]
    public void Before_the_first_hero_a_press_where_the_way_out_will_be_says_what_it_waits_for()
    {
        NewRun();
        Shop.Gold = Purse;
        Arrive("Shop Rework First");
        var hint = Texts.Get("setoffhint");

        // The random pick occupies the spot where the way out will appear, so pointing at it alone
        // must not bring up the hint; only holding the button down does.
        Player.PointAt(Player.Find("Random"));
        Frames();
        Assert.DoesNotContain(hint, TooltipManager.TooltipActive ? Hint : "");

        Player.Hold(MouseButton.Left);
        Frames();
        Assert.True(TooltipManager.TooltipActive);
        Assert.Contains(hint, Hint);

        // Letting go picks a hero, and the hint must not stay behind over the way out.
        Player.Release(MouseButton.Left);
        Frames(2);
        Assert.True(Front.HeroDataL.Exists());
        Assert.False(TooltipManager.TooltipActive);
    }

    [Fact]
    public void A_king_alone_finds_the_way_out_open_and_no_hint_about_a_hero()
    {
        // In this mode the king sets out alone, so there is no first hero to wait for. The mode
        // has to be set before the run is created.
        BrumelSaveManager.SwapGameMode(GameModeKeys.QVQV);
        NewRun();
        Arrive("Shop Rework First");
        var enabler = ShopPlayButtonEnabler.instance!;

        Assert.False(enabler.tooltip!.IsSwitchedOn);
        Assert.False(enabler.pickRandomHero.IsActive);
        Assert.False(Player.Find("Screen").Child("Hint")!.IsActive);
        Player.PointAt(enabler.continueButton!);
        // Press and release are split so that the hint can be looked for while the button is down;
        // the release then completes the click and leads to the map.
        Player.Hold(MouseButton.Left);
        Frames();

        Assert.DoesNotContain(Texts.Get("setoffhint"), TooltipManager.TooltipActive ? Hint : "");
        Player.Release(MouseButton.Left);
        Frames(3);
        Assert.NotEmpty(World.FindAll<MapNode>());
    }

    [Fact]
    public void A_way_out_enabler_without_its_line_or_its_button_names_itself_and_opens_nothing()
    {
        BrumelSaveManager.SwapGameMode(GameModeKeys.QVQV);
        // The component is built bare, with its tooltip line and button left unset, in a mode that
        // would otherwise open the way at once.
        var enabler = World.Create("Unwired").Add<ShopPlayButtonEnabler>();
        (enabler.pickRandomHero, enabler.shopBanner) = (World.Create("Random"), World.Create("Banner"));
        Frames(2);

        Assert.Contains(Host.Logged, entry => entry.Message == "Unwired");
        // A banner still showing and no hero counted as bought prove that the enabler stopped
        // after logging its object's name.
        Assert.Equal((false, true), (enabler.heroBuyed, enabler.shopBanner.IsActive));
    }

    [Fact]
    public void The_starting_items_fall_silent_once_one_of_them_is_handled()
    {
        ZonesManager.Instance.UnlockAll();
        NewRun();
        Arrive("Shop Rework First");
        var speech = Player.Find("ItemSpeech");

        // Handling an item is a click on its bag cell, not on the balloon, and it must silence the
        // speech without the lines being clicked through.
        Player.Click(ShopBag.Instance!.cells[0]);
        Frames(2);

        Assert.False(speech.IsActive);
    }

    [Fact]
    public void With_the_second_zone_open_the_first_shop_shows_the_whole_pool_by_synergy()
    {
        ZonesManager.Instance.UnlockAll();
        NewRun();
        Arrive("Shop Rework First");

        // The cells are put in the order in which they stand among their siblings, because that
        // layout order, not the order of the cell list, has to match the pool.
        var shown = Offers.OrderBy(cell => cell.SceneObject.SiblingIndex).Select(cell => cell.HeroDataL!.ID);
        Assert.Equal(HeroDataManager.GetHeroPool().Select(hero => hero.ID), shown);
        Assert.All(Offers, cell => Assert.True(Player.CanReach(cell)));
    }

    [Fact]
    public void A_price_tag_takes_the_rarity_colour_and_fades_out_when_sold()
    {
        OpenShop("knight");
        var sword = Sword();
        var offer = Offer(sword);
        // Three of the offer's own images stand in the tag's fields, so the colours that
        // UpdatePriceTag and SetSold write can be read back.
        var images = offer.GetAllInChildren<Image>().ToList();
        (offer.cellTagBg, offer.priceTagColor, offer.bgColor) = (images[0], images[1], images[2]);

        offer.UpdatePriceTag(sword);
        Assert.Equal((Colour.White, ColorManager.GetKeyColor(Rarities.Rare), ColorManager.GetKeyColor(Rarities.Rare)), (offer.cellTagBg!.Colour, offer.priceTagColor!.Colour, offer.bgColor!.Colour));

        offer.SetSold();
        // The sold tag keeps an alpha of 0.01 and not zero, compared to three decimals.
        Assert.Equal(0.01f, offer.priceTagColor.Colour.A, 3);
    }

    [Fact]
    public void A_hero_offer_remembers_its_last_hero_after_it_is_sold()
    {
        OpenShop("knight");
        var offer = ShopSellerHeroes.Instance!.cells[0];
        var hero = offer.HeroDataL;

        offer.SetSold();

        // Selling clears HeroDataL, but HeroDataCopy must still hold the hero that was read before
        // the sale.
        Assert.Equal((false, hero), (offer.HeroDataL.Exists(), offer.HeroDataCopy));
    }

    [Fact]
    public void The_lock_button_shows_the_state_it_is_set_to()
    {
        OpenShop("knight");
        var button = LockSwapper.Instance!;

        // The button's state is set directly, without a click, so flag and sprite are checked to
        // change together whoever calls it.
        button.SetLocked();
        Assert.Equal((true, button.lockedSprite), (button.locked, button.spriteRenderer.Sprite));

        button.SetUnlocked();
        Assert.Equal((false, button.unlockedSprite), (button.locked, button.spriteRenderer.Sprite));
    }
}
