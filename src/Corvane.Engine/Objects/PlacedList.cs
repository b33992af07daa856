using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Where an entry of a <see cref="PlacedList{T, TPlace}"/> keeps its place: counted from 1, and 0 while unlisted.</summary>
internal interface IPlace<in T>
{
    ref int Of(T entry);
}

/// <summary>
/// Entries in the order they were added, each knowing its own place, so that taking one out needs no search. Taking one
/// out leaves a hole, so that a walk in progress is not disturbed; the holes close the next time the list is read, or
/// before a walk once they are many. The place is a struct, so that reaching it costs no call.
/// </summary>
internal sealed class PlacedList<T, TPlace>(TPlace place)
    where T : class
    where TPlace : struct, IPlace<T>
{
    /// <summary>
    /// A walk passes over holes for next to nothing, while closing them moves every entry after the first: a crowd's
    /// shots leave the step lists every frame or two, and each time the thousand steps behind them were moved up.
    /// </summary>
    private const int HolesWalkedOver = 8;

    /// <summary>
    /// Each entry wrapped, so that putting one in its place is a plain write: into an array of a type that others derive
    /// from, every write had its type checked first.
    /// </summary>
    private Held[] entries = [];
    private int count;

    /// <summary>Holes left since the list was last read; most frames there are none, and the list need not be walked.</summary>
    private int holes;

    /// <summary>Without holes when read, though one made meanwhile shows as an empty place.</summary>
    public ReadOnlySpan<T?> Entries
    {
        get
        {
            CloseHoles();
            return MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<Held, T?>(ref MemoryMarshal.GetArrayDataReference(entries)), count);
        }
    }

    public int Count => count;

    /// <summary>Null where an entry has left since the holes were last closed.</summary>
    public T? this[int index] => entries[index].Entry;

    public void Add(T entry)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, Math.Max(4, count * 2));
        }

        entries[count++].Entry = entry;
        place.Of(entry) = count;
    }

    /// <summary>Whether the entry is listed; one listed before the list was cleared is not.</summary>
    public bool Holds(T entry)
    {
        int at = place.Of(entry);
        return at > 0 && at <= count && entries[at - 1].Entry == entry;
    }

    /// <summary>An entry that is not listed, or was listed before the list was cleared, is left alone.</summary>
    public void Remove(T entry)
    {
        ref int at = ref place.Of(entry);
        if (Holds(entry))
        {
            entries[at - 1].Entry = null;
            at = 0;
            holes++;
        }
    }

    public void Clear()
    {
        Array.Clear(entries, 0, count);
        count = 0;
        holes = 0;
    }

    /// <summary>
    /// Before a walk that passes over holes: closes them only once they are an eighth of the list or more, so that
    /// entries seldom move. Walked, the list is in the same order either way.
    /// </summary>
    public void CloseManyHoles()
    {
        if (holes * HolesWalkedOver >= count)
        {
            CloseHoles();
        }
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
        while (entries[kept].Entry is not null)
        {
            kept++;
        }

        for (var i = kept + 1; i < count; i++)
        {
            if (entries[i].Entry is { } entry)
            {
                entries[kept++].Entry = entry;
                place.Of(entry) = kept;
            }
        }

        Array.Clear(entries, kept, count - kept);
        count = kept;
    }

    private struct Held
    {
        public T? Entry;
    }
}
