/*
 * Drives the shop with simulated drags, clicks and keys, and checks what they do to gold, tokens,
 * the party and the Maw. Each test opens the shop with a named party, acts through Player,
 * DropWithKey or ShiftSell, then reads the state in Shop and PartyData or on the cells. Heroes
 * named to OpenShop fill the places in order, so the first stands at Front and the second at Left.
 * In the party list Front, Left and Back are 0, 1 and 2, and the king is 4.
 */
namespace Corvane.Game.Tests.Shop;

public sealed class HeroTradeTests : ShopTest
{
    [Fact]
    public void An_offer_dropped_on_a_free_place_joins_the_party_for_three_gold_a_level()
    {
        OpenShop("knight");
        // A level 2 offer costs 3 x 2 = 6, so the purse is just enough and ends at 0.
        Shop.Gold = 6;
        var offer = Offer("slayer", level: 2);

        Player.Drag(offer, Back);

        Assert.Equal("slayer", PartyData.Instance.HeroesRework[2]!.ID);
        Assert.Equal(0, Shop.Gold);
        // The amount counts heroes and not their levels: the knight and the slayer make two.
        Assert.Equal(2, SynergyManager.Instance.GetSynergyAmount(Synergy("frenzy")));
        Assert.Equal(2, Shop.LockedHeroes.Existing().Count());
        Assert.Equal(Texts.Get("Sold!"), offer.cellCost.costText.Text);
    }

    [Fact]
    public void Merging_costs_two_a_level_and_leaves_in_the_pool_what_the_next_level_does_not_need()
    {
        OpenShop("knight");
        // Level 2 takes five tokens, so the knight lacks one. The level 2 slayer brings two frenzy
        // and two rusher: one frenzy fills the gap, the other goes to the pool, and both rusher go
        // there too because the knight cannot use them.
        Front.HeroDataL!.Tokens = 4;

        Player.Drag(Offer("slayer", level: 2), Front);

        Assert.Equal((2, 0), (Front.HeroDataL.level, Front.HeroDataL.Tokens));
        Assert.Equal((Purse - 4, 1, 2), (Shop.Gold, Tokens("frenzy"), Tokens("rusher")));
        Assert.False(Slot(Front, 2).Locked);
    }

    [Fact]
    public void A_refused_drop_says_why_and_changes_nothing()
    {
        OpenShop("knight", "archer");
        // Level 3 is the archer's highest, which makes the offer and the token stack below fail on
        // level.
        Left.HeroDataL!.Level = 3;

        AssertRefused(Offer("bard"), Front, "PositionOccupied");
        AssertRefused(Offer("bard"), King, "CantMoveHere");
        AssertRefused(Front, King, "CantMoveHere");
        AssertRefused(King, Maw);
        AssertRefused(Offer("imp"), Left, "Already at max level!");
        AssertRefused(Stack("rusher", 2), Left, "Already at max level!");
        AssertRefused(Stack("rusher", 2), Front, "This hero is not a");
        AssertRefused(Front, Keeper<CookerController>(), "Cooker_Hero_Drag");

        // One gold is below each price tried here: 3 for the bard on a free place, 2 for merging
        // the slayer and 2 for feeding the bard to the Maw.
        Shop.Gold = 1;
        AssertRefused(Offer("bard"), Back);
        AssertRefused(Offer("slayer"), Front, "Costs");
        AssertRefused(Offer("bard"), Maw);
    }

    [Fact]
    public void Only_the_places_that_can_take_a_pick_glow()
    {
        OpenShop("knight", "archer");

        Player.PickUp(Offer("slayer"));
        // The slayer fits both heroes and both empty places but not the king, while the tough
        // token suits the knight alone.
        Assert.Equal([true, true, true, true, false], Lit());
        Player.Release(MouseButton.Left);
        Player.PickUp(Stack("tough", 1));
        Assert.Equal([true, false, false, false, false], Lit());
        Player.Release(MouseButton.Left);
        Assert.DoesNotContain(true, Lit());

        static IEnumerable<bool> Lit() => ShopPartyCellOwner.Instance!.HeroSlots.Select(cell => cell.particleBox.IsLit);
    }

    [Fact]
    public void Heroes_change_places_and_a_drop_by_key_is_not_repeated_when_the_button_comes_up()
    {
        OpenShop("knight", "archer");

        // The key drops the knight on Left while the mouse button is still held. The button then
        // comes up over the Maw, which would sell him if the drop ran twice; the unchanged purse
        // shows that it did not.
        DropWithKey(Front, Key.A, releaseOver: Maw);
        Player.Drag(Left, Back);

        Assert.Equal(["archer", null, "knight", null, "king"], PartyData.Instance.GetAllHeroes().Select(hero => hero.OrNull()?.ID));
        Assert.True(Back.HeroDataL!.entityController.IsOfTag("back"));
        Assert.Equal(Purse, Shop.Gold);
    }

    [Fact]
    public void The_place_keys_buy_merge_and_spend_tokens_as_a_drop_does()
    {
        OpenShop("knight");
        var sword = Sword();

        DropWithKey(Offer("bard"), Key.S);
        DropWithKey(Offer("archer"), Key.D);
        DropWithKey(Offer(sword), Key.Space);
        DropWithKey(Offer("slayer"), Key.W);
        Assert.Equal(["knight", null, "bard", "archer", "king"], PartyData.Instance.GetAllHeroes().Select(hero => hero.OrNull()?.ID));
        // The sum is 3 for the bard, 3 for the archer, 5 for the sword and 2 for merging the
        // slayer into the knight.
        Assert.Equal((sword, Purse - 3 - 3 - 5 - 2), (King.HeroDataL!.Items[0], Shop.Gold));
        Assert.True(Front.HeroDataL!.Tokens > 0);

        DropWithKey(Stack("tough", 8), Key.W);
        Assert.Equal(2, Front.HeroDataL.level);
    }

    [Fact]
    public void A_right_click_or_the_eighth_click_in_a_row_pets_a_hero()
    {
        OpenShop("knight");
        var pats = 0;
        Front.HeroDataL!.Petable = true;
        Front.HeroDataL.OnPet += () => pats++;

        for (var click = 1; click <= 8; click++)
        {
            Player.Click(Front);
            // Integer division gives 0 for clicks one to seven and 1 for the eighth, so a pat that
            // comes early fails too.
            Assert.Equal(click / 8, pats);
        }

        Player.Click(Front, MouseButton.Right);
        Assert.Equal(2, pats);
        // The pat tilts the hero's picture, so the angle is read only after the animation has
        // gone.
        Until(() => !World.Find<PatAnimation>().Exists());
        Assert.Equal(0, Front.cellImage.itemImage.Transform.LocalAngle);
    }

    [Fact]
    public void The_synergy_list_follows_a_sale_while_it_is_open()
    {
        OpenShop("knight", "slayer");
        Player.Click("SynergiesButton");
        Assert.Equal(("frenzy", 2), TopRow());

        // The list is not reopened after the sale, so the lower count must reach the row that is
        // already showing.
        ShiftSell(Left);
        Assert.Equal(("frenzy", 1), TopRow());

        static (string, int) TopRow() => World.FindAll<SynergyDisplay>().Select(row => (row.synergy.ID, row.amount)).First();
    }

    [Fact]
    public void The_right_button_carries_one_token_and_the_left_a_stack_up_to_the_next_level()
    {
        OpenShop("knight");
        var stack = Stack("tough", 8);

        Player.Drag(stack, Front, MouseButton.Right);
        // The right button moves a single token of the eight. The left drag then takes only the
        // four still missing from the five for level 2, which leaves three.
        Assert.Equal((1, 7), (Front.HeroDataL!.Tokens, Tokens("tough")));

        Player.Drag(stack, Front);
        Assert.Equal((2, 0, 3), (Front.HeroDataL.level, Front.HeroDataL.Tokens, Tokens("tough")));
    }

    [Fact]
    public void A_hero_who_goes_up_a_level_has_the_words_pop_up_over_him_rise_and_fade()
    {
        OpenShop("knight");
        Player.Drag(Stack("tough", 8), Front);
        var words = Await(() => World.FindAll<TextUpAndFade>().FirstOrDefault(), timeLimit: 0.5f);
        var label = words.Require<Label>();
        var start = label.Transform.Position;
        Assert.Equal(Texts.Get("ShopLevelUp"), label.Text);
        Assert.True(Vector2.Distance(start, Front.Transform.Position) < 0.5f, "The words are not over the hero.");

        // After 1.2 seconds the words have risen and shrunk but are still fully opaque; half a
        // second later they are gone, so the fade has to fit in between.
        Seconds(1.2f);
        Assert.True(words.Exists() && label.Transform.Position.Y > start.Y + 0.3f && label.Transform.Scale.X < 0.6f, "The words neither rose nor settled.");
        Assert.Equal(1f, words.Require<UiGroup>().Alpha);

        Seconds(0.5f);
        Assert.False(words.Exists());
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("key")]
    [InlineData("shift")]
    public void The_maw_pays_for_a_hero_and_charges_for_an_offer(string how)
    {
        OpenShop("knight");
        Front.HeroDataL!.Level = 3;
        var sword = Equip(Front, Sword());

        Feed(Front);
        // A level 3 hero pays 3 gold and gives three tokens of each of his two synergies. With him
        // gone, no party hero counts towards tough.
        Assert.Equal((Purse + 3, 3, 3), (Shop.Gold, Tokens("frenzy"), Tokens("tough")));
        Assert.Equal(0, SynergyManager.Instance.GetSynergyAmount(Synergy("tough")));
        Assert.False(PartyData.Instance.HeroesRework[0].Exists());

        // The eaten hero's sword is now in the bag, so its slot is looked up. It pays 3 gold; the
        // level 2 bard then costs 4 and gives two hasty tokens, and the offered sword of cost 7
        // takes 3.
        Feed(BagSlot(Bag.BagItems.IndexOf(sword)));
        Feed(Offer("bard", level: 2));
        Feed(Offer(Sword(cost: 7)));
        Assert.Equal((Purse + 3 + 3 - 4 - 3, 2), (Shop.Gold, Tokens("hasty")));
        Assert.False(sword.Exists());

        void Feed(ShopCell cell)
        {
            Action feed = how switch
            {
                "drag" => () => Player.Drag(cell, Maw),
                "key" => () => DropWithKey(cell, Maw.keyboardKey),
                _ => () => ShiftSell(cell),
            };
            feed();
            Frames();
        }
    }

    /// <summary>A gulp swells and shrinks the Maw evenly, and the second of its three gulps runs backwards.</summary>
    [Fact]
    public void The_maw_chews_three_gulps_after_a_meal()
    {
        OpenShop("knight");
        var body = Maw.body.Transform;
        Player.Drag(Front, Maw);

        // Each time it swells (S) or shrinks (s) to its fullest, in order.
        var (gulps, last) = ("", "");
        for (var frame = 0; frame < 80; frame++)
        {
            Frames();
            Assert.Equal(body.Scale.X, body.Scale.Y);
            // The scale passes through the empty mark between two peaks, so the same letter can be
            // written twice running. Three gulps, Ss, sS and Ss, therefore read as SssSSs.
            var mark = body.Scale.X > 1.045f ? "S" : body.Scale.X < 0.955f ? "s" : "";
            gulps += mark != last ? mark : "";
            last = mark;
        }

        Assert.Equal("SssSSs", gulps);
        Assert.Equal(Vector2.One, body.Scale);
    }

    [Fact]
    public void The_maw_rises_to_a_drag_and_its_tokens_fly_to_their_stacks()
    {
        OpenShop("knight");
        var stack = Stack("tough", 1);
        Player.PickUp(Front);
        Player.PointAt(Maw);
        Seconds(1);
        // With a hero held over it the Maw stands at pivotBase, and it is back at pivotTarget once
        // the token has landed. The level 1 knight promises one gold.
        Assert.Equal(Maw.pivotBase, Maw.Rect.Pivot.Y, 0.001f);
        Assert.Equal("+1 Gold", Maw.GoldGainDisplay.Text);

        Player.Release(MouseButton.Left);
        // The knight also gives a frenzy token, so the sprite picks out the tough one, and Single
        // fails if two of them fly.
        var token = World.FindAll<TokenFeedback>().Single(each => each.image.Sprite == stack.Data.Sprite);
        Until(() => !token.Exists());

        // The position is read after the token has gone, so it is the spot where its flight ended.
        Assert.True(Vector2.Distance(token.Transform.Position, stack.pivot.Position) < 0.1f);
        Assert.Equal(Maw.pivotTarget, Maw.Rect.Pivot.Y, 0.001f);
    }

    [Fact]
    public void The_druid_s_page_tells_only_of_the_shape_that_his_place_gives_him()
    {
        OpenShop("druid");
        string Skills(PartyHero cell)
        {
            Player.Click(cell);
            Frames(2);
            // The page's labels become one string without markup, so a single Contains searches
            // the whole page.
            return string.Join('|', SideToolTipManager.Instance!.Skills.SceneObject.GetAllInChildren<Label>().Select(label => RichText.Strip(label.Text)));
        }

        var front = Skills(Front);
        Assert.Contains(Texts.Get("skillTitle_druidTurtle"), front);
        Assert.DoesNotContain(Texts.Get("skillTitle_druidWolf"), front);

        Player.Drag(Front, Left);
        var left = Skills(Left);
        Assert.Contains(Texts.Get("skillTitle_druidWolf"), left);
        Assert.DoesNotContain(Texts.Get("skillTitle_druidTurtle"), left);
        Assert.DoesNotContain(Texts.Get("skillTitle_druidHealer"), left);
    }
}
