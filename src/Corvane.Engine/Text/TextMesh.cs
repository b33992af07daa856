using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Turns placed letters into quads. Text at rest is rasterised at its exact size and set on the pixel grid; text that
/// moves, grows or is turned borrows a slightly larger size, so that it glides and does not flood the atlas.
/// </summary>
internal sealed class TextMesh
{
    private const float LargestPixelSize = 384;
    private const float PositionsPerPixel = 3;

    // Room for a short text from the start: a pooled damage number or a buff's counter may be laid out for the first
    // time in the middle of a fight.
    private readonly List<(Glyph Glyph, Vector2 Origin, Colour? Colour)> letters = new(TextBlock.ShortText);
    private readonly List<(Sprite Sprite, Box Box)> pictures = [];
    private readonly List<Quad> outlines = new(TextBlock.ShortText);
    private readonly List<Quad> fills = new(TextBlock.ShortText);
    private float size;
    private float outline;
    private Matrix3x2? lastMatrix;
    private (Matrix3x2 Matrix, float PixelSize, int AtlasEdition)? builtFor;

    /// <summary>The lines of the cache that the fields read in drawing take up.</summary>
    internal const int Lines = 3;

    /// <param name="symbols">How many letters and pictures are about to be added, at most.</param>
    public void Begin(float textSize, float outlineWidth, int symbols)
    {
        size = textSize;
        outline = outlineWidth;
        letters.Clear();
        letters.EnsureCapacity(Math.Max(symbols, TextBlock.ShortText));
        pictures.Clear();
        builtFor = null;
    }

    public void AddLetter(Glyph glyph, Vector2 origin, Colour? colour)
    {
        if (glyph.Shape is not null)
        {
            letters.Add((glyph, origin, colour));
        }
    }

    public void AddPicture(Sprite? sprite, Vector2 origin)
    {
        if (sprite is not null)
        {
            Vector2 centre = origin + (new Vector2(TextLines.PictureAdvance, Typeface.CapHeight) * size / 2);
            Vector2 half = sprite.Size / Math.Max(sprite.Size.X, sprite.Size.Y) * TextLines.PictureAdvance * size / 2;
            pictures.Add((sprite, new Box(centre - half, centre + half)));
        }
    }

    public void Draw(DrawList list, Colour colour, Colour outlineColour)
    {
        // The quads are read once the size is known, the letters' after the outlines': asked for now, they come meanwhile.
        Ahead.FetchValues<Quad>(CollectionsMarshal.AsSpan(outlines), lines: 2);
        Ahead.FetchValues<Quad>(CollectionsMarshal.AsSpan(fills), lines: 4);

        Matrix3x2 matrix = list.ToPixels;
        Sizing sizing = SizingFor(matrix, isAtRest: matrix == (lastMatrix ?? matrix));
        lastMatrix = matrix;

        // Text that glides is laid out in its own units, so only a new size lays it out again, not every step it takes.
        var state = (sizing.Snaps ? matrix : default, sizing.PixelSize, list.Atlas.Edition);
        if (builtFor != state)
        {
            builtFor = state;
            Build(list.Atlas.Glyphs, matrix, sizing);
        }

        foreach (Quad quad in outlines)
        {
            // Squared, or the outline would show through the letters of a text that is fading.
            list.Quad(quad.Patch, quad.Box, outlineColour with { A = outlineColour.A * colour.A * colour.A });
        }

        foreach (Quad quad in fills)
        {
            list.Quad(quad.Patch, quad.Box, quad.Colour is { } own ? own with { A = own.A * colour.A } : colour);
        }

        foreach ((Sprite sprite, Box box) in pictures)
        {
            list.Picture(sprite, box, new Colour(1, 1, 1, colour.A));
        }
    }

    /// <summary>
    /// The size the letters are rasterised at, and whether they are set on the pixel grid, which is all of the view
    /// that text laid out in its own units depends on. A pixel size of zero draws no letters.
    /// </summary>
    private Sizing SizingFor(Matrix3x2 matrix, bool isAtRest)
    {
        Vector2 scale = matrix.AxisLengths();
        float wanted = size * Math.Max(scale.X, scale.Y);
        if (!(wanted >= 1) || !Matrix3x2.Invert(matrix, out _))
        {
            return default;
        }

        bool snaps = isAtRest && wanted <= LargestPixelSize && matrix is { M12: 0, M21: 0, M11: > 0 } && Math.Abs(matrix.M11 + matrix.M22) < matrix.M11 / 1000;
        return new Sizing(snaps, snaps ? MathF.Round(wanted * 4) / 4 : Math.Min(Atlas.StepUp(Math.Max(wanted * 1.1f, 16)), LargestPixelSize), scale.X);
    }

    private void Build(GlyphPatches patches, Matrix3x2 matrix, Sizing sizing)
    {
        outlines.Clear();
        fills.Clear();
        fills.EnsureCapacity(Math.Max(letters.Count, TextBlock.ShortText));
        if (outline > 0)
        {
            outlines.EnsureCapacity(fills.Capacity);
        }

        (bool snaps, float pixelSize) = (sizing.Snaps, sizing.PixelSize);
        if (pixelSize == 0)
        {
            return;
        }

        Matrix3x2.Invert(matrix, out Matrix3x2 inverse);
        float pixelOutline = MathF.Round(outline / size * pixelSize * 4) / 4;
        float unitsPerPixel = snaps ? 1 / sizing.ScaleX : size / pixelSize;
        foreach ((Glyph glyph, Vector2 exactOrigin, Colour? colour) in letters)
        {
            Vector2 origin = exactOrigin;
            float shift = 0;
            if (snaps)
            {
                var pixel = Vector2.Transform(origin, matrix);
                float x = MathF.Floor(pixel.X);
                shift = MathF.Floor((pixel.X - x) * PositionsPerPixel) / PositionsPerPixel;
                origin = Vector2.Transform(new Vector2(x, MathF.Round(pixel.Y)), inverse);
            }

            fills.Add(Place(patches.Get(glyph, pixelSize, 0, shift), origin, unitsPerPixel, colour));
            if (pixelOutline > 0)
            {
                outlines.Add(Place(patches.Get(glyph, pixelSize, pixelOutline, shift), origin, unitsPerPixel, null));
            }
        }
    }

    private static Quad Place((Patch Patch, Vector2 Corner) glyph, Vector2 origin, float unitsPerPixel, Colour? colour)
    {
        Vector2 corner = origin + (glyph.Corner * unitsPerPixel);
        return new Quad(glyph.Patch, new Box(corner, corner + (glyph.Patch.PixelSize * unitsPerPixel)), colour);
    }

    private readonly record struct Quad(Patch Patch, Box Box, Colour? Colour);

    private readonly record struct Sizing(bool Snaps, float PixelSize, float ScaleX);
}
