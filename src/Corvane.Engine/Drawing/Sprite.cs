using System.Xml;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A picture from an SVG file, rasterised at whatever size it is drawn. The variant "~shadow" is its dark twin.</summary>
[AssetFile(".svg")]
public sealed class Sprite : Asset
{
    public const float SvgUnitsPerUnit = 64;

    private const string ShadowVariant = "shadow";

    /// <summary>Cells across each side of the sprite, in which its visible part is looked for.</summary>
    private const int TrimCells = 64;

    private readonly SvgDrawing drawing;
    private Coverage? coverage;
    private Box? visiblePart;

    internal Sprite(AssetSource source)
    {
        if (source.Variant is not ("" or ShadowVariant))
        {
            throw new ContentException($"A sprite has no variant '{source.Variant}'.");
        }

        try
        {
            drawing = new SvgDrawing(source.Text, asShadow: source.Variant == ShadowVariant);
        }
        catch (XmlException exception)
        {
            throw new ContentException($"Broken SVG: {exception.Message}", new Origin(source.File, exception.LineNumber));
        }

        WarmUp.Expect(drawing);
    }

    /// <summary>A white disc, for particles that name no picture.</summary>
    [field: Kept]
    public static Sprite Dot { get; } =
        new(new AssetSource("dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><circle cx="32" cy="32" r="31" fill="#fff"/></svg>""", ""));

    /// <summary>In world units.</summary>
    public Vector2 Size => SvgSize / SvgUnitsPerUnit;

    public Vector2 SvgSize => drawing.Size;

    /// <summary>The width of the border that nine-slicing keeps, in SVG units; 0 for none.</summary>
    public float Slice => drawing.Slice;

    internal Coverage Coverage => coverage ??= new Coverage(this);

    /// <summary>
    /// The part of the picture (0 to 1, y up) outside which nothing shows, with a little to spare. Drawing only this
    /// part leaves the clear margins of the art unfilled.
    /// </summary>
    internal Box VisiblePart => visiblePart ??= FindVisiblePart();

    /// <summary>Where the picture lies at that size, with its pivot on the origin.</summary>
    public Box BoxAroundPivot(Vector2 size) => new(-size * drawing.Pivot, size * (Vector2.One - drawing.Pivot));

    /// <summary>The picture as rows of RGBA bytes with straight alpha, for a cursor or a window's icon.</summary>
    public byte[] ToPixels(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas, new Vector2(width, height));
        return bitmap.Bytes;
    }

    internal void Paint(SKCanvas canvas, Vector2 size) => drawing.Paint(canvas, size);

    private Box FindVisiblePart()
    {
        using var bitmap = new SKBitmap(TrimCells, TrimCells, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            Paint(canvas, new Vector2(TrimCells));
        }

        ReadOnlySpan<byte> alphas = bitmap.GetPixelSpan();
        var (left, top, right, bottom) = (TrimCells, TrimCells, -1, -1);
        for (int y = 0; y < TrimCells; y++)
        {
            for (int x = 0; x < TrimCells; x++)
            {
                if (alphas[(y * bitmap.RowBytes) + x] != 0)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        if (right < 0)
        {
            return default;
        }

        // A cell more on every side, since a stroke thinner than a cell may leave no mark in it; rows count down.
        var from = new Vector2(Math.Max(0, left - 1), Math.Max(0, TrimCells - bottom - 2)) / TrimCells;
        var to = new Vector2(Math.Min(TrimCells, right + 2), Math.Min(TrimCells, TrimCells - top + 1)) / TrimCells;
        return new Box(from, to);
    }
}
