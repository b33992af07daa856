/*
 * Spawns a small screen with a CursorController and checks the rows it builds, where it moves them
 * and how it measures them. SetUp takes pairs of sprite and text key, replaces the rows and shifts
 * their parent if they would leave the camera's view; Reset empties the rows and undoes the shift.
 * Frames are run after each of these calls, before rows or positions are read.
 */
namespace Corvane.Game.Tests;

/// <summary>The panel of button hints, a glyph and a text a row, that keeps inside the screen's right and bottom edges.</summary>
public sealed class HintPanelTests : HeadlessTest
{
    /// <summary>
    /// The doubled dollar sign keeps single braces as plain scene text, so only {{at}} is filled
    /// in. The row template is inactive and serves as the pattern for the rows.
    /// </summary>
    private CursorController Panel(string at) => Spawn($$"""
        extends: ui/screen
        children:
          Hints:
            components:
              - !CursorController
                optionEntryParent: Rows
                optionEntryRef:
                  active: false
                  rect: { size: [160, 30] }
                  components: [!Row {}]
                  children: { Glyph: { rect: { size: 24 }, components: [!Image {}] }, Text: { rect: { size: [120, 24] }, components: [!Label { size: 12 }] } }
            children:
              Rows: { rect: { at: {{at}}, size: [160, 100] }, components: [!Column {}] }
        """).Child("Hints")!.Require<CursorController>();

    /// <summary>
    /// Destroyed rows are skipped, so that a row just replaced is not counted beside its successor.
    /// </summary>
    private static (Sprite?, string)[] Rows(CursorController panel) =>
        [.. panel.optionEntryParent.SceneObject.Children.Where(row => !row.IsDestroyed).Select(row => (row.GetInChildren<Image>()!.Sprite, row.GetInChildren<Label>()!.Text))];

    [Fact]
    public void Each_row_shows_its_glyph_and_text_and_a_second_set_up_replaces_the_first()
    {
        var panel = Panel("[0, 0]");
        var glyph = Content.Load<Sprite>("ui/art/frame");
        Frames();

        panel.SetUp([(glyph, "Continue"), (null, "Back")]);
        Frames();
        Assert.Equal([(glyph, Texts.Get("Continue")), (null, Texts.Get("Back"))], Rows(panel));
        // The template is inactive, so SetUp has to switch each copy on.
        Assert.All(panel.optionEntryParent.SceneObject.Children, row => Assert.True(row.IsActive));

        panel.SetUp([(null, "Back")]);
        Frames();
        Assert.Equal([(null, Texts.Get("Back"))], Rows(panel));
        // CurrentOptions keeps the key as it was passed in, while the label shows the text looked
        // up from it.
        Assert.Equal([(null, "Back")], panel.CurrentOptions);

        panel.SetUp([]);
        Frames();
        Assert.Empty(Rows(panel));
    }

    [Theory]
    [InlineData("[0, 0]", false, false)]
    [InlineData("[900, 0]", true, false)]
    [InlineData("[0, -560]", false, true)]
    [InlineData("[900, -560]", true, true)]
    public void Rows_past_the_right_or_bottom_edge_pull_the_panel_back_on_screen_and_a_reset_puts_it_home(string at, bool pastRight, bool pastBottom)
    {
        var panel = Panel(at);
        Frames();
        // Home is read before any rows exist, so later movement is measured from an unshifted
        // panel.
        var home = panel.optionEntryParent.Position;

        panel.SetUp([(null, "Continue"), (null, "Back"), (null, "Continue")]);
        Frames();
        var (moved, view) = (panel.optionEntryParent.Position - home, Camera.Main.View);
        // The column's last row is taken as the lowest, so if it fits above the bottom edge the
        // others do too.
        var last = panel.optionEntryParent.SceneObject.Children[^1].Rect.WorldBounds;

        // Y grows upwards: a pull back from the right edge is a negative X, and one from the
        // bottom a positive Y. At [900, -560] both are expected, at [0, 0] neither.
        Assert.Equal((pastRight, pastBottom), (moved.X < 0, moved.Y > 0));
        Assert.True(last.Max.X <= view.Max.X + 0.01f && last.Min.Y >= view.Min.Y - 0.01f, $"{last} is outside {view}");

        panel.Reset();
        Frames();
        Assert.True(Vector2.Distance(home, panel.optionEntryParent.Position) < 0.001f);
        Assert.Empty(Rows(panel));
    }

    /// <summary>
    /// Each axis is decided alone. From (-100, 100) the row's right edge is further right and its
    /// bottom further down, so both are taken; from (100, -100) neither is. This needs both edges
    /// to lie between -100 and 100.
    /// </summary>
    [Theory]
    [InlineData(-100, 100, true, true)]
    [InlineData(100, 100, false, true)]
    [InlineData(-100, -100, true, false)]
    [InlineData(100, -100, false, false)]
    public void The_far_corner_takes_in_a_rows_right_edge_and_bottom_only_where_they_reach_further(float x, float y, bool takesRight, bool takesBottom)
    {
        var panel = Panel("[0, 0]");
        Frames();
        var row = panel.optionEntryParent;
        var bounds = row.WorldBounds;
        var farthest = new Vector2(x, y);

        panel.UpdatePoint(ref farthest, row);

        Assert.Equal(takesRight ? bounds.Max.X : x, farthest.X);
        Assert.Equal(takesBottom ? bounds.Min.Y : y, farthest.Y);
    }
}
