namespace Corvane.Engine;

/// <summary>
/// The masks in force. Each is a set of boxes that polygons are cut to, so masking needs nothing of the renderer
/// and works for any shape, turned or inverted.
/// </summary>
internal sealed class MaskStack
{
    /// <summary>A convex polygon gains at most four corners from each mask.</summary>
    private const int CornersPerMask = 4;

    private const float Far = 100_000;

    private readonly List<(Matrix3x2 FromPixels, int First, int End)> masks = [];
    private readonly List<Box> boxes = [];

    public bool IsEmpty => masks.Count == 0;

    public void Push(Matrix3x2 toPixels, Sprite? sprite, Box box, bool isInverted, float sliceScale)
    {
        int first = boxes.Count;
        if (!Matrix3x2.Invert(toPixels, out Matrix3x2 fromPixels) || box.Width == 0 || box.Height == 0)
        {
            fromPixels = Matrix3x2.Identity;
            box = default;
            sprite = null;
        }

        if (sprite is not null)
        {
            var slices = new NineSlice(sprite, box, sliceScale);
            foreach (Box part in isInverted ? sprite.Coverage.Clear : sprite.Coverage.Solid)
            {
                Add(slices.Place(part.Min), slices.Place(part.Max));
            }
        }
        else if (!isInverted)
        {
            Add(box.Min, box.Max);
        }

        if (isInverted)
        {
            Add(new Vector2(-Far, -Far), new Vector2(Far, box.Min.Y));
            Add(new Vector2(-Far, box.Max.Y), new Vector2(Far, Far));
            Add(new Vector2(-Far, box.Min.Y), new Vector2(box.Min.X, box.Max.Y));
            Add(new Vector2(box.Max.X, box.Min.Y), new Vector2(Far, box.Max.Y));
        }

        masks.Add((fromPixels, first, boxes.Count));
    }

    public void Pop()
    {
        boxes.RemoveRange(masks[^1].First, boxes.Count - masks[^1].First);
        masks.RemoveAt(masks.Count - 1);
    }

    public void Clear()
    {
        masks.Clear();
        boxes.Clear();
    }

    /// <summary>Hands the list whatever is left of a convex polygon by the masks from <paramref name="depth"/> on.</summary>
    public void Cut(DrawList list, Texture texture, ReadOnlySpan<Vertex> polygon, int depth = 0)
    {
        if (depth == masks.Count)
        {
            list.Append(texture, polygon);
            return;
        }

        (Matrix3x2 matrix, int first, int end) = masks[depth];
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (Vertex vertex in polygon)
        {
            var point = Vector2.Transform(vertex.Position, matrix);
            low = Vector2.Min(low, point);
            high = Vector2.Max(high, point);
        }

        var x = new Vector3(matrix.M11, matrix.M21, matrix.M31);
        var y = new Vector3(matrix.M12, matrix.M22, matrix.M32);
        Span<Vertex> one = stackalloc Vertex[2 * (polygon.Length + CornersPerMask)];
        Span<Vertex> other = stackalloc Vertex[one.Length];
        for (int i = first; i < end; i++)
        {
            Box box = boxes[i];
            if (box.Min.X >= high.X || box.Max.X <= low.X || box.Min.Y >= high.Y || box.Max.Y <= low.Y)
            {
                continue;
            }

            int count = KeepBeyond(polygon, x, box.Min.X, one);
            count = KeepBeyond(one[..count], -x, -box.Max.X, other);
            count = KeepBeyond(other[..count], y, box.Min.Y, one);
            count = KeepBeyond(one[..count], -y, -box.Max.Y, other);
            if (count >= 3)
            {
                Cut(list, texture, other[..count], depth + 1);
            }
        }
    }

    private static int KeepBeyond(ReadOnlySpan<Vertex> polygon, Vector3 axis, float limit, Span<Vertex> kept)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vertex from = polygon[i];
            Vertex to = polygon[(i + 1) % polygon.Length];
            float fromSide = Vector3.Dot(axis, new Vector3(from.Position, 1)) - limit;
            float toSide = Vector3.Dot(axis, new Vector3(to.Position, 1)) - limit;
            if (fromSide >= 0)
            {
                kept[count++] = from;
            }

            if ((fromSide >= 0) != (toSide >= 0))
            {
                kept[count++] = OnTheLine(Vertex.Lerp(from, to, fromSide / (fromSide - toSide)), axis, limit);
            }
        }

        return count;
    }

    /// <summary>
    /// Puts a corner cut on a level or upright line exactly on it. Two boxes that meet there cut the pieces on either
    /// side from different edges, and the rounding of each would otherwise leave a crack of clear pixels between them.
    /// </summary>
    private static Vertex OnTheLine(Vertex cut, Vector3 axis, float limit) => (axis.X, axis.Y) switch
    {
        (0, not 0) => cut with { Position = cut.Position with { Y = (limit - axis.Z) / axis.Y } },
        (not 0, 0) => cut with { Position = cut.Position with { X = (limit - axis.Z) / axis.X } },
        _ => cut,
    };

    private void Add(Vector2 corner, Vector2 opposite) => boxes.Add(new Box(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite)));
}
