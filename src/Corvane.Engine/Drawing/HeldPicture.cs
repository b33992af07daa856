namespace Corvane.Engine;

/// <summary>
/// The quads of one picture that a drawable puts down frame after frame, kept from the last time they were worked out
/// along with what they were worked out for: the picture, its box, the part shown and the size of the box on the screen.
/// </summary>
internal sealed class HeldPicture
{
    private Sprite? sprite;
    private Box box;
    private Box part;
    private float sliceScale;
    private Vector4 axes;
    private bool isLasting;
    private int edition;

    public Strip[] Columns { get; } = new Strip[NineSlice.MostStrips];

    public Strip[] Rows { get; } = new Strip[NineSlice.MostStrips];

    public int ColumnCount { get; private set; }

    public int RowCount { get; private set; }

    public Texture? Texture { get; private set; }

    /// <param name="axes">The list's axes in pixels, which decide the size on the screen, whatever the place.</param>
    /// <param name="edition">What the atlas's sprites answer to, from <see cref="SpritePatches.WholeEdition"/>.</param>
    public bool Holds(Sprite? sprite, Box box, Box part, float sliceScale, Vector4 axes, int edition) =>
        isLasting && Texture is { IsDisposed: false } && this.edition == edition && this.sprite == sprite && this.box == box && this.part == part
        && this.sliceScale == sliceScale && this.axes == axes;

    public void Keep((Texture Texture, int Columns, int Rows) laid, bool isLasting, Sprite? sprite, Box box, Box part, float sliceScale, Vector4 axes, int edition)
    {
        (Texture, ColumnCount, RowCount, this.isLasting, this.edition) = (laid.Texture, laid.Columns, laid.Rows, isLasting, edition);
        (this.sprite, this.box, this.part, this.sliceScale, this.axes) = (sprite, box, part, sliceScale, axes);
    }

    public void Forget() => Texture = null;
}
