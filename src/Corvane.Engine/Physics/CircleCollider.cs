namespace Corvane.Engine;

/// <summary>A round collider. It stays round under uneven scaling, where the larger scale counts.</summary>
public sealed class CircleCollider : Collider, IReusable
{
    [Authored]
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    public void Reuse(Component template)
    {
        var original = (CircleCollider)template;
        (Radius, Offset, IsTrigger) = (original.Radius, original.Offset, original.IsTrigger);
    }

    internal override Shape WorldShape
    {
        get
        {
            var matrix = Transform.LocalToWorld;
            var scale = Math.Max(matrix.X.LengthSquared(), matrix.Y.LengthSquared());
            return Shape.Circle(Vector2.Transform(Offset, matrix), Radius * MathF.Sqrt(scale));
        }
    }
}
