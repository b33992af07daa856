namespace Corvane.Engine;

/// <summary>Delivers triggers and contacts to the running components of a collider's object.</summary>
internal static class Listeners
{
    /// <summary>Stops as soon as a listener takes either collider out of play.</summary>
    public static void Tell<TListener, TNews>(Collider own, Collider other, TNews news, Action<TListener, TNews> deliver)
        where TListener : class
    {
        if (own.SceneObject.PhysicsListeners is not { } listening)
        {
            return;
        }

        // One added meanwhile hears it too; one removed is gone only once the frame's destructions run.
        for (var i = 0; i < listening.Count && own.IsRunning && other.IsRunning; i++)
        {
            var component = listening[i];
            if (component is not TListener listener)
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
