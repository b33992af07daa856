namespace Corvane.Engine;

/// <summary>Where an object is. Y points up, angles are degrees counter-clockwise, and mirroring is inherited.</summary>
public class Transform : ISceneNode
{
    /// <summary>Hands out the marks that tell one placement of a top object from every other, on any thread.</summary>
    private static long lastMark;

    private Matrix3x2 localToWorld;
    private bool isStale = true;

    /// <summary>The children's transforms, in no order: a move walks them, and this is quicker than going through the objects.</summary>
    private Transform[] below = [];
    private int belowCount;

    /// <summary>The top of the tree: this transform itself, or the highest one above it.</summary>
    private Transform top;

    /// <summary>
    /// While this is the top, changed with each of its moves. A unit's body moves at every physics step, and walking
    /// the whole tree under it each time was a good part of the step, so a move of the top is not walked down unless
    /// something under it watches; a transform below works its place out again once it finds the top's mark changed.
    /// </summary>
    private long mark = Interlocked.Increment(ref lastMark);

    /// <summary>The top's mark when the world placement was last worked out.</summary>
    private long markSeen;

    /// <summary>Watchers of <see cref="Moved"/> on this transform, and on all those under it.</summary>
    private int watchers;
    private int watchersBelow;

    public Transform() => top = this;

    /// <summary>Raised when the world placement changes, once until it is next read. Subscribe through <see cref="Watch"/>.</summary>
    private event Action? Moved;

    public SceneObject SceneObject { get; internal set; } = null!;

    public bool IsDestroyed => SceneObject.IsDestroyed;

    /// <summary>Kept from the object's parent each time it changes, since drawing asks for it all the way up, for every sprite.</summary>
    public Transform? Parent { get; private set; }

    public Vector2 LocalPosition
    {
        get => Origin + Offset;
        set => Offset = value - Origin;
    }

    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Depth. The engine only carries it; nothing is drawn or hit by it.</summary>
    public float Z { get; set; }

    public float LocalAngle { get; set => Change(ref field, value); }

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
            if (isStale || markSeen != top.mark)
            {
                isStale = false;
                localToWorld = Parent is { } parent ? LocalToParent * parent.LocalToWorld : LocalToParent;
                markSeen = top.mark;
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
                matrix.Translation += current.DrawOffset;
            }

            return matrix;
        }
    }

    /// <summary>The point of the parent from which <see cref="Offset"/> is measured.</summary>
    private protected Vector2 Origin { get; set => Change(ref field, value); }

    private protected Vector2 Offset { get; set => Change(ref field, value); }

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
        var watching = watchers + watchersBelow;
        CountWatchersAbove(-watching);
        Parent = SceneObject.Parent?.Transform;
        CountWatchersAbove(watching);
        Retop(Parent?.top ?? this);
    }

    /// <summary>Has the handler called whenever the world placement changes, as a collider must know to be found where it is.</summary>
    internal void Watch(Action handler)
    {
        Moved += handler;
        watchers++;
        CountWatchersAbove(1);

        // From now on each move is walked down to here, which starts from a placement that holds.
        _ = LocalToWorld;
    }

    /// <summary>Only for a handler given to <see cref="Watch"/>, once for each time.</summary>
    internal void Unwatch(Action handler)
    {
        Moved -= handler;
        watchers--;
        CountWatchersAbove(-1);
    }

    internal void MakeRoom(int childCount)
    {
        if (below.Length < childCount)
        {
            Array.Resize(ref below, childCount);
        }
    }

    internal void Adopt(Transform child)
    {
        if (belowCount == below.Length)
        {
            Array.Resize(ref below, Math.Max(4, belowCount * 2));
        }

        below[belowCount++] = child;
    }

    internal void Disown(Transform child)
    {
        var at = Array.IndexOf(below, child, 0, belowCount);
        if (at >= 0)
        {
            below[at] = below[--belowCount];
            below[belowCount] = null!;
            child.Cut(child, child.top.mark);
        }
    }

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

    private void Invalidate()
    {
        // Stale either way, and so is everything under it: nothing below was worked out since, or it would not be.
        if (isStale || markSeen != top.mark)
        {
            return;
        }

        if (Parent is null && watchersBelow == 0)
        {
            // Nothing under the top was worked out since its last mark unless the top itself was, which cleared isStale.
            isStale = true;
            mark = Interlocked.Increment(ref lastMark);
            Moved?.Invoke();
            return;
        }

        MarkStale();
    }

    private void CountWatchersAbove(int change)
    {
        if (change != 0)
        {
            for (var above = Parent; above is not null; above = above.Parent)
            {
                above.watchersBelow += change;
            }
        }
    }

    /// <summary>Under a new parent, everything from here down has a new top, and a place to work out again.</summary>
    private void Retop(Transform newTop)
    {
        top = newTop;
        isStale = true;
        Moved?.Invoke();
        for (var i = 0; i < belowCount; i++)
        {
            below[i].Retop(newTop);
        }
    }

    /// <summary>
    /// Out of its parent's tree, though it may still name the parent, as a destroyed object does: it stays where it was,
    /// and no longer hears of the old top's moves. What held under the old top holds under the new one.
    /// </summary>
    private void Cut(Transform newTop, long oldMark)
    {
        if (!isStale && markSeen == oldMark)
        {
            markSeen = newTop.mark;
        }
        else
        {
            isStale = true;
        }

        top = newTop;
        for (var i = 0; i < belowCount; i++)
        {
            below[i].Cut(newTop, oldMark);
        }
    }

    /// <summary>A child that is stale already has stale children too, so the walk goes no further down it.</summary>
    private void MarkStale()
    {
        isStale = true;
        Moved?.Invoke();
        for (var i = 0; i < belowCount; i++)
        {
            var child = below[i];
            if (!child.isStale)
            {
                child.MarkStale();
            }
        }
    }
}
