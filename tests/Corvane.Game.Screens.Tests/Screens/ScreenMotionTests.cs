/*
 * Samples one animated value frame by frame, or at chosen moments, and judges the motion by its
 * extremes, its end or the distinct values seen. Each test first puts the game into the state that
 * the motion depends on, such as a beaten zone or a won fight, and only then enters or relaunches
 * the screen.
 */
namespace Corvane.Game.Tests.Screens;

/// <summary>The little movements that the screens make: each seen where a player meets it.</summary>
public sealed class ScreenMotionTests : GameTest
{
    [Fact]
    public void A_beaten_zone_s_cup_bobs_and_glints_while_the_others_show_none()
    {
        ZonesManager.Instance.ZonesData[0].Status = ZoneStates.Beaten;
        Enter("Zones Web");
        var cup = Player.Find("Cards/Forest/Crown");
        // Searches active objects only, so a crown that exists but is switched off also passes.
        Assert.Null(World.ActiveObjects().FirstOrDefault(each => each.Path.EndsWith("Cards/Frost/Crown", StringComparison.Ordinal)));

        List<(float Rise, float Shine)> seen = [];
        // Height is taken relative to the parent, so a card that moves as a whole does not count
        // as the cup bobbing.
        var rest = cup.Transform.Position.Y - cup.Parent!.Transform.Position.Y;
        for (var frame = 0; frame < 6 * 50; frame++)
        {
            Frames();
            seen.Add((cup.Transform.Position.Y - cup.Parent.Transform.Position.Y - rest, cup.Require<MaterialValues>().ShineLocation));
        }

        Assert.InRange(seen.Max(each => each.Rise), 0.045f, 0.055f);
        // The last sample may fall anywhere in the bob, but not below the resting height.
        Assert.InRange(seen[^1].Rise, -0.001f, 0.055f);
        Assert.Contains(seen, each => each.Shine is > 0.3f and < 0.9f);
    }

    [Fact]
    public void The_title_of_a_won_run_drops_into_its_place()
    {
        CombatManager.Instance.CombatVictory = true;
        Enter("VictoryScreen");
        var title = Player.Find("Panel/Title").Rect;
        var heights = new List<float>();
        for (var frame = 0; frame < 75; frame++)
        {
            // Read before the frame advances, so the first entry is the height on entering, before
            // any of the drop has been stepped through here.
            heights.Add(title.AnchoredPosition.Y);
            Frames();
        }

        Assert.True(heights[0] > 0f, $"it starts lifted, at {heights[0]}");
        Assert.Equal(-20f, heights[^1], 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_line_under_a_won_run_s_title_waits_for_it_to_land_and_a_lost_run_has_none(bool isWon)
    {
        CombatManager.Instance.CombatVictory = isWon;
        Enter("VictoryScreen");
        var line = Player.Find("Screen/Panel").Child("Won")!.Child("Line")!;
        // Checked for both outcomes: a won run must also start without the line, or its later
        // appearance would prove no wait.
        Assert.False(line.IsActive);

        Seconds(1.2f);

        Assert.Equal(isWon, line.IsActive);
    }

    [Fact]
    public void The_motto_of_a_won_campaign_glimmers_between_its_two_golds()
    {
        AchievementManager.GetAchievement(AchievementCodes.Boss5).ForceComplete();
        // Saved before the relaunch, so that the completed achievement can be loaded again.
        BrumelSaveManager.Instance.SaveAll();
        Relaunch();
        var motto = Player.Find("Screen/MottoCrowned").Require<Label>();

        HashSet<Colour> colours = [];
        for (var frame = 0; frame < 4 * 50; frame++)
        {
            Frames();
            colours.Add(motto.Colour);
        }

        // Colours are compared exactly, so some sampled frame must land on each end of the fade.
        // The set drops repeats, and more than 10 entries means at least nine shades besides these
        // two.
        Assert.Contains(Palette.Read("gold"), colours);
        Assert.Contains(Palette.Read("#fff4c8"), colours);
        Assert.True(colours.Count > 10, "it fades from one to the other");
    }

    [Fact]
    public void The_quests_button_glints_under_the_pointer_and_its_rows_slide_in_at_each_opening()
    {
        var button = Player.Find("Links/Quests");
        var shine = button.Require<MaterialValues>();
        Assert.Equal(0f, shine.ShineLocation);
        Player.PointAt(button);
        Frames(5);
        Assert.InRange(shine.ShineLocation, 0.2f, 0.995f);

        // The second round catches a slide that plays only the first time; Escape closes the list
        // in between.
        for (var opening = 0; opening < 2; opening++)
        {
            Player.Click(button);
            var rows = Player.Find("Quests/Panel/Rows/Viewport/Content").Require<Column>();
            Frames(2);
            Assert.True(rows.Indent < -400f, $"the rows start out of sight, at {rows.Indent}");
            Seconds(1f);
            Assert.Equal(0f, rows.Indent);
            Player.Press(Key.Escape);
            Frames(3);
        }
    }

    [Fact]
    public void The_ribbon_for_new_players_breathes_without_ever_fading_away()
    {
        var ribbon = Player.Find("Cards/Tutorial/StartHere").Require<UiGroup>();
        List<float> alphas = [];
        for (var frame = 0; frame < 3 * 50; frame++)
        {
            Frames();
            alphas.Add(ribbon.Alpha);
        }

        // Exact equality makes the fade touch both 0.72 and 1 within the 150 sampled frames and go
        // beyond neither.
        Assert.Equal((0.72f, 1f), (alphas.Min(), alphas.Max()));
    }
}
