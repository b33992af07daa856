namespace Corvane.Engine;

/// <summary>The part of a texture that holds one rasterised picture, or the part of it that is not clear.</summary>
internal readonly record struct Patch
{
    private readonly Vector2 uvOrigin;
    private readonly Vector2 uvSpan;

    public Patch(Texture texture, PixelRect area)
        : this(texture, area, DrawList.Whole, new Vector2(area.Width, area.Height))
    {
    }

    /// <param name="shown">The part of the whole picture (0 to 1, y up) that the area holds.</param>
    /// <param name="pixelSize">The size of the whole picture, in pixels.</param>
    public Patch(Texture texture, PixelRect area, Box shown, Vector2 pixelSize)
    {
        (Texture, Area, Shown, PixelSize) = (texture, area, shown, pixelSize);
        var size = new Vector2(texture.Width, texture.Height);
        uvSpan = new Vector2(area.Width, -area.Height) / size / shown.Size;
        uvOrigin = (new Vector2(area.X, area.Bottom) / size) - (shown.Min * uvSpan);
    }

    public Texture Texture { get; }

    public PixelRect Area { get; }

    /// <summary>The part of the picture (0 to 1, y up) that the patch holds: outside it the picture is clear.</summary>
    public Box Shown { get; }

    /// <summary>The size of the whole picture, in pixels, clear margins and all.</summary>
    public Vector2 PixelSize { get; }

    /// <summary>The texture coordinates of a point of the picture, given 0 to 1 from its bottom-left corner.</summary>
    public Vector2 Uv(Vector2 point) => uvOrigin + (point * uvSpan);
}
