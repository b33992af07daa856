using System.Runtime.CompilerServices;

namespace Corvane.Engine;

// Lookups go by type, base class or interface. They start at the object itself, active or not, and never answer
// with something destroyed. From an inactive object, its relatives count by their own flags.
public sealed partial class SceneObject
{
    // Inlined, the type test is a comparison; in code shared between types it is a call for each component.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Path} needs a {typeof(T).Name}.");

    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            if ((current == this || includeInactive || current.IsActiveSelf) && current.Get<T>() is { } match)
            {
                return match;
            }
        }

        return null;
    }

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (var child in ChildSpan)
        {
            if ((includeInactive || child.IsActiveSelf) && child.GetInChildren<T>(includeInactive) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    public List<T> GetAll<T>() where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    public void Collect<T>(List<T> found) where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }
    }

    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        Collect(found);
        foreach (var child in ChildSpan)
        {
            if (includeInactive || child.IsActiveSelf)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>The child at a path such as "Art/Body", active or not.</summary>
    public SceneObject? Child(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            current = current?.ChildNamed(name);
        }

        return current.OrNull();
    }

    private SceneObject? ChildNamed(string name)
    {
        foreach (var child in ChildSpan)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>This object and everything under it, parents first.</summary>
    public IEnumerable<SceneObject> Tree() => Children.SelectMany(child => child.Tree()).Prepend(this);
}
