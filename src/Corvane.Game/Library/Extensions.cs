namespace Corvane.Game.Library;

/// <summary>General-purpose operations on points and sequences.</summary>
public static class Extensions
{
    /// <summary>The unit vector from one point to another; zero when they coincide.</summary>
    public static Vector2 DirectionTo(this Vector2 from, Vector2 to) => (to - from).Normalised();

    /// <summary>A uniformly drawn element that leaves the game's own generator untouched, or the default when there is none.</summary>
    public static T? GetRandom<T>(this IEnumerable<T> list)
    {
        T[] items = [.. list];
        return items.Length == 0 ? default : items[Rng.Cosmetic.Int(0, items.Length)];
    }
}
