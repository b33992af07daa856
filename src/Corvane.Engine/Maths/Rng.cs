namespace Corvane.Engine;

/// <summary>The one generator that decides the game.</summary>
public static class Rng
{
    private static RandomSource? source;
    private static RandomSource? cosmetic;

    /// <summary>For particles, shake and anything else that must not change how a seed plays out.</summary>
    public static RandomSource Cosmetic => cosmetic ??= new RandomSource(7);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Source.Value;

    private static RandomSource Source => source ??= new RandomSource(0);

    public static void Seed(int seed) => source = new RandomSource(seed);

    /// <inheritdoc cref="RandomSource.Int"/>
    public static int Int(int min, int max) => Source.Int(min, max);

    /// <inheritdoc cref="RandomSource.Float"/>
    public static float Float(float min, float max) => Source.Float(min, max);

    public static Vector2 InUnitDisc() => Source.InUnitDisc();
}
