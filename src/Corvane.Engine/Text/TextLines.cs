using System.Text;

namespace Corvane.Engine;

/// <summary>A text broken into lines. Widths are in ems, so one result serves every text size.</summary>
internal sealed class TextLines
{
    /// <summary>The room an inline picture takes, in ems.</summary>
    public const float PictureAdvance = 1.25f;

    /// <summary>A box sized from a measurement must fit that text again, whatever rounding did in between.</summary>
    private const float Tolerance = 0.01f;

    /// <summary>Room for a few lines from the start, so that a short text laid out for the first time in a fight makes no garbage.</summary>
    private readonly List<Line> lines = new(4);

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
            start = line.End;
        }

        KeepLastLinesFull(symbols, typeface, maxWidth + Tolerance);
        foreach (Line line in lines)
        {
            Width = Math.Max(Width, line.Width);
        }
    }

    /// <summary>
    /// A paragraph that wraps should not end on a line of one letter, which Chinese and Japanese do easily since they
    /// break between any two letters: the line before gives up letters until the last holds two, where it can.
    /// </summary>
    private void KeepLastLinesFull(List<TextSymbol> symbols, Typeface typeface, float maxWidth)
    {
        for (int row = 1; row < lines.Count; row++)
        {
            Line last = lines[row];
            Line before = lines[row - 1];
            bool endsParagraph = last.End == symbols.Count || symbols[last.End - 1].IsLineBreak;
            if (!endsParagraph || symbols[before.End - 1].IsLineBreak || Letters(symbols, last.Start, last.End) >= 2)
            {
                continue;
            }

            for (int cut = before.End - 1; cut > before.Start; cut--)
            {
                if (Letters(symbols, before.Start, cut) < 2)
                {
                    break;
                }

                if (!CanBreakBefore(symbols, cut) || Letters(symbols, cut, last.End) < 2)
                {
                    continue;
                }

                float width = InkedWidth(symbols, typeface, cut, last.End);
                if (width <= maxWidth)
                {
                    lines[row - 1] = before with { End = cut, Width = InkedWidth(symbols, typeface, before.Start, cut) };
                    lines[row] = last with { Start = cut, Width = width };
                }

                break;
            }
        }
    }

    private static bool CanBreakBefore(List<TextSymbol> symbols, int i) =>
        !symbols[i].IsBlank && (symbols[i - 1].IsBlank || (symbols[i].CanStartLine && !symbols[i - 1].ClingsToNext));

    /// <summary>Letters and pictures, leaving out blanks and punctuation.</summary>
    private static int Letters(List<TextSymbol> symbols, int start, int end)
    {
        int count = 0;
        for (int i = start; i < end; i++)
        {
            TextSymbol symbol = symbols[i];
            if (symbol.IsPicture || (!symbol.IsBlank && !symbol.IsLineBreak && !IsMark(symbol.Code)))
            {
                count++;
            }
        }

        return count;
    }

    private static bool IsMark(int code) =>
        Rune.IsValid(code) && (Rune.IsPunctuation(new Rune(code)) || Rune.IsSymbol(new Rune(code)));

    /// <summary>The width up to the last symbol that is not blank.</summary>
    private static float InkedWidth(List<TextSymbol> symbols, Typeface typeface, int start, int end)
    {
        float pen = 0;
        float inked = 0;
        for (int i = start; i < end; i++)
        {
            pen += Advance(symbols[i], typeface);
            if (!symbols[i].IsBlank)
            {
                inked = pen;
            }
        }

        return inked;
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
