namespace Corvane.Engine.Tests;

public sealed class MatrixTests
{
    /// <summary>
    /// Transforms and drawing take their products from the engine's own sums, and fights replay from a seed only while
    /// every one of them comes out as the library's would: any other order of the sums rounds differently now and then.
    /// </summary>
    [Fact]
    public void The_engines_product_of_matrices_is_the_librarys_to_the_bit()
    {
        var random = new Random(3);
        float Any() => (float)((random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-4, 5)));
        Matrix3x2[] placements =
        [
            Matrix3x2.Identity,
            new(1, 0, -0f, 1, 2.5f, -1),
            Matrix3x2.CreateRotation(2.1f) * Matrix3x2.CreateScale(-1.5f, 0.75f),
            new(0, 0, 0, 0, 3, 4),
        ];
        for (int i = 0; i < 20_000; i++)
        {
            var first = i < placements.Length ? placements[i] : new Matrix3x2(Any(), Any(), Any(), Any(), Any(), Any());
            var second = new Matrix3x2(Any(), Any(), Any(), Any(), Any(), Any());
            Assert.Equal(Bits(first * second), Bits(first.Times(second)));
            Assert.Equal(Bits(second * first), Bits(second.Times(first)));
        }
    }

    private static int[] Bits(Matrix3x2 matrix) =>
        [.. new[] { matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M31, matrix.M32 }.Select(BitConverter.SingleToInt32Bits)];
}
