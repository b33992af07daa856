/*
 * Works out a box's world rectangle from its object's matrix at each read, while changes to its
 * size mark a running collider stale.
 */
namespace Corvane.Engine;

/// <summary>A rectangular collider.</summary>
public sealed class BoxCollider : Collider, IReusable
{
    [Authored]
    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    public void Reuse(Component template)
    {
        var original = (BoxCollider)template;
        (Size, Offset, IsTrigger) = (original.Size, original.Offset, original.IsTrigger);
    }

    internal override Shape WorldShape
    {
        get
        {
            var matrix = Transform.LocalToWorld;
            var scale = new Vector2(matrix.X.Length(), matrix.Y.Length());
            // An x axis scaled to zero has no direction and dividing would give NaN, so UnitX
            // stands in; (0, 2) gives length 2 and axis (0, 1).
            var axis = scale.X > 0 ? matrix.X / scale.X : Vector2.UnitX;
            return Shape.Rectangle(Vector2.Transform(Offset, matrix), Size * scale, axis);
        }
    }
}
