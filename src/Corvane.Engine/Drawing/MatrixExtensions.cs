namespace Corvane.Engine;

/// <summary>What drawing needs to know about a placement.</summary>
internal static class MatrixExtensions
{
    /// <summary>How long a unit along each axis becomes, whatever the rotation and mirroring.</summary>
    public static Vector2 AxisLengths(this Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    /// <summary>
    /// The product <c>first * second</c>, the one worked out in the same order as the library, so to the same bits, but
    /// as plain sums: the library's goes through vectors, and a crowd's frame takes thousands of products, one or more
    /// for every transform that moved and every quad that is placed.
    /// </summary>
    public static Matrix3x2 Times(in this Matrix3x2 first, in Matrix3x2 second) => new(
        (first.M11 * second.M11) + (first.M12 * second.M21),
        (first.M11 * second.M12) + (first.M12 * second.M22),
        (first.M21 * second.M11) + (first.M22 * second.M21),
        (first.M21 * second.M12) + (first.M22 * second.M22),
        (first.M31 * second.M11) + (first.M32 * second.M21) + second.M31,
        (first.M31 * second.M12) + (first.M32 * second.M22) + second.M32);
}
