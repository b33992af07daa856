namespace Corvane.Engine;

/// <summary>A text broken into lines. Widths are in ems, so one result serves every text size.</summary>
internal sealed class TextLines
{
    /// <summary>The room an inline picture takes, in ems.</summary>
    public const float PictureAdvance = 1.25f;

    /// <summary>A box sized from a measurement must fit that text again, whatever rounding did in between.</summary>
    private const float Tolerance = 0.01f;

    private readonly List<Line> lines = [];

    public int Count => lines.Count;

    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public Line this[int index] => lines[index];

    public static float Advance(in TextSymbol symbol, Typeface typeface) =>
        symbol.IsPicture ? PictureAdvance : symbol.IsLineBreak ? 0 : typeface[symbol.Code].Advance;

    public bool Fits(float width) => !SplitsWord && Width <= width + Tolerance;

    public void Break(List<TextSymbol> symbols, Typeface typeface, float maxWidth)
    {
        lines.Clear();
        Width = 0;
        SplitsWord = false;
        int start = 0;
        while (start < symbols.Count)
        {
            Line line = NextLine(symbols, typeface, start, maxWidth + Tolerance);
            lines.Add(line);
            Width = Math.Max(Width, line.Width);
            start = line.End;
        }
    }

    private Line NextLine(List<TextSymbol> symbols, Typeface typeface, int start, float maxWidth)
    {
        Line? lastBreak = null;
        float pen = 0;
        float inked = 0;
        for (int i = start; i < symbols.Count; i++)
        {
            TextSymbol symbol = symbols[i];
            if (symbol.IsLineBreak)
            {
                return new Line(start, i + 1, inked);
            }

            pen += Advance(symbol, typeface);
            if (symbol.IsBlank)
            {
                continue;
            }

            if (inked > 0 && (symbols[i - 1].IsBlank || (symbol.CanStartLine && !symbols[i - 1].ClingsToNext)))
            {
                lastBreak = new Line(start, i, inked);
            }

            if (pen > maxWidth && inked > 0)
            {
                SplitsWord |= lastBreak is null;
                return lastBreak ?? new Line(start, i, inked);
            }

            inked = pen;
        }

        return new Line(start, symbols.Count, inked);
    }

    /// <summary>The symbols from Start up to End. Trailing blanks do not count towards the width.</summary>
    public readonly record struct Line(int Start, int End, float Width);
}
