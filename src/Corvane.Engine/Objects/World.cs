namespace Corvane.Engine;

/// <summary>Everything that is alive: spawns objects and finds them.</summary>
public static class World
{
    internal static readonly List<SceneObject> RootList = [];

    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>An empty active object.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) =>
        Wake(new SceneObject(name, new Transform()), parent);

    /// <summary>An empty piece of a screen.</summary>
    public static SceneObject CreateRect(string name, SceneObject? parent) =>
        Wake(new SceneObject(name, new UiRect()), parent);

    /// <summary>
    /// Clones a template or a live object, keeping its local placement, and answers with the clone's counterpart of
    /// <paramref name="template"/>. An active template is created and enabled inside this call.
    /// </summary>
    public static T Spawn<T>(T template, SceneObject? parent = null) where T : class, ISceneNode
    {
        var clone = Cloner.Clone(template);
        Wake(clone.SceneObject, parent);
        return clone;
    }

    /// <summary>Spawns at a world position and, if given, a world angle; both are in place before the first callback.</summary>
    public static T Spawn<T>(T template, Vector2 position, float? angle = null, SceneObject? parent = null) where T : class, ISceneNode
    {
        var clone = Cloner.Clone(template);
        Wake(clone.SceneObject, parent, position, angle);
        return clone;
    }

    /// <summary>Spawns switched off whatever the template says, so that the caller can wire it up before it wakes.</summary>
    public static T SpawnInactive<T>(T template, SceneObject? parent = null) where T : class, ISceneNode
    {
        var clone = Cloner.Clone(template);
        clone.SceneObject.SetActive(false);
        Wake(clone.SceneObject, parent);
        return clone;
    }

    /// <summary>The same, at a world position and unturned.</summary>
    public static T SpawnInactive<T>(T template, Vector2 position) where T : class, ISceneNode
    {
        var clone = Cloner.Clone(template);
        clone.SceneObject.SetActive(false);
        Wake(clone.SceneObject, parent: null, position, angle: 0);
        return clone;
    }

    /// <summary>Spawns at a world position, switched on whatever the template says.</summary>
    public static T SpawnActive<T>(T template, Vector2 position, float? angle = null, SceneObject? parent = null) where T : class, ISceneNode
    {
        var clone = Cloner.Clone(template);
        clone.SceneObject.SetActive(true);
        Wake(clone.SceneObject, parent, position, angle);
        return clone;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            if ((includeInactive || root.IsActive) && root.GetInChildren<T>(includeInactive) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
        {
            if (includeInactive || root.IsActive)
            {
                root.CollectInChildren(found, includeInactive);
            }
        }

        return found;
    }

    /// <summary>Every active object, parents first. Too slow for every frame.</summary>
    public static IEnumerable<SceneObject> ActiveObjects() => RootList.SelectMany(root => root.Tree()).Where(each => each.IsActive);

    internal static void Broadcast(Callback callback)
    {
        foreach (var root in RootList.ToArray())
        {
            root.Broadcast(callback);
        }
    }

    private static SceneObject Wake(SceneObject fresh, SceneObject? parent, Vector2? position = null, float? angle = null)
    {
        fresh.Place(parent.OrNull());
        if (position is { } at)
        {
            fresh.Transform.Position = at;
        }

        if (angle is { } degrees)
        {
            fresh.Transform.Angle = degrees;
        }

        fresh.UpdateActive();
        fresh.Parent?.Notify(Callback.ChildrenChanged);
        return fresh;
    }
}
