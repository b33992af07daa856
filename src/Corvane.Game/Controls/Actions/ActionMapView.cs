namespace Corvane.Game.Controls;

/// <summary>A typed face for one action map, to which a whole listener can be attached at once.</summary>
public abstract class ActionMapView<TListener>(ActionMap map)
    where TListener : class
{
    private readonly List<TListener> listeners = [];

    public bool enabled => map.IsEnabled;

    public static implicit operator ActionMap(ActionMapView<TListener> view) => view.Get();

    public ActionMap Get() => map;

    public void Enable() => map.Enable();

    public void Disable() => map.Disable();

    /// <summary>Has the listener hear every action start, perform and cancel. Adding it again changes nothing.</summary>
    public void AddCallbacks(TListener? instance)
    {
        if (instance is null || listeners.Contains(instance))
        {
            return;
        }

        listeners.Add(instance);
        foreach (var (action, handler) in HandlersOf(instance))
        {
            action.Started += handler;
            action.Performed += handler;
            action.Canceled += handler;
        }
    }

    public void RemoveCallbacks(TListener instance)
    {
        if (!listeners.Remove(instance))
        {
            return;
        }

        foreach (var (action, handler) in HandlersOf(instance))
        {
            action.Started -= handler;
            action.Performed -= handler;
            action.Canceled -= handler;
        }
    }

    /// <summary>Makes this the only listener.</summary>
    public void SetCallbacks(TListener? instance)
    {
        while (listeners.Count > 0)
        {
            RemoveCallbacks(listeners[^1]);
        }

        AddCallbacks(instance);
    }

    protected abstract (InputAction Action, Action<InputAction> Handler)[] HandlersOf(TListener listener);
}
