namespace Corvane.Engine;

/// <summary>
/// A component that can start a second life: <see cref="World.SpawnReused"/> takes a retired copy again only when
/// every component in it is one of these. The copy is switched off; its transforms, flags and layers are already back
/// as the template has them, and <c>Started</c> runs again once it is switched on.
/// </summary>
public interface IReusable
{
    /// <summary>
    /// Puts back what the component held once its whole object had been created, before any spawner set it up:
    /// authored values as <paramref name="template"/>, its counterpart in the template, has them.
    /// </summary>
    void Reuse(Component template);
}
