/*
 * Checks how rich text is parsed, broken into lines, shrunk to fit, given glyphs and drawn without
 * garbage. The first tests call RichText, TextLines and TextBlock directly and compare symbols,
 * heights or sizes. The later ones hand a callback to Draw, and each Painter.Paint then plays it
 * as one frame. In those the order matters: the early paints fill the glyph atlas and grow the
 * buffers, and only then does BytesAllocatedBy or the atlas edition give a steady figure.
 */
using SkiaSharp;

namespace Corvane.Engine.Tests;

public sealed class TextTests : DrawingTest
{
    /// <summary>
    /// Colours behave as a stack: in the first case the end tag after c brings back FF0000 for d,
    /// and the next one leaves e with no colour. An end tag with nothing open is dropped, and an
    /// unclosed colour runs to the end. In the last case the first &lt; starts no tag and stays a
    /// letter.
    /// </summary>
    [Theory]
    [InlineData("a<color=#f00>b<color=#0000ff>c</color>d</color>e", "a b:FF0000 c:0000FF d:FF0000 e")]
    [InlineData("</color>a<color=#f00>b", "a b:FF0000")]
    [InlineData("1<sprite=24>", "1 [24]")]
    [InlineData("a<<color=green>b", "a < b:6FE07F")]
    public void Colours_nest_and_stray_or_unclosed_tags_are_tolerated(string text, string expected)
    {
        List<TextSymbol> symbols = [];
        RichText.Parse(text, true, symbols);
        // Symbols are written one by one with a blank between: a picture as its number in
        // brackets, a letter with its hex colour only when it has one. Text without a colour must
        // therefore give null, not white.
        Assert.Equal(expected, string.Join(' ', symbols.Select(symbol =>
            symbol.IsPicture ? $"[{symbol.Code}]" : $"{(char)symbol.Code}{(symbol.Colour is { } colour ? ":" + colour.Hex : "")}")));
    }

    [Fact]
    public void Malformed_tags_and_escaped_text_are_shown_as_they_stand()
    {
        // Strip removes what Parse takes for a tag, so a string that comes back whole held no
        // valid one. The cases cover missing, short and non-hex colours, a tag with no end, a
        // negative sprite, a sprite number too large for an int, and an unknown tag.
        string[] malformed = ["1 < 2 > 0", "<", "<>", "<color=>", "<color=#12>", "<color=#ggg>", "<color=#fff", "<sprite=-1>", "<sprite=99999999999>", "<b>"];
        Assert.Equal(malformed, malformed.Select(RichText.Strip));

        const string Name = "<color=red>Bob<sprite=1></color>";
        // Only the pair has to cancel out: the escaped form itself may differ from the name, but
        // it must show the name with its tags as plain letters.
        Assert.Equal(Name, RichText.Strip(RichText.Escape(Name)));
    }

    /// <summary>
    /// A line is 1.25 times the size, so 12.5 here, and the height gives the number of lines. An
    /// empty line counts, and a width of 0 still places one letter on each line. About four square
    /// letters fit in 45. Eight kana would fill two lines, but small っ and ャ may not start a line
    /// and 「 may not end one, so a letter moves on and a third line is needed.
    /// </summary>
    [Theory]
    [InlineData("one two three", 45, 2)]
    [InlineData("one\n\ntwo", 500, 3)]
    [InlineData("mmmmmmmm", 30, 3)]
    [InlineData("<color=red>one</color> two", 45, 1)]
    [InlineData("ab", 0, 2)]
    [InlineData("가나다라 마바사아 자차카타", 45, 3)]
    [InlineData("가나다라마바사아", 45, 2)]
    [InlineData("あいうえおかきくけこ", 45, 3)]
    [InlineData("漢字漢字。漢字", 45, 2)]
    [InlineData("あいうえっおかき", 45, 3)]
    [InlineData("あいうえャおかき", 45, 3)]
    [InlineData("あいう「えおかき", 45, 3)]
    public void Lines_break_at_blanks_and_inside_a_word_only_when_it_cannot_fit(string text, float width, int lines) =>
        Assert.Equal(lines * 12.5f, new TextBlock { Text = text, Size = 10 }.Measure(width).Y);

    /// <summary>
    /// Nine letters would fall as 4, 4 and 1, so the second line gives one up: 4, 3 and 2. Ten
    /// already end in two and stay. A closing 。 does not count as a letter, so 漢。 still draws one
    /// more down to it. A paragraph of a single letter has nothing to draw on and stays alone.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかきくけ", "あいうえ|おかき|くけ")]
    [InlineData("漢字漢字漢字漢字漢。", "漢字漢字|漢字漢|字漢。")]
    [InlineData("あいうえおかきくけこ", "あいうえ|おかきく|けこ")]
    [InlineData("あいうえ\nか", "あいうえ\n|か")]
    [InlineData("あいうえおかきくけ\nさ", "あいうえ|おかき|くけ\n|さ")]
    public void A_wrapped_paragraph_keeps_two_letters_on_its_last_line_where_letters_can_move(string text, string expected)
    {
        List<TextSymbol> symbols = [];
        RichText.Parse(text, true, symbols);
        var lines = new TextLines();
        // No size is passed, so the width is in multiples of the letter size: 4.5 here matches 45
        // at size 10 in the test above.
        lines.Break(symbols, Typeface.Of(FontWeight.SemiBold), 4.5f);

        // End is exclusive. Only blanks are trimmed, so a line break stays visible at the end of
        // the row it closes.
        var shown = Enumerable.Range(0, lines.Count)
            .Select(row => string.Concat(symbols[lines[row].Start..lines[row].End].Select(symbol => (char)symbol.Code)).TrimEnd(' '));
        Assert.Equal(expected, string.Join('|', shown));
    }

    [Fact]
    public void Text_fits_the_box_it_asked_for_and_shrinks_into_a_smaller_one_without_splitting_words()
    {
        var text = new TextBlock { Text = "Unbreakable shield <sprite=5>", Size = 17, MinSize = 6 };
        var list = Painter.Paint(640, 360);
        // Measure without a width gives the box the text wants. Drawing into exactly that box must
        // not shrink it, which a rounding difference between measuring and fitting would do.
        text.Draw(list, new Box(Vector2.Zero, text.Measure()), Red);
        Assert.Equal(17, text.FittedSize);

        // There is height to spare, so it is the width of the longest word that forces the size
        // down from 17: splitting it would have allowed a larger one.
        text.Draw(list, new Box(Vector2.Zero, new Vector2(60, 200)), Red);
        Assert.InRange(text.FittedSize, 8, 10);
        Assert.False(text.Overflows);

        // Nothing fits here, so the size stops at MinSize and Overflows reports it.
        text.Draw(list, new Box(Vector2.Zero, new Vector2(10, 10)), Red);
        Assert.Equal((6, true), (text.FittedSize, text.Overflows));
    }

    [Fact]
    public void A_Korean_paragraph_shrinks_to_fit_at_its_blanks_and_never_cuts_a_word()
    {
        var text = new TextBlock { Text = "전투가 끝나면 <color=yellow>금화</color> 상점에서 영웅을 고용하세요", Size = 10, MinSize = 4 };
        var list = Painter.Paint(640, 360);
        // The lower bound of 4.5 shows that the text settles above MinSize, so it fits by choice
        // of size and not by reaching the floor.
        text.Draw(list, new Box(Vector2.Zero, new Vector2(40, 40)), Red);
        Assert.InRange(text.FittedSize, 4.5f, 8);
        Assert.False(text.Overflows);

        // The longest word cannot fit even at the smallest size: it runs over rather than being split.
        text.Draw(list, new Box(Vector2.Zero, new Vector2(12, 200)), Red);
        Assert.Equal((4, true), (text.FittedSize, text.Overflows));
    }

    [Fact]
    public void A_screen_full_of_distinct_Hangul_stays_in_the_atlas_instead_of_starting_it_over_each_frame()
    {
        // About as many different syllables as the whole Korean table uses, in body text and in outlined titles.
        var words = Enumerable.Range(0xAC00, 1800).Select(code => (char)code).Chunk(6).Select(word => new string(word));
        var body = new TextBlock { Text = string.Join(' ', words), Size = 0.3f };
        var title = new TextBlock { Text = string.Join(' ', words.Take(60)), Size = 0.9f, Outline = 0.08f };
        Draw(list =>
        {
            body.Draw(list, new Box(new Vector2(-8, -4.5f), new Vector2(8, 4.5f)), Colour.White);
            title.Draw(list, new Box(new Vector2(-8, -4.5f), new Vector2(8, 4.5f)), Colour.White);
        });
        // The edition is read after a first paint, which may still be adding letters. If the two
        // paints that follow had to start the atlas over, the number would change.
        var atlas = Painter.Paint(1280, 720).Atlas;
        var edition = atlas.Edition;
        Painter.Paint(1280, 720);
        Painter.Paint(1280, 720);
        Assert.Equal(edition, atlas.Edition);
    }

    [Fact]
    public void European_letters_come_from_the_main_typeface_and_Asian_ones_from_the_shipped_fallback()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            // The file name is built from the enum member, so a new FontWeight needs a font file
            // of that name beside the test binaries.
            using var bundled = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf"));
            using var font = new SKFont(bundled);
            Assert.True(font.ContainsGlyphs("¢ãõçéêñ¿äöüßąćęłńśźżŁŻ"));

            // A letter that is missing shows as a box much narrower than these square ones, so this would catch a
            // fallback that is not shipped, whatever fonts the machine has.
            Assert.NotNull(Typeface.Fallback);
            using var shipped = new SKFont(Typeface.Fallback);
            Assert.All("한글あア漢们們", letter => Assert.True(shipped.ContainsGlyph(letter), $"{letter}"));
            Assert.All("한あ漢们", letter => Assert.True(Typeface.Of(weight)[letter] is { Shape: not null, Advance: > 0.8f }));
        }
    }

    /// <summary>
    /// The fallback has one weight, so a heading's Asian letters were as thin as body text, and their outline filled
    /// them in. One bar of Chinese, Korean and Japanese each: its height is the thickness of its stroke.
    /// </summary>
    [Fact]
    public void A_headings_Asian_letters_are_heavier_than_body_texts_as_its_European_ones_are()
    {
        // The width of an l is the thickness of its stem, so the gain between the two weights can
        // be measured on it and compared with the bars.
        static float Width(FontWeight weight, char letter) => Typeface.Of(weight)[letter].Shape!.Bounds.Width;
        static float Stroke(FontWeight weight, char bar) => Typeface.Of(weight)[bar].Shape!.Bounds.Height;

        float gain = Width(FontWeight.ExtraBold, 'l') - Width(FontWeight.SemiBold, 'l');
        // The bars must thicken by at least a third of what the l gains, or the heading still
        // looks thin, and by no more than the whole, or strokes close up.
        Assert.All("一ㅡー", bar => Assert.InRange(Stroke(FontWeight.ExtraBold, bar) - Stroke(FontWeight.SemiBold, bar), gain / 3, gain));
    }

    [Fact]
    public void Unchanged_text_is_not_laid_out_again_and_allocates_nothing()
    {
        var text = new TextBlock { Size = 0.5f, MinSize = 0.2f, Outline = 0.05f };
        Draw(list =>
        {
            // The text is assigned anew in every frame. Setting an equal string must keep the
            // layout, and Measure and Draw must share it, for LayoutCount to stay at 1.
            text.Text = "Deals <color=orange>4</color><sprite=0> damage to everything near";
            text.Draw(list, new Box(Vector2.Zero, text.Measure(4)), Colour.White);
        });
        // This run pays for the one layout, the glyphs and the buffers, so that the measured run
        // after it shows only the steady cost.
        Paint();
        Assert.Equal(0, BytesAllocatedBy(Paint));
        Assert.Equal(1, text.LayoutCount);

        // Enough frames that the measured ones include the one, soon after a scene opens, that gives up unused pages.
        static void Paint()
        {
            for (var i = 0; i < 30; i++)
            {
                Painter.Paint(1280, 720);
            }
        }
    }

    [Fact]
    public void A_reused_text_that_turns_from_a_number_to_a_short_word_allocates_nothing()
    {
        // One text has drawn the word already, so its letters are in the atlas.
        var (word, reused) = (new TextBlock { Size = 0.5f, Outline = 0.05f, Text = "Blocked" }, new TextBlock { Size = 0.5f, Outline = 0.05f, Text = "5" });
        Draw(list =>
        {
            word.Draw(list, new Box(Vector2.Zero, new Vector2(4, 1)), Colour.White);
            reused.Draw(list, new Box(Vector2.Zero, new Vector2(4, 1)), Colour.White);
        });
        Painter.Paint(1280, 720);
        Painter.Paint(1280, 720);

        // The change of text happens inside the measured part, so the room for seven letters where
        // there was one must exist already. The two layouts are one for "5" and one for "Blocked".
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            reused.Text = "Blocked";
            Painter.Paint(1280, 720);
        }));
        Assert.Equal(2, reused.LayoutCount);
    }

    [Fact]
    public void A_pooled_text_first_drawn_in_the_middle_of_a_fight_allocates_nothing()
    {
        // Another damage number was shown and has gone, so its letters are in the atlas and the draw list has had room for it.
        TextBlock Number() => new() { Size = 0.5f, Outline = 0.05f, Text = "11!" };
        var (shown, fresh) = (Number(), Number());
        // The callback reads this variable in each paint, so setting it swaps the text or draws
        // none without registering another callback.
        TextBlock? showing = shown;
        Draw(list => showing?.Draw(list, new Box(Vector2.Zero, new Vector2(4, 1)), Colour.White));
        Painter.Paint(1280, 720);
        showing = null;
        Painter.Paint(1280, 720);

        // The fresh text has not been laid out before this point: its first layout falls inside
        // the measurement, and the count of 1 proves that it took place.
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            showing = fresh;
            Painter.Paint(1280, 720);
        }));
        Assert.Equal(1, fresh.LayoutCount);
    }
}
