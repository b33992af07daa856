/*
 * Keeps a list of listeners for each event type, wrapped to share one untyped callback shape and
 * removed by the identity of their source object.
 */
namespace Corvane.Game.Library;

/// <summary>Delivers each published event to those who subscribed to exactly its type.</summary>
public sealed class ZNEventManager : Component
{
    private readonly Dictionary<Type, List<Subscription>> eventToCallbacks = [];

    public void Subscribe<T>(Action<T> callback, object source)
    {
        eventToCallbacks.TryAdd(typeof(T), []);
        eventToCallbacks[typeof(T)].Add(new Subscription((_, published) => callback((T)published), source));
    }

    public void Unsubscribe<T>(object source) => Unsubscribe(typeof(T), source);

    public void UnsubscribeAll(object source)
    {
        foreach (Type type in eventToCallbacks.Keys)
        {
            Unsubscribe(type, source);
        }
    }

    public void Publish<T>(T published)
        where T : notnull
    {
        // The runtime type is used rather than T, so an event held in a base-typed variable still
        // reaches its own listeners.
        Type type = published.GetType();
        // Iterating over a copy lets callbacks subscribe or unsubscribe during delivery; one
        // removed meanwhile still gets this event.
        foreach (Subscription subscription in eventToCallbacks.GetValueOrDefault(type)?.ToArray() ?? [])
        {
            subscription.Callback(type, published);
        }
    }

    private void Unsubscribe(Type type, object source) =>
        eventToCallbacks.GetValueOrDefault(type)?.RemoveAll(subscription => ReferenceEquals(subscription.Source, source));
}
