/*
 * Checks that rows, columns, grids and flows size and place their children, and that they do so
 * again only when something has changed. Show builds a screen from YAML and lays it out, and the
 * tests compare Rect sizes and positions with sums worked out by hand. After a change the new
 * layout comes either from UiLayout.Rebuild at once or from the next frame through Frames, so one
 * of the two must come before a rectangle is read.
 */
namespace Corvane.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// Card is 120 wide with a padding of 10, which leaves 100 for the grid: three cells of 30 with
    /// two gaps of 5. Its own height of 0 is replaced by that of its content.
    /// </summary>
    private const string Card = """
        Card:
          rect: { size: [120, 0] }
          components: [!Column { padding: 10, spacing: 5, stretch: true }, !Fit { height: true }]
          children:
            Text: { extends: ui/paragraph, with: { text: Short } }
            Cells:
              components: [!Grid { cellSize: 30, spacing: 5 }, !Fit { height: true }]
              children:
                Cell(0..3): { extends: ui/cell }
        """;

    [Fact]
    public void Nested_groups_follow_their_content_on_demand()
    {
        Show(Card);
        var line = this["Card/Text"].Rect.Size.Y;
        // The height is twice the padding, the text, one gap of 5 and the grid. Four cells need
        // two rows, 30 + 5 + 30 = 65.
        Assert.Equal(new Vector2(120, 20 + line + 5 + 65), this["Card"].Rect.Size);

        this["Card/Cells/Cell0"].Destroy();
        this["Card/Text"].Require<Label>().Text = "A text that is far too long for one line";
        // Only the text is named here, but the card above it must follow without a frame in
        // between. The three cells left need a single row, so the grid adds 30.
        UiLayout.Rebuild(this["Card/Text"]);

        var lines = this["Card/Text"].Rect.Size.Y;
        Assert.True(lines > line * 1.5f);
        Assert.Equal(20 + lines + 5 + 30, this["Card"].Rect.Size.Y);
    }

    [Fact]
    public void A_row_shares_what_is_left_and_reacts_to_hidden_and_resized_children()
    {
        Show("""
            Row:
              rect: { size: [200, 20] }
              components: [!Row { spacing: 10 }]
              children:
                Fixed: { rect: { size: [40, 20] } }
                Rest: { components: [!LayoutItem { flex: 1 }] }
                Badge: { rect: { size: 99 }, components: [!LayoutItem { ignore: true }] }
            """);
        var rest = this["Row/Rest"].Rect;
        // Rest gets 200 - 40 - 10 = 150. Positions are taken from the middle of the row, so it
        // reaches from -50 to 100 and its centre is at 25. Badge is ignored and costs neither
        // width nor a gap.
        Assert.Equal((150, 25), (rest.Size.X, rest.LocalPosition.X));

        this["Row/Fixed"].Rect.Size = new Vector2(90, 20);
        Frames();
        Assert.Equal(100, rest.Size.X);

        // A hidden child gives up its gap along with its width, so Rest takes the full 200 and not
        // 190.
        this["Row/Fixed"].SetActive(false);
        Frames();
        Assert.Equal(200, rest.Size.X);
    }

    [Fact]
    public void A_flow_keeps_tabs_on_one_line_while_their_labels_fit_and_breaks_the_line_when_they_do_not()
    {
        Show("""
            Tabs:
              rect: { size: [150, 0] }
              components: [!Flow { spacing: [2, 3] }, !Fit { height: true }]
              children:
                Tab(0..2):
                  rect: { size: [0, 20] }
                  components: [!LayoutItem { flex: 1 }, !Fit { width: true }]
                  children:
                    Label: { extends: ui/heading, with: { text: Tab, size: 10 }, rect: { anchor: fill, margin: [4, 0, 4, 0] } }
            """);
        var tabs = Enumerable.Range(0, 3).Select(i => this[$"Tabs/Tab{i}"].Rect).ToList();

        // One line, shared out: each tab its label and margins, and a third of what is left.
        Assert.Equal(20, this["Tabs"].Rect.Size.Y);
        Assert.All(tabs, tab => Assert.Equal((150 - 4) / 3f, tab.Size.X, 0.01f));
        // An equal lower edge for the first and last tab shows that they share a line.
        Assert.Equal(0, tabs[0].Bounds.Min.Y - tabs[2].Bounds.Min.Y, 0.01f);

        this["Tabs/Tab1/Label"].Require<Label>().Text = "A label far too long to share";
        Frames();

        // The long one and the one after it no longer fit beside the first, so they go on to lines below.
        Assert.Equal(20 + 3 + 20 + 3 + 20, this["Tabs"].Rect.Size.Y);
        Assert.Equal(150, tabs[0].Size.X, 0.01f);
        Assert.True(tabs[1].Size.X > 140 && tabs[1].LocalPosition.Y < tabs[0].LocalPosition.Y - 20);
        Assert.Equal(150, tabs[2].Size.X, 0.01f);
    }

    [Fact]
    public void A_still_screen_does_no_layout_or_text_work_and_allocates_nothing()
    {
        void Run()
        {
            for (var i = 0; i < 20; i++)
            {
                Frames();
                Painter.Paint(800, 450);
            }
        }

        Show(Card);
        // An enabled action and a pointer resting on a cell keep input and hover handling at work,
        // so their cost is measured as well.
        new ActionAsset("""{ "Map": { "Jump": { "type": "Button", "bindings": ["<Gamepad>/leftTrigger"] } } }""").Enable();
        Player.PointAt(this["Card/Cells/Cell1"]);
        // Two runs come before the measurement so that one-time work, such as the first layout and
        // the first glyphs, is over.
        Run();
        Run();
        var text = this["Card/Text"].Require<Label>().Block;
        var before = (UiLayout.RebuildCount, text.LayoutCount);

        Assert.Equal(0, BytesAllocatedBy(Run));
        // The counters are compared as well, because repeated layout that allocates nothing would
        // pass the byte check unseen.
        Assert.Equal(before, (UiLayout.RebuildCount, text.LayoutCount));
    }

    [Fact]
    public void A_label_follows_the_language_until_code_writes_its_text()
    {
        Content.Add("test/texts.en.yaml", "TestGreeting: Hello");
        Content.Add("test/texts.pt.yaml", "TestGreeting: Bom dia a todos");
        Show("Text: { extends: ui/heading, with: { key: TestGreeting }, components: [!Fit { width: true }] }");
        var label = this["Text"].Require<Label>();
        var width = label.Rect.Size.X;

        // The language is given in capitals while the file name has it in small letters, so the
        // match must ignore case.
        Texts.Language = "PT";
        Frames();
        Assert.Equal("Bom dia a todos", label.Text);
        // The longer greeting also has to widen the label through its Fit, not only replace the
        // words.
        Assert.True(label.Rect.Size.X > width * 2);

        // Written text cuts the tie to the key, so the change of language after it must not bring
        // the greeting back.
        label.Text = "12";
        Texts.Language = "EN";
        Assert.Equal("12", label.Text);
    }
}
