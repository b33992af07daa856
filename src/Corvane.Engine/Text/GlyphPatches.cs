using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Glyphs rasterised into the atlas, in white, at each size they have been drawn at.</summary>
internal sealed class GlyphPatches(Atlas atlas)
{
    private readonly Dictionary<(Glyph Glyph, float Size, float Outline, float Shift), (Patch Patch, Vector2 Corner)> known = [];

    /// <summary>One paint for every letter, as a number in a fight may bring letters at a size not yet drawn.</summary>
    private readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = true };

    /// <summary>
    /// The patch of a glyph with a shape, and where its bottom-left corner lies from the glyph's origin, y up.
    /// All measures are pixels; <paramref name="shift"/> is the fraction of one by which the glyph is moved right.
    /// </summary>
    public (Patch Patch, Vector2 Corner) Get(Glyph glyph, float size, float outline, float shift)
    {
        if (!known.TryGetValue((glyph, size, outline, shift), out var entry) || entry.Patch.Texture.IsDisposed)
        {
            entry = known[(glyph, size, outline, shift)] = Rasterise(glyph.Shape!, size, outline, shift);
        }

        return entry;
    }

    public void Clear() => known.Clear();

    private (Patch, Vector2) Rasterise(SKPath shape, float size, float outline, float shift)
    {
        SKRect bounds = shape.Bounds;
        int margin = (int)MathF.Ceiling(outline) + 2;
        int left = (int)MathF.Floor(bounds.Left * size) - margin;
        int top = (int)MathF.Floor(bounds.Top * size) - margin;
        int right = (int)MathF.Ceiling(bounds.Right * size) + margin;
        int bottom = (int)MathF.Ceiling(bounds.Bottom * size) + margin;
        var letter = new Letter(shape, paint, new Vector2(shift - left, -top), size, outline);
        Patch patch = atlas.Add(right - left, bottom - top, mayStandAlone: false, letter, static (canvas, letter) =>
        {
            SKPaint paint = letter.Paint;
            paint.Style = SKPaintStyle.Fill;
            canvas.Translate(letter.Offset.X, letter.Offset.Y);
            canvas.Scale(letter.Size);
            canvas.DrawPath(letter.Shape, paint);
            if (letter.Outline > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeJoin = SKStrokeJoin.Round;
                paint.StrokeWidth = 2 * letter.Outline / letter.Size;
                canvas.DrawPath(letter.Shape, paint);
            }
        });
        return (patch, new Vector2(left, -bottom));
    }

    private readonly record struct Letter(SKPath Shape, SKPaint Paint, Vector2 Offset, float Size, float Outline);
}
