namespace Corvane.Engine;

/// <summary>Where an object is. Y points up, angles are degrees counter-clockwise, and mirroring is inherited.</summary>
public class Transform : ISceneNode
{
    private const int Bits = 64;

    /// <summary>The place of a transform that is among no parent's children, and has no bit.</summary>
    private const int Gone = int.MaxValue;

    private Matrix3x2 localToWorld;
    private Vector2 localPosition;
    private bool isStale = true;

    /// <summary>More children than bits, so that a move walks those beyond them whatever the bits say.</summary>
    private bool isCrowded;

    /// <summary>
    /// One bit for each of the first children that may be up to date; a clear bit is a child that is already stale, and
    /// so is everything under it. A move walks only the children whose bits are set: a unit's skills, movers and hidden
    /// parts are never read, and looking at each of them again at every step of a crowd was most of what its moves cost.
    /// </summary>
    private ulong freshBelow;

    /// <summary>Where this transform's object is among its parent's children.</summary>
    private int slot = Gone;

    /// <summary>Raised when the world placement changes, once until it is next read.</summary>
    internal event Action? Moved;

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
            if (isStale)
            {
                isStale = false;
                if (Parent is { } parent)
                {
                    localToWorld = LocalToParent * parent.LocalToWorld;
                    parent.freshBelow |= BitOf(slot);
                }
                else
                {
                    localToWorld = LocalToParent;
                }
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
        Parent = SceneObject.Parent?.Transform;
        Invalidate();
    }

    /// <summary>The object has a new last child.</summary>
    internal void Adopt(Transform child, int at)
    {
        // Whether it is stale or not, a new parent makes it so before anything reads it, and it says so then.
        child.slot = at;
        freshBelow &= ~BitOf(at);
        isCrowded |= at >= Bits;
    }

    /// <summary>The object's child at a place has left, and those after it have moved up one.</summary>
    internal void Disown(Transform child, int at)
    {
        child.slot = Gone;
        Renumber(at);
    }

    /// <summary>
    /// The object's children from a place on have moved. Their bits no longer say which is which, so each counts as
    /// perhaps up to date until the next move walks it, which costs one look at each and keeps the walk right.
    /// </summary>
    internal void Renumber(int from)
    {
        var children = SceneObject.ChildSpan;
        for (var i = from; i < children.Length; i++)
        {
            children[i].Transform.slot = i;
        }

        var moved = BitsFrom(from) & ~BitsFrom(children.Length);
        freshBelow = (freshBelow & ~BitsFrom(from)) | moved;
        isCrowded = children.Length > Bits;
    }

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

    private void Invalidate()
    {
        if (isStale)
        {
            return;
        }

        isStale = true;
        Moved?.Invoke();
        // Most moves end here, where the children are all stale already or there are none, without reading the object.
        var fresh = freshBelow;
        if (fresh == 0 && !isCrowded)
        {
            return;
        }

        var children = SceneObject.ChildSpan;
        freshBelow = 0;
        for (; fresh != 0; fresh &= fresh - 1)
        {
            children[BitOperations.TrailingZeroCount(fresh)].Transform.Invalidate();
        }

        for (var i = Bits; i < children.Length; i++)
        {
            children[i].Transform.Invalidate();
        }
    }

    /// <summary>The bit of a place among the children; none beyond the first sixty-four, which are always walked.</summary>
    private static ulong BitOf(int at) => at < Bits ? 1UL << at : 0;

    /// <summary>The bits of the places from one on.</summary>
    private static ulong BitsFrom(int at) => at < Bits ? ~0UL << at : 0;
}
