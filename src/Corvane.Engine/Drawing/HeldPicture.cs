using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>
/// The quads of one picture that a drawable puts down frame after frame, kept from the last time they were worked out
/// along with what they were worked out for: the picture, its box, the part shown and its size in whole pixels.
/// </summary>
internal sealed class HeldPicture
{
    /// <summary>The lines of the cache that what drawing reads of it takes up.</summary>
    public const int Lines = 4;

    private Sprite? sprite;
    private Box box;
    private Box part;
    private float sliceScale;
    private PixelSizes pixels;
    private Vector4 axes;
    private SpritePatches? patches;
    private int edition;

    // In the picture itself rather than in arrays of their own, so that drawing it reads one place in memory fewer.
    private Strips columns;
    private Strips rows;

    public Span<Strip> Columns => columns;

    public Span<Strip> Rows => rows;

    public int ColumnCount { get; private set; }

    public int RowCount { get; private set; }

    public Texture? Texture { get; private set; }

    /// <summary>Whether what is held was worked out for the same call, as far as anything but the sizes on the screen goes.</summary>
    /// <param name="patches">The sprites of the atlas drawn into, and what they answer to, from <see cref="SpritePatches.Edition"/>.</param>
    public bool Holds(Sprite? sprite, Box box, Box part, float sliceScale, SpritePatches patches, int edition) =>
        Texture is { IsDisposed: false } && this.edition == edition && this.patches == patches && this.sprite == sprite && this.box == box
        && this.part == part && this.sliceScale == sliceScale;

    /// <summary>Whether the list's axes in pixels are those of the last time, which give the same sizes on the screen.</summary>
    public bool HasAxes(Vector4 axes) => this.axes == axes;

    /// <summary>Whether the sizes on the screen are the same as the last time, rounded as the picking of a patch rounds them.</summary>
    public bool HasSizes(PixelSizes pixels, Vector4 axes)
    {
        if (this.pixels != pixels)
        {
            return false;
        }

        this.axes = axes;
        return true;
    }

    public void Keep((Texture Texture, int Columns, int Rows) laid, Sprite? sprite, Box box, Box part, float sliceScale, PixelSizes pixels, Vector4 axes, SpritePatches patches, int edition)
    {
        (Texture, ColumnCount, RowCount, this.patches, this.edition) = (laid.Texture, laid.Columns, laid.Rows, patches, edition);
        (this.sprite, this.box, this.part, this.sliceScale, this.pixels, this.axes) = (sprite, box, part, sliceScale, pixels, axes);
    }

    public void Forget() => Texture = null;
}

[InlineArray(NineSlice.MostStrips)]
internal struct Strips
{
    private Strip first;
}

/// <summary>
/// The two sizes in whole pixels that decide which patch a picture is drawn from: its box's, which a small sliced
/// picture is rasterised at, and the whole picture's at the scale of its corners, which any other is picked by.
/// </summary>
internal readonly record struct PixelSizes(Vector2 Box, Vector2 Picture);
