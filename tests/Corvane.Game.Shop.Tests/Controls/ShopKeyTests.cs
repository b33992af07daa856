/*
 * Plays the shop with the keyboard alone. KeysTo walks the focus to a cell and presses the given
 * keys there: Enter picks up and a second key puts down, while Q and B act on the focused cell
 * without a pick. The tests then compare cells, bag, tokens and gold with what each step should
 * have left. Steps build on one another, so Left or BagSlot(0) may hold something else a few lines
 * later.
 */
using Corvane.Game.Tests.Shop;
using static Corvane.Engine.Key;

namespace Corvane.Game.Tests;

/// <summary>A player with no mouse and no gamepad: the arrows move the focus, Key.Enter picks up and W, A, S, D or Space put down.</summary>
public sealed class ShopKeyTests : ShopTest
{
    [Fact]
    public void Heroes_are_bought_merged_moved_sold_and_fed_to_the_maw()
    {
        OpenShop("knight");
        var food = Offer("rogue", cell: 2);

        Player.KeysTo(Offer("archer"), Key.Enter, A);
        Assert.Equal("archer", Left.HeroDataL!.ID);

        // The imp is put onto the archer and merges into it, which shows as one token on the hero
        // already there.
        Player.KeysTo(Offer("imp"), Key.Enter, A);
        Assert.Equal(1, Left.HeroDataL.Tokens);

        // Left holds the archer and Front the knight, so putting down on an occupied cell swaps
        // the two.
        Player.KeysTo(Left, Key.Enter, W);
        Assert.Equal(("archer", "knight"), (Front.HeroDataL!.ID, Left.HeroDataL.ID));

        Player.KeysTo(Left, Q);
        Assert.Null(Left.HeroDataL);

        int tokens = Tokens();
        // Q on an offer feeds it to the maw: the offer is gone and tokens come in return.
        Player.KeysTo(food, Q);
        Assert.False(food.HeroDataL.Exists());
        Assert.True(Tokens() > tokens);
        // The archer costs 3, the imp 2 and the rogue fed to the maw 2, while selling the knight
        // brings 1.
        Assert.Equal(Purse - 3 - 2 + 1 - 2, Shop.Gold);
    }

    [Fact]
    public void Items_are_bought_worn_by_the_king_bagged_and_sold()
    {
        OpenShop("knight");
        var (first, second) = (Sword(), Sword());

        Player.KeysTo(Offer(first), Key.Enter, W);
        // B buys straight into the bag, from where the next line picks the sword up and Space
        // gives it to the king.
        Player.KeysTo(Offer(second, cell: 1), B);
        Player.KeysTo(BagSlot(0), Key.Enter, Space);
        Assert.Equal((first, second), (Slot(Front, 0).ItemDataL, Slot(King, 0).ItemDataL));

        // Bagging a worn item takes two presses, the first on the hero and the second on the item.
        Player.KeysTo(Front, B);
        Player.Press(B);
        Assert.Equal(first, Bag.GetItemInIndex(0));

        Player.KeysTo(BagSlot(0), Q);
        Assert.False(first.Exists());
        // Two swords cost 10 together and the sold one brings back 3.
        Assert.Equal(Purse - 10 + 3, Shop.Gold);
    }

    [Fact]
    public void Tokens_level_a_hero_and_go_to_a_shopkeeper_and_escape_drops_a_pick_without_leaving()
    {
        OpenShop("knight", "archer");
        Shop.AddTokens((Synergy("frenzy"), 5));
        Player.KeysTo(Player.Find("TokensTab"), Key.Enter);
        var stack = ShopTokenPanel.Instance!.GetTopMost()!.Require<ShopTokenDisplay>();

        Player.KeysTo(stack, Key.Enter);
        // With a pick in hand, Escape only drops it; no dialog may open.
        Player.Press(Escape);
        Frames(2);
        Assert.False(stack.IsDragging || Modal.IsAnyOpen);

        Player.KeysTo(stack, Key.Enter, W);
        Frames(2);
        Assert.Equal(2, Front.HeroDataL!.level);

        Shop.AddTokens((Synergy("tough"), 5));
        // Leaves the cooker one recipe, so the tough tokens can only become the pie.
        Keeper<CookerController>().synergyFoodList = [new SynergyFood { Synergy = Synergy("tough"), Food = Pie() }];
        Player.KeysTo(Keeper<CookerController>(), B);
        Assert.NotNull(Bag.CookItem);
    }

    /// <summary>
    /// Every row removes the focused thing in its own way: fed to the maw, sold, or moved to the
    /// bag.
    /// </summary>
    [Theory]
    [InlineData("hero offer", Q)]
    [InlineData("item offer", Q)]
    [InlineData("item offer", B)]
    [InlineData("hero", Q)]
    public void What_a_key_takes_away_takes_its_tooltip_along(string what, Key key)
    {
        OpenShop("knight", "archer");
        ShopCell cell = what switch
        {
            "hero offer" => Offer("rogue"),
            "item offer" => Offer(Sword()),
            _ => Left,
        };

        Player.KeysTo(cell);
        // Makes sure a tooltip is up before the key, or its absence afterwards would prove
        // nothing.
        Assert.True(TooltipManager.Instance.isActive);
        Player.Press(key);
        Frames(2);
        Assert.False(TooltipManager.Instance.isActive, Hint);
    }

    [Fact]
    public void The_arrows_only_move_the_focus_while_the_shoulders_turn_the_side_panels_pages()
    {
        OpenShop("knight");
        var panel = SideToolTipManager.Instance!;
        Player.KeysTo(Offer("archer", cell: 2));
        // Walking on to the reroll button must leave the archer's profile in the side panel; only
        // the shoulder button turns the page.
        Player.KeysTo(Player.Find("Offers/Reroll"));
        Assert.Equal(("Archer", SideToolTipManager.ProfileTab), (RichText.Strip(panel.title.Text), panel.currentTabButton));

        Player.Press(PadButton.RightShoulder);
        Assert.Equal(SideToolTipManager.StatsTab, panel.currentTabButton);
    }

    private static int Tokens() => Shop.GetTokens().Sum(stack => stack.Count);
}
