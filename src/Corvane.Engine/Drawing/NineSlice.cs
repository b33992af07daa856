namespace Corvane.Engine;

/// <summary>How a sprite is laid over a box: its borders keep their size and its middle stretches.</summary>
internal readonly struct NineSlice
{
    private readonly Box box;
    private readonly Vector2 border;
    private readonly Vector2 spriteBorder;

    /// <summary>A scale of zero, or a sprite with no border, stretches the whole picture.</summary>
    public NineSlice(Sprite? sprite, Box box, float unitsPerSvgUnit)
    {
        this.box = box;
        PictureSize = Vector2.Abs(box.Max - box.Min);
        if (sprite is { Slice: > 0 } && unitsPerSvgUnit > 0)
        {
            // Corners shrink evenly when the box is too small for them, so round ends stay round.
            float scale = Math.Min(unitsPerSvgUnit, Math.Min(PictureSize.X, PictureSize.Y) / (2 * sprite.Slice));
            border = new Vector2(sprite.Slice * scale) / PictureSize;
            spriteBorder = new Vector2(sprite.Slice) / sprite.SvgSize;
            PictureSize = sprite.SvgSize * scale;
        }
    }

    public bool IsSliced => spriteBorder.X > 0;

    /// <summary>The size the whole picture would have at the scale of its corners.</summary>
    public Vector2 PictureSize { get; }

    /// <summary>One of the nine cells, as parts (0 to 1) of the box and of the sprite.</summary>
    public (Box OfBox, Box OfSprite) Cell(int column, int row, Vector2 rasterSize)
    {
        // The middle keeps a pixel away from the borders, or filtering would smear their colour far into it.
        Box source = CellWithin(spriteBorder, column, row);
        var inset = Vector2.Min(new Vector2(column % 2, row % 2) * 1.5f / rasterSize, source.Size / 2);
        return (CellWithin(border, column, row), new Box(source.Min + inset, source.Max - inset));
    }

    /// <summary>Where a point of the sprite (0 to 1) comes to lie.</summary>
    public Vector2 Place(Vector2 point)
    {
        var part = new Vector2(Stretch(point.X, spriteBorder.X, border.X), Stretch(point.Y, spriteBorder.Y, border.Y));
        return box.Min + (part * (box.Max - box.Min));
    }

    private static Box CellWithin(Vector2 border, int column, int row) => new(
        new Vector2(Edge(column, border.X), Edge(row, border.Y)),
        new Vector2(Edge(column + 1, border.X), Edge(row + 1, border.Y)));

    private static float Edge(int index, float border) => index switch
    {
        0 => 0,
        1 => border,
        2 => 1 - border,
        _ => 1,
    };

    private static float Stretch(float value, float from, float to)
    {
        if (value > 0.5f)
        {
            return 1 - Stretch(1 - value, from, to);
        }

        return value < from ? value / from * to : float.Lerp(to, 0.5f, (value - from) / Math.Max(0.5f - from, float.Epsilon));
    }
}
