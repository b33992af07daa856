using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// One cut of the bundled typeface. Characters it lacks come from the bundled fallback, which has Hangul, kana and
/// the ideographs, and only then from a system font that has them, so that Asian texts never hang on what is installed.
/// </summary>
[Kept]
internal sealed class Typeface
{
    /// <summary>The height of a capital letter, in ems.</summary>
    public const float CapHeight = 0.714f;

    /// <summary>Shapes are read large and scaled down, because small ones come rounded to 1/64 pixel.</summary>
    private const float ReadingSize = 256;

    private static readonly Typeface?[] Cuts = new Typeface?[2];
    private static readonly Lazy<SKTypeface?> BundledFallback = new(() => SKTypeface.FromFile(FontPath("wqy-microhei.ttc")));

    /// <summary>What the numbers over a fight are written with, read with the cut: the first big hit, say, would otherwise read its '!' mid-fight.</summary>
    private const string NumberLetters = "0123456789!+-%.,";

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly SKTypeface bundled;

    private Typeface(FontWeight weight)
    {
        string path = FontPath($"OpenSans-{weight}.ttf");
        bundled = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The typeface {path} cannot be read.", path);
        foreach (char letter in NumberLetters)
        {
            _ = this[letter];
        }
    }

    public static Typeface Of(FontWeight weight) => Cuts[(int)weight] ??= new Typeface(weight);

    /// <summary>The shipped font that Asian letters come from, or none when it is missing from the install.</summary>
    internal static SKTypeface? Fallback => BundledFallback.Value;

    private static string FontPath(string file) => Path.Combine(AppContext.BaseDirectory, "fonts", file);

    public Glyph this[int codePoint]
    {
        get
        {
            if (!glyphs.TryGetValue(codePoint, out Glyph? glyph))
            {
                glyph = glyphs[codePoint] = Read(codePoint == '\t' ? ' ' : codePoint);
            }

            return glyph;
        }
    }

    private Glyph Read(int codePoint)
    {
        using var font = new SKFont(bundled, ReadingSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        if (!font.ContainsGlyph(codePoint))
        {
            font.Typeface = Fallback;
            if (Fallback is null || !font.ContainsGlyph(codePoint))
            {
                font.Typeface = SKFontManager.Default.MatchCharacter(null, bundled.FontStyle, null, codePoint) ?? bundled;
            }

            font.Embolden = font.Typeface?.IsBold != true;
        }

        ushort id = font.GetGlyph(codePoint);
        SKPath? shape = font.GetGlyphPath(id);
        shape?.Transform(SKMatrix.CreateScale(1 / ReadingSize, 1 / ReadingSize));
        return new Glyph(shape is { IsEmpty: false } ? shape : null, font.MeasureText([id]) / ReadingSize);
    }
}
