/*
 * Moves items between offers, hero slots, the side panel and the bag, and checks the attack bonus,
 * the gold and where each item ends up. The constructor opens the shop anew for each test, with a
 * knight at Front and an archer at Left. Items are put in place with Equip, Stow or FillBag, then
 * traded through Player, keys or ShiftSell. A swap must leave both items somewhere, and
 * AssertRefused covers the trades that must not happen.
 */
namespace Corvane.Game.Tests.Shop;

public sealed class ItemTradeTests : ShopTest
{
    public ItemTradeTests() => OpenShop("knight", "archer");

    [Fact]
    public void An_item_gives_its_bonus_to_whoever_carries_it()
    {
        // Both attacks are noted before any sword is worn, so each later check can tell the bare
        // value from the +2 of a sword.
        var (knight, archer) = (Attack(Front), Attack(Left));
        var sword = Sword();

        Player.Drag(Offer(sword), Front);
        Assert.Equal((Purse - 5, knight + 2), (Shop.Gold, Attack(Front)));

        Player.Drag(Slot(Front, 0), Slot(Left, 0));
        Assert.Equal((knight, archer + 2), (Attack(Front), Attack(Left)));

        DropWithKey(Slot(Left, 0), Key.B);
        Assert.Equal(archer, Attack(Left));
        Assert.Same(sword, Bag.BagItems[0]);

        var other = Equip(Front, Sword());
        // The knight's only open slot is taken, so the key swaps: the bag's sword goes to him and
        // his own takes its place in bag slot 0.
        DropWithKey(BagSlot(0), Key.W);
        Assert.Equal((sword, other, knight + 2), (Front.HeroDataL!.Items[0], Bag.BagItems[0], Attack(Front)));
    }

    [Fact]
    public void A_purchase_for_a_full_hero_sends_its_item_to_the_bag_only_if_it_goes_through()
    {
        var worn = Equip(Front, Sword());
        Shop.Gold = 5;
        // The price is one above the purse, so the worn sword must stay on the hero. The next
        // sword costs exactly 5 and goes through.
        AssertRefused(Offer(Sword(cost: 6)), Front, "Too many items!");

        Player.Drag(Offer(Sword()), Front);
        Assert.Equal((worn, 0), (Bag.BagItems[0], Shop.Gold));

        Shop.Gold = Purse;
        // Gold is no obstacle now, but the bag has no room for the sword that the hero would have
        // to give up.
        FillBag();
        AssertRefused(Offer(Sword()), Front);
        AssertRefused(Offer(Sword()), BagSlot(0));
    }

    [Fact]
    public void A_hero_with_no_free_slot_takes_one_bought_item_at_a_time_and_loses_the_old_ones_bonus_first()
    {
        var worn = Equip(Front, Sword());
        var withWorn = Attack(Front);
        var (first, second) = (Offer(Sword(), cell: 0), Offer(Sword(), cell: 1));
        var bought = first.ItemDataL;

        // The first call only starts the trade: the worn sword goes to the bag and its bonus ends
        // at once, while payment and the new sword follow by the next frame. Until then canReceive
        // is false, which turns the second offer away unsold.
        Assert.True(Front.ReceiveBoughtItem(first));
        Assert.False(Front.ReceiveBoughtItem(second));
        Assert.Equal((worn, false, withWorn - 2, Purse), (Bag.BagItems[0], Front.canReceive, Attack(Front), Shop.Gold));

        Frames();
        Assert.Equal((bought, true, withWorn, Purse - 5), (Front.HeroDataL!.Items[0], Front.canReceive, Attack(Front), Shop.Gold));
        Assert.True(second.ItemDataL.Exists());
    }

    [Fact]
    public void Food_is_eaten_and_takes_no_slot()
    {
        var worn = Equip(Front, Sword());
        var before = Attack(Front);
        Stow(Pie());
        // Swapping the sword for the pie would put food in a hero's slot, so the drop is refused.
        AssertRefused(Slot(Front, 0), BagSlot(0));

        Player.Drag(BagSlot(0), Slot(Front, 0));
        Player.Drag(Offer(Pie()), Front);
        Player.Drag(Offer(Pie()), Slot(Front, 0));

        // Three pies give 1 attack each. One came from the bag and two were bought at 2 gold each,
        // and the sword kept its slot throughout.
        Assert.Equal((before + 3, Purse - 4, worn), (Attack(Front), Shop.Gold, Slot(Front, 0).ItemDataL));
        Assert.Empty(Bag.BagItems.Existing());
    }

    [Fact]
    public void A_new_item_in_the_bag_wears_its_badge_once_whatever_its_unread_flag_says()
    {
        var (plain, flagged) = (Sword(), Sword());
        flagged.AlertTrigged = true;
        Stow(plain);
        Stow(flagged);
        // The badges are read afresh at each call, so the same function serves before and after
        // the clicks.
        bool[] Badges() => [BagSlot(0).alert!.isAlertActive, BagSlot(1).alert!.isAlertActive];
        Assert.Equal([true, true], Badges());

        Player.Click(BagSlot(0));
        Player.Click(BagSlot(1));
        Assert.Equal([false, false], Badges());
    }

    [Fact]
    public void Locked_slots_and_sold_offers_trade_nothing()
    {
        Stow(Sword());
        AssertRefused(BagSlot(0), Slot(Front, 1));
        AssertRefused(BagSlot(0), BagSlot(0));

        var offer = Offer(Sword());
        // This sale empties the offer, so the two drags after it have nothing left to trade.
        Player.Drag(offer, BagSlot(1));
        AssertRefused(offer, Front);
        AssertRefused(offer, Maw);
    }

    [Fact]
    public void A_shortcut_acts_on_the_hero_who_stands_there_now()
    {
        var (knights, archers) = (Equip(Front, Sword()), Equip(Left, Sword()));
        Player.Click(Slot(Front, 0));
        // The heroes swap places after the click, so the selling shortcut must take the archer's
        // sword, not the one that was clicked.
        Player.Drag(Front, Left);

        ShiftSell(Slot(Front, 0));

        Assert.False(archers.Exists());
        Assert.Same(knights, Left.HeroDataL!.Items[0]);
    }

    [Fact]
    public void The_side_panel_trades_for_its_hero_even_if_it_turns_to_another_during_the_drag()
    {
        var strip = SideToolTipManager.Instance!.heroItemBag!.GetItems();
        var (bought, archers) = (Sword(), Equip(Left, Sword()));
        Player.Click(Front);
        Player.Drag(Offer(bought), strip[0]);
        Assert.Same(bought, Front.HeroDataL!.Items[0]);

        // The knight's sword is in hand when hovering over the archer turns the panel to him, so
        // strip[0] now shows the archer's sword. The release must still trade from the knight who
        // owned the slot at pick-up.
        Player.PickUp(strip[0]);
        Player.PointAt(Left);
        Seconds(1.2f);
        Assert.Same(archers, strip[0].ItemDataL);
        Player.Release(MouseButton.Left);

        Assert.Equal((archers, bought), (Front.HeroDataL.Items[0], Left.HeroDataL!.Items[0]));
    }

    [Fact]
    public void Each_side_panel_slot_stands_for_its_own_slot_of_the_hero_and_a_trade_there_loses_nothing()
    {
        var strip = SideToolTipManager.Instance!.heroItemBag!.GetItems();
        Assert.Equal([0, 1, 2], strip.ConvertAll(cell => ((SidetooltipPartyItem)cell).IndexValue));
        var (worn, stowed) = (Equip(Front, Sword()), Stow(Sword()));
        Player.Click(Front);

        // The swap has to show in three places: the hero's slot, the panel's cell and the bag slot
        // that the stowed sword left.
        Player.Drag(BagSlot(0), strip[0]);

        Assert.Equal((stowed, stowed, worn), (Front.HeroDataL!.Items[0], strip[0].ItemDataL, Bag.BagItems[0]));
    }

    [Fact]
    public void The_bag_shows_one_page_at_a_time_and_its_arrows_turn_between_them()
    {
        FillBag();
        // Slots 0 and 5 lie on different pages, so which of them can be reached tells which page
        // is showing.
        Assert.Equal((true, false), (Player.CanReach(BagSlot(0)), Player.CanReach(BagSlot(5))));

        Player.Click("Page0/Turn");
        Assert.Equal((false, true), (Player.CanReach(BagSlot(0)), Player.CanReach(BagSlot(5))));
        // Each page's own group switch does the turning: the page left behind stays alive but unseen.
        var (first, second) = (Player.Find("Page0").Require<UiGroup>(), Player.Find("Page1").Require<UiGroup>());
        Assert.Equal((0f, 1f, true), (first.Alpha, second.Alpha, first.SceneObject.IsActive));
        var sword = Bag.BagItems[5];
        Player.Drag(BagSlot(5), Front);
        Assert.Equal((sword, null), (Front.HeroDataL!.Items[0], Bag.BagItems[5]));

        Player.Click("Page1/Turn");
        Assert.Equal((true, false), (Player.CanReach(BagSlot(0)), Player.CanReach(BagSlot(6))));

        // The arrow pressed hides with its page; the pad's focus goes to the one that turns back.
        var (there, back) = (Player.Find("Page0/Turn"), Player.Find("Page1/Turn"));
        // The pad needs a starting point on the visible page before it can travel to the arrow.
        UiEvents.Select(BagSlot(0));
        Player.PadTo(there, PadButton.South);
        Frames(2);
        Assert.Equal((true, back), (Player.CanReach(BagSlot(5)), UiEvents.Selected));
        Player.Press(PadButton.South);
        Frames(2);
        Assert.Equal((true, there), (Player.CanReach(BagSlot(0)), UiEvents.Selected));

        // A click leaves the selection on the arrow that hid; the pad's next press finds the focus a visible home.
        Player.Click(there);
        Player.Press(PadButton.DpadUp);
        Assert.True(InputManager.HasFocus && UiState.Of(UiEvents.Selected).IsVisible);
    }

    [Fact]
    public void Items_that_do_not_fit_the_bag_are_sold_cheapest_first()
    {
        FillBag();
        // With one slot free, the sword of cost 8 stays and the two of cost 3 are sold for 2 gold
        // each. The null entry is passed over.
        Bag.SetItemInIndex(null, 7);

        ShopBag.Instance!.ReceiveItems([Sword(3), null, Sword(8), Sword(3)]);

        Assert.Equal((8, Purse + 4), (BagSlot(7).ItemDataL!.Cost, Shop.Gold));
    }
}
