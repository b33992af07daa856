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

    /// <summary>
    /// A circle on its object's origin stays where it is as the object turns: a crowd's units turn every frame, and each
    /// turn made the next search work out their circles again. The size worked out from a turned matrix can differ in
    /// its last bit, too little for any test of overlap to tell.
    /// </summary>
    private protected override bool IsTurnProof => Offset == Vector2.Zero;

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
