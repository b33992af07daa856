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
    private readonly Dictionary<int, bool> shipped = [];
    private readonly SKTypeface bundled;

    /// <summary>
    /// How much the fallback's letters are thickened in this cut, in ems. The fallback has one weight, so a heading's
    /// Asian letters were as thin as body text inside their outline, which filled their gaps and read as a smudge
    /// rather than a rim. They gain half of what this cut's strokes have over the body's: the whole of it clogs an
    /// ideograph of many strokes.
    /// </summary>
    private readonly float heft;

    private Typeface(FontWeight weight)
    {
        string path = FontPath($"OpenSans-{weight}.ttf");
        bundled = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The typeface {path} cannot be read.", path);
        heft = weight == FontWeight.SemiBold ? 0 : Math.Max(0, Stem(bundled) - Stem(Of(FontWeight.SemiBold).bundled)) / 2;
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

    /// <summary>Whether this cut or the shipped fallback draws the letter, so that it shows whatever fonts the computer has.</summary>
    public bool Ships(int codePoint)
    {
        if (!shipped.TryGetValue(codePoint, out bool ships))
        {
            using var font = new SKFont(bundled);
            ships = font.ContainsGlyph(codePoint);
            if (!ships && Fallback is { } fallback)
            {
                font.Typeface = fallback;
                ships = font.ContainsGlyph(codePoint);
            }

            shipped[codePoint] = ships;
        }

        return ships;
    }

    private Glyph Read(int codePoint)
    {
        using var font = new SKFont(bundled, ReadingSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        bool isBorrowed = !font.ContainsGlyph(codePoint);
        if (isBorrowed)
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
        if (isBorrowed && heft > 0 && shape is { IsEmpty: false })
        {
            using var thicken = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = heft * ReadingSize, StrokeJoin = SKStrokeJoin.Round };
            using SKPath thin = shape;
            shape = thicken.GetFillPath(thin);
        }

        shape?.Transform(SKMatrix.CreateScale(1 / ReadingSize, 1 / ReadingSize));
        return new Glyph(shape is { IsEmpty: false } ? shape : null, font.MeasureText([id]) / ReadingSize);
    }

    /// <summary>The width of an upright stroke, in ems: that of a lower-case l.</summary>
    private static float Stem(SKTypeface face)
    {
        using var font = new SKFont(face, ReadingSize) { Hinting = SKFontHinting.None };
        using SKPath? l = font.GetGlyphPath(font.GetGlyph('l'));
        return (l?.Bounds.Width ?? 0) / ReadingSize;
    }
}
