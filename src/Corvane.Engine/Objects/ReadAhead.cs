using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>
/// A few objects that some work will read, named beforehand, so that the processor can be asked for all of them at once a
/// little before the work begins. Work that finds each object through the one before otherwise waits for memory once for
/// every link of the chain. Only a hint: what it names may since have changed, and nothing is read through it.
/// </summary>
public struct ReadAhead
{
    /// <summary>How many objects it names; it passes over any more.</summary>
    public const int Most = 10;

    private Items items;
    private Spans spans;
    private int count;

    /// <summary>Forgets what it names, so that it keeps none of it alive.</summary>
    public void Clear()
    {
        items = default;
        count = 0;
    }

    /// <summary>Names an object, and how many lines of the cache from its start the work reads.</summary>
    public void Add(object? item, int lines = 1)
    {
        if (item is not null && count < Most)
        {
            (items[count], spans[count]) = (item, (byte)Math.Clamp(lines, 1, 4));
            count++;
        }
    }

    public readonly void Fetch()
    {
        for (int i = 0; i < count; i++)
        {
            Ahead.Fetch(items[i], spans[i]);
        }
    }

    [InlineArray(Most)]
    private struct Items
    {
        private object? first;
    }

    [InlineArray(Most)]
    private struct Spans
    {
        private byte first;
    }
}
