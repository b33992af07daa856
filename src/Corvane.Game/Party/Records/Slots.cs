namespace Corvane.Game.Party;

/// <summary>Helpers for lists of slots, in which something destroyed counts as an empty slot.</summary>
public static class Slots
{
    public static IEnumerable<T> Existing<T>(this IEnumerable<T?> slots) where T : class, ISceneNode => slots.Where(each => each.Exists())!;

    /// <summary>-1 when all are taken.</summary>
    public static int FirstEmpty<T>(this List<T?> slots) where T : class, ISceneNode => slots.FindIndex(each => !each.Exists());
}
