using System.Xml;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A picture from an SVG file, rasterised at whatever size it is drawn. The variant "~shadow" is its dark twin.</summary>
[AssetFile(".svg")]
public sealed class Sprite : Asset
{
    public const float SvgUnitsPerUnit = 64;

    private const string ShadowVariant = "shadow";

    private readonly SvgDrawing drawing;
    private Coverage? coverage;

    internal Sprite(AssetSource source)
    {
        if (source.Variant is not ("" or ShadowVariant))
        {
            throw new ContentException($"A sprite has no variant '{source.Variant}'.");
        }

        try
        {
            drawing = (source.Variant == ShadowVariant ? null : ContentFolder.TakeDrawing(source.File, source.Text))
                ?? new SvgDrawing(source.Text, asShadow: source.Variant == ShadowVariant);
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

    /// <summary>The patch lists of the atlas that drew the sprite last, so that drawing it again needs no look-up.</summary>
    internal SpritePatches.Lists? Patches { get; set; }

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
}
