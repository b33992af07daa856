namespace Corvane.Engine;

/// <summary>A named node of the scene tree: a transform, ordered children and the components that give it behaviour.</summary>
public sealed partial class SceneObject : ISceneNode, SceneList<Component>.IOwner, SceneList<SceneObject>.IOwner
{
    // Both lists are bare arrays with their counts, grown by doubling and never trimmed: the frame walks them often,
    // and a list object around each would cost a hop on every walk and its own bytes on every object.
    private Component[] components = [];
    private int componentCount;

    /// <summary>The transforms walk these too, so that each child is listed only here.</summary>
    private SceneObject[] children = [];
    private int childCount;

    private bool isDoomed;
    private DrawingParts? drawingParts;
    private bool knowsDrawingParts;

    /// <summary>A new object is inert, as a template is, until <see cref="Place"/> puts it in the scene.</summary>
    internal SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
    }

    public string Name { get; set; }

    public IReadOnlyList<string> Tags { get; set; } = [];

    public int Layer
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Notify(Callback.LayerChanged);
            }
        }
    }

    public Transform Transform { get; }

    public UiRect Rect => Transform as UiRect ?? throw new InvalidOperationException($"{Path} has no rect.");

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public SceneList<SceneObject> Children => new(this);

    public SceneList<Component> Components => new(this);

    /// <summary>The object's own flag, whatever its parents' say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>The object is in the scene, and it and all its parents are active.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Part of an inert tree that is only there to be cloned.</summary>
    public bool IsTemplate => !Root.IsPlaced;

    public bool IsDestroyed { get; private set; }

    /// <summary>It or a parent goes at the end of this frame.</summary>
    public bool IsBeingDestroyed => isDoomed || Parent is { IsBeingDestroyed: true };

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings, which is also its order in layouts and drawing.</summary>
    public int SiblingIndex
    {
        get => Parent is { } parent ? parent.ChildSpan.IndexOf(this) : RootIndex();
        set
        {
            var from = SiblingIndex;
            if (from >= 0)
            {
                LeaveSiblings(from);
                var to = Math.Clamp(value, 0, Parent?.childCount ?? World.RootList.Count);
                JoinSiblings(to);
                Parent?.Notify(Callback.ChildrenChanged);
            }
        }
    }

    SceneObject ISceneNode.SceneObject => this;

    /// <summary>
    /// Where the object last joined the scene's roots. Roots that leave before it only move it nearer the front, so it is
    /// looked for from there backwards first. A crowd's sparks and flashes rest among the roots, at their end, and are
    /// soon taken again under a unit: looked for from the front, each went past every unit and shot of the fight.
    /// </summary>
    private int rootPlace;

    internal bool IsPersistent { get; private set; }

    /// <summary>The template whose copies this object is reused among.</summary>
    internal SceneObject? ReusedFrom { get; set; }

    /// <summary>Whether it is one of the objects below the top of such a copy, as the template has them.</summary>
    internal bool IsReusedPart { get; set; }

    internal ReadOnlySpan<SceneObject> ChildSpan => new(children, 0, childCount);

    internal ReadOnlySpan<Component> ComponentSpan => new(components, 0, componentCount);

    ReadOnlySpan<SceneObject> SceneList<SceneObject>.IOwner.Items => ChildSpan;

    ReadOnlySpan<Component> SceneList<Component>.IOwner.Items => ComponentSpan;

    /// <summary>
    /// Those of the components that hear triggers or contacts, in the same order, so that news of a touch goes straight
    /// to them; most objects that are touched have none.
    /// </summary>
    internal List<Component>? PhysicsListeners { get; private set; }

    private bool IsPlaced { get; set; }

    public bool HasTag(string tag) => Tags.Contains(tag);

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void SetActive(bool active)
    {
        if (IsActiveSelf != active && !IsDestroyed)
        {
            IsActiveSelf = active;
            UpdateActive();
            Parent?.Notify(Callback.ChildrenChanged);
        }
    }

    /// <summary>
    /// For a tree that is still being built, in which nothing wakes: the flag alone is set, and none of the lists that
    /// the running game shares is touched, so that templates can be built on any thread.
    /// </summary>
    internal void SetInertActive(bool active) => IsActiveSelf = active;

    /// <summary>Makes room for so many more children, so that an object that is given them mid-fight makes no garbage then.</summary>
    public void MakeRoomForChildren(int more) => EnsureRoom(ref children, childCount + more);

    /// <summary>Moves the object under another, or to the top of the scene, as its last child.</summary>
    /// <param name="keepWorldPlace">Keep the position, angle and scale in the world rather than the local ones.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (IsTemplate || parent is { IsTemplate: true } || parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot become a child of {parent?.Path ?? "the scene"}.");
        }

        var (position, angle, scale) = (Transform.Position, Transform.Angle, Transform.WorldScale);
        Canvas.ContentChanged(Parent);
        Leave();
        Join(parent);
        Canvas.ContentChanged(parent);
        if (keepWorldPlace)
        {
            (Transform.Position, Transform.Angle, Transform.WorldScale) = (position, angle, scale);
        }

        UpdateActive();
        Painter.ForgetGroups(this);
        Broadcast(Callback.ParentChanged);
        parent?.Notify(Callback.ChildrenChanged);
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Lets a root object, with its children, survive scene loads. A child lives as long as its root does.</summary>
    public void KeepAcrossScenes() => IsPersistent = Parent is null;

    /// <summary>Destroys the object at the end of the frame in which the delay (game seconds) runs out.</summary>
    public void Destroy(float delay = 0) => Lifecycle.Destroy(this, delay);

    /// <summary>
    /// Ends a short-lived object at the end of the frame in which the delay (game seconds) runs out, as
    /// <see cref="Destroy"/> does: until then it is still hit and found. One from <see cref="World.SpawnReused"/> that
    /// can be taken again is then switched off, its tweens are killed, it leaves its parent, and it waits for its
    /// template's next spawn; a part of such a copy is only switched off, to be switched on with it again; any other
    /// is destroyed.
    /// </summary>
    public void Retire(float delay = 0)
    {
        if ((ReusedFrom is null && !IsReusedPart) || IsBeingDestroyed || IsDestroyed)
        {
            Destroy(delay);
            return;
        }

        Lifecycle.Retire(this, delay);
    }

    /// <summary>Waiting for the end of the frame to be retired.</summary>
    internal bool IsRetiring { get; set; }

    /// <summary>Being put back among the copies of its template this frame, with every tween inside it.</summary>
    internal bool IsResting { get; set; }

    public void DestroyChildren()
    {
        for (var i = 0; i < childCount; i++)
        {
            children[i].Destroy();
        }
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that was set up beforehand; on an active object it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        component.EnsureCreated();
        component.UpdateRunning();
        return component;
    }

    public override string ToString() => Path;

    /// <summary>The lines of the cache that an object's own fields take up.</summary>
    internal const int Lines = 2;

    /// <summary>What <see cref="DrawingParts"/> last found, to be asked for ahead, without looking again.</summary>
    internal DrawingParts? KeptDrawingParts => drawingParts;

    /// <summary>What drawing needs of the object's components.</summary>
    internal DrawingParts DrawingParts
    {
        get
        {
            if (!knowsDrawingParts)
            {
                (drawingParts, knowsDrawingParts) = (DrawingParts.Of(this, drawingParts), true);
            }

            return drawingParts!;
        }
    }

    internal void MakeRoom(int componentCount, int childCount)
    {
        components = componentCount > 0 ? new Component[componentCount] : [];
        children = childCount > 0 ? new SceneObject[childCount] : [];
    }

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        Insert(ref components, ref componentCount, componentCount, component);
        if (component.HearsPhysics)
        {
            (PhysicsListeners ??= []).Add(component);
        }

        ForgetDrawingParts(component);
    }

    /// <summary>Builds an inert tree: no callback runs.</summary>
    internal void AttachChild(SceneObject child)
    {
        child.Parent = this;
        Insert(ref children, ref childCount, childCount, child);
        child.Transform.Rebase();
    }

    /// <summary>Puts a fresh inert tree into the scene. Nothing wakes until <see cref="UpdateActive"/>.</summary>
    internal void Place(SceneObject? parent)
    {
        if (Parent is not null)
        {
            Leave(quietly: true);
        }

        Join(parent);
    }

    internal void UpdateActive()
    {
        using var affected = ScratchList<Component>.Rent();
        SpreadActive(affected.Items);
        Settle(affected.Items);
    }

    /// <summary>Brings the active flags of this tree up to date and lists the components that this concerns.</summary>
    internal void SpreadActive(List<Component> affected)
    {
        var active = IsActiveSelf && (Parent?.IsActive ?? IsPlaced);
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        affected.AddRange(ComponentSpan);
        foreach (var child in ChildSpan)
        {
            child.SpreadActive(affected);
        }
    }

    /// <summary>All of a tree's <c>Created</c> calls come before its first <c>Enabled</c>.</summary>
    internal static void Settle(List<Component> affected)
    {
        foreach (var component in affected)
        {
            if (!component.SceneObject.IsActive)
            {
                component.StopAllRoutines();
            }

            component.EnsureCreated();
        }

        foreach (var component in affected)
        {
            component.UpdateRunning();
        }
    }

    internal void MarkDoomed()
    {
        isDoomed = true;
        Parent?.Notify(Callback.ChildrenChanged);
    }

    internal void DestroyNow()
    {
        isDoomed = true;
        SetActive(false);
        using var all = ScratchList<Component>.Rent();
        CollectInChildren(all.Items, includeInactive: true);
        foreach (var component in all.Items)
        {
            component.AnnounceDestruction();
        }

        MarkDestroyed();
        Leave();
    }

    internal void RemoveNow(Component component)
    {
        component.AnnounceDestruction();
        component.MarkDestroyed();
        var at = ComponentSpan.IndexOf(component);
        if (at >= 0)
        {
            RemoveAt(components, ref componentCount, at);
            if (component.HearsPhysics)
            {
                PhysicsListeners!.Remove(component);
            }
        }

        ForgetDrawingParts(component);
    }

    /// <summary>
    /// Drawing keeps what it found of some parts, where looking again each frame would read objects it has no other
    /// reason to touch: the drawables under the object keep the fades and canvases above them, and those on it its effects.
    /// </summary>
    private void ForgetDrawingParts(Component changed)
    {
        knowsDrawingParts = false;
        drawingParts = DrawingParts.OwnedOnceGiven(changed, drawingParts);
        if (changed is UiGroup or Canvas)
        {
            Painter.ForgetGroups(this);
        }

        if (changed is Canvas)
        {
            // What is under it was drawn by the canvas above, or will be.
            Canvas.ContentChanged(Parent);
        }
        else if (changed is MaterialValues)
        {
            foreach (var component in ComponentSpan)
            {
                (component as Drawable)?.ForgetParts();
            }
        }
    }

    internal void Notify(Callback callback)
    {
        for (var i = 0; i < componentCount; i++)
        {
            components[i].Notify(callback);
        }
    }

    internal void Broadcast(Callback callback)
    {
        using var all = ScratchList<Component>.Rent();
        CollectInChildren(all.Items);
        foreach (var component in all.Items)
        {
            component.Notify(callback);
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in ComponentSpan)
        {
            component.MarkDestroyed();
        }

        foreach (var child in ChildSpan)
        {
            child.MarkDestroyed();
        }
    }

    /// <summary>A destroyed object keeps its <see cref="Parent"/>, so that its last position can still be read.</summary>
    private void Leave(bool quietly = false)
    {
        var at = SiblingIndex;
        if (at >= 0)
        {
            LeaveSiblings(at);
            Transform.Leave();
        }

        if (!quietly)
        {
            Parent?.Notify(Callback.ChildrenChanged);
        }
    }

    private void Join(SceneObject? parent)
    {
        IsPersistent = parent is null && Root.IsPersistent;
        Parent = parent;
        IsPlaced = true;
        var at = parent?.childCount ?? World.RootList.Count;
        JoinSiblings(at);
        Transform.Rebase();
    }

    /// <summary>Takes the object out of its parent's children, or out of the scene's roots if it has no parent.</summary>
    private void LeaveSiblings(int at)
    {
        if (Parent is { } parent)
        {
            RemoveAt(parent.children, ref parent.childCount, at);
        }
        else
        {
            World.RootList.RemoveAt(at);
        }
    }

    private void JoinSiblings(int at)
    {
        if (Parent is { } parent)
        {
            Insert(ref parent.children, ref parent.childCount, at, this);
        }
        else
        {
            World.RootList.Insert(at, this);
            rootPlace = at;
        }
    }

    /// <summary>Its place among the scene's roots, or -1 if it is not one of them.</summary>
    private int RootIndex()
    {
        var roots = World.RootList;
        if (roots.Count == 0)
        {
            return -1;
        }

        int from = Math.Min(rootPlace, roots.Count - 1);
        int at = roots.LastIndexOf(this, from);
        return at >= 0 || from == roots.Count - 1 ? at : roots.IndexOf(this, from + 1);
    }

    private static void Insert<T>(ref T[] items, ref int count, int at, T item)
    {
        EnsureRoom(ref items, count + 1);
        Array.Copy(items, at, items, at + 1, count - at);
        items[at] = item;
        count++;
    }

    private static void RemoveAt<T>(T[] items, ref int count, int at)
    {
        count--;
        Array.Copy(items, at + 1, items, at, count - at);
        items[count] = default!;
    }

    private static void EnsureRoom<T>(ref T[] items, int needed)
    {
        if (items.Length < needed)
        {
            Array.Resize(ref items, Math.Max(needed, Math.Max(4, 2 * items.Length)));
        }
    }
}
