namespace Corvane.Game.Tests.Shop;

/// <summary>Where tooltips stand in the shop: beside what they explain, off its neighbours and the side panel that shows the same.</summary>
public sealed class ShopTooltipPlacementTests : ShopTest
{
    /// <summary>
    /// The lich's pets make its tooltip two columns wide, and it stands in the slot nearest the side panel. In larger text
    /// the tooltip shrinks only so far, and may then cover the panel's edge, but not the name. In the largest text it keeps
    /// to its corner, which stands before the panel.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void A_tooltip_with_pets_keeps_off_the_run_level_and_the_panel_name(float textSize, bool clearsTheWholePanel)
    {
        SliderFontSize.currentValue = textSize;
        OpenShop("knight", "ranger", "cupid", "lich");
        Player.Click(Place(3));
        Frames(5);

        var panel = SideToolTipManager.Instance;
        Assert.Equal("Lich", RichText.Strip(panel.title.Text));
        Assert.True(TooltipManager.Instance.listBase.Children.Count > 1, "The lich's tooltip has no column for its pets.");
        var tooltip = TooltipManager.Instance.moveContainer.WorldBounds;
        Assert.False(Covers(tooltip, World.Find<LevelIndicator>()!.Rect.WorldBounds), "The tooltip covers how far the run has come.");
        Assert.False(Covers(tooltip, Words(panel.title)), "The tooltip covers the hero's name in the side panel.");
        Assert.Equal(clearsTheWholePanel, !Covers(tooltip, panel.Rect.WorldBounds));
    }

    /// <summary>The panel is made before the shop is laid out; its profile page must follow the room the layout gives it.</summary>
    [Fact]
    public void The_side_panels_profile_page_stays_under_its_tabs_and_clear_of_the_hero_name()
    {
        OpenShop("knight", "ranger");
        Player.Click(Place(1));
        Frames(5);

        var panel = SideToolTipManager.Instance;
        var page = panel.MainProfile.Rect.WorldBounds;
        var room = panel.MainProfile.SceneObject.Parent!.Rect.WorldBounds;
        Assert.InRange(page.Max.Y, room.Min.Y, room.Max.Y + 0.01f);
        Assert.InRange(page.Min.Y, room.Min.Y - 0.01f, room.Max.Y);
        Assert.False(Covers(page, panel.title.Rect.WorldBounds), "The profile page lies over the hero's name.");
    }

    /// <summary>
    /// The king's tooltip holds only his stats; at the width of a box of text it lay over the hero to his right, his face
    /// and his synergies. It must hide no hero in any language, whether the pointer or the keyboard chose him.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_kings_stats_hide_no_hero(bool byPointer)
    {
        OpenShop("knight", "ranger", "cupid", "lich");
        Equip(King, Sword());
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            if (byPointer)
            {
                Player.Click(King);
            }
            else
            {
                InputManager.IsMouseActive = false;
                King.ShowTooltip();
            }

            Frames(5);
            var tooltip = TooltipManager.Instance.moveContainer.WorldBounds;
            Assert.True(TooltipManager.TooltipActive && tooltip.Width > 0.5f, $"No tooltip for the king in {language}.");
            foreach (var place in Enumerable.Range(0, PartyData.HeroSlots).Select(Place).Append(King))
            {
                Assert.False(Covers(tooltip, Reach(place)), $"In {language} the king's tooltip {tooltip} covers the place {place.Index}.");
            }

            TooltipManager.Instance.End();
        }
    }

    /// <summary>
    /// The mouse was left over the side panel, and Enter pressed before the next shop, which gave the king the focus: his
    /// tooltip came up where the pointer was, over the panel's text, and not beside him.
    /// </summary>
    [Fact]
    public void A_tooltip_opened_for_the_keys_stands_beside_its_element_wherever_the_mouse_was_left()
    {
        OpenShop("knight");
        Player.PointAtWorld(SideToolTipManager.Instance.Rect.WorldBounds.Centre);
        Frames(2);
        Player.Press(Key.Enter);
        Frames(2);
        Visit();
        Frames(5);

        var (tooltip, king) = (TooltipManager.Instance.moveContainer.WorldBounds, Reach(King));
        Assert.True(TooltipManager.TooltipActive && UiEvents.Selected == King.SceneObject, "The king has no tooltip for the keys.");
        Assert.False(Covers(tooltip, SideToolTipManager.Instance.Rect.WorldBounds), $"The king's tooltip {tooltip} is over the side panel.");
        Assert.InRange(tooltip.Min.X - king.Max.X, 0f, 1f);
    }

    /// <summary>The last slot of the bag stands beside the way out, which a tooltip opened to the right lay over.</summary>
    [Fact]
    public void A_bag_items_tooltip_keeps_off_the_way_out()
    {
        OpenShop("knight");
        var last = ShopBag.Instance!.cells.FindLastIndex(cell => Player.CanReach(cell));
        for (var slot = 0; slot <= last; slot++)
        {
            Stow(Sword());
        }

        Player.Click(BagSlot(last));
        Frames(5);

        Assert.True(TooltipManager.TooltipActive);
        var wayOut = World.Find<ContinueButtonQuickSelect>()!.Rect.WorldBounds;
        Assert.False(Covers(TooltipManager.Instance.moveContainer.WorldBounds, wayOut), "The item's tooltip covers the way out.");
    }

    /// <summary>
    /// A tooltip opened from the pointer lay over the cells beside what it explains, and half over that: the ranger's
    /// skills and his fox's over the knight, an offer's over the next offers. It stands beside what it explains and hides
    /// none of the party, for a hero, and none of the offers, for an offer, wherever it is and however much it holds, in
    /// any language: in German the Cupid's skills were too tall to stand past the party, and lay over the hero to his right.
    /// </summary>
    [Fact]
    public void A_heros_or_an_offers_tooltip_hides_none_of_the_cells_around_it()
    {
        OpenShop("knight", "ranger", "cupid", "lich");
        Equip(King, Sword());
        Offer(Sword(), cell: 3);
        List<SceneObject> places = [.. Enumerable.Range(0, PartyData.KingSlot + 1).Select(index => Place(index).SceneObject.Parent!)];
        List<ShopCell> offers = [.. ShopSellerHeroes.Instance!.cells, .. ShopSellerItems.instance!.cells];
        var cases = Enumerable.Range(0, PartyData.KingSlot + 1).Select(index => ((ShopCell)Place(index), places))
            .Concat(offers.Select(offer => (offer, offers.ConvertAll(cell => cell.SceneObject))));
        AssertCoversNone(cases);
    }

    /// <summary>
    /// Clear of its own cells, a tooltip still lay over the shop's others where a step up or down would have found it
    /// room: an item offer's few stats over the party place right of the king, a hero's many skills, past the party and
    /// over the offers, over the bag. No item offer's tooltip hides a party place, no party tooltip the bag, and the
    /// lock's none of the offers.
    /// </summary>
    [Fact]
    public void A_tooltip_clear_of_its_own_cells_steps_off_the_others_where_it_can()
    {
        OpenShop("knight", "ranger", "cupid", "lich");
        Stow(Sword());
        var items = ShopSellerItems.instance!.cells;
        for (var cell = 0; cell < items.Length; cell++)
        {
            Offer(Sword(), cell);
        }

        List<SceneObject> places = [.. Enumerable.Range(0, PartyData.KingSlot + 1).Select(index => Place(index).SceneObject.Parent!)];
        List<SceneObject> bag = [.. ShopBag.Instance!.cells.Where(Player.CanReach).Select(cell => cell.SceneObject)];
        var cases = items.Select(offer => ((ShopCell)offer, places))
            .Concat(Enumerable.Range(0, PartyData.KingSlot + 1).Select(index => ((ShopCell)Place(index), bag)));
        AssertCoversNone(cases);

        // Opened from the pointer, the lock's tooltip lay over the very offers that it keeps.
        Player.PointAt(World.Find<LockSwapper>()!);
        Frames(5);
        var lockTip = TooltipManager.Instance.moveContainer.WorldBounds;
        Assert.True(TooltipManager.TooltipActive && lockTip.Width > 0.5f, "No tooltip for the lock.");
        foreach (var offer in items.Concat<ShopCell>(ShopSellerHeroes.Instance!.cells))
        {
            Assert.False(Covers(lockTip, Reach(offer.Rect)), $"The lock's tooltip covers {offer.SceneObject.Path}.");
        }
    }

    /// <summary>A bagged item that only adds to a stat had its one line in a box as wide as a box of text.</summary>
    [Fact]
    public void A_plain_items_tooltip_is_as_wide_as_its_stats()
    {
        OpenShop("knight");
        Stow(Sword());
        Player.Click(BagSlot(0));
        Frames(5);

        var stats = TooltipManager.Instance.listBase.GetAllInChildren<Label>().Single(label => label.Text != "");
        var (tooltip, words) = (TooltipManager.Instance.moveContainer.WorldBounds, Words(stats));
        Assert.InRange(tooltip.Width, words.Width, words.Width * 1.5f);
    }

    /// <summary>A hero's cell with the synergy icons that stand on its corner.</summary>
    private static Box Reach(PartyHero place) => Reach(place.Rect);

    private static Box Reach(UiRect rect) =>
        rect.SceneObject.GetAllInChildren<UiRect>().Aggregate(rect.WorldBounds, (all, part) => all.Union(part.WorldBounds));

    private static bool Covers(Box top, Box under) => top.Intersection(under).Size is { X: > 0.01f, Y: > 0.01f };

    /// <summary>The box of a centred label's words, which are narrower than its row.</summary>
    private static Box Words(Label label)
    {
        var row = label.Rect.WorldBounds;
        return Box.Around(row.Centre, new Vector2(label.PreferredSize.X * row.Width / label.Rect.Size.X, row.Height));
    }

    /// <summary>Opens each cell's tooltip in every language and names each of the cells around it that the tooltip lies over.</summary>
    private void AssertCoversNone(IEnumerable<(ShopCell Cell, List<SceneObject> Around)> cases)
    {
        List<string> covered = [];
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            foreach (var (cell, around) in cases)
            {
                Player.Click(cell);
                Frames(5);

                var tooltip = TooltipManager.Instance.moveContainer.WorldBounds;
                Assert.True(TooltipManager.TooltipActive && tooltip.Width > 0.5f, $"No tooltip for {cell.SceneObject.Path} in {language}.");
                covered.AddRange(around.Where(other => Covers(tooltip, Reach(other.Rect))).Select(other => $"{language}: {cell.SceneObject.Path} over {other.Path}"));
                TooltipManager.Instance.End();
            }
        }

        Texts.Language = Texts.English;
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }
}
