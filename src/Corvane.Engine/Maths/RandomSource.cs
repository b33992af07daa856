namespace Corvane.Engine;

/// <summary>A seeded stream of random numbers (SplitMix64) that is the same on every platform.</summary>
public sealed class RandomSource(int seed)
{
    private ulong state = (ulong)seed;

    /// <summary>0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; equal bounds give that number.</summary>
    public int Int(int min, int max) => max < min ? Int(max + 1, min + 1) : (int)(min + (long)(((Next() >> 32) * (ulong)((long)max - min)) >> 32));

    /// <summary>Both bounds included.</summary>
    public float Float(float min, float max) => min + ((max - min) * Value);

    public Vector2 InUnitDisc() => Maths.Direction(Float(0, 360)) * MathF.Sqrt(Value);

    private ulong Next()
    {
        var mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
