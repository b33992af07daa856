using System.Collections;

namespace Corvane.Engine;

/// <summary>
/// A read-only look at an object's children or components as they are now. It keeps no copy, so it never goes stale,
/// and it is a value, so that asking for one makes no garbage; walking it with <c>foreach</c> makes none either. A
/// default one is empty.
/// </summary>
public readonly struct SceneList<T> : IReadOnlyList<T> where T : class
{
    private readonly IOwner? owner;

    internal SceneList(IOwner owner) => this.owner = owner;

    /// <summary>What holds the list.</summary>
    internal interface IOwner
    {
        ReadOnlySpan<T> Items { get; }
    }

    public int Count => Items.Length;

    private ReadOnlySpan<T> Items => owner is null ? default : owner.Items;

    public T this[int index] => (uint)index < (uint)Count ? Items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<T>)this).GetEnumerator();
}
