using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Sprites rasterised into the atlas, at each scale they have been drawn at.</summary>
internal sealed class SpritePatches(Atlas atlas)
{
    /// <summary>Small pictures rarely lie on the pixel grid; some spare resolution keeps their edges sharp.</summary>
    private const float Oversampling = 1.2f;

    /// <summary>Filtering skips pixels of a picture that is drawn at less than half its size.</summary>
    private const float MostReduction = 2;

    private const float MostPixelsPerSvgUnit = 24;
    private const float ShortestSide = 16;

    /// <summary>Pixels; a sliced picture no larger is rasterised whole, at its own size, and drawn as one quad.</summary>
    private static readonly Vector2 LargestWhole = new(320, 64);

    /// <summary>A sprite seen at more sizes than this, as in a tween, is sliced from one patch instead.</summary>
    private const int MostWholeSizes = 12;

    private readonly Dictionary<(Sprite Sprite, bool IsSilhouette, bool IsTrimmed), List<Patch>> known = [];
    private readonly Dictionary<(Sprite Sprite, bool IsSilhouette), List<Patch>> whole = [];
    private readonly HashSet<Sprite> tooVaried = [];

    /// <summary>Counts the clearings, so that a sprite's own lists from before one are not used.</summary>
    private int generation;

    /// <summary>
    /// Counts up whenever a call may answer differently from before: a patch is added, which may suit sizes that took
    /// another until now, or a size that had its whole picture may no longer get it. What was kept of the answers is
    /// then given up.
    /// </summary>
    public int Edition { get; private set; }

    /// <summary>
    /// A patch that is sharp at the given size in pixels. A silhouette is the sprite's shape in plain white. A trimmed
    /// patch holds only the part of an unsliced picture that is not clear, which is then all that needs filling.
    /// </summary>
    public Patch Get(Sprite sprite, Vector2 pixelSize, bool isSilhouette, bool trims = false)
    {
        bool isTrimmed = trims && sprite.Slice == 0;
        List<Patch> patches = ListOf(sprite, isSilhouette, isTrimmed);

        var longest = Vector2.Min(Vector2.Round(sprite.SvgSize * MostPixelsPerSvgUnit), new Vector2(Atlas.LongestSide));
        var wanted = Vector2.Max(Vector2.Min(Vector2.Round(pixelSize), longest), new Vector2(ShortestSide));
        for (int i = patches.Count - 1; i >= 0; i--)
        {
            Patch patch = patches[i];
            Vector2 reduction = patch.PixelSize / wanted;
            if (patch.Texture.IsDisposed)
            {
                patches.RemoveAt(i);
            }
            else if (reduction is { X: >= 1 and <= MostReduction, Y: >= 1 and <= MostReduction })
            {
                return patch;
            }
        }

        bool isLarge = Math.Max(wanted.X, wanted.Y) > Atlas.LongestSharedSide;
        Vector2 size = wanted * (isLarge ? 1 : Oversampling);
        if (!isLarge || patches.Count > 0)
        {
            // A large picture gets its exact size once. If it is seen to change, steps keep it from being redrawn every frame.
            size = new Vector2(Atlas.StepUp(size.X), Atlas.StepUp(size.Y));
        }

        size = Vector2.Min(Vector2.Round(size), new Vector2(Atlas.LongestSide));
        Edition++;
        patches.Add(isTrimmed ? RasteriseTrimmed(sprite, size, isSilhouette) : Rasterise(sprite, size, isSilhouette));
        return patches[^1];
    }

    /// <summary>
    /// A sliced sprite rasterised with its borders already in place, at exactly the size in pixels of the box it fills;
    /// null for a large box, or for a sprite drawn at too many sizes.
    /// </summary>
    /// <param name="border">The share of the box on each side that a border takes, as the slicing works it out.</param>
    public Patch? GetWhole(Sprite sprite, Vector2 pixelSize, Vector2 border, bool isSilhouette)
    {
        var size = Vector2.Max(Vector2.Round(pixelSize), Vector2.One);
        if (size.X > LargestWhole.X || size.Y > LargestWhole.Y || tooVaried.Contains(sprite))
        {
            return null;
        }

        if (!whole.TryGetValue((sprite, isSilhouette), out List<Patch>? patches))
        {
            patches = whole[(sprite, isSilhouette)] = [];
        }

        patches.RemoveAll(static patch => patch.Texture.IsDisposed);
        foreach (Patch patch in patches)
        {
            if (patch.PixelSize == size)
            {
                return patch;
            }
        }

        if (patches.Count >= MostWholeSizes)
        {
            tooVaried.Add(sprite);
            Edition++;
            return null;
        }

        patches.Add(RasteriseSliced(sprite, size, border, isSilhouette));
        return patches[^1];
    }

    public void Clear()
    {
        generation++;
        known.Clear();
        whole.Clear();
        tooVaried.Clear();
        Edition++;
    }

    /// <summary>The patches of one kind of the sprite, through the sprite itself while this atlas is the one that draws it.</summary>
    private List<Patch> ListOf(Sprite sprite, bool isSilhouette, bool isTrimmed)
    {
        int kind = (isSilhouette ? 2 : 0) + (isTrimmed ? 1 : 0);
        if (sprite.Patches is { } own && own.Owner == this && own.Generation == generation && own.Kinds[kind] is { } listed)
        {
            return listed;
        }

        if (!known.TryGetValue((sprite, isSilhouette, isTrimmed), out List<Patch>? patches))
        {
            patches = known[(sprite, isSilhouette, isTrimmed)] = [];
        }

        Lists lists = sprite.Patches ??= new Lists();
        if (lists.Owner != this || lists.Generation != generation)
        {
            (lists.Owner, lists.Generation) = (this, generation);
            Array.Clear(lists.Kinds);
        }

        lists.Kinds[kind] = patches;
        return patches;
    }

    // Apart, so that the closure is made only when it is needed.
    private Patch RasteriseSliced(Sprite sprite, Vector2 size, Vector2 border, bool isSilhouette) =>
        atlas.Add((int)size.X, (int)size.Y, mayStandAlone: false, canvas => PaintSliced(canvas, sprite, size, border, isSilhouette));

    /// <summary>Each of the nine parts of the sprite stretched over its part of the box, which meet on whole pixels.</summary>
    private static void PaintSliced(SKCanvas canvas, Sprite sprite, Vector2 size, Vector2 border, bool isSilhouette)
    {
        Vector2 svg = sprite.SvgSize;
        Span<float> fromX = [0, sprite.Slice, svg.X - sprite.Slice, svg.X];
        Span<float> fromY = [0, sprite.Slice, svg.Y - sprite.Slice, svg.Y];
        float edgeX = MathF.Round(border.X * size.X), edgeY = MathF.Round(border.Y * size.Y);
        Span<float> toX = [0, edgeX, size.X - edgeX, size.X];
        Span<float> toY = [0, edgeY, size.Y - edgeY, size.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                (float width, float height) = (toX[column + 1] - toX[column], toY[row + 1] - toY[row]);
                if (width <= 0 || height <= 0)
                {
                    continue;
                }

                canvas.Save();
                canvas.ClipRect(new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]), antialias: false);
                float scaleX = width / (fromX[column + 1] - fromX[column]), scaleY = height / (fromY[row + 1] - fromY[row]);
                canvas.Translate(toX[column] - (fromX[column] * scaleX), toY[row] - (fromY[row] * scaleY));
                canvas.Scale(scaleX, scaleY);
                sprite.Paint(canvas, svg);
                canvas.Restore();
            }
        }

        if (isSilhouette)
        {
            canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        }
    }

    private Patch Rasterise(Sprite sprite, Vector2 size, bool isSilhouette) =>
        atlas.Add((int)size.X, (int)size.Y, mayStandAlone: true, canvas => Paint(canvas, sprite, size, isSilhouette));

    /// <summary>
    /// Rasterises the whole picture aside and keeps the pixels that are not clear, with a clear one around them, so
    /// that filtering at the edge of the trimmed quad reads just what it would have read in the whole.
    /// </summary>
    private Patch RasteriseTrimmed(Sprite sprite, Vector2 size, bool isSilhouette)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        using var whole = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(whole))
        {
            canvas.Clear();
            Paint(canvas, sprite, size, isSilhouette);
        }

        PixelRect visible = VisibleArea(whole);
        if (visible.IsEmpty)
        {
            visible = new PixelRect(0, 0, 1, 1);
        }

        using var image = SKImage.FromBitmap(whole);
        Patch patch = atlas.Add(visible.Width, visible.Height, mayStandAlone: true, canvas =>
            canvas.DrawImage(image, -visible.X, -visible.Y, new SKSamplingOptions(SKFilterMode.Nearest)));
        var shown = new Box(new Vector2(visible.X, height - visible.Bottom) / size, new Vector2(visible.Right, height - visible.Y) / size);
        return new Patch(patch.Texture, patch.Area, shown, size);
    }

    /// <summary>The smallest area that holds every pixel that is not clear, grown by a pixel where there is room.</summary>
    private static PixelRect VisibleArea(SKBitmap bitmap)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (left, top, right, bottom) = (bitmap.Width, bitmap.Height, -1, -1);
        for (int y = 0; y < bitmap.Height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            int first = row.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
                (top, bottom) = (Math.Min(top, y), y);
            }
        }

        return right < 0 ? default
            : PixelRect.FromEdges(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(bitmap.Width, right + 2), Math.Min(bitmap.Height, bottom + 2));
    }

    private static void Paint(SKCanvas canvas, Sprite sprite, Vector2 size, bool isSilhouette)
    {
        sprite.Paint(canvas, size);
        if (isSilhouette)
        {
            canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        }
    }

    /// <summary>A sprite's patch lists in one atlas, by whether they are silhouettes and whether they are trimmed.</summary>
    internal sealed class Lists
    {
        public SpritePatches? Owner { get; set; }

        public int Generation { get; set; }

        public List<Patch>?[] Kinds { get; } = new List<Patch>?[4];
    }
}
