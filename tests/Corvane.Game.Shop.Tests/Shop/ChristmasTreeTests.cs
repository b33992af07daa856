/*
 * Follows the Christmas tree in the shop from hanging decorations for points to the night that
 * turns them into gifts. The constructor gives each test a fresh run in the first shop with the
 * event switched on; LastShop moves it to the layer before the boss. Points and the slept flag
 * live in the static XmasPermanence, while gifts lie in the tree's slots and in the bag's
 * XmasItems. Tests check both sides, and also what survives another visit, a relaunch or a new
 * run.
 */
namespace Corvane.Game.Tests.Shop;

public sealed class ChristmasTreeTests : ShopTest
{
    private static readonly string[] Decorations = ["TinBauble", "GlassBauble", "CandyCane", "GoldenBell", "StarOfThePeaks"];

    public ChristmasTreeTests()
    {
        NewRun("knight");
        // The event and the layer are set before Visit, so the shop is entered with the tree in
        // place.
        DifficultyManager.SetModifierStatus(DifficultyModifierOptions.XmasEvent, true);
        MapGlobalInfo.actualLayer = 1;
        Visit();
    }

    private static xmasTreeController Tree => xmasTreeController.Instance!;

    /// <summary>
    /// Spawns an item of its own from the catalogue entry, held by the bag's ItemHolder. The name
    /// must exist in the catalogue.
    /// </summary>
    private static ItemData Catalogued(string name) =>
        World.Spawn(ItemManager.Instance.itemList.Find(item => item.Name == name)!, BagData.Instance.ItemHolder);

    private static string[] Gifts() => [.. Tree.itemSlot.Select(slot => slot.ItemDataL.OrNull()?.Name ?? "")];

    /// <summary>Enters the last shop before the boss, with this many points on the tree.</summary>
    private void LastShop(int points)
    {
        MapGlobalInfo.actualLayer = xmasTreeController.LastLayerBeforeBoss;
        // Layer and points have to be in place before Visit enters the shop.
        XmasPermanence.ActualPoints = points;
        Visit();
    }

    [Fact]
    public void Decorations_hang_for_their_rarity_and_the_tree_grows_with_them_but_no_further_than_full()
    {
        Assert.Equal(0, Tree.ArtIndex);
        var sword = Stow(Sword());
        // A sword is no decoration: it stays in bag slot 0 and earns nothing, which is why the
        // decorations below are dragged from slot 1.
        Player.Drag(BagSlot(0), Tree);
        Assert.Equal((sword, 0), (Bag.BagItems[0], XmasPermanence.ActualPoints));

        var seen = new List<(int Points, int Art)>();
        foreach (var name in Decorations)
        {
            Stow(Catalogued(name));
            Player.Drag(BagSlot(1), Tree);
            seen.Add((XmasPermanence.ActualPoints, Tree.ArtIndex));
        }

        // The totals grow by 1, 2, 3, 4 and 5, one more for each rarer decoration, and the picture
        // first changes at 15.
        Assert.Equal([(1, 0), (3, 0), (6, 0), (10, 0), (15, 1)], seen);
        Assert.Null(Bag.BagItems[1]);

        // Far above the 45 points of a full tree, so one more bauble must not push the picture
        // past the last one used before the night.
        XmasPermanence.ActualPoints = 80;
        Stow(Catalogued("TinBauble"));
        Player.Drag(BagSlot(1), Tree);
        Assert.Equal(Tree.treeArtProgress.Count - 4, Tree.ArtIndex);
    }

    /// <summary>R1 hangs a decoration on the tree from its cell as well as once it is picked up.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_right_shoulder_hangs_a_decoration_from_the_bag_picked_up_or_not(bool picked)
    {
        Stow(Catalogued("GoldenBell"));
        Player.PadTo(BagSlot(0), picked ? [PadButton.South, PadButton.RightShoulder] : [PadButton.RightShoulder]);

        Assert.Equal((null, 4), (Bag.BagItems[0], XmasPermanence.ActualPoints));
    }

    [Fact]
    public void A_click_on_the_tree_tells_in_the_side_panel_what_it_is_for_and_how_many_points_hang_on_it()
    {
        Stow(Catalogued("GoldenBell"));
        Player.Drag(BagSlot(0), Tree);
        Player.Click(Tree);

        var panel = SideToolTipManager.Instance;
        // Joins the text of all visible labels, so the checks do not depend on which label carries
        // which line.
        string shown = string.Join('\n', panel.SceneObject.GetAllInChildren<Label>().Where(label => label.SceneObject.IsActive).Select(label => label.Text));
        Assert.Equal(Texts.Get("XmasTree"), panel.title.Text);
        Assert.Contains(Texts.Get("XmasTree_Default"), shown);
        Assert.Contains($"{Texts.Get("XmasTree_Points")} <color=", shown);
        // One golden bell is worth 4 of 45 points; the angle brackets belong to the colour tags
        // around the number.
        Assert.Contains(">4/45<", shown);
        Assert.Same(Tree.treeArtProgress[0], panel.picture.Sprite);
    }

    [Fact]
    public void Hung_decorations_stay_on_the_tree_through_a_second_visit_to_the_first_shop_and_go_with_a_new_run()
    {
        Stow(Catalogued("GoldenBell"));
        Player.Drag(BagSlot(0), Tree);
        // Enters the same first shop again, which must not count as a new run and clear the
        // points.
        Visit();
        Assert.Equal(4, XmasPermanence.ActualPoints);
        Assert.Equal(4, (int)Bag.GetSavableDataLocalRun()["xmasPermanence"]!);

        NewRun("knight");
        Assert.Equal((0, false), (XmasPermanence.ActualPoints, XmasPermanence.HasSlept));
    }

    /// <summary>
    /// Full points give three presents and the quest event, fewer give a mixed set, and none gives
    /// three lumps of coal.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { "Present", "rare", "common" }, false)]
    [InlineData(45, new[] { "Present", "Present", "Present" }, true)]
    [InlineData(12, new[] { "LootBox", "common", "common" }, false)]
    [InlineData(0, new[] { "LumpOfCoal", "LumpOfCoal", "LumpOfCoal" }, false)]
    public void The_last_night_before_the_boss_turns_the_points_into_gifts_or_coal(int points, string[] gifts, bool fullTree)
    {
        var quests = new List<string>();
        QuestManager.OnGeneric = payload => quests.Add(payload.EventID);
        LastShop(points);
        var onward = World.Find<ContinueButtonQuickSelect>()!.Require<Button>();
        Assert.False(onward.Interactable);

        Player.Click("Screen/XmasTree/Sleep");
        Seconds(1);
        // Names the special gifts and reduces the others to their rarity, so a row need not say
        // which item was given.
        string Kind(ItemData? gift) => gift is null ? "" : gift.Name is "Present" or "LootBox" or "LumpOfCoal" ? gift.Name : gift.Rarity;
        var given = Tree.itemSlot.Select(slot => slot.ItemDataL.OrNull()).ToList();
        Assert.Equal(gifts, given.Select(Kind));
        Assert.Equal(given, Bag.XmasItems);
        Assert.Equal(fullTree, quests.Contains("maxXmas"));
        Assert.Equal((0, true), (XmasPermanence.ActualPoints, XmasPermanence.HasSlept));
        // Only a night with points must end on the last picture. With none, the line compares the
        // count with itself, and the relaunch test below covers the bare tree.
        Assert.Equal(Tree.treeArtProgress.Count - 1, points > 0 ? Tree.ArtIndex : Tree.treeArtProgress.Count - 1);

        // The way on opens only when the night is over, which takes longer than handing out the
        // gifts.
        Seconds(4.5f);
        Assert.True(onward.Interactable);

        // One night an act: the tree has nothing more to give.
        Tree.SleepToGetGifts();
        Seconds(1);
        Assert.Equal(given, Tree.itemSlot.Select(slot => slot.ItemDataL.OrNull()));

        Player.Drag(Tree.itemSlot[0], BagSlot(0));
        // Dragging a gift away must also clear its place in XmasItems, or the bag would list it
        // twice.
        Assert.Equal((given[0], null), (Bag.BagItems[0], Bag.XmasItems[0]));
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(0, false)]
    public void After_a_relaunch_the_tree_looks_as_it_did_on_the_morning_lit_after_gifts_and_bare_after_coal(int points, bool lit)
    {
        LastShop(points);
        Player.Click("Screen/XmasTree/Sleep");
        Seconds(xmasTreeController.NightSeconds);
        Assert.Equal(lit ? Tree.treeArtProgress.Count - 1 : 0, Tree.ArtIndex);

        // The night has used up the points in both rows, so the points alone cannot tell a lit
        // tree from a bare one after the relaunch.
        Relaunch();
        Arrive();
        Assert.True(XmasPermanence.HasSlept);
        Assert.Equal(lit ? Tree.treeArtProgress.Count - 1 : 0, Tree.ArtIndex);
    }
}
