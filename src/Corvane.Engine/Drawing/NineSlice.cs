using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>How a sprite is laid over a box: its borders keep their size and its middle stretches.</summary>
internal readonly struct NineSlice
{
    public const int MostStrips = 3;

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

    /// <summary>The share of the box that a border takes on each side.</summary>
    public Vector2 Border => border;

    /// <summary>The size the whole picture would have at the scale of its corners.</summary>
    public Vector2 PictureSize { get; }

    /// <summary>Finds the columns (axis 0) or rows (axis 1) that show within a part (0 to 1) of the box, and says how many there are.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Cut(int axis, in Box part, in Patch patch, Span<Strip> strips)
    {
        (float start, float length) = (box.Min[axis], box.Size[axis]);
        (float shownFrom, float shownTo) = (part.Min[axis], part.Max[axis]);
        (float boxEdge, float spriteEdge) = (border[axis], spriteBorder[axis]);
        (float startUv, float endUv) = (patch.Uv(Vector2.Zero)[axis], patch.Uv(Vector2.One)[axis]);
        if (!IsSliced)
        {
            // Without borders only the middle cell, which is the whole box, has room: the loop below comes to this.
            (float whole, float wholeTo) = (float.MaxNative(0, shownFrom), float.MinNative(1, shownTo));
            if (!(whole < wholeTo))
            {
                return 0;
            }

            float fromUv = float.Lerp(startUv, endUv, 0), toUv = float.Lerp(startUv, endUv, 1), across = toUv - fromUv;
            strips[0] = new Strip(start + (whole * length), start + (wholeTo * length), fromUv + (whole * across), fromUv + (wholeTo * across));
            return 1;
        }

        int count = 0;
        for (int i = 0; i < MostStrips; i++)
        {
            (float cellFrom, float cellTo) = (Edge(i, boxEdge), Edge(i + 1, boxEdge));
            (float from, float to) = (float.MaxNative(cellFrom, shownFrom), float.MinNative(cellTo, shownTo));
            if (from < to)
            {
                // The middle keeps a pixel away from the borders, or filtering would smear their colour far into it.
                float inset = IsSliced && i == 1 ? float.MinNative(1.5f / patch.PixelSize[axis], 0.5f - spriteEdge) : 0;
                float cellFromUv = float.Lerp(startUv, endUv, Edge(i, spriteEdge) + inset);
                float cellToUv = float.Lerp(startUv, endUv, Edge(i + 1, spriteEdge) - inset);
                float slope = (cellToUv - cellFromUv) / (cellTo - cellFrom);
                strips[count++] = new Strip(
                    start + (from * length), start + (to * length), cellFromUv + ((from - cellFrom) * slope), cellFromUv + ((to - cellFrom) * slope));
            }
        }

        return count;
    }

    /// <summary>Where a point of the sprite (0 to 1) comes to lie.</summary>
    public Vector2 Place(Vector2 point)
    {
        var part = new Vector2(Stretch(point.X, spriteBorder.X, border.X), Stretch(point.Y, spriteBorder.Y, border.Y));
        return box.Min + (part * (box.Max - box.Min));
    }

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
