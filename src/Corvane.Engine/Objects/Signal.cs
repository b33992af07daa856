namespace Corvane.Engine;

/// <summary>An event that content can bind actions to. Those run first, and outlive <see cref="RemoveListeners"/>.</summary>
public sealed class Signal : BoundActions
{
    private Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void RemoveListeners() => listeners = null;

    public void Raise()
    {
        RunBound(null);
        listeners?.Invoke();
    }
}

/// <summary>A <see cref="Signal"/> with a value, which a bound method receives if content gives it no argument.</summary>
public sealed class Signal<T> : BoundActions
{
    private Action<T>? listeners;

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    public void RemoveListeners() => listeners = null;

    public void Raise(T value)
    {
        if (HasBoundActions)
        {
            RunBound(value);
        }

        listeners?.Invoke(value);
    }
}
