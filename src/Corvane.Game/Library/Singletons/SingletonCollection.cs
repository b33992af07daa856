/*
 * Keeps the manager table and the quit flag in a non-generic base, because statics declared in
 * MonoSingleton would exist separately for each T.
 */
namespace Corvane.Game.Library;

/// <summary>The registry behind <see cref="MonoSingleton{T}"/>.</summary>
public abstract class SingletonCollection : Component
{
    protected static Dictionary<Type, SingletonCollection> Instances { get; } = [];

    protected static bool IsApplicationQuitting { get; private set; }

    protected override void Quitting() => SetApplicationQuit();

    private static void SetApplicationQuit() => IsApplicationQuitting = true;
}
