using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Corvane.Game.Core;

/// <summary>Small operations on lists, components, JSON and text that the whole game uses.</summary>
public static class BrumelExtensions
{
    /// <summary>A uniformly drawn element, or the default when there is none.</summary>
    public static T? Random<T>(this IEnumerable<T> enumerable)
    {
        IReadOnlyList<T> items = Indexable(enumerable);
        return items.Count == 0 ? default : items[Rng.Int(0, items.Count)];
    }

    /// <summary>The element at the index, or at the nearer end when the index is out of range.</summary>
    public static T SafeIndex<T>(this IEnumerable<T> enumerable, int index)
    {
        IReadOnlyList<T> items = Indexable(enumerable);
        if (items.Count == 0)
        {
            throw new ArgumentNullException(nameof(enumerable), "The sequence has no element.");
        }

        return items[Math.Clamp(index, 0, items.Count - 1)];
    }

    /// <summary>The last element.</summary>
    public static T SafeIndex<T>(this IEnumerable<T> enumerable) => enumerable.SafeIndex(int.MaxValue);

    public static bool IsEmpty<T>(this IEnumerable<T> enumerable) => !enumerable.Any();

    /// <summary>The last element, or the default when there is none.</summary>
    public static T? Last<T>(this List<T> list) => list.IsEmpty() ? default : list[^1];

    /// <summary>Removes and returns the last element, or returns the default when there is none.</summary>
    public static T? Pop<T>(this List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        T? last = list.Last();
        if (list.Count > 0)
        {
            list.RemoveAt(list.Count - 1);
        }

        return last;
    }

    /// <summary>Looks on the object, then up through its parents, then down through its children.</summary>
    public static T? GetComponentPlugged<T>(this ISceneNode node)
        where T : class => node.SceneObject.GetInParents<T>() ?? node.SceneObject.GetInChildren<T>();

    /// <summary>As <see cref="GetComponentPlugged"/>, for a part that the caller cannot work without.</summary>
    public static T RequirePlugged<T>(this ISceneNode node)
        where T : class =>
        node.GetComponentPlugged<T>() ?? throw new InvalidOperationException($"{node} needs a {typeof(T).Name} on it, above it or below it.");

    /// <summary>A routine that runs the action some frames from now; at once for none.</summary>
    public static IEnumerator<Wait> Wait1Frame(Action action, int frames = 1)
    {
        for (int waited = 0; waited < frames; waited++)
        {
            yield return Wait.Frame;
        }

        action();
    }

    /// <summary>A routine that runs the action after some seconds of game time.</summary>
    public static IEnumerator<Wait> WaitXSeconds(Action action, float time)
    {
        yield return Wait.Seconds(time);
        action();
    }

    /// <summary>A routine that lasts as long as the condition holds.</summary>
    public static IEnumerator<Wait> WaitBool(Func<bool> WaitingBoolFunc)
    {
        while (WaitingBoolFunc())
        {
            yield return Wait.Frame;
        }
    }

    /// <summary>Whether the token is missing, null, or an empty array, object or string.</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this JToken? token) => token?.Type switch
    {
        null or JTokenType.Null or JTokenType.Undefined => true,
        JTokenType.Array or JTokenType.Object => !token.HasValues,
        JTokenType.String => string.IsNullOrEmpty((string?)token),
        _ => false,
    };

    /// <summary>The value under the key, or the default when it is absent or null. A value of the wrong shape throws.</summary>
    public static T GetValueOrDefault<T>(this JObject obj, string key, T defaultValue) =>
        obj[key] is { Type: not JTokenType.Null } token ? SaveJson.Read<T>(token) ?? defaultValue : defaultValue;

    public static int ParseDeafult(this string? toParse, int deafultResult) =>
        int.TryParse(toParse, NumberStyles.Integer, CultureInfo.InvariantCulture, out int result) ? result : deafultResult;

    public static long ParseDeafultLong(this string? toParse, long deafultResult) =>
        long.TryParse(toParse, NumberStyles.Integer, CultureInfo.InvariantCulture, out long result) ? result : deafultResult;

    /// <summary>Every member of the enumeration in ascending order, negative ones first.</summary>
    public static T[] GetEnumValues<T>()
        where T : struct, Enum => [.. Enum.GetValues<T>().Order()];

    public static void SetAlpha(this ITinted tinted, float alpha) => tinted.Colour = tinted.Colour.WithAlpha(alpha);

    private static IReadOnlyList<T> Indexable<T>(IEnumerable<T> enumerable)
    {
        ArgumentNullException.ThrowIfNull(enumerable);
        return enumerable as IReadOnlyList<T> ?? [.. enumerable];
    }
}
