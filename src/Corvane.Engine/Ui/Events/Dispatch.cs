namespace Corvane.Engine;

/// <summary>Finds the components that handle an interface event and calls them.</summary>
internal static class Dispatch
{
    /// <summary>The nearest object, from this one upwards, with a running handler.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start) where T : class
    {
        for (var current = start; current.Exists(); current = current.Parent)
        {
            foreach (var component in current.ComponentSpan)
            {
                if (component is T && component.IsRunning)
                {
                    return current;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every handler on the object, even if an earlier one hides it or throws.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent? pointer, Action<T, PointerEvent> call) where T : class
    {
        if (!target.Exists())
        {
            return;
        }

        using var handlers = ScratchList<Component>.Rent();
        foreach (var component in target.ComponentSpan)
        {
            if (component is T && component.IsRunning)
            {
                handlers.Items.Add(component);
            }
        }

        foreach (var handler in handlers.Items)
        {
            try
            {
                handler.EnsureStarted();
                call((T)(object)handler, pointer!);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{typeof(T).Name} of {handler}");
            }
        }
    }
}
