using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Where an entry of a <see cref="PlacedList{T, TPlace}"/> keeps its place: counted from 1, and 0 while unlisted.</summary>
internal interface IPlace<in T>
{
    ref int Of(T entry);
}

/// <summary>
/// Entries in the order they were added, each knowing its own place, so that taking one out needs no search. Taking one
/// out leaves a hole, so that a walk in progress is not disturbed; the holes close the next time the list is read.
/// The place is a struct, so that reaching it costs no call.
/// </summary>
internal sealed class PlacedList<T, TPlace>(TPlace place)
    where T : class
    where TPlace : struct, IPlace<T>
{
    private readonly List<T?> entries = [];

    /// <summary>Holes left since the list was last read; most frames there are none, and the list need not be walked.</summary>
    private int holes;

    /// <summary>Without holes when read, though one made meanwhile shows as an empty place.</summary>
    public ReadOnlySpan<T?> Entries
    {
        get
        {
            CloseHoles();
            return CollectionsMarshal.AsSpan(entries);
        }
    }

    public int Count => entries.Count;

    /// <summary>Null where an entry has left since the holes were last closed.</summary>
    public T? this[int index] => entries[index];

    public void Add(T entry)
    {
        entries.Add(entry);
        place.Of(entry) = entries.Count;
    }

    /// <summary>An entry that is not listed, or was listed before the list was cleared, is left alone.</summary>
    public void Remove(T entry)
    {
        ref int at = ref place.Of(entry);
        if (at > 0 && at <= entries.Count && entries[at - 1] == entry)
        {
            entries[at - 1] = null;
            at = 0;
            holes++;
        }
    }

    public void Clear()
    {
        entries.Clear();
        holes = 0;
    }

    /// <summary>What stands before the first hole stays where it is; only what follows moves up.</summary>
    public void CloseHoles()
    {
        if (holes == 0)
        {
            return;
        }

        holes = 0;
        var kept = 0;
        while (entries[kept] is not null)
        {
            kept++;
        }

        for (var i = kept + 1; i < entries.Count; i++)
        {
            if (entries[i] is { } entry)
            {
                entries[kept++] = entry;
                place.Of(entry) = kept;
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }
}
