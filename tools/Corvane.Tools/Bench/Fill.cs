namespace Corvane.Tools;

/// <summary>How much a frame asks the rasteriser to do: its triangles, and the pixels they cover, in screens.</summary>
internal readonly record struct Fill(int Triangles, double Screens)
{
    /// <param name="cleared">Whether the renderer clears the view before drawing the list.</param>
    public static Fill Of(DrawList list, bool cleared)
    {
        double pixels = cleared ? list.View.Width * (double)list.View.Height : 0;
        int triangles = 0;
        Span<Vector2> corners = stackalloc Vector2[3];
        foreach (Batch batch in list.Batches)
        {
            var indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
            var vertices = list.Vertices[batch.FirstVertex..];
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                (corners[0], corners[1], corners[2]) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
                pixels += ClippedArea(corners, batch.Clip);
                triangles++;
            }
        }

        return new Fill(triangles, pixels / (list.View.Width * (double)list.View.Height));
    }

    /// <summary>The area of a triangle within a rectangle, cut edge by edge.</summary>
    private static double ClippedArea(ReadOnlySpan<Vector2> triangle, PixelRect clip)
    {
        Span<Vector2> polygon = stackalloc Vector2[12];
        Span<Vector2> cut = stackalloc Vector2[12];
        triangle.CopyTo(polygon);
        int count = Cut(polygon[..3], cut, axis: 0, clip.X, keepsAbove: true);
        count = Cut(cut[..count], polygon, axis: 0, clip.Right, keepsAbove: false);
        count = Cut(polygon[..count], cut, axis: 1, clip.Y, keepsAbove: true);
        count = Cut(cut[..count], polygon, axis: 1, clip.Bottom, keepsAbove: false);
        double twice = 0;
        for (int i = 0; i < count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % count]);
            twice += (a.X * (double)b.Y) - (b.X * (double)a.Y);
        }

        return Math.Abs(twice) / 2;
    }

    /// <summary>Keeps the part of a polygon on one side of a line across one axis.</summary>
    private static int Cut(ReadOnlySpan<Vector2> polygon, Span<Vector2> kept, int axis, float bound, bool keepsAbove)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (fromDistance, toDistance) = keepsAbove ? (from[axis] - bound, to[axis] - bound) : (bound - from[axis], bound - to[axis]);
            if (fromDistance >= 0)
            {
                kept[count++] = from;
            }

            if ((fromDistance >= 0) != (toDistance >= 0))
            {
                kept[count++] = Vector2.Lerp(from, to, fromDistance / (fromDistance - toDistance));
            }
        }

        return count;
    }
}
