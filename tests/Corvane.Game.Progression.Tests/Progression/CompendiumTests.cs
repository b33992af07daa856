/*
 * Drives the compendium window with simulated mouse, keyboard and pad input and checks its cells,
 * tooltips, focus, tabs and achievement page. Tests open it from the menu link, from the pause
 * menu or with Show, then let frames pass before reading the result, because input and layout take
 * effect over the following frames. The window, the pause menu and the tooltip managers are shared
 * instances, so closing has to hand the focus, the pause state and the side panel back. One test
 * skips the window and links a bare grid of cells directly.
 */
namespace Corvane.Game.Tests;

/// <summary>The compendium of items and achievements, opened from the menu and the pause menu.</summary>
public sealed class CompendiumTests : GameTest
{
    private static CompendiumController Compendium => CompendiumController.Instance;

    private static SceneObject Window => Compendium.canvas;

    [Fact]
    public void The_pointer_and_the_pad_open_it_and_it_lists_allowed_items_by_rarity_then_one_locked_cell_for_each_locked_item()
    {
        Player.Click("Screen/Links/Compendium");
        Frames(2);
        Assert.True(Window.IsActive && HelperExtras.GameIsPaused);

        string[] rarities = ["Common", "Rare", "Epic", "Legendary", "Consumable", "Unique"];
        var expected = rarities.SelectMany(ItemManager.GetAllowedItems).Where(item => !item.HideInCompendium).ToList();
        var locked = ItemManager.GetLockedItems().Count(item => !item.HideInCompendium);
        // The first cells must match the allowed items in order, the rest must hold no data, and
        // the total leaves no room for other cells. Items marked HideInCompendium are left out of
        // both counts.
        Assert.Equal(expected, Compendium.itemList.Take(expected.Count).Select(cell => cell.data));
        Assert.Equal(locked, Compendium.itemList.Skip(expected.Count).Count(cell => cell.data is null));
        Assert.Equal(expected.Count + locked, Compendium.itemList.Count);

        Player.PointAt(Compendium.itemList[0]);
        Frames(2);
        Assert.Same(Compendium.itemList[0], Compendium.SelectedCell);
        Assert.True(TooltipManager.TooltipActive);
        Assert.Contains(Texts.Get($"itemDesc_{expected[0].Name}"), TooltipText());
        // The last cell can lie outside the visible part of the list, where the pointer would miss
        // it.
        ScrollTo(Compendium.itemList[^1], Compendium.scrollRect);
        Player.PointAt(Compendium.itemList[^1]);
        Frames(2);
        Assert.Contains("This item is locked", TooltipText());

        Player.Press(Key.Escape);
        Frames(2);
        Assert.False(Window.IsActive || HelperExtras.GameIsPaused);

        // The focus is back on the link, which a click chose: the pad steps off it and back before it presses it.
        Assert.Equal("Compendium", UiEvents.Selected?.Name);
        Player.Press(PadButton.DpadDown);
        Player.PadTo(Player.Find("Screen/Links/Compendium"), PadButton.South);
        Frames(2);
        Assert.True(Window.IsActive);
        // Up leads to the last cell, which is the neighbour that CompendiumController.Link puts
        // above the continue button.
        Player.Press(PadButton.DpadUp);
        Frames(1);
        Assert.Same(Compendium.itemList[^1].SceneObject, UiEvents.Selected);
        Player.Press(PadButton.East);
        Frames(2);
        Assert.False(Window.IsActive);
    }

    [Fact]
    public void In_a_shop_an_items_tooltip_names_and_describes_it_and_leaves_the_side_panel_under_the_compendium_alone()
    {
        NewRun("knight");
        Enter(SceneNames.Shop);
        var panel = World.Find<SideToolTipManager>()!;
        // Kept to show later that hovering an item in the compendium, which has a tooltip of its
        // own, did not write into the shop's side panel.
        var closedTitle = panel.title.Text;
        Player.Click("Screen/Pause");
        Frames(2);
        Player.Click(PauseMenu.Instance.optionMenu.Child("Panel/Buttons/Compendium")!);
        Frames(2);
        var item = Compendium.itemList[0].data!;

        Player.PointAt(Compendium.itemList[0]);
        Frames(2);

        Assert.Contains(Texts.Get($"itemTitle_{item.Name}"), TooltipText());
        Assert.Contains(Texts.Get($"itemDesc_{item.Name}"), TooltipText());
        Assert.Equal((false, closedTitle), (panel.Panel.IsActive, panel.title.Text));

        Player.Click("Compendium/Window/Panel/Done");
        Frames(2);
        // Closing the compendium must leave the shop's panel as the current instance, or later
        // tooltips in the shop would go elsewhere.
        Assert.Same(panel, SideToolTipManager.Instance);
        Assert.False(panel.Panel.IsActive);
    }

    [Fact]
    public void The_pause_menu_opens_it_in_a_fight()
    {
        NewRun("knight");
        StartFight();
        Player.Press(Key.Escape);
        Frames(2);
        Player.Click(PauseMenu.Instance.optionMenu.Child("Panel/Buttons/Compendium")!);
        Frames(2);
        Assert.True(Window.IsActive);
        Assert.Equal(MenuState.compendiumItems, PauseMenu.Instance.state);
        Player.Click("Compendium/Window/Panel/Done");
        Frames(2);
        // The Done button closes the pause menu along with the window instead of going back to the
        // menu that opened it.
        Assert.Equal((false, MenuState.closed), (Window.IsActive, PauseMenu.Instance.state));
    }

    /// <summary>
    /// A target of -1 stands for the continue button. Right from 24 wraps to 0 and left from 0 to
    /// 24. Up is not a fixed step back through the list: from 3 it goes back 3 cells to 0, from 12
    /// it goes back 10 to 2.
    /// </summary>
    [Theory]
    [InlineData(17, "down", -1)]
    [InlineData(3, "up", 0)]
    [InlineData(24, "right", 0)]
    [InlineData(0, "left", 24)]
    [InlineData(0, "up", -1)]
    [InlineData(12, "up", 2)]
    public void A_grid_of_25_wraps_left_and_right_and_leaves_for_the_continue_button(int from, string way, int to)
    {
        var cells = Enumerable.Range(0, 25).Select(i => World.Create($"Cell{i}").Add<Selectable>()).ToList();
        var done = World.Create("Done").Add<Selectable>();

        CompendiumController.Link(cells, done);

        var cell = cells[from];
        Selectable? next = way switch { "down" => cell.Down, "up" => cell.Up, "right" => cell.Right, _ => cell.Left };
        Assert.Same(to == -1 ? done : cells[to], next);
        // The button closes the ring: up from it leads to the last cell and down to the first, so
        // the pad can always get back into the grid.
        Assert.Equal((cells[^1], cells[0]), (done.Up, done.Down));
    }

    [Fact]
    public void A_done_achievement_has_a_badge_that_lights_the_tab_until_its_page_is_opened()
    {
        var record = AchievementManager.GetAllAchievements()[0];
        // Completed before the search below, so that the incomplete record picked there cannot be
        // this one.
        record.SetComplete();
        Frames(2);
        var menuBadge = Player.Find("Screen/Links/Compendium/Badge").Require<AlertIconEntity>();
        Assert.True(menuBadge.isAlertActive);
        var incomplete = AchievementManager.GetAllAchievements().First(each => !each.Completed && each.ProgressTotal == 1);
        Compendium.Show();
        Player.Click("Compendium/Window/Panel/Tabs/Achievements");
        Frames(2);

        var pool = World.Find<AchievementPool>()!;
        var cell = pool.cells.Single(each => each.data == record);
        var tabBadge = ZivavorazizController.instance!.ParentAchievmentsNotif!;
        Assert.True(cell.notification!.isAlertActive && tabBadge.isAlertActive);
        var dim = pool.cells.Single(each => each.data == incomplete);
        Assert.Equal((dim.innactiveColor, dim.innactiveBg), (dim.icon.Colour, dim.bg.Sprite));

        ScrollTo(cell, pool.scrollRect);
        Player.Click(cell);
        Frames(2);
        var page = AchievementPageInVuzuzadoredo.Instance!;
        Assert.Same(record, page.shown);
        // Opening the page marks the record as seen, and as it was the only new one, the badges on
        // the cell, the tab and the menu link go out together.
        Assert.False(cell.notification.isAlertActive || tabBadge.isAlertActive || menuBadge.isAlertActive);
        Assert.False(record.ShouldShowNotification());
        Assert.False(page.progressBar.SceneObject.Parent!.IsActive);
        Assert.True(page.completedText.SceneObject.IsActive);

        ScrollTo(dim, pool.scrollRect);
        Player.Click(dim);
        Frames(1);
        // The completed text doubles as the place for what is still lacking, so an undone record
        // may show it only if it has an extra tooltip.
        Assert.False(page.completedText.SceneObject.IsActive && dim.data!.GetExtraTooltip() == "");
        Player.Press(Key.Escape);
        Frames(2);
        Compendium.Show();
        Player.Click("Compendium/Window/Panel/Tabs/Achievements");
        Frames(2);
        // The window is closed and opened again because the badge must stay out when the cells are
        // shown anew, not just on the cell that was clicked.
        Assert.False(World.Find<AchievementPool>()!.cells.Single(each => each.data == record).notification!.isAlertActive);
    }

    /// <summary>The list of the pet's forms still to see ran out of the page, over the continue button.</summary>
    [Fact]
    public void What_a_challenge_still_lacks_fits_its_page_below_the_bonus_in_every_language()
    {
        var record = AchievementManager.GetAchievement(AchievementCodes.FatherOfKaiju);
        Compendium.Show();
        Player.Click("Compendium/Window/Panel/Tabs/Achievements");
        Frames(2);
        var page = AchievementPageInVuzuzadoredo.Instance!;
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            // The page is filled again for each language, since the list of missing forms is put
            // together when the record is set.
            page.SetPageWithData(record);
            Frames(2);
            Painter.Paint(TextFit.Width, TextFit.Height);

            var lacking = page.completedText;
            Assert.True(lacking.SceneObject.IsActive);
            Assert.False(lacking.Overflows, $"'{lacking.Text}' does not fit its box in {language}.");
            // World Y grows upwards here, so the list lies below the bonus when its top edge is no
            // higher than the bonus's bottom edge.
            Assert.True(lacking.Rect.WorldBounds.Max.Y <= page.firstTimeUnlockBonusText.Rect.WorldBounds.Min.Y, $"It runs into the bonus in {language}.");
        }
    }

    [Fact]
    public void The_shoulder_buttons_turn_the_pages_round_and_round()
    {
        Compendium.Show();
        Frames(1);
        var book = Window.Require<TabControllerFlicker>();
        Assert.Equal(0, book.currentTab);

        // There are two pages, so a second step right wraps from 1 to 0 and a step left from 0
        // wraps to 1.
        Player.Press(PadButton.RightShoulder);
        Frames(1);
        Assert.Equal((1, true), (book.currentTab, book.pages[1].IsActive));
        Player.Press(PadButton.RightShoulder);
        Frames(1);
        Assert.Equal((0, false), (book.currentTab, book.pages[1].IsActive));
        Player.Press(PadButton.LeftShoulder);
        Frames(1);
        Assert.Equal(1, book.currentTab);
        Assert.True(Window.Child("Panel/Tabs/Achievements")!.Require<Toggle>().IsOn);

        // SwapTab takes a step, not an index: one back and one forward within the same frame must
        // cancel out and end on page 1 again.
        book.SwapTab(-1);
        book.SwapTab(1);
        Assert.Equal(1, book.currentTab);
    }

    private static string TooltipText() => string.Join(' ', TooltipManager.Instance.GetAllInChildren<Label>().Select(label => label.Text));

    /// <summary>
    /// Scrolls one way for up to 40 steps of two notches, then the other way, until the pointer can
    /// reach the cell. If the first direction succeeds, the second loop ends at once. A frame
    /// passes after each step so that the view has moved before the next check. It returns without
    /// complaint when the cell is never reached, and the caller's next assertion has to catch that.
    /// </summary>
    private void ScrollTo(Component cell, ScrollView view)
    {
        foreach (var notches in (int[])[-2, 2])
        {
            for (var tries = 0; tries < 40 && !Player.CanReach(cell); tries++)
            {
                Player.Scroll(view, notches);
                Frames(1);
            }
        }
    }
}
