namespace Corvane.Engine;

/// <summary>A circle or a turned rectangle in the world. A circle is a rectangle of no size with a radius around it.</summary>
/// <param name="Axis">The unit vector along the rectangle's width.</param>
internal readonly record struct Shape(Vector2 Centre, Vector2 HalfSize, Vector2 Axis, float Radius)
{
    public bool IsCircle => HalfSize == Vector2.Zero;

    /// <summary>The radius of the smallest circle around the shape.</summary>
    public float Reach => Radius + HalfSize.Length();

    private Vector2 Normal => new(-Axis.Y, Axis.X);

    public static Shape Circle(Vector2 centre, float radius) => new(centre, Vector2.Zero, Vector2.UnitX, Math.Max(0, radius));

    public static Shape Rectangle(Vector2 centre, Vector2 size, Vector2 axis) => new(centre, Vector2.Abs(size) / 2, axis, 0);

    /// <summary>Touching counts.</summary>
    public bool Overlaps(in Shape other)
    {
        if (other.IsCircle)
        {
            return IsWithin(other.Radius + Radius, other.Centre);
        }

        return IsCircle ? other.IsWithin(Radius, Centre) : !HasEdgeAgainst(other) && !other.HasEdgeAgainst(this);
    }

    private bool IsWithin(float distance, Vector2 point)
    {
        var offset = point - Centre;
        var local = Vector2.Abs(new Vector2(Vector2.Dot(offset, Axis), Vector2.Dot(offset, Normal)));
        return Vector2.Max(local - HalfSize, Vector2.Zero).LengthSquared() <= distance * distance;
    }

    /// <summary>The other rectangle lies wholly beyond one of this one's edges.</summary>
    private bool HasEdgeAgainst(in Shape other)
    {
        var offset = other.Centre - Centre;
        return Math.Abs(Vector2.Dot(offset, Axis)) > HalfSize.X + other.ExtentAlong(Axis)
            || Math.Abs(Vector2.Dot(offset, Normal)) > HalfSize.Y + other.ExtentAlong(Normal);
    }

    private float ExtentAlong(Vector2 direction) =>
        (HalfSize.X * Math.Abs(Vector2.Dot(Axis, direction))) + (HalfSize.Y * Math.Abs(Vector2.Dot(Normal, direction)));
}
