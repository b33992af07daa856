/*
 * Plays the shop with the gamepad alone, from buying and selling to the shopkeepers, the maw and
 * abandoned picks. PadTo finds a way to a cell with the d-pad and presses the given buttons there.
 * South picks up, after which a direction or shoulder names the target; North sells and West moves
 * things to or from the bag. PadTo throws when no way leads to its target, so a walk at the end of
 * a test also proves that the focus is free.
 */
using Corvane.Game.Tests.Shop;
using static Corvane.Engine.PadButton;

namespace Corvane.Game.Tests;

public sealed class ShopPadTests : ShopTest
{
    [Fact]
    public void Heroes_are_bought_merged_moved_and_sold()
    {
        OpenShop("knight");

        Player.PadTo(Offer("archer"), South, DpadLeft);
        Assert.Equal("archer", Left.HeroDataL!.ID);

        Player.PadTo(Offer("imp"), South, DpadLeft);
        Assert.Equal(1, Left.HeroDataL.Tokens);

        // Left is the archer's own cell, so this direction puts nothing down and the hero stays
        // picked until the next press.
        Player.PadTo(Left, South, DpadLeft);
        Assert.True(Left.IsDragging);
        Player.Press(DpadUp);
        Assert.Equal(("archer", "knight"), (Front.HeroDataL!.ID, Left.HeroDataL.ID));
        Assert.True(Left.Selectable.IsSelected);

        Player.Press(North);
        // The king can be neither sold nor picked up, so both buttons must leave him as he was.
        Player.PadTo(King, North, South);
        Assert.Null(Left.HeroDataL);
        Assert.True(King.IsKing && !King.IsDragging);
        // The archer costs 3 and the imp 2, and the sold knight brings 1.
        Assert.Equal(Purse - 3 - 2 + 1, Shop.Gold);
    }

    [Fact]
    public void The_way_on_shows_the_trigger_that_reaches_it_only_while_a_gamepad_plays()
    {
        OpenShop("knight");
        var mark = Player.Find("Screen/Continue").Child("PadMark")!;
        Player.MoveTo(new(60, 50));
        Frames(2);
        Assert.False(mark.IsActive);

        Player.Press(DpadDown);
        Frames(2);
        Assert.True(mark.IsActive);
        // A full pull and release of the trigger moves the focus to Continue without pressing it.
        Player.Tilt(PadAxis.RightTrigger, 1);
        Player.Tilt(PadAxis.RightTrigger, 0);
        Assert.Equal("Continue", UiEvents.Selected?.Name);

        Player.MoveTo(new(40, 40));
        Frames(2);
        Assert.False(mark.IsActive);
    }

    [Fact]
    public void Items_are_bought_equipped_bagged_and_sold()
    {
        OpenShop("knight");
        var (first, second) = (Sword(), Sword());

        Player.PadTo(Offer(first), South, DpadUp);
        Player.PadTo(Offer(second, cell: 1), West);
        Player.PadTo(BagSlot(0), South, LeftShoulder);
        Assert.Equal((first, second), (Slot(Front, 0).ItemDataL, Slot(King, 0).ItemDataL));

        // The first West goes from the hero to his item, the second puts that item into the bag.
        Player.PadTo(Front, West);
        Player.Press(West);
        Assert.Equal(first, Bag.GetItemInIndex(0));
        // East steps back from the items to the hero and must not count as Escape.
        Player.Press(East);
        Assert.True(Front.Selectable.IsSelected);
        Assert.False(Modal.IsAnyOpen);

        Player.PadTo(BagSlot(0), North);
        Assert.False(first.Exists());
        Assert.Equal(Purse - 10 + 3, Shop.Gold);
    }

    /// <summary>
    /// The choice starts on the first of three items. Right leads to the second, and left wraps
    /// round to the third.
    /// </summary>
    [Theory]
    [InlineData(new PadButton[0], 0)]
    [InlineData(new[] { DpadRight }, 1)]
    [InlineData(new[] { DpadLeft }, 2)]
    public void Any_item_of_a_full_hero_can_be_the_one_replaced(PadButton[] steps, int replaced)
    {
        OpenShop("archer");
        Recruit("knight", level: 2);
        Visit();
        List<ItemData> worn = [Equip(Left, Sword()), Equip(Left, Sword()), Equip(Left, Sword())];
        var spare = Stow(Sword());

        Player.PadTo(BagSlot(0), [South, DpadLeft, .. steps]);
        Assert.True(Slot(Left, replaced).Selectable.IsSelected);
        Player.Press(South);

        // The two items trade places: the spare is worn, and the replaced one lands in the bag
        // slot the spare has left.
        Assert.Equal((spare, worn[replaced]), (Slot(Left, replaced).ItemDataL, Bag.GetItemInIndex(0)));
        Assert.IsType<PartyItemInputState>(Assert.Single(InputManager.States));
        Player.PadTo(Front);
    }

    [Fact]
    public void Food_from_the_bag_is_eaten_even_by_a_full_hero()
    {
        OpenShop("knight");
        Equip(Front, Sword());
        Stow(Pie());
        // Read with the sword already on, so the difference of 1 comes from the pie alone.
        float before = Attack(Front);

        Player.PadTo(BagSlot(0), South, DpadUp);

        Assert.Equal(before + 1, Attack(Front));
    }

    [Fact]
    public void Tokens_go_only_to_a_hero_who_can_use_them_and_the_focus_outlives_their_stack()
    {
        OpenShop("knight", "archer");
        var stack = Stack("frenzy", 5);

        // The archer on the left has no use for frenzy tokens, so the stack stays in hand; the
        // knight in front then takes them and rises to level 2.
        Player.PadTo(stack, South, DpadLeft);
        Assert.True(stack.IsDragging);
        Player.Press(DpadUp);
        Frames(2);

        Assert.Equal(2, Front.HeroDataL!.level);
        // The spent stack can no longer hold the focus, so it passes to the stack now on top.
        Assert.Equal(ShopTokenPanel.Instance!.GetTopMost(), UiEvents.Selected);
    }

    [Fact]
    public void Each_shopkeeper_can_be_turned_to_and_served()
    {
        OpenShop("knight");
        var sword = Stow(Sword());
        Shop.AddTokens((Synergy("tough"), 5));
        Keeper<CookerController>().synergyFoodList = [new SynergyFood { Synergy = Synergy("tough"), Food = Pie() }];

        Player.PadTo(Keeper<CookerController>(), West, DpadRight);
        Assert.NotNull(Bag.CookItem);
        Player.PadTo(Keeper<MerchantController>(), West, DpadRight);
        Assert.True(Bag.MerchantRevealed);
        Player.PadTo(Keeper<SmithController>(), West, West, West);
        // The sword is followed through the smith: handed over from the bag, ready as
        // SmithItemExit after forging, and finally back in the bag as the same item.
        Player.PadTo(BagSlot(0), South, RightShoulder);

        Player.PadTo(Smith, West);
        Assert.True(Smith.CanForge);
        Player.Press(RightShoulder);
        Assert.Equal(sword, Bag.SmithItemExit);
        Player.PadTo(Smith.itemSlot, West);
        Assert.Equal(sword, Bag.GetItemInIndex(0));
    }

    [Theory]
    [InlineData("east")]
    [InlineData("mouse")]
    [InlineData("pause")]
    public void An_abandoned_pick_changes_nothing_and_frees_the_focus(string how)
    {
        OpenShop("knight");
        Equip(Front, Sword());
        var offer = Offer(Sword());
        string before = Holdings();

        // The pick is abandoned at two depths: just picked up, and already held out to the front
        // hero, whose slot is taken by a sword.
        foreach (var buttons in new PadButton[][] { [South], [South, DpadUp] })
        {
            Player.PadTo(offer, buttons);
            if (how == "mouse")
            {
                // Moves relative to the present position, so the mouse really moves in both
                // rounds.
                Player.MoveTo(Devices.MousePosition + Vector2.One);
            }
            else
            {
                // Start is pressed twice to open the pause screen and close it again, or the
                // screen itself would fail the check for open dialogs.
                Array.ForEach<PadButton>(how == "east" ? [East] : [Start, Start], Player.Press);
            }

            Frames(3);
            Assert.False(offer.IsDragging || InputManager.LockSelected || Modal.IsAnyOpen);
            Player.PadTo(King);
        }

        Assert.Equal(before, Holdings());
    }

    [Fact]
    public void The_focused_thing_is_described_and_east_with_no_pick_acts_as_escape()
    {
        OpenShop("knight");

        Player.PadTo(Maw);
        Frames(3);
        Assert.Contains(Texts.Get("mawtooltip1"), Hint);

        // The first press closes the side panel, which the walk past the heroes has opened.
        Player.Press(East);
        Assert.False(Modal.IsAnyOpen);
        Player.Press(East);
        Frames(3);
        Assert.True(Modal.IsAnyOpen);
    }

    [Fact]
    public void The_maw_swells_when_the_pad_comes_to_it_and_holds_still_while_it_chews()
    {
        OpenShop("knight", "archer");
        var maw = Maw.Transform;
        Player.PadTo(Maw);
        Seconds(0.4f);
        // Compared to two decimals, after time enough for the swelling to settle.
        Assert.Equal(1.08f, maw.Scale.X, 2);

        Player.Drag(Left, Maw);
        Frames(2);
        Assert.Null(Left.HeroDataL);
        // The bounce is switched off while the maw chews the archer and must be back on two
        // seconds later.
        Assert.False(Maw.bounce!.IsSwitchedOn);
        Seconds(2f);
        Assert.True(Maw.bounce.IsSwitchedOn);
    }

    [Fact]
    public void The_maw_lets_go_of_the_pad_when_pressed_again_and_its_way_on_can_be_given_back()
    {
        OpenShop("knight");
        var selector = Maw.Get<ShopSelector>()!;
        var selectable = selector.Get<Selectable>()!;
        var made = selectable.Navigation;
        // If the selector began with no navigation, the later checks for its return would prove
        // nothing.
        Assert.NotEqual(Navigation.None, made);

        selector.Activate();
        Assert.Equal(Navigation.None, selectable.Navigation);
        // The second call lets go again, but the navigation is back only after a frame or two.
        // ResetNavigation below has the same delay, hence its check both before and after the
        // wait.
        selector.Activate();
        Frames(2);
        Assert.Equal(made, selectable.Navigation);

        selectable.Navigation = Navigation.None;
        selector.ResetNavigation();
        Assert.Equal(Navigation.None, selectable.Navigation);
        Frames(2);
        Assert.Equal(made, selectable.Navigation);
    }
}
