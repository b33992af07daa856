namespace Corvane.Engine;

/// <summary>A pooled list for the length of a <c>using</c>: garbage-free, and safe when calls nest.</summary>
[Kept]
public readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Pool = [];

    /// <summary>
    /// Room that each list has from the start. A search over a packed crowd of two hundred finds some sixty units at once;
    /// a list that grew only when a search first found more than ever before made garbage far into a long fight.
    /// </summary>
    private const int Room = 256;

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(Pool.TryPop(out var items) ? items : new List<T>(Room));

    /// <summary>For walking a list that may change meanwhile.</summary>
    public static ScratchList<T> CopyOf(List<T> source)
    {
        var copy = Rent();
        copy.Items.AddRange(source);
        return copy;
    }

    public void Dispose()
    {
        Items.Clear();
        Pool.Push(Items);
    }
}
