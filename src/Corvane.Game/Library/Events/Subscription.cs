namespace Corvane.Game.Library;

/// <summary>One listener of a <see cref="ZNEventManager"/>, and the object on whose behalf it listens.</summary>
public sealed class Subscription(Action<Type, object> callback, object source)
{
    public Action<Type, object> Callback { get; } = callback;

    public object Source { get; } = source;
}
