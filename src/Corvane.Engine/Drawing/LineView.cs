using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>A line through points: beams, tethers, the paths of the map.</summary>
public sealed class LineView : RibbonView
{
    private readonly List<Vector2> placed = [];

    [Authored]
    private List<Vector2> points = [];

    /// <summary>Whether the points move with the object, instead of being points of the world.</summary>
    [Authored]
    public bool IsLocal { get; set; }

    /// <summary>Points added by raising the count lie at the origin.</summary>
    public int PointCount
    {
        get => points.Count;
        set
        {
            int before = Math.Min(points.Count, value);
            CollectionsMarshal.SetCount(points, value);
            CollectionsMarshal.AsSpan(points)[before..].Clear();
        }
    }

    public Vector2 GetPoint(int index) => points[index];

    public void SetPoint(int index, Vector2 point) => points[index] = point;

    protected internal override void Draw(DrawList list)
    {
        Matrix3x2 matrix = IsLocal ? Transform.DrawMatrix : Matrix3x2.Identity;
        placed.Clear();
        foreach (Vector2 point in points)
        {
            placed.Add(Vector2.Transform(point, matrix));
        }

        DrawBand(list, CollectionsMarshal.AsSpan(placed), tapers: false);
    }
}
