namespace Corvane.Engine;

/// <summary>What drawing needs to know about a placement.</summary>
internal static class MatrixExtensions
{
    /// <summary>How long a unit along each axis becomes, whatever the rotation and mirroring.</summary>
    public static Vector2 AxisLengths(this Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
}
