namespace Corvane.Game.Core;

/// <summary>
/// A chain of functions that a value passes through, highest priority first and equals in the order added.
/// Changes made while it runs take effect afterwards, so a shield may remove itself as it breaks.
/// </summary>
public sealed class PriorityConverter<T>
{
    private readonly List<(int Priority, Func<T, T> Convert)> funcList = [];
    private readonly List<(int Priority, Func<T, T> Convert)> addList = [];
    private readonly List<(int Priority, Func<T, T> Convert)> removeList = [];

    // A converter may run effects that send another value through this same chain.
    private int depth;

    private bool locked => depth > 0;

    public static PriorityConverter<T> operator +(PriorityConverter<T> chain, (int Priority, Func<T, T> Convert) entry)
    {
        chain.Add(entry);
        return chain;
    }

    public static PriorityConverter<T> operator -(PriorityConverter<T> chain, (int Priority, Func<T, T> Convert) entry)
    {
        chain.Remove(entry);
        return chain;
    }

    public static PriorityConverter<T> operator +(PriorityConverter<T> chain, Func<T, T> convert) => chain + (int.MaxValue, convert);

    public static PriorityConverter<T> operator -(PriorityConverter<T> chain, Func<T, T> convert) => chain - (int.MaxValue, convert);

    public void Add((int Priority, Func<T, T> Convert) entry)
    {
        if (locked)
        {
            addList.Add(entry);
            return;
        }

        int index = funcList.Count;
        while (index > 0 && funcList[index - 1].Priority < entry.Priority)
        {
            index--;
        }

        funcList.Insert(index, entry);
    }

    /// <summary>Removes one entry with this priority and the same method of the same object.</summary>
    public void Remove((int Priority, Func<T, T> Convert) entry)
    {
        if (locked)
        {
            removeList.Add(entry);
        }
        else
        {
            funcList.Remove(entry);
        }
    }

    public T Invoke(T value)
    {
        depth++;
        try
        {
            foreach ((_, Func<T, T> convert) in funcList)
            {
                value = convert(value);
            }

            return value;
        }
        finally
        {
            depth--;
            if (!locked)
            {
                ApplyDeferredChanges();
            }
        }
    }

    private void ApplyDeferredChanges()
    {
        foreach ((int, Func<T, T>) entry in removeList)
        {
            Remove(entry);
        }

        foreach ((int, Func<T, T>) entry in addList)
        {
            Add(entry);
        }

        removeList.Clear();
        addList.Clear();
    }
}
