namespace Corvane.Engine;

/// <summary>
/// One bar of the <see cref="BarStack"/> on its object: a back, a fill that grows from the left inside it, and thin
/// marks across the fill. Its alpha fades all of it at once, as a group would. The bar is only state: the stack draws
/// it, so a unit's bars cost a few quads a frame rather than a tree of images to walk.
/// </summary>
public sealed class Bar : Component, ITinted
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The lines of the cache that a bar takes up with the pictures it holds, which are made along with it and so lie just after it.</summary>
    internal const int Lines = 12;

    /// <summary>The marks' places across the fill, from its middle; the first <see cref="TickCount"/> are in use, and the room is kept for the next division.</summary>
    private float[] ticks = [];

    private readonly HeldPicture heldBack = new();
    private readonly HeldPicture heldFill = new();
    private readonly HeldPicture heldTick = new();

    /// <summary>Of the back and the fill alike; nine-slice art fills each rectangle.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>Where the middle of the bar lies, in the stack's units.</summary>
    [Authored]
    public Vector2 At { get; set; }

    [Authored]
    public Vector2 Size { get; set; }

    /// <summary>The gap between the back's edges and the fill's.</summary>
    [Authored]
    public float Inset { get; set; }

    [Authored]
    public Colour BackColour { get; set; } = Colour.Black;

    /// <summary>The fill's colour.</summary>
    [Authored]
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Stack units for each SVG unit of the back's nine-slice border.</summary>
    [Authored]
    public float SliceScale { get; set; } = 1;

    /// <inheritdoc cref="SliceScale"/>
    [Authored]
    public float FillSliceScale { get; set; } = 1;

    /// <summary>How much of the fill shows, 0 to 1.</summary>
    [Authored]
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Fades the back, the fill and the marks together.</summary>
    [Authored]
    public float Alpha
    {
        get;
        set
        {
            bool wasClear = IsClear;
            field = value;
            if (wasClear != IsClear)
            {
                Stack?.Restack();
            }
        }
    } = 1;

    [Authored]
    public float TickWidth { get; set; } = 1;

    [Authored]
    public Colour TickColour { get; set; } = Colour.Black;

    /// <summary>Faded away, so that nothing of it shows.</summary>
    internal bool IsClear => Alpha <= 0;

    /// <summary>The stack that draws it, told when it comes or goes out of sight.</summary>
    internal BarStack? Stack { get; set; }

    /// <summary>The marks between the fill's segments.</summary>
    public int TickCount { get; private set; }

    public Vector2 FillSize => Size - new Vector2(2 * Inset);

    /// <summary>Tweens and fades take the bar's alpha, as they take a group's.</summary>
    Colour ITinted.Colour
    {
        get => Colour.White.WithAlpha(Alpha);
        set => Alpha = value.A;
    }

    /// <summary>Cuts the fill into equal segments with a mark between each two. Fewer than two segments have none.</summary>
    public void Divide(int segments)
    {
        float width = FillSize.X;
        TickCount = Math.Max(segments - 1, 0);
        if (ticks.Length < TickCount)
        {
            ticks = new float[TickCount];
        }

        for (int i = 1; i < segments; i++)
        {
            ticks[i - 1] = (width / segments * i) - (width / 2f);
        }
    }

    protected override void Enabled() => Stack?.Restack();

    protected override void Disabled() => Stack?.Restack();

    protected override void Destroyed() => Stack?.Restack();

    /// <param name="tint">What the canvas and the stack leave of the colours.</param>
    /// <param name="stack">The stack's place in the world.</param>
    /// <param name="smoothing">Moves what is drawn without moving the objects, as a canvas smooths motion between physics steps.</param>
    internal void Draw(DrawList list, Colour tint, in Matrix3x2 stack, Vector2 smoothing)
    {
        tint = tint.WithAlpha(tint.A * Alpha);
        if (tint.A <= 0)
        {
            return;
        }

        // Each part is placed as an object of its own at that spot would be, so that it lands on the same pixels.
        Matrix3x2 back = Place(At).Times(stack);
        list.Transform = Shifted(back, smoothing);
        list.PicturePart(heldBack, Sprite, Centred(Size), BackColour * tint, DrawList.Whole, SliceScale);

        // The fill sits in the middle of the back, so it is placed as the back is, to the bit.
        Matrix3x2 fill = back;
        Box shown = FillAmount >= 1 ? DrawList.Whole : new Box(Vector2.Zero, new Vector2(FillAmount, 1));
        list.PicturePart(heldFill, Sprite, Centred(FillSize), Colour * tint, shown, FillSliceScale);

        if (TickCount == 0)
        {
            return;
        }

        Box tickBox = Centred(new Vector2(TickWidth, FillSize.Y));
        Colour tickColour = TickColour * tint;
        foreach (float x in ticks.AsSpan(0, TickCount))
        {
            list.Transform = Shifted(Place(new Vector2(x, 0.01f)).Times(fill), smoothing);
            list.PicturePart(heldTick, null, tickBox, tickColour, DrawList.Whole, 1);
        }
    }

    /// <summary>
    /// Moved by so much in the world: the same numbers as multiplying by a translation, without working out a whole
    /// product of matrices for every quad of a crowd's bars.
    /// </summary>
    private static Matrix3x2 Shifted(Matrix3x2 matrix, Vector2 by) => matrix with { M31 = matrix.M31 + by.X, M32 = matrix.M32 + by.Y };

    /// <summary>Where an upright, unscaled child at that point of its parent lies in the parent.</summary>
    private static Matrix3x2 Place(Vector2 at) => new(1, 0, -0f, 1, at.X, at.Y);

    private static Box Centred(Vector2 size) => new(-size * Middle, size * (Vector2.One - Middle));
}
