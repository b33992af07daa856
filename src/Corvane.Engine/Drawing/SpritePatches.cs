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

    private readonly Dictionary<(Sprite Sprite, bool IsSilhouette), List<Patch>> known = [];

    /// <summary>A patch that is sharp at the given size in pixels. A silhouette is the sprite's shape in plain white.</summary>
    public Patch Get(Sprite sprite, Vector2 pixelSize, bool isSilhouette)
    {
        if (!known.TryGetValue((sprite, isSilhouette), out List<Patch>? patches))
        {
            patches = known[(sprite, isSilhouette)] = [];
        }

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

        patches.Add(Rasterise(sprite, Vector2.Min(Vector2.Round(size), new Vector2(Atlas.LongestSide)), isSilhouette));
        return patches[^1];
    }

    public void Clear() => known.Clear();

    private Patch Rasterise(Sprite sprite, Vector2 size, bool isSilhouette) => atlas.Add((int)size.X, (int)size.Y, mayStandAlone: true, canvas =>
    {
        sprite.Paint(canvas, size);
        if (isSilhouette)
        {
            canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        }
    });
}
