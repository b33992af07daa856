namespace Corvane.Engine;

/// <summary>A pooled list for the length of a <c>using</c>: garbage-free, and safe when calls nest.</summary>
[Kept]
public readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Pool = [];

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(Pool.TryPop(out var items) ? items : []);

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
