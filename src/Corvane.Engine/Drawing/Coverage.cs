/*
 * Paints a sprite into a square alpha bitmap and scans it twice, for the pixels of at least half
 * alpha and for the rest. Each scan finds runs row by row and merges equal ones downwards, so the
 * two sets of boxes together fill the unit square without overlapping.
 */
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A sprite's shape as boxes (0 to 1, y up): those it covers and those it leaves clear.</summary>
internal sealed class Coverage
{
    private const int Resolution = 256;

    public Coverage(Sprite sprite)
    {
        using var bitmap = new SKBitmap(Resolution, Resolution, SKColorType.Alpha8, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            sprite.Paint(canvas, new Vector2(Resolution));
        }

        Solid = Trace(bitmap.GetPixelSpan(), true);
        Clear = Trace(bitmap.GetPixelSpan(), false);
    }

    public Box[] Solid { get; }

    public Box[] Clear { get; }

    /// <summary>One box for each run of pixels in a row, grown downwards while the rows below repeat it.</summary>
    private static Box[] Trace(ReadOnlySpan<byte> alphas, bool isSolid)
    {
        var areas = new List<PixelRect>();
        for (int y = 0; y < Resolution; y++)
        {
            int start = 0;
            // Goes one step past the row, so that a run reaching the right edge is closed too; the
            // bounds check comes first to keep that step from reading a pixel.
            for (int x = 0; x <= Resolution; x++)
            {
                if (x < Resolution && (alphas[(y * Resolution) + x] >= 128) == isSolid)
                {
                    continue;
                }

                if (x > start)
                {
                    Merge(areas, new PixelRect(start, y, x - start, 1));
                }

                start = x + 1;
            }
        }

        // Turns rows counted downwards into y up: rows 0 to 64 become y 0.75 to 1.
        return [.. areas.Select(area => new Box(new Vector2(area.X, Resolution - area.Bottom) / Resolution, new Vector2(area.Right, Resolution - area.Y) / Resolution))];
    }

    private static void Merge(List<PixelRect> areas, PixelRect run)
    {
        // Only a rectangle ending right above with the same left edge and width can grow; a
        // narrower run starts its own.
        int above = areas.FindLastIndex(area => area.Bottom == run.Y && area.X == run.X && area.Width == run.Width);
        if (above < 0)
        {
            areas.Add(run);
        }
        else
        {
            areas[above] = areas[above].Union(run);
        }
    }
}
