/*
 * Finds inline pictures by number prefix among the content files and remembers each result, even
 * null, so a missing picture is not searched for again.
 */
namespace Corvane.Engine;

/// <summary>The pictures of <c>&lt;sprite=N&gt;</c>: the files <c>icons/inline/NN-name.svg</c>.</summary>
internal static class InlineSprites
{
    private static readonly Dictionary<int, Sprite?> Found = [];

    /// <summary>
    /// 7 gives the prefix "icons/inline/07-"; the closing dash keeps 10 from matching a file
    /// numbered 100.
    /// </summary>
    public static Sprite? Find(int number) => Found.TryGetValue(number, out var sprite) ? sprite : Found[number] = Load($"icons/inline/{number:00}-");

    private static Sprite? Load(string prefix) =>
        Content.Files.FirstOrDefault(file => file.StartsWith(prefix, StringComparison.Ordinal)) is { } file
            ? Content.Load<Sprite>(Path.ChangeExtension(file, null))
            : null;
}
