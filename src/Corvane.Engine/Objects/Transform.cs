namespace Corvane.Engine;

/// <summary>Where an object is. Y points up, angles are degrees counter-clockwise, and mirroring is inherited.</summary>
public class Transform : ISceneNode
{
    /// <summary>The lines of the cache that a transform's fields take up.</summary>
    internal const int Lines = 3;

    private Matrix3x2 localToWorld;
    private Vector2 localPosition;
    private bool isStale = true;

    /// <summary>Whether the transform has only turned about its own origin since it was last read, and its watchers were told no more.</summary>
    private bool hasOnlyTurned;

    /// <summary>How many times <see cref="localToWorld"/> has been worked out: a child's copy is out of date when it was worked out from another.</summary>
    private int version;

    /// <summary>The parent's <see cref="version"/> that <see cref="localToWorld"/> was worked out from.</summary>
    private int parentVersion;

    /// <summary>How many handlers <see cref="Moved"/> has.</summary>
    private int handlers;

    /// <summary>
    /// How many handlers <see cref="Moved"/> has under here. A move walks only the children that have some: the others
    /// find out that their parents moved when they are next read. A crowd's units carry sprites, bars and skills that no
    /// collider watches, and marking each of them at every step was most of what their moves cost.
    /// </summary>
    private int watchedBelow;

    private Action<bool>? moved;

    /// <summary>
    /// How many times a transform has changed, counted from when a fresh one was up to date. Transforms change on the
    /// main thread only, like the rest of a scene.
    /// </summary>
    private static long changes;

    /// <summary>The count of changes when this was last found up to date, all the way up.</summary>
    private long checkedAt = -1;

    /// <summary>Whether the object is among its parent's children: one that has left them, as when destroyed, stays where it was.</summary>
    private bool isAmongChildren;

    /// <summary>
    /// Raised when the world placement changes, once until it is next read, with whether the object has only turned about
    /// its own origin, which leaves where that origin lies as it was; raised again if it moves after such a turn.
    /// </summary>
    internal event Action<bool>? Moved
    {
        add
        {
            if (value is not null)
            {
                moved += value;
                handlers++;
                Parent?.Watch(1);
            }
        }

        remove
        {
            var before = moved;
            moved -= value;
            if (moved != before)
            {
                handlers--;
                Parent?.Watch(-1);
            }
        }
    }

    public SceneObject SceneObject { get; internal set; } = null!;

    public bool IsDestroyed => SceneObject.IsDestroyed;

    /// <summary>Kept from the object's parent each time it changes, since drawing asks for it all the way up, for every sprite.</summary>
    public Transform? Parent { get; private set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set => Offset = value - Origin;
    }

    public Vector2 Position
    {
        get
        {
            // Read as two numbers: the library's row of a matrix goes through a vector, and every unit asks several times a frame.
            var matrix = LocalToWorld;
            return new Vector2(matrix.M31, matrix.M32);
        }
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Depth. The engine only carries it; nothing is drawn or hit by it.</summary>
    public float Z { get; set; }

    public float LocalAngle
    {
        get;
        set
        {
            if (!field.Equals(value))
            {
                field = value;
                Invalidate(isTurn: true);
            }
        }
    }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>A half turn about the y axis: it mirrors the object and, unlike a negative scale, reverses its heading.</summary>
    public bool Flipped { get; set => Change(ref field, value); }

    public float Angle
    {
        get => (Parent?.Angle ?? 0) + (TurnDirection * LocalAngle);
        set => LocalAngle = (value - (Parent?.Angle ?? 0)) * TurnDirection;
    }

    /// <summary>The heading: the object's x axis in the world. Setting a zero vector changes nothing.</summary>
    public Vector2 Right
    {
        get => Maths.Direction(Angle) * HeadingSign;
        set
        {
            if (value != Vector2.Zero)
            {
                Angle = (value * HeadingSign).Angle();
            }
        }
    }

    public Vector2 Up => Maths.Direction(Angle + 90);

    /// <summary>The product of the scales down to this object.</summary>
    public Vector2 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector2.One;
            Scale = new Vector2(above.X == 0 ? Scale.X : value.X / above.X, above.Y == 0 ? Scale.Y : value.Y / above.Y);
        }
    }

    /// <summary>How far from its position the object and its children are drawn, to smooth motion between physics steps.</summary>
    public Vector2 DrawOffset { get; set; }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            // Nothing has moved since this was last checked, as for all but the first of a unit's sprites when they are drawn.
            if (isStale || (checkedAt != changes && Parent is not null))
            {
                Refresh();
            }

            return localToWorld;
        }
    }

    /// <summary><see cref="LocalToWorld"/> with the draw offsets of the object and its parents.</summary>
    public Matrix3x2 DrawMatrix
    {
        get
        {
            var matrix = LocalToWorld;
            for (var current = this; current is not null; current = current.Parent)
            {
                Vector2 offset = current.DrawOffset;
                (matrix.M31, matrix.M32) = (matrix.M31 + offset.X, matrix.M32 + offset.Y);
            }

            return matrix;
        }
    }

    /// <summary>The point of the parent from which <see cref="Offset"/> is measured: for a rect, one set by its anchors.</summary>
    private protected virtual Vector2 Origin => Vector2.Zero;

    /// <summary>The position as it was given, from <see cref="Origin"/>.</summary>
    private protected virtual Vector2 Offset
    {
        get => localPosition;
        set => PlaceAt(value);
    }

    private Matrix3x2 LocalToParent
    {
        get
        {
            var (sin, cos) = LocalAngle == 0 ? (0, 1) : MathF.SinCos(LocalAngle * Maths.DegreesToRadians);
            var mirror = Flipped ? -1 : 1;
            var at = LocalPosition;
            return new Matrix3x2(cos * Scale.X * mirror, sin * Scale.X, -sin * Scale.Y * mirror, cos * Scale.Y, at.X, at.Y);
        }
    }

    private float HeadingSign => (Flipped ? -1 : 1) * (Parent?.HeadingSign ?? 1);

    private float TurnDirection => (Parent?.LocalToWorld.GetDeterminant() < 0) != Flipped ? -1 : 1;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>An object scaled to nothing has no inverse; it then counts as unscaled.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : worldPoint - Position;

    public override string ToString() => SceneObject.Path;

    internal virtual Transform Copy() => CopyInto(new Transform());

    /// <summary>Takes the other's local placement, as a copy of it would have.</summary>
    internal virtual void Restore(Transform from) =>
        (Offset, Z, LocalAngle, Scale, Flipped) = (from.Offset, from.Z, from.LocalAngle, from.Scale, from.Flipped);

    /// <summary>The object has a new parent.</summary>
    internal virtual void Rebase()
    {
        var before = Parent;
        (Parent, isAmongChildren) = (SceneObject.Parent?.Transform, true);
        var watched = handlers + watchedBelow;
        if (watched != 0 && before != Parent)
        {
            before?.Watch(-watched);
            Parent?.Watch(watched);
        }

        Invalidate();
    }

    /// <summary>The object has left its parent's children, and keeps its parent only to be read.</summary>
    internal void Leave() => isAmongChildren = false;

    /// <summary>
    /// Sets the sum of origin and offset, which is what every matrix reads: only a rect has an origin, and only it keeps
    /// the two apart.
    /// </summary>
    private protected void PlaceAt(Vector2 sum) => Change(ref localPosition, sum);

    private protected T CopyInto<T>(T copy) where T : Transform
    {
        (copy.Offset, copy.Z, copy.LocalAngle, copy.Scale, copy.Flipped) = (Offset, Z, LocalAngle, Scale, Flipped);
        return copy;
    }

    private void Change<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (!current.Equals(value))
        {
            current = value;
            Invalidate();
        }
    }

    private void Invalidate(bool isTurn = false)
    {
        // A stale transform's watchers below are stale already: reading any of them since would have read this one. One
        // that has only turned told them only that much.
        if (isStale && (!hasOnlyTurned || isTurn))
        {
            return;
        }

        hasOnlyTurned = isTurn;
        isStale = true;
        changes++;
        moved?.Invoke(isTurn);
        if (watchedBelow == 0)
        {
            return;
        }

        foreach (var child in SceneObject.ChildSpan)
        {
            // A turn moves the children that stand away from the origin; those on it only turn with it.
            var below = child.Transform;
            if (below.handlers + below.watchedBelow != 0)
            {
                below.Invalidate(isTurn && below.localPosition == Vector2.Zero);
            }
        }
    }

    /// <summary>Works out the placement in the world again if this transform or any above it has changed since it was last.</summary>
    private void Refresh()
    {
        if (Parent is { } parent && (isStale || isAmongChildren))
        {
            // The parent first, so that its version says whether it has moved since this was worked out.
            if (parent.isStale || (parent.checkedAt != changes && parent.Parent is not null))
            {
                parent.Refresh();
            }

            if (isStale || parentVersion != parent.version)
            {
                (isStale, parentVersion) = (false, parent.version);
                localToWorld = LocalToParent.Times(parent.localToWorld);
                version++;
            }
        }
        else if (isStale)
        {
            isStale = false;
            localToWorld = LocalToParent;
            version++;
        }

        checkedAt = changes;
    }

    /// <summary>Counts handlers of <see cref="Moved"/> come or gone under here, on this transform and all above it.</summary>
    private void Watch(int change)
    {
        for (var at = this; at is not null; at = at.Parent)
        {
            at.watchedBelow += change;
        }
    }
}
