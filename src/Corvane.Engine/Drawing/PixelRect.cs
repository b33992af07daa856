/*
 * Stores a corner and a size, and combines rectangles by their edges.
 */
namespace Corvane.Engine;

/// <summary>A rectangle of whole pixels, counted from the top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// Exclusive: X 2 and Width 3 give 5, one past the last column.
    /// </summary>
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelRect FromEdges(int left, int top, int right, int bottom) => new(left, top, right - left, bottom - top);

    /// <summary>
    /// Rectangles apart give a negative size, which IsEmpty catches: columns 0 to 2 and 5 to 8 give
    /// width -3.
    /// </summary>
    public PixelRect Intersect(PixelRect other) =>
        FromEdges(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    /// <summary>
    /// Starting from default adds no stray corner at 0, 0.
    /// </summary>
    public PixelRect Union(PixelRect other) => IsEmpty
        ? other
        : FromEdges(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
}
