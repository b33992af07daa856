/*
 * Keeps a rectangle as its two corners and works everything else out from them on each call;
 * nothing puts the corners in order, so Min may exceed Max.
 */
namespace Corvane.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public static Box Around(Vector2 centre, Vector2 size) => new(centre - (size / 2), centre + (size / 2));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Edges count, so boxes that only touch overlap: one ending at x = 2 meets one starting there.
    /// </summary>
    public bool Overlaps(Box other) => Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public Vector2 Clamp(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    /// <summary>The common part; its size is negative where there is none.</summary>
    public Box Intersection(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The least box that holds both.</summary>
    public Box Union(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// The margin goes on every side, so 1 widens the box by 2.
    /// </summary>
    public Box Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The upright box around this one's transformed corners.</summary>
    public Box Transformed(Matrix3x2 matrix)
    {
        // Edges are directions, so the matrix's translation is left out here and reaches only the
        // centre. A 4 by 2 box turned 90 degrees gives (0, 4) and (2, 0), hence size (2, 4).
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width);
        var up = Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return Around(Vector2.Transform(Centre, matrix), across + up);
    }
}
