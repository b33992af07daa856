namespace Corvane.Engine;

/// <summary>The part of a texture that holds one rasterised picture.</summary>
internal readonly record struct Patch(Texture Texture, PixelRect Area)
{
    public Vector2 PixelSize => new(Area.Width, Area.Height);

    /// <summary>The texture coordinates of a point of the picture, given 0 to 1 from its bottom-left corner.</summary>
    public Vector2 Uv(Vector2 point) => new(
        (Area.X + (point.X * Area.Width)) / Texture.Width,
        (Area.Bottom - (point.Y * Area.Height)) / Texture.Height);
}
