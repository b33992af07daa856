namespace Corvane.Engine;

/// <summary>
/// A piece of rich text that can be measured and drawn into a box. It keeps its lines and glyphs, and works them out
/// again only when something changes. Lengths are in the units of the box.
/// </summary>
public sealed class TextBlock
{
    private const float LineHeight = 1.25f;
    private const float ShrinkStep = 0.95f;

    /// <summary>
    /// Room that a text's lists take from the start, and at once at the least: a pooled label first laid out in the
    /// middle of a fight, or one that shows a number and later a word, would otherwise grow them then.
    /// </summary>
    internal const int ShortText = 8;

    /// <summary>The lines of the cache that the fields read in drawing take up.</summary>
    internal const int Lines = 3;

    private readonly List<TextSymbol> symbols = new(ShortText);
    private readonly TextLines lines = new();
    private readonly TextMesh mesh = new();
    private bool isParsed;
    private (float MaxWidth, Vector2 Size)? measured;
    private Box? arrangedIn;

    public string Text { get; set => Change(ref field, value); } = "";

    /// <summary>The quads that draw it, made along with it.</summary>
    internal TextMesh Mesh => mesh;

    /// <summary>Whether tags are read; otherwise the text is shown as it stands.</summary>
    public bool IsRich { get; set => Change(ref field, value); } = true;

    /// <summary>The height of an em.</summary>
    public float Size { get; set => Change(ref field, value); } = 12;

    /// <summary>Above zero, the text shrinks as far as this size to fit its box.</summary>
    public float MinSize { get; set => Change(ref field, value); }

    public FontWeight Weight { get; set => Change(ref field, value); }

    /// <summary>How far the outline reaches beyond the letters at full size; zero for none.</summary>
    public float Outline { get; set => Change(ref field, value); }

    public Colour OutlineColour { get; set; } = new(0.137f, 0.102f, 0.2f);

    public bool Wraps { get; set => Change(ref field, value); } = true;

    public TextAlign Align { get; set => Change(ref field, value); }

    public TextVerticalAlign VerticalAlign { get; set => Change(ref field, value); }

    /// <summary>The distance between lines, as a multiple of the usual one.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    /// <summary>The size at which the text was last drawn, after any shrinking.</summary>
    public float FittedSize { get; private set; }

    /// <summary>Whether the text was too large for the box it was last drawn in.</summary>
    public bool Overflows { get; private set; }

    /// <summary>How many times the text has been laid out for drawing.</summary>
    public int LayoutCount { get; private set; }

    private Typeface Typeface => Typeface.Of(Weight);

    /// <summary>The size the text wants at full size, when its lines may be this long.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (measured?.MaxWidth != maxWidth)
        {
            Break(maxWidth, Size);
            measured = (maxWidth, new Vector2(lines.Width, HeightInEms()) * Size);
        }

        return measured.Value.Size;
    }

    /// <summary>How far from the start of a single line the character at this index of <see cref="Text"/> begins.</summary>
    public float CaretX(int index)
    {
        Parse();
        float pen = 0;
        for (int i = 0; i < symbols.Count && symbols[i].Index < index; i++)
        {
            pen += TextLines.Advance(symbols[i], Typeface);
        }

        return pen * Size;
    }

    /// <summary>Draws the text. Colour tags replace the hue of <paramref name="colour"/> but keep its alpha.</summary>
    public void Draw(DrawList list, Box box, Colour colour)
    {
        if (colour.A <= 0 || Size <= 0)
        {
            return;
        }

        if (arrangedIn != box)
        {
            arrangedIn = box;
            Fit(box);
            Place(box);
            LayoutCount++;
        }

        mesh.Draw(list, colour, OutlineColour);
    }

    private void Fit(Box box)
    {
        float smallest = MinSize > 0 ? Math.Min(MinSize, Size) : Size;
        FittedSize = Size;
        while (true)
        {
            Break(box.Width, FittedSize);

            // The blank space above the first line and below the last may stick out.
            Overflows = !lines.Fits(box.Width / FittedSize) || (HeightInEms() - (LineHeight - 1)) * FittedSize > box.Height;
            if (!Overflows || FittedSize <= smallest)
            {
                return;
            }

            FittedSize = Math.Max(smallest, FittedSize * ShrinkStep);
        }
    }

    private void Place(Box box)
    {
        float size = FittedSize;
        float top = box.Max.Y - ((box.Height - (HeightInEms() * size)) * (int)VerticalAlign / 2);
        float baseline = top - ((LineHeight + Typeface.CapHeight) / 2 * size);
        mesh.Begin(size, Outline * size / Size, symbols.Count);
        for (int row = 0; row < lines.Count; row++)
        {
            TextLines.Line line = lines[row];
            var pen = new Vector2(box.Min.X + ((box.Width - (line.Width * size)) * (int)Align / 2), baseline);
            for (int i = line.Start; i < line.End; i++)
            {
                TextSymbol symbol = symbols[i];
                if (symbol.IsPicture)
                {
                    mesh.AddPicture(InlineSprites.Find(symbol.Code), pen);
                }
                else if (!symbol.IsLineBreak)
                {
                    mesh.AddLetter(Typeface[symbol.Code], pen, symbol.Colour);
                }

                pen.X += TextLines.Advance(symbol, Typeface) * size;
            }

            baseline -= LineHeight * LineSpacing * size;
        }
    }

    private float HeightInEms() => lines.Count == 0 ? 0 : LineHeight * (1 + ((lines.Count - 1) * LineSpacing));

    private void Break(float maxWidth, float size)
    {
        Parse();
        lines.Break(symbols, Typeface, Wraps ? maxWidth / size : float.PositiveInfinity);
    }

    private void Parse()
    {
        if (!isParsed)
        {
            symbols.EnsureCapacity(Math.Max(Text.Length, ShortText));
            RichText.Parse(Text, IsRich, symbols);
            isParsed = true;
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            isParsed = false;
            measured = null;
            arrangedIn = null;
        }
    }
}
