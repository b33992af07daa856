namespace Corvane.Engine;

/// <summary>
/// An area that queries find. A solid one pushes and is pushed with the <see cref="Body"/> of its object or nearest parent,
/// and is a wall without one. It turns, scales and mirrors with its object.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The group of a collider that was given none.</summary>
    public const int NoGroup = int.MinValue;

    private readonly Action<bool> markStale;
    private Body? foundBody;

    // Made with the collider, so that switching it on for the first time in a fight makes no garbage.
    protected Collider() => markStale = Moved;

    /// <summary>A number that searches can keep or pass over cheaply, such as the side that the collider's object is on.</summary>
    public int Group { get; set => Change(ref field, value); } = NoGroup;

    /// <summary>
    /// Overlaps between it and the other colliders of its group are not looked for, and so neither side hears of them,
    /// as for a shot whose own side's units can never be its targets. It changes nothing for a collider of no group.
    /// </summary>
    public bool PassesOverOwnGroup
    {
        get;
        set
        {
            // Set at every flight of a crowd's shots, mostly to what it was, which need not refresh the collider's row.
            if (field != value)
            {
                Change(ref field, value);
            }
        }
    }

    /// <summary>A trigger pushes nothing; it reports what it overlaps to <see cref="ITriggerEnter"/> and <see cref="ITriggerStay"/>.</summary>
    [Authored]
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>The centre, in the object's own space.</summary>
    [Authored]
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>The body that this collider moves with, if any.</summary>
    public Body? Body
    {
        get
        {
            // The solver asks at every step. One on the collider's own object stays the first there until it is
            // destroyed, as components are only ever added after it; one on a parent is looked for each time.
            if (foundBody is { IsDestroyed: false } found && found.SceneObject == SceneObject)
            {
                return found;
            }

            return foundBody = GetInParents<Body>();
        }
    }

    /// <summary>Its part in the solver while it is solid and running.</summary>
    internal SolverPart? InSolver { get; set; }

    /// <summary>Its place in the <see cref="ColliderTable"/> while it is running.</summary>
    internal int Row { get; set; }

    internal bool IsStale { get; set; }

    internal abstract Shape WorldShape { get; }

    /// <summary>Whether a turn of the object about its own origin leaves the shape where it was.</summary>
    private protected virtual bool IsTurnProof => false;

    /// <summary>Replaces the contents of <paramref name="results"/> with all other colliders that overlap this one.</summary>
    public void Overlap(List<Collider> results, int layerMask = Layers.All)
    {
        Physics.Colliders.Query(WorldShape, layerMask, results);
        results.Remove(this);
    }

    protected override void Enabled()
    {
        Physics.Colliders.Add(this);
        Transform.Moved += markStale;
    }

    protected override void Disabled()
    {
        Transform.Moved -= markStale;
        Physics.Colliders.Remove(this);
        Physics.Solver.Remove(this);
    }

    protected override void LayerChanged() => MarkStale();

    private protected void Change<T>(ref T current, T value)
    {
        current = value;
        MarkStale();
    }

    private void Moved(bool hasOnlyTurned)
    {
        if (!hasOnlyTurned || !IsTurnProof)
        {
            MarkStale();
        }
    }

    private void MarkStale()
    {
        if (IsRunning)
        {
            Physics.Colliders.MarkStale(this);
        }
    }
}
