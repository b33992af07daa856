/*
 * Drives the cooker, the merchant and the smith through simulated drags, clicks and key holds,
 * then checks what the shop keeps: bag items, gold, token counts and each keeper's slots. Tokens
 * come from the Stack helper, items from helpers such as Stow and Equip, and the input goes
 * through Player. The steps of a test depend on each other, because each one spends tokens or
 * moves an item that the next assertion counts. Visit ends one stay at the shop and begins the
 * next, which shows what a keeper holds on to.
 */
namespace Corvane.Game.Tests.Shop;

public sealed class ShopkeeperTests : ShopTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts in a freshly opened shop with
    /// a knight in the party.
    /// </summary>
    public ShopkeeperTests() => OpenShop("knight");

    [Fact]
    public void The_cooker_makes_a_dish_of_each_token_while_there_is_room_for_the_last_one()
    {
        var cooker = Keeper<CookerController>();
        cooker.synergyFoodList = [new SynergyFood { Synergy = Synergy("tough"), Food = Pie() }];
        // Of the three tokens the drag spends one on the first dish, and the click with C held
        // spends another. The second dish needs the cooker's place, so the first moves to bag slot
        // 0 and one token is left.
        var stack = Stack("tough", 3);

        Player.Drag(stack, cooker);
        var first = Bag.CookItem;
        ClickHolding(Key.C, stack);
        Assert.Equal((first, 1), (Bag.BagItems[0], Tokens("tough")));

        // With the bag full the waiting dish has nowhere to go, so the cooker must refuse the last
        // token and leave it in the pool.
        FillBag();
        Assert.False(cooker.ReceiveShopObject(stack.SceneObject));
        Assert.Equal(1, Tokens("tough"));

        var before = Attack(Front);
        Player.Drag(cooker.itemSlot, Front);
        Assert.Equal(before + 1, Attack(Front));
        Assert.False(Bag.CookItem.Exists());
    }

    [Fact]
    public void Tokens_that_the_cooker_holds_go_back_to_the_pool_when_pressed_or_when_it_closes()
    {
        var cooker = Keeper<CookerController>();
        Stack("tough", 1);
        cooker.tokensList.AddRange([Synergy("tough"), Synergy("tough")]);
        // The holder stands for the second of the two held tokens. Index 5 lies past the end of
        // the list and must change nothing, pressing the holder gives back one token, and
        // destroying the cooker gives back the other: 1, then 2, then 3 in the pool.
        var holder = cooker.SceneObject.Add<TokenHolder>();
        (holder.index, holder.owner) = (1, cooker.SceneObject);

        cooker.GiveBackTokenIndex(5);
        Assert.Equal((2, 1), (cooker.tokensList.Count, Tokens("tough")));

        holder.OnPointerDown(null!);
        Assert.Equal((1, 2), (cooker.tokensList.Count, Tokens("tough")));

        cooker.SceneObject.Destroy();
        Frames();
        Assert.Equal(3, Tokens("tough"));
    }

    [Fact]
    public void The_cooker_has_a_dish_for_every_synergy()
    {
        var menu = Keeper<CookerController>().synergyFoodList;
        // Except leaves the synergies that no dish names, so a failure prints the IDs that are
        // missing from the menu.
        Assert.Empty(SynergyManager.Instance.synergies.Except(menu.Select(dish => dish.Synergy)).Select(synergy => synergy.ID));
        Assert.All(menu, dish => Assert.True(dish.Food.IsConsumable));

        Player.Drag(Stack("tough", 1), Keeper<CookerController>());
        Assert.Equal(menu.Find(dish => dish.Synergy.ID == "tough")!.Food.ID, Bag.CookItem!.ID);
    }

    /// <summary>The slots lie on the keepers' pages, where the hint asks for a token: one dropped on them is the keeper's.</summary>
    [Fact]
    public void A_token_dropped_on_the_cookers_dish_or_the_smiths_counter_goes_to_the_keeper()
    {
        // The smith's page comes just before the cooker's, so Next further down leads back from
        // him to the cooker.
        Player.Click("Shopkeepers/Previous");
        Stow(Sword());
        ClickHolding(Key.C, BagSlot(0));
        Player.Drag(Stack("tough", 1), Smith.itemSlot);
        Assert.Equal((1, 0), (Bag.SmithProgress, Tokens("tough")));

        Player.Click("Shopkeepers/Next");
        var cooker = Keeper<CookerController>();
        Player.Drag(Stack("tough", 1), cooker.itemSlot);
        Assert.Equal(cooker.synergyFoodList.Find(dish => dish.Synergy.ID == "tough")!.Food.ID, Bag.CookItem!.ID);
        Assert.Equal(0, Tokens("tough"));
    }

    [Fact]
    public void The_merchants_trial_shows_a_ware_without_taking_a_token()
    {
        Stack("tough", 2);
        var merchant = Keeper<MerchantController>();

        merchant.DebugItem();

        Assert.Equal((true, true, 2), (Bag.MerchantRevealed, Bag.MerchantItem.Exists(), Tokens("tough")));
        Assert.Same(Bag.MerchantItem, merchant.itemOutput.ItemDataL);
    }

    [Fact]
    public void The_merchant_shows_one_item_a_visit()
    {
        Player.Press(Key.C);
        var stack = Stack("tough", 3);
        // One of the three tokens buys the look at the ware. The next is refused while that ware
        // is on show, so two are still there after the sale, which costs gold only.
        ClickHolding(Key.C, stack);
        var merchant = Assert.IsType<MerchantController>(ShopkeeperController.Instance!.GetCurrentShopkeeper());
        var ware = Bag.MerchantItem!;
        AssertRefused(stack, merchant);

        Player.Drag(merchant.itemOutput, King);
        Assert.Equal((ware, Purse - ware.Cost, 2), (King.HeroDataL!.Items[0], Shop.Gold, Tokens("tough")));

        // A sold ware belongs to the king and must outlive the visit, while an unsold one is
        // destroyed when the next visit begins.
        Visit();
        Assert.True(ware.Exists());
        Player.Drag(Stack("tough", 1), Keeper<MerchantController>().courtain);
        var unsold = Bag.MerchantItem;
        Assert.True(unsold.Exists());

        Visit();
        Assert.False(unsold.Exists());
    }

    [Fact]
    public void The_smith_refines_a_basic_item_for_three_tokens_up_to_its_limit()
    {
        Player.Click("Shopkeepers/Previous");
        var before = Attack(Front);
        var sword = Stow(Sword());
        ClickHolding(Key.C, BagSlot(0));
        Refine();
        // The finished sword lies in the exit slot and has to go back to the entry slot before it
        // can be refined again.
        Player.Drag(Smith.itemSlot, Smith.entryItemSlot);
        Refine();
        AssertRefused(Smith.itemSlot, Smith.entryItemSlot, "SmithMaxRefinement");

        // The attack in before was read with no sword on, so the 4 points checked below are what
        // the twice refined sword gives by itself. The plain one that it replaces must land in the
        // bag.
        var worn = Equip(Front, Sword());
        Player.Drag(Smith.itemSlot, Front);

        Assert.Equal((2, before + 4, worn), (sword.Refine, Attack(Front), Bag.BagItems[0]));
        Assert.False(Bag.SmithItemExit.Exists());

        void Refine()
        {
            // Tops the pool up to four tokens: three fill the progress and the fourth is there to
            // be refused. The first round asks for 4 and leaves 1, so the second asks for 3.
            var stack = Stack("tough", 4 - Tokens("tough"));
            Assert.False(Smith.progressSlider.SceneObject.IsActive);
            ClickHolding(Key.C, stack);
            Assert.True(Smith.progressSlider.SceneObject.IsActive);
            Player.Drag(stack, Smith.entryItemSlot);
            // Two tokens are in by now, and the button must stay out of reach until the third.
            Assert.False(Player.CanReach(Smith.readyButton));
            Player.Drag(stack, Smith);
            AssertRefused(stack, Smith, "SmithMaxProgress");
            Player.Click(Smith.readyButton);
        }
    }

    /// <summary>The smith's hint takes two lines in most languages: they must keep clear of his cells, his counter and his portrait.</summary>
    [Fact]
    public void The_smiths_hint_keeps_clear_of_his_cells_and_counter_in_every_language()
    {
        Player.Click("Shopkeepers/Previous");

        // The counter is out only once he has a token.
        ClickHolding(Key.C, Stack("tough", 1));
        var hint = Player.Find("Shopkeepers/Smith/Hint").Require<Label>();
        var neighbours = new[] { "Entry", "Exit", "Keeper/Progress", "Keeper/Portrait" }.Select(name => Player.Find($"Shopkeepers/Smith/{name}").Rect);
        var box = hint.Rect.WorldBounds;
        // An overlap counts only if it has both width and height, so boxes that merely share an
        // edge pass.
        Assert.Empty(neighbours.Where(rect => box.Intersection(rect.WorldBounds).Size is { X: > 0, Y: > 0 }).Select(rect => rect.SceneObject.Name));

        List<string> crowded = [];
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            Frames();
            // Two lines of text need 2.5 times its size, the blank under the last one included.
            if (hint.ContentSize(1) > MathF.Ceiling(2.5f * hint.Size))
            {
                crowded.Add($"{language}: {hint.Text}");
            }
        }

        Assert.True(crowded.Count == 0, string.Join('\n', crowded));
    }

    [Fact]
    public void What_lies_with_the_smith_is_never_lost_to_a_drop()
    {
        Player.Click("Shopkeepers/Previous");
        Player.Drag(Offer(Sword()), Smith);
        Equip(Front, Sword());
        Stow(Pie());
        FillBag();

        // The pie is in slot 0, the rest of the bag is full and the front hero already wears a
        // sword, so each drop below meets a slot that is taken or an item that does not belong
        // there.
        AssertRefused(BagSlot(0), Smith.entryItemSlot, "OnlyBasicItem");
        AssertRefused(BagSlot(1), Smith.itemSlot);
        AssertRefused(Smith.entryItemSlot, Smith);
        AssertRefused(Smith.entryItemSlot, BagSlot(1));
        AssertRefused(Smith.entryItemSlot, Front);

        var left = Bag.SmithItemEntry;
        Visit();
        // No page is turned after the new visit, so this also checks that the shop opens again at
        // the smith while he holds an item.
        Assert.True(Player.CanReach(Smith.entryItemSlot));
        Assert.Same(left, Smith.entryItemSlot.ItemDataL);
    }
}
