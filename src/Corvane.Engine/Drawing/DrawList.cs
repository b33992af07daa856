using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// One frame as textured triangles in drawing order. Drawables add to it in their own units, placed by
/// <see cref="Transform"/>; a renderer reads the batches. A missing sprite stands for plain white.
/// </summary>
public sealed class DrawList
{
    internal static readonly Box Whole = new(Vector2.Zero, Vector2.One);

    private readonly Growing<Vertex> vertices = new();
    private readonly Growing<int> indices = new();
    private readonly List<Batch> batches = [];

    /// <summary>
    /// What the last batch is drawn with, beside the list, so that the many pictures added to it need not read it: its
    /// counts are written in only when another begins or the list is read.
    /// </summary>
    private (Texture? Texture, PixelRect Clip, bool IsAdditive, int FirstVertex) open;
    private readonly Stack<PixelRect> outerClips = [];
    private readonly MaskStack masks = new();
    private readonly Vertex[] quads = new Vertex[4 * NineSlice.MostStrips * NineSlice.MostStrips];
    private Matrix3x2 worldToPixels = Matrix3x2.Identity;
    private Matrix3x2 transform;
    private PixelRect clip;

    /// <summary>The size of the view, in pixels.</summary>
    public PixelRect View { get; private set; }

    public Colour Background { get; private set; }

    /// <summary>
    /// Whether the list begins with one opaque quad over the whole view, such as the ground of a fight. A renderer then
    /// need not clear the view first, nor blend that quad with what is under it.
    /// </summary>
    public bool CoversView { get; private set; }

    /// <summary>
    /// Whether that quad also lays its picture on the view's pixels one for one, as the still ground does, unscaled and
    /// moved by whole pixels only. Filtering it then reads each texel whole, and a renderer may sample it without.
    /// </summary>
    public bool GroundIsPixelForPixel { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => vertices.Span;

    public ReadOnlySpan<int> Indices => indices.Span;

    public ReadOnlySpan<Batch> Batches
    {
        get
        {
            CloseBatch();
            return CollectionsMarshal.AsSpan(batches);
        }
    }

    /// <summary>From the units of the following calls to the world.</summary>
    public Matrix3x2 Transform
    {
        get => transform;
        set
        {
            transform = value;
            ToPixels = value.Times(worldToPixels);
        }
    }

    /// <summary>Whether the following calls add light to what is behind them instead of covering it.</summary>
    public bool IsAdditive { get; set; }

    internal Matrix3x2 ToPixels { get; private set; }

    internal Atlas Atlas { get; }

    public DrawList()
        : this(new Atlas())
    {
    }

    /// <summary>A list that shares the pictures of another.</summary>
    internal DrawList(Atlas atlas) => Atlas = atlas;

    /// <summary>Empties the list for a new frame. Until a camera says otherwise, a unit is a pixel, y up from the bottom left.</summary>
    public void Begin(int width, int height, Colour background)
    {
        Atlas.BeginFrame();
        Reset(width, height, background);
    }

    /// <summary>Empties the list, for a picture within a frame.</summary>
    internal void Reset(int width, int height, Colour background)
    {
        View = new PixelRect(0, 0, width, height);
        Background = background;
        vertices.Clear();
        indices.Clear();
        batches.Clear();
        open = default;
        (CoversView, GroundIsPixelForPixel) = (false, false);
        BeginDrawable(new Matrix3x2(1, 0, 0, -1, 0, height));
    }

    /// <summary>A copy of what the list holds now, to be drawn again later without painting anything.</summary>
    public DrawList Snapshot()
    {
        var copy = new DrawList { View = View, Background = Background, CoversView = CoversView, GroundIsPixelForPixel = GroundIsPixelForPixel };
        vertices.Span.CopyTo(copy.vertices.Extend(vertices.Count));
        indices.Span.CopyTo(copy.indices.Extend(indices.Count));
        copy.batches.AddRange(Batches);
        return copy;
    }

    public void Rectangle(Box box, Colour colour) => Quad(Atlas.White, box, colour);

    /// <summary>Draws a sprite over a box. With a slice scale (units per SVG unit) its borders keep their size.</summary>
    public void Picture(Sprite? sprite, Box box, Colour colour, MaterialValues? material = null, float sliceScale = 0)
    {
        if (material is { HasEffect: true })
        {
            MaterialPasses.Draw(this, sprite, box, colour, material, sliceScale);
        }
        else
        {
            PicturePart(sprite, box, colour, Whole, sliceScale, isSilhouette: false);
        }
    }

    /// <summary>Draws a sprite over a box as <see cref="Picture(Sprite?, Box, Colour, MaterialValues?, float)"/> does, from what was held of it the frame before.</summary>
    internal void Picture(HeldPicture held, Sprite? sprite, Box box, Colour colour, MaterialValues? material, float sliceScale)
    {
        if (material is { HasEffect: true })
        {
            MaterialPasses.Draw(this, sprite, box, colour, material, sliceScale);
        }
        else
        {
            PicturePart(held, sprite, box, colour, Whole, sliceScale);
        }
    }

    /// <summary>Draws only a part (0 to 1 on both axes) of a picture, where it lies in the whole.</summary>
    public void PictureLinear(Sprite? sprite, Box box, Colour colour, Box shownPart, float sliceScale = 0) =>
        PicturePart(sprite, box, colour, shownPart, sliceScale, isSilhouette: false);

    /// <summary>Draws a sector of a picture. Degrees count counter-clockwise from the right; a negative sweep runs clockwise.</summary>
    public void PictureRadial(Sprite? sprite, Box box, Colour colour, float startDegrees, float sweepDegrees)
    {
        if (!IsVisible(box, colour))
        {
            return;
        }

        Patch patch = PatchOf(sprite, box.Max - box.Min, isSilhouette: false);
        Vector4 tint = Premultiply(colour);
        float from = Math.Min(startDegrees, startDegrees + sweepDegrees);
        float end = from + Math.Min(Math.Abs(sweepDegrees), 360);
        while (from < end)
        {
            float nextCorner = (MathF.Floor((from + 45.001f) / 90) * 90) + 45;
            float to = Math.Min(end, nextCorner);
            Polygon(patch.Texture, [At(new Vector2(0.5f)), At(RimPoint(from)), At(RimPoint(to))]);
            from = to;
        }

        Vertex At(Vector2 point) => Corner(PointOf(box, point), tint, patch.Uv(point));
    }

    /// <summary>Keeps the following calls inside the upright rectangle around a box, until <see cref="PopClip"/>.</summary>
    public void PushClip(Box box)
    {
        Box pixels = box.Transformed(ToPixels);
        var min = Vector2.Round(Vector2.Max(pixels.Min, Vector2.Zero));
        var max = Vector2.Round(Vector2.Max(pixels.Max, Vector2.Zero));
        outerClips.Push(clip);
        clip = clip.Intersect(PixelRect.FromEdges((int)min.X, (int)min.Y, (int)max.X, (int)max.Y));
    }

    public void PopClip() => clip = outerClips.Pop();

    /// <summary>Keeps the following calls inside the shape of a sprite, or outside it, until <see cref="PopMask"/>.</summary>
    public void PushMask(Sprite? sprite, Box box, bool inverted = false, float sliceScale = 0) => masks.Push(ToPixels, sprite, box, inverted, sliceScale);

    public void PopMask() => masks.Pop();

    internal static Vector4 Premultiply(Colour colour)
    {
        var clamped = Vector4.Clamp(new Vector4(colour.R, colour.G, colour.B, colour.A), Vector4.Zero, Vector4.One);
        return (clamped with { W = 1 }) * clamped.W;
    }

    /// <summary>Starts from a clean state, whatever the drawable before left behind.</summary>
    internal void BeginDrawable(Matrix3x2 view)
    {
        // Every drawable begins here, so the product with no transform of its own is not worked out.
        (worldToPixels, transform, ToPixels) = (view, Matrix3x2.Identity, view);
        IsAdditive = false;
        clip = View;
        outerClips.Clear();
        masks.Clear();
    }

    internal Patch PatchOf(Sprite? sprite, Vector2 size, bool isSilhouette, bool trims = false) =>
        sprite is null ? Atlas.White : Atlas.Sprites.Get(sprite, Vector2.Abs(size) * ToPixels.AxisLengths(), isSilhouette, trims);

    internal Vertex Corner(Vector2 point, Vector4 tint, Vector2 uv) => new(Vector2.Transform(point, ToPixels), tint, uv);

    internal void PicturePart(Sprite? sprite, Box box, Colour colour, Box part, float sliceScale, bool isSilhouette)
    {
        if (!IsVisible(box, colour))
        {
            return;
        }

        Span<Strip> columns = stackalloc Strip[NineSlice.MostStrips];
        Span<Strip> rows = stackalloc Strip[NineSlice.MostStrips];
        if (Lay(sprite, box, part, sliceScale, isSilhouette, columns, rows) is { } laid)
        {
            Grid(laid.Texture, columns[..laid.Columns], rows[..laid.Rows], Premultiply(colour));
        }
    }

    /// <summary>
    /// Draws what <see cref="PicturePart"/> draws, from the quads held from the frame before where they still hold: a
    /// drawable that puts the same picture down every frame, such as a bar or a unit, skips finding its patch.
    /// </summary>
    internal void PicturePart(HeldPicture held, Sprite? sprite, Box box, Colour colour, Box part, float sliceScale)
    {
        if (!IsVisible(box, colour))
        {
            return;
        }

        // The patch is picked by the sizes on the screen alone, rounded to whole pixels, so a unit that bobs or turns keeps it.
        SpritePatches patches = Atlas.Sprites;
        var axes = new Vector4(ToPixels.M11, ToPixels.M12, ToPixels.M21, ToPixels.M22);
        bool holds = held.Holds(sprite, box, part, sliceScale, patches, patches.Edition);
        if (!holds || !held.HasAxes(axes))
        {
            Vector2 lengths = ToPixels.AxisLengths();
            var pixels = new PixelSizes(
                Vector2.Round(Vector2.Abs(box.Max - box.Min) * lengths), Vector2.Round(Vector2.Abs(new NineSlice(sprite, box, sliceScale).PictureSize) * lengths));
            if (!holds || !held.HasSizes(pixels, axes))
            {
                held.Forget();
                if (Lay(sprite, box, part, sliceScale, isSilhouette: false, held.Columns, held.Rows) is not { } laid)
                {
                    return;
                }

                // Laying may have added a patch, which counts up the edition that the answer holds for.
                held.Keep(laid, sprite, box, part, sliceScale, pixels, axes, patches, patches.Edition);
            }
        }

        Grid(held.Texture!, held.Columns[..held.ColumnCount], held.Rows[..held.RowCount], Premultiply(colour));
    }

    internal void Quad(Patch patch, Box box, Colour colour)
    {
        if (IsVisible(box, colour))
        {
            (Vector2 minUv, Vector2 maxUv) = (patch.Uv(Vector2.Zero), patch.Uv(Vector2.One));
            Grid(patch.Texture, [new(box.Min.X, box.Max.X, minUv.X, maxUv.X)], [new(box.Min.Y, box.Max.Y, minUv.Y, maxUv.Y)], Premultiply(colour));
        }
    }

    /// <summary>Adds a convex polygon, as far as the masks let it through.</summary>
    internal void Polygon(Texture texture, ReadOnlySpan<Vertex> corners) => masks.Cut(this, texture, corners);

    /// <summary>Adds convex polygons that have the same number of corners.</summary>
    internal void Append(Texture texture, ReadOnlySpan<Vertex> corners, int polygons = 1)
    {
        if (clip.IsEmpty)
        {
            return;
        }

        int first = FirstInBatch(texture);
        int each = corners.Length / polygons;
        Span<int> triangles = indices.Extend(3 * polygons * Math.Max(0, each - 2));
        for (int at = 0; at < triangles.Length; first += each)
        {
            for (int i = 2; i < each; i++, at += 3)
            {
                (triangles[at], triangles[at + 1], triangles[at + 2]) = (first, first + i - 1, first + i);
            }
        }

        corners.CopyTo(vertices.Extend(corners.Length));
    }

    /// <summary>
    /// Has what is added next with this texture go into the last batch, or into a new one after it, and answers with
    /// the number of vertices that batch holds so far.
    /// </summary>
    private int FirstInBatch(Texture texture)
    {
        if (open.Texture != texture || open.Clip != clip || open.IsAdditive != IsAdditive)
        {
            CloseBatch();
            batches.Add(new Batch(texture, clip, IsAdditive, vertices.Count, indices.Count));
            open = (texture, clip, IsAdditive, vertices.Count);
            texture.LastUsed = Atlas.Frame;
        }

        return vertices.Count - open.FirstVertex;
    }

    /// <summary>Writes the counts of the last batch into it.</summary>
    private void CloseBatch()
    {
        if (batches.Count > 0)
        {
            ref Batch last = ref CollectionsMarshal.AsSpan(batches)[^1];
            last = last with { VertexCount = vertices.Count - last.FirstVertex, IndexCount = indices.Count - last.FirstIndex };
        }
    }

    private static Vector2 PointOf(Box box, Vector2 part) => box.Min + (part * (box.Max - box.Min));

    /// <summary>Where a ray from the centre leaves the unit square.</summary>
    private static Vector2 RimPoint(float degrees)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(0.5f) + (new Vector2(cos, sin) / (2 * Math.Max(Math.Abs(cos), Math.Abs(sin))));
    }

    private bool IsVisible(Box box, Colour colour)
    {
        Box pixels = box.Transformed(ToPixels);
        return colour.A > 0 && pixels.Width > 0 && pixels.Height > 0
            && pixels.Max.X > clip.X && pixels.Min.X < clip.Right && pixels.Max.Y > clip.Y && pixels.Min.Y < clip.Bottom;
    }

    /// <summary>Says whether the first quad of the list covers the view, and whether it does so pixel for pixel.</summary>
    private void LookAtGround(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        CoversView = IsOpaqueOverView(texture, corners);
        GroundIsPixelForPixel = CoversView && IsPixelForPixel(texture, corners);
    }

    /// <summary>
    /// Whether every corner lies the same whole number of pixels from the texel it shows: no scale, turn or mirror, and
    /// no part of a pixel, but for what rounding leaves of the texture's coordinates.
    /// </summary>
    private static bool IsPixelForPixel(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        const float Tolerance = 1 / 1024f;
        var size = new Vector2(texture.Width, texture.Height);
        Vector2 offset = corners[0].Position - (corners[0].Uv * size);
        foreach (ref readonly Vertex corner in corners)
        {
            Vector2 apart = Vector2.Abs(corner.Position - (corner.Uv * size) - offset);
            if (apart.X > Tolerance || apart.Y > Tolerance)
            {
                return false;
            }
        }

        Vector2 fraction = Vector2.Abs(offset - Vector2.Round(offset));
        return fraction.X <= Tolerance && fraction.Y <= Tolerance;
    }

    private bool IsOpaqueOverView(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        if (IsAdditive || clip != View)
        {
            return false;
        }

        (Vector2 min, Vector2 max, Vector2 minUv, Vector2 maxUv) = (corners[0].Position, corners[0].Position, corners[0].Uv, corners[0].Uv);
        foreach (ref readonly Vertex corner in corners)
        {
            if (corner.Tint.W < 1)
            {
                return false;
            }

            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
            (minUv, maxUv) = (Vector2.Min(minUv, corner.Uv), Vector2.Max(maxUv, corner.Uv));
        }

        // Upright, and over every pixel of the view.
        bool isUpright = corners[0].Position.X == corners[3].Position.X && corners[0].Position.Y == corners[1].Position.Y;
        var size = new Vector2(texture.Width, texture.Height);
        (Vector2 from, Vector2 to) = (Vector2.Round(minUv * size), Vector2.Round(maxUv * size));
        return isUpright && min.X <= View.X && min.Y <= View.Y && max.X >= View.Right && max.Y >= View.Bottom
            && texture.IsOpaque(PixelRect.FromEdges((int)from.X, (int)from.Y, (int)to.X, (int)to.Y));
    }

    /// <summary>
    /// Works out the columns and rows of a picture over a box, or nothing where no part of it shows.
    /// </summary>
    /// <remarks>
    /// The answer depends on the sprite, the box, the part, the slice scale, <see cref="PixelSizes"/> and the atlas's
    /// patches, and on nothing else of the list: <see cref="HeldPicture"/> keeps it for as long as those stay the same.
    /// </remarks>
    private (Texture Texture, int Columns, int Rows)? Lay(
        Sprite? sprite, Box box, Box part, float sliceScale, bool isSilhouette, Span<Strip> columns, Span<Strip> rows)
    {
        var slices = new NineSlice(sprite, box, sliceScale);
        if (slices.IsSliced && Atlas.Sprites.GetWhole(sprite!, Vector2.Abs(box.Max - box.Min) * ToPixels.AxisLengths(), slices.Border, isSilhouette) is { } whole)
        {
            // A small sliced picture, such as a bar or a button, is one quad.
            (Vector2 from, Vector2 to) = (PointOf(box, part.Min), PointOf(box, part.Max));
            (Vector2 fromUv, Vector2 toUv) = (whole.Uv(part.Min), whole.Uv(part.Max));
            columns[0] = new Strip(from.X, to.X, fromUv.X, toUv.X);
            rows[0] = new Strip(from.Y, to.Y, fromUv.Y, toUv.Y);
            return (whole.Texture, 1, 1);
        }

        // Only the part of an unsliced picture that is not clear is filled.
        Patch patch = PatchOf(sprite, slices.PictureSize, isSilhouette, trims: !slices.IsSliced);
        part = part.Intersection(patch.Shown);
        if (part.Width <= 0 || part.Height <= 0)
        {
            return null;
        }

        return (patch.Texture, slices.Cut(axis: 0, part, patch, columns), slices.Cut(axis: 1, part, patch, rows));
    }

    /// <summary>Adds a quad wherever a column meets a row. Most of a frame comes through here.</summary>
    private void Grid(Texture texture, ReadOnlySpan<Strip> columns, ReadOnlySpan<Strip> rows, Vector4 tint)
    {
        int count = 4 * columns.Length * rows.Length;
        if (count == 0)
        {
            return;
        }

        if (!masks.IsEmpty || clip.IsEmpty)
        {
            Corners(columns, rows, tint, quads);
            if (masks.IsEmpty)
            {
                // Nothing gets through, but a first quad still says whether it covers the view.
                if (vertices.Count == 0 && count == 4)
                {
                    LookAtGround(texture, quads.AsSpan(0, 4));
                }

                return;
            }

            for (int at = 0; at < count; at += 4)
            {
                Polygon(texture, quads.AsSpan(at, 4));
            }

            return;
        }

        // Straight into the list, with two triangles for each quad.
        int first = FirstInBatch(texture);
        bool isFirst = vertices.Count == 0;
        Span<Vertex> added = vertices.Extend(count);
        if (count == 4)
        {
            // Most pictures are one quad.
            CornersAt(ToPixels, columns[0], rows[0], tint, added);
            if (isFirst)
            {
                LookAtGround(texture, added);
            }

            Span<int> two = indices.Extend(6);
            (two[0], two[1], two[2], two[3], two[4], two[5]) = (first, first + 1, first + 2, first, first + 2, first + 3);
            return;
        }

        Corners(columns, rows, tint, added);
        Span<int> triangles = indices.Extend(count / 4 * 6);
        for (int at = 0; at < triangles.Length; first += 4, at += 6)
        {
            (triangles[at], triangles[at + 1], triangles[at + 2]) = (first, first + 1, first + 2);
            (triangles[at + 3], triangles[at + 4], triangles[at + 5]) = (first, first + 2, first + 3);
        }
    }

    /// <summary>The corners of a quad wherever a column meets a row, row by row, each counter-clockwise from the bottom left.</summary>
    private void Corners(ReadOnlySpan<Strip> columns, ReadOnlySpan<Strip> rows, Vector4 tint, Span<Vertex> corners)
    {
        Matrix3x2 matrix = ToPixels;
        int count = 0;
        foreach (ref readonly Strip row in rows)
        {
            foreach (ref readonly Strip column in columns)
            {
                CornersAt(matrix, column, row, tint, corners.Slice(count, 4));
                count += 4;
            }
        }
    }

    /// <summary>The four corners where a column meets a row, the last written first, so that one check of the room covers all four.</summary>
    private static void CornersAt(in Matrix3x2 matrix, in Strip column, in Strip row, Vector4 tint, Span<Vertex> corners)
    {
        // From the matrix's numbers rather than its rows as vectors, which the library hands out at a cost, for every quad.
        Vector2 bottom = new(matrix.M31 + (matrix.M21 * row.From), matrix.M32 + (matrix.M22 * row.From));
        Vector2 top = new(matrix.M31 + (matrix.M21 * row.To), matrix.M32 + (matrix.M22 * row.To));
        Vector2 left = new(matrix.M11 * column.From, matrix.M12 * column.From);
        Vector2 right = new(matrix.M11 * column.To, matrix.M12 * column.To);

        corners[3] = new Vertex(top + left, tint, new Vector2(column.FromUv, row.ToUv));
        corners[2] = new Vertex(top + right, tint, new Vector2(column.ToUv, row.ToUv));
        corners[1] = new Vertex(bottom + right, tint, new Vector2(column.ToUv, row.FromUv));
        corners[0] = new Vertex(bottom + left, tint, new Vector2(column.FromUv, row.FromUv));
    }

    /// <summary>An array that grows as a list does, and keeps its room from one frame to the next.</summary>
    private sealed class Growing<T>
    {
        private T[] items = [];

        public int Count { get; private set; }

        public ReadOnlySpan<T> Span => items.AsSpan(0, Count);

        /// <summary>Makes room at the end, and answers with that room.</summary>
        public Span<T> Extend(int count)
        {
            int at = Count;
            if (items.Length - at < count)
            {
                Array.Resize(ref items, Math.Max(at + count, 2 * items.Length));
            }

            Count = at + count;
            return items.AsSpan(at, count);
        }

        public void Clear() => Count = 0;
    }
}
