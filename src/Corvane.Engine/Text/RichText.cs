using System.Globalization;
using System.Text;

namespace Corvane.Engine;

/// <summary>Reads colour and sprite tags. Whatever is not a well-formed tag is ordinary text.</summary>
public static class RichText
{
    /// <summary>Shows as nothing, and keeps the bracket before it from opening a tag.</summary>
    private const char Joiner = '\u2060';

    private const int LongestTag = 20;
    private const int DeepestNesting = 32;

    /// <summary>Makes outside text, such as a player's name, safe to place inside rich text.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + Joiner, StringComparison.Ordinal);

    /// <summary>The text as a reader sees it: without its tags and pictures.</summary>
    public static string Strip(string text)
    {
        var symbols = new List<TextSymbol>();
        Parse(text, true, symbols);
        return string.Concat(symbols.Where(symbol => !symbol.IsPicture).Select(symbol => char.ConvertFromUtf32(symbol.Code)));
    }

    /// <summary>Replaces the contents of <paramref name="symbols"/> with the characters and pictures of a text.</summary>
    public static void Parse(ReadOnlySpan<char> text, bool readsTags, List<TextSymbol> symbols)
    {
        symbols.Clear();
        Span<Colour> open = stackalloc Colour[DeepestNesting];
        int depth = 0;
        int index = 0;
        while (index < text.Length)
        {
            ReadOnlySpan<char> tag = readsTags ? TagAt(text[index..]) : default;
            int length = tag.Length + 2;
            if (tag is "/color")
            {
                depth = Math.Max(0, depth - 1);
            }
            else if (tag.StartsWith("color=") && TryReadColour(tag["color=".Length..], out Colour colour))
            {
                depth = Math.Min(depth + 1, DeepestNesting);
                open[depth - 1] = colour;
            }
            else if (tag.StartsWith("sprite=") && int.TryParse(tag["sprite=".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            {
                symbols.Add(new TextSymbol(number, true, null, index));
            }
            else
            {
                Rune.DecodeFromUtf16(text[index..], out Rune rune, out length);
                if (rune.Value is not (Joiner or '\r'))
                {
                    symbols.Add(new TextSymbol(rune.Value, false, depth > 0 ? open[depth - 1] : null, index));
                }
            }

            index += length;
        }
    }

    private static ReadOnlySpan<char> TagAt(ReadOnlySpan<char> text)
    {
        int end = text[0] == '<' ? text[..Math.Min(text.Length, LongestTag)].IndexOf('>') : -1;
        return end < 0 ? default : text[1..end];
    }

    private static bool TryReadColour(ReadOnlySpan<char> value, out Colour colour)
    {
        // The named colours are lighter than the pure ones, to stay readable on dark panels.
        ReadOnlySpan<char> hex = value switch
        {
            "red" => "#ff5a6e",
            "orange" => "#ff9a4a",
            "green" => "#6fe07f",
            "yellow" => "#ffe05a",
            _ => value,
        };
        return Colour.TryFromHex(hex, out colour);
    }
}
