namespace Corvane.Engine;

/// <summary>The part of a texture that holds one rasterised picture.</summary>
internal readonly record struct Patch(Texture Texture, PixelRect Area)
{
    private readonly Vector2 uvOrigin = new Vector2(Area.X, Area.Bottom) / new Vector2(Texture.Width, Texture.Height);
    private readonly Vector2 uvSpan = new Vector2(Area.Width, -Area.Height) / new Vector2(Texture.Width, Texture.Height);

    public Vector2 PixelSize => new(Area.Width, Area.Height);

    /// <summary>The texture coordinates of a point of the picture, given 0 to 1 from its bottom-left corner.</summary>
    public Vector2 Uv(Vector2 point) => uvOrigin + (point * uvSpan);
}
