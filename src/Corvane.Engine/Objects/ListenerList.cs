namespace Corvane.Engine;

/// <summary>
/// The listeners of an event that they join and leave all the time, such as a status that watches each unit it lands
/// on. A delegate's += and -= make a new delegate each time there are others; this list has room, and makes none. Calls
/// go as a delegate's would: in the order the listeners joined, each call to those that were there when it began, even
/// those that leave meanwhile, and a listener that joined twice leaves by its later place first.
/// </summary>
public sealed class ListenerList<T>(int capacity = 4)
{
    /// <summary>Marks a listener that is still in.</summary>
    private const long Staying = long.MaxValue;

    private readonly List<Entry> entries = new(capacity);

    /// <summary>Calls under way, one inside another when a listener raises the event again.</summary>
    private int depth;

    /// <summary>Counts the listeners that left during calls, so that each call knows which left after it began.</summary>
    private long leavings;

    private bool anyLeftDuringCalls;

    public void Add(Action<T>? listener)
    {
        if (listener is not null)
        {
            entries.Add(new Entry(listener, Staying));
        }
    }

    public void Remove(Action<T>? listener)
    {
        if (listener is null)
        {
            return;
        }

        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].LeftAt == Staying && entries[i].Listener.Equals(listener))
            {
                // During a call the list keeps its places: the listener is only marked, and goes once every call is over.
                if (depth == 0)
                {
                    entries.RemoveAt(i);
                }
                else
                {
                    entries[i] = entries[i] with { LeftAt = ++leavings };
                    anyLeftDuringCalls = true;
                }

                return;
            }
        }
    }

    public void Invoke(T value)
    {
        // Those that join meanwhile stand beyond the count, and those that leave meanwhile leave after the call began.
        int count = entries.Count;
        long began = leavings;
        depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var entry = entries[i];
                if (entry.LeftAt > began)
                {
                    entry.Listener(value);
                }
            }
        }
        finally
        {
            depth--;
            if (depth == 0 && anyLeftDuringCalls)
            {
                DropLeavers();
            }
        }
    }

    private void DropLeavers()
    {
        anyLeftDuringCalls = false;
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].LeftAt == Staying)
            {
                entries[kept++] = entries[i];
            }
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    private readonly record struct Entry(Action<T> Listener, long LeftAt);
}
