namespace Corvane.Engine;

/// <summary>Delivers triggers and contacts to the running components of a collider's object.</summary>
internal static class Listeners
{
    /// <summary>Stops as soon as a listener takes either collider out of play.</summary>
    public static void Tell<TListener, TNews>(Collider own, Collider other, TNews news, Action<TListener, TNews> deliver)
        where TListener : class
    {
        if (own.SceneObject.PhysicsListeners == 0)
        {
            return;
        }

        var components = own.SceneObject.ComponentList;
        for (var i = 0; i < components.Count && own.IsRunning && other.IsRunning; i++)
        {
            var component = components[i];
            if (!component.HearsPhysics || component is not TListener listener)
            {
                continue;
            }

            component.EnsureStarted();
            try
            {
                if (component is { IsRunning: true, HasStarted: true })
                {
                    deliver(listener, news);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{typeof(TListener).Name} of {component}");
            }
        }
    }
}
