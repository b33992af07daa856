namespace Corvane.Engine;

/// <summary>Draws a band along points of the world, with its width and colour running from one end to the other.</summary>
internal static class Ribbon
{
    /// <summary>A sprite is stretched along the whole band; without one the band is plain, with smoothed edges.</summary>
    public static void Draw(DrawList list, ReadOnlySpan<Vector2> points, Sprite? sprite, (float Width, Colour Colour) start, (float Width, Colour Colour) end)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
        {
            length += Vector2.Distance(points[i - 1], points[i]);
        }

        if (!(length > 0))
        {
            return;
        }

        list.Transform = Matrix3x2.Identity;
        float widest = Math.Max(start.Width, end.Width);
        Patch patch = list.PatchOf(sprite, sprite is null ? default : sprite.Size * (widest / sprite.Size.Y), isSilhouette: false);
        float feather = sprite is null ? 1 / list.ToPixels.AxisLengths().X : 0;
        Vector4 startTint = DrawList.Premultiply(start.Colour);
        Vector4 endTint = DrawList.Premultiply(end.Colour);
        Span<Vertex> before = stackalloc Vertex[4];
        Span<Vertex> here = stackalloc Vertex[4];
        float travelled = 0;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 point = points[i];
            travelled += Vector2.Distance(points[Math.Max(i - 1, 0)], point);
            float along = travelled / length;
            Vector2 side = Side(points, i);
            float half = Math.Max(0, float.Lerp(start.Width, end.Width, along) - feather) / 2;
            var tint = Vector4.Lerp(startTint, endTint, along);
            Vector2 lowUv = patch.Uv(new Vector2(along, 0));
            Vector2 highUv = patch.Uv(new Vector2(along, 1));
            here[0] = list.Corner(point - (side * (half + feather)), Vector4.Zero, lowUv);
            here[1] = list.Corner(point - (side * half), tint, lowUv);
            here[2] = list.Corner(point + (side * half), tint, highUv);
            here[3] = list.Corner(point + (side * (half + feather)), Vector4.Zero, highUv);
            for (int strip = 0; i > 0 && strip < 3; strip++)
            {
                list.Polygon(patch.Texture, [before[strip], here[strip], here[strip + 1], before[strip + 1]]);
            }

            here.CopyTo(before);
        }
    }

    /// <summary>The vector across the band at a point, lengthened in a bend so that the band keeps its width.</summary>
    private static Vector2 Side(ReadOnlySpan<Vector2> points, int index)
    {
        Vector2 into = (points[index] - points[Math.Max(index - 1, 0)]).Normalised();
        Vector2 onward = (points[Math.Min(index + 1, points.Length - 1)] - points[index]).Normalised();
        Vector2 heading = (into + onward).Normalised();
        float straightness = Math.Max(Vector2.Dot(heading, into), Vector2.Dot(heading, onward));
        return new Vector2(-heading.Y, heading.X) / Math.Max(straightness, 0.5f);
    }
}
