using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>
/// The quads of one picture that a drawable puts down frame after frame, kept from the last time they were worked out
/// along with what they were worked out for: the picture, its box, the part shown and its size in whole pixels. It lies
/// in the drawable itself, passed by reference, so that drawing reads on from the drawable instead of following one
/// more reference to another place in memory.
/// </summary>
internal struct HeldPicture
{
    // What each frame reads comes first, the strips of a picture of one quad among it, and the sizes, read only when
    // the view turns or scales, last: a crowd draws hundreds of these a frame, seldom still in the cache.
    private Sprite? sprite;
    private SpritePatches? patches;
    private float sliceScale;
    private int edition;
    private Box box;
    private Box part;
    private Vector4 axes;

    /// <summary>
    /// The columns and then the rows, in the picture itself rather than in arrays of their own. Laying writes each into
    /// a room of its own, and <see cref="Keep"/> moves the rows up to follow the columns.
    /// </summary>
    private Strips strips;
    private PixelSizes pixels;

    /// <summary>Where laying writes the columns.</summary>
    [UnscopedRef]
    public Span<Strip> ColumnRoom => ((Span<Strip>)strips)[..NineSlice.MostStrips];

    /// <summary>Where laying writes the rows.</summary>
    [UnscopedRef]
    public Span<Strip> RowRoom => ((Span<Strip>)strips)[NineSlice.MostStrips..];

    [UnscopedRef]
    public ReadOnlySpan<Strip> Columns => ((ReadOnlySpan<Strip>)strips)[..ColumnCount];

    [UnscopedRef]
    public ReadOnlySpan<Strip> Rows => ((ReadOnlySpan<Strip>)strips).Slice(ColumnCount, RowCount);

    public int ColumnCount { get; private set; }

    public int RowCount { get; private set; }

    public Texture? Texture { get; private set; }

    /// <summary>Whether what is held was worked out for the same call, as far as anything but the sizes on the screen goes.</summary>
    /// <param name="patches">The sprites of the atlas drawn into, and what they answer to, from <see cref="SpritePatches.Edition"/>.</param>
    public readonly bool Holds(Sprite? sprite, Box box, Box part, float sliceScale, SpritePatches patches, int edition) =>
        Texture is { IsDisposed: false } && this.edition == edition && this.patches == patches && this.sprite == sprite && this.box == box
        && this.part == part && this.sliceScale == sliceScale;

    /// <summary>Whether the list's axes in pixels are those of the last time, which give the same sizes on the screen.</summary>
    public readonly bool HasAxes(Vector4 axes) => this.axes == axes;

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
        RowRoom[..laid.Rows].CopyTo(((Span<Strip>)strips)[laid.Columns..]);
        (Texture, ColumnCount, RowCount, this.patches, this.edition) = (laid.Texture, laid.Columns, laid.Rows, patches, edition);
        (this.sprite, this.box, this.part, this.sliceScale, this.pixels, this.axes) = (sprite, box, part, sliceScale, pixels, axes);
    }

    public void Forget() => Texture = null;
}

[InlineArray(2 * NineSlice.MostStrips)]
internal struct Strips
{
    private Strip first;
}

/// <summary>
/// The two sizes in whole pixels that decide which patch a picture is drawn from: its box's, which a small sliced
/// picture is rasterised at, and the whole picture's at the scale of its corners, which any other is picked by.
/// </summary>
internal readonly record struct PixelSizes(Vector2 Box, Vector2 Picture);
