namespace Corvane.Engine;

/// <summary>Everything that is alive: spawns objects and finds them.</summary>
public static class World
{
    internal static readonly List<SceneObject> RootList = [];

    /// <summary>Retired copies, by template, waiting to be spawned again.</summary>
    private static readonly Dictionary<SceneObject, Stack<SceneObject>> Resting = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// For each template that owners keep spares of: how many owners live that asked for one, and how many copies were
    /// made of it since the scene began, spares or not.
    /// </summary>
    private static readonly Dictionary<SceneObject, (int Owners, int Copies)> Spares = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether each template that was spawned for reuse can be.</summary>
    private static readonly Dictionary<SceneObject, bool> Reusable = new(ReferenceEqualityComparer.Instance);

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

    /// <summary>
    /// A copy of the template at a world position, switched off for the caller to set up and switch on. A copy that
    /// was retired is taken again when there is one, with the template's angle and scale; so effects and shots that
    /// come and go all fight long leave no garbage. Only a template whose every component is <see cref="IReusable"/>
    /// is taken again; any other gives a fresh copy each time, which retiring destroys.
    /// </summary>
    public static SceneObject SpawnReused(SceneObject template, Vector2 position)
    {
        if (Resting.TryGetValue(template, out var resting))
        {
            while (resting.TryPop(out var copy))
            {
                if (!copy.IsDestroyed && !copy.IsBeingDestroyed && Matches(template, copy))
                {
                    Refresh(template, copy);
                    copy.Transform.Restore(template.Transform);
                    (copy.Transform.Position, copy.Transform.Angle, copy.Transform.Scale) = (position, template.Transform.Angle, template.Transform.Scale);
                    return copy;
                }

                copy.Destroy();
            }
        }

        var fresh = SpawnInactive(template, position);
        fresh.Transform.Angle = template.Transform.Angle;
        if (IsReusable(template))
        {
            MarkReusable(fresh, template);
            if (Spares.TryGetValue(template, out var spares))
            {
                Spares[template] = spares with { Copies = spares.Copies + 1 };
            }
        }

        return fresh;
    }

    /// <summary>The same, under a parent and at the template's own local placement, as a plain spawn under it would be.</summary>
    public static SceneObject SpawnReused(SceneObject template, SceneObject parent)
    {
        var copy = SpawnReused(template, Vector2.Zero);
        copy.SetParent(parent, keepWorldPlace: false);
        copy.Transform.Restore(template.Transform);
        return copy;
    }

    /// <inheritdoc cref="SpawnReused(SceneObject, Vector2)"/>
    public static T SpawnReused<T>(T template, Vector2 position) where T : Component
    {
        var copy = SpawnReused(template.SceneObject, position);
        return (T)copy.ComponentSpan[template.SceneObject.ComponentSpan.IndexOf(template)];
    }

    /// <summary>
    /// Makes a copy of the template ahead of time, to be taken by <see cref="SpawnReused(SceneObject, Vector2)"/> as a
    /// fresh one would be made: for an owner that knows it will need one, so that its first need in a fight makes no
    /// garbage. The copies are shared: an owner that comes when as many copies were made as owners asked for, such as a
    /// summon that takes the place of one that fell, gets none, and would otherwise have made one more with each summon.
    /// An owner that goes calls <see cref="ReleaseSpare"/>. A template that cannot be taken again gets none.
    /// </summary>
    public static void KeepSpare(SceneObject template)
    {
        if (!IsReusable(template))
        {
            return;
        }

        var (owners, copies) = Spares.GetValueOrDefault(template);
        owners++;
        if (copies < owners)
        {
            var spare = SpawnInactive(template, template.Transform.Position);
            MarkReusable(spare, template);
            Rest(spare);
            copies++;
        }

        Spares[template] = (owners, copies);
    }

    /// <summary>An owner that asked for a spare is gone; its copy stays for whoever needs it.</summary>
    public static void ReleaseSpare(SceneObject template)
    {
        if (Spares.TryGetValue(template, out var spares) && spares.Owners > 0)
        {
            Spares[template] = spares with { Owners = spares.Owners - 1 };
        }
    }

    internal static void Rest(SceneObject copy)
    {
        if (!Resting.TryGetValue(copy.ReusedFrom!, out var resting))
        {
            Resting[copy.ReusedFrom!] = resting = [];
        }

        resting.Push(copy);
    }

    /// <summary>Forgets the copies that a scene change destroyed, so that they do not outlive it in here.</summary>
    internal static void ForgetDestroyedCopies()
    {
        foreach (var resting in Resting.Values)
        {
            var alive = resting.Where(copy => !copy.IsDestroyed).Reverse().ToList();
            resting.Clear();
            alive.ForEach(resting.Push);
        }

        // The owners went with the scene, and so did most copies: a new scene's owners make spares anew.
        Spares.Clear();
    }

    private static void MarkReusable(SceneObject copy, SceneObject template)
    {
        copy.ReusedFrom = template;
        MarkParts(copy);
    }

    private static void MarkParts(SceneObject copy)
    {
        foreach (var part in copy.ChildSpan)
        {
            part.IsReusedPart = true;
            MarkParts(part);
        }
    }

    private static bool IsReusable(SceneObject template)
    {
        if (!Reusable.TryGetValue(template, out bool reusable))
        {
            List<Component> parts = [];
            template.CollectInChildren(parts, includeInactive: true);
            Reusable[template] = reusable = parts.TrueForAll(component => component is IReusable);
        }

        return reusable;
    }

    /// <summary>Whether the copy still has the template's shape: the same components and children, all the way down.</summary>
    private static bool Matches(SceneObject template, SceneObject copy)
    {
        var templateParts = template.ComponentSpan;
        var copyParts = copy.ComponentSpan;
        var templateChildren = template.ChildSpan;
        var copyChildren = copy.ChildSpan;
        if (templateParts.Length != copyParts.Length || templateChildren.Length != copyChildren.Length)
        {
            return false;
        }

        for (int i = 0; i < templateParts.Length; i++)
        {
            if (templateParts[i].GetType() != copyParts[i].GetType())
            {
                return false;
            }
        }

        for (int i = 0; i < templateChildren.Length; i++)
        {
            if (!Matches(templateChildren[i], copyChildren[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Sets the copy's objects back as the template has them, and lets each component start afresh.</summary>
    private static void Refresh(SceneObject template, SceneObject copy)
    {
        (copy.Tags, copy.Layer) = (template.Tags, template.Layer);
        var templateParts = template.ComponentSpan;
        var copyParts = copy.ComponentSpan;
        for (int i = 0; i < templateParts.Length; i++)
        {
            copyParts[i].IsSwitchedOn = templateParts[i].IsSwitchedOn;
            copyParts[i].Rearm();
            ((IReusable)copyParts[i]).Reuse(templateParts[i]);
        }

        var templateChildren = template.ChildSpan;
        var copyChildren = copy.ChildSpan;
        for (int i = 0; i < templateChildren.Length; i++)
        {
            copyChildren[i].Transform.Restore(templateChildren[i].Transform);
            copyChildren[i].SetActive(templateChildren[i].IsActiveSelf);
            Refresh(templateChildren[i], copyChildren[i]);
        }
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
