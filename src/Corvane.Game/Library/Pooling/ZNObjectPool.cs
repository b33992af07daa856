namespace Corvane.Game.Library;

/// <summary>
/// Recycles copies of one template as its children. It starts with as many as it is given, grows whenever it runs dry
/// and never shrinks.
/// </summary>
public sealed class ZNObjectPool : Component
{
    /// <summary>What to copy; it must carry an <see cref="IZNPoolable"/>.</summary>
    [Authored] public SceneObject template = null!;

    /// <summary>
    /// Copies made as it starts, enough for the busiest moment of its scene: each one made later, when a fight first got
    /// that busy, left garbage late in a long one.
    /// </summary>
    [Authored] public int size;

    private readonly Queue<SceneObject> pool = [];

    /// <summary>What the queue holds, so that a release asks at once whether its copy is queued already.</summary>
    private readonly HashSet<SceneObject> queued = [];

    /// <summary>Activates and returns the copy that has rested longest.</summary>
    public SceneObject Get()
    {
        if (pool.Count == 0)
        {
            Increase();
        }

        SceneObject pooled = pool.Dequeue();
        queued.Remove(pooled);
        pooled.SetActive(true);
        return pooled;
    }

    public void Release(SceneObject pooled)
    {
        // Deactivating makes a poolable release itself, and it must not be queued twice.
        pooled.SetActive(false);
        if (queued.Add(pooled))
        {
            pool.Enqueue(pooled);
        }
    }

    public void Increase() => Release(Create());

    protected override void Started()
    {
        pool.EnsureCapacity(size);
        queued.EnsureCapacity(size);
        while (pool.Count < size)
        {
            Increase();
        }
    }

    private SceneObject Create()
    {
        SceneObject copy = World.Spawn(template, SceneObject);
        copy.Require<IZNPoolable>().SetPool(this);
        return copy;
    }
}
