/*
 * Works the quest list and its pop-ups through simulated input and compares the rows with
 * QuestManager's active quests. Tests that need finished quests set their progress directly before
 * the list is opened, and then wait for rows to appear and slide in. The reroll, the quests and
 * the time of the next daily are shared state in QuestManager; the display follows them, and the
 * reroll has to survive a relaunch. The pop-ups are tested on their own, by timing how their queue
 * drains.
 */
namespace Corvane.Game.Tests;

/// <summary>The quest list of the menu and the pop-ups of quests done.</summary>
public sealed class QuestScreenTests : GameTest
{
    /// <summary>
    /// Inactive objects are included so that a test can still find the list after closing it and
    /// assert that it is hidden.
    /// </summary>
    private static QuestDisplay List => World.Find<QuestDisplay>(includeInactive: true)!;

    /// <summary>
    /// Looked up afresh on each use, so an index into it gives the row as it is now, even after a
    /// reroll.
    /// </summary>
    private static List<QuestDisplayCell> Rows => [.. World.FindAll<QuestDisplayCell>()];

    [Fact]
    public void The_pointer_opens_the_list_and_rerolls_a_row_once_and_the_pad_gets_there_too()
    {
        Player.Click("Screen/Links/Quests");
        Frames(2);
        Assert.Equal(3, Rows.Count);
        string first = Rows[0].questData!.ID;

        // The rows slide in from the side before they can be pressed.
        Seconds(1f);

        Player.Click(Rows[0].repeatableSlot);
        Frames(2);

        Assert.NotEqual(first, Rows[0].questData!.ID);
        // One reroll uses up the chance for the whole list, not only for the row that was clicked.
        Assert.All(Rows, row => Assert.False(row.repeatableSlot.Interactable));
        Player.Press(Key.Escape);
        Frames(2);
        Assert.False(List.SceneObject.IsActive);

        // The focus is back on the link, which a click chose: the pad steps off it and back before it presses it.
        Assert.Equal("Quests", UiEvents.Selected?.Name);
        Player.Press(PadButton.DpadDown);
        Player.PadTo(Player.Find("Screen/Links/Quests"), PadButton.South);
        Frames(2);
        Assert.True(List.SceneObject.IsActive);
        Player.Press(PadButton.East);
        Frames(2);
        Assert.False(List.SceneObject.IsActive);
    }

    /// <summary>Quitting from the menu wrote only what was saved before: the old quest and the reroll came back.</summary>
    [Fact]
    public void A_reroll_holds_when_the_game_is_quit_straight_from_the_menu()
    {
        Player.Click("Screen/Links/Quests");
        Seconds(1f);
        Player.Click(Rows[0].repeatableSlot);
        Frames(2);
        // Copied into a list before the relaunch; a query left open would read the quests loaded
        // afterwards and compare them with themselves.
        var shown = QuestManager.ActiveQuests.Select(quest => quest.ID).ToList();

        Relaunch();

        Assert.Equal(shown, QuestManager.ActiveQuests.Select(quest => quest.ID));
        Assert.False(QuestManager.CanReroll);
    }

    [Fact]
    public void Finished_dailies_show_as_complete_with_a_countdown_that_asks_for_the_refill_at_zero()
    {
        QuestManager.ActiveQuests.ForEach(quest => quest.CurrentProgress = quest.TotalProgress);
        QuestManager.CreateEventQuests();
        // The second call must add nothing: each event quest is expected once.
        QuestManager.CreateEventQuests();
        Assert.Equal(["valentines1", "valentines2"], QuestManager.ActiveQuests.Where(quest => quest.EventType == QuestEventType.Event).Select(quest => quest.ID));
        Player.Click("Screen/Links/Quests");
        Frames(2);

        Assert.Equal(QuestEventType.Event, Rows[0].questData!.EventType);
        Assert.False(Rows[0].repeatableSlot.SceneObject.IsActive);
        // Two event quests stand ahead of the three dailies, so index 4 is the last row and holds
        // a finished daily.
        Assert.Contains("Quest complete!", Rows[4].progressCounterText.Text);
        QuestNoQuest countdown = World.Find<QuestNoQuest>()!;
        Assert.StartsWith("Come back in: ", countdown.comebackTime.Text);

        // Sets the refill one second ahead, so that it falls due within the wait below without a
        // day having to pass.
        QuestManager.nextDailyTimestamp = ConnectionManager.SaveConnection.GetServerTime() + 1;
        Seconds(3.5f);

        // A day's turn brings one daily, even when it is read at the very second.
        Assert.Single(QuestManager.ActiveQuests, quest => quest.EventType == QuestEventType.Daily && !quest.CheckComplete());
        Assert.Null(World.Find<QuestNoQuest>());
    }

    /// <summary>A quest stops counting at its goal; a count past it still reads as done, and as the goal.</summary>
    [Theory]
    [InlineData(-1, "4/5", 0.8f)]
    [InlineData(0, "Quest complete!", 1)]
    [InlineData(2, "Quest complete!", 1)]
    public void A_row_reads_as_done_at_its_goal_or_past_it_and_never_counts_beyond_it(int beyond, string shown, float bar)
    {
        var quest = QuestManager.ActiveQuests[0];
        quest.TotalProgress = 5;
        quest.CurrentProgress = 5 + beyond;
        Player.Click("Screen/Links/Quests");
        Frames(2);

        var row = Rows.Single(row => row.questData == quest);
        Assert.Contains(shown, row.progressCounterText.Text);
        // One short of a goal of 5 fills the bar to 4/5 or 0.8, while two past it still gives a
        // full bar of 1. Only an unfinished quest can be rerolled.
        Assert.Equal((bar, beyond < 0), (row.progressBar.Value, row.repeatableSlot.Interactable));
    }

    /// <summary>The mark of a done row ran past its box towards the reroll button in Spanish and Polish.</summary>
    [Fact]
    public void A_done_row_s_mark_fits_beside_its_bar_in_every_language()
    {
        QuestManager.ActiveQuests.ForEach(quest => quest.CurrentProgress = quest.TotalProgress);
        Player.Click("Screen/Links/Quests");
        Seconds(1.5f);
        foreach (var language in Texts.Languages)
        {
            Texts.Language = language;
            Frames(2);
            Painter.Paint(TextFit.Width, TextFit.Height);
            Assert.All(Rows, row => Assert.False(row.progressCounterText.Overflows, $"'{row.progressCounterText.Text}' does not fit its box in {language}."));
        }
    }

    [Fact]
    public void A_long_title_in_the_largest_text_shrinks_into_its_room_and_keeps_clear_of_the_reroll_button()
    {
        SliderFontSize.currentValue = 1;
        Player.Click("Screen/Links/Quests");
        Seconds(1.5f);
        var row = Rows[0];
        row.questPromptText.Text = "Wygraj wyprawy, gdy w drużynie jest Kultysta Głębi: 100";
        Frames(2);

        var title = row.questPromptText.Rect.WorldBounds;
        var reroll = row.repeatableSlot.Rect.WorldBounds;
        // Turns the distance in the world into the title's own units by the ratio of its local to
        // its world width. A world gap of 10 with a title 300 wide locally and 150 in the world
        // gives 20, so the limit of 12 holds at any scale.
        float gap = (reroll.Min.X - title.Max.X) * row.questPromptText.Rect.Size.X / title.Width;
        Assert.True(row.repeatableSlot.SceneObject.IsActive);
        Assert.False(row.questPromptText.Overflows, "The title does not fit its room.");
        Assert.True(gap >= 12, $"The title ends {gap} from the reroll button.");
    }

    /// <summary>
    /// The unit is cut down, not rounded: 86399 seconds read as 23 hours and 5400 as 1 hour. The
    /// singular is used for exactly 1, and zero and negative times stay in seconds.
    /// </summary>
    [Theory]
    [InlineData(86399, "Come back in: 23 hours")]
    [InlineData(5400, "Come back in: 1 hour")]
    [InlineData(3599, "Come back in: 59 minutes")]
    [InlineData(60, "Come back in: 1 minute")]
    [InlineData(59, "Come back in: 59 seconds")]
    [InlineData(1, "Come back in: 1 second")]
    [InlineData(0, "Come back in: 0 seconds")]
    [InlineData(-3, "Come back in: -3 seconds")]
    public void The_countdown_reads_in_the_largest_whole_unit(long seconds, string expected) =>
        Assert.Equal(expected, QuestNoQuest.ComebackText(seconds));

    [Fact]
    public void Quests_done_together_pop_up_one_after_another_and_a_tap_skips_to_the_next()
    {
        var popUps = World.Find<QuestPopUpManager>()!;
        popUps.Test();
        popUps.Test();
        popUps.Test();
        Seconds(1);
        Assert.True(popUps.questPopUp.SceneObject.IsActive);
        // The pop-up on screen stays in the queue until it is over, so all three are still counted
        // after one second.
        Assert.Equal(3, popUps.popUpsToShow.Count);

        Player.Click(popUps.questPopUp);
        Frames(3);
        Assert.Equal(2, popUps.popUpsToShow.Count);

        // The tap gives the second pop-up its full time from the start: it is still there after
        // 2.8 seconds and gone after 3.2, so each lasts about three seconds. The last one takes
        // the box off the screen with it.
        Seconds(2.8f);
        Assert.Equal(2, popUps.popUpsToShow.Count);
        Seconds(0.4f);
        Assert.Single(popUps.popUpsToShow);
        Seconds(3.2f);
        Assert.Empty(popUps.popUpsToShow);
        Assert.False(popUps.questPopUp.SceneObject.IsActive);
    }
}
