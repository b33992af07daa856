namespace Corvane.Engine;

/// <summary>The direction in which an image grows with its fill amount. Radial fills start at the top.</summary>
public enum ImageFill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    CounterClockwise,
}

/// <summary>A picture, or with no sprite a plain rectangle. Nine-slice art fills the rectangle; other art keeps its shape inside it.</summary>
public sealed class Image : Graphic, IReusable
{
    public Image() => BlocksPointer = true;

    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>With no sprite, draws nothing in place of a plain rectangle.</summary>
    [Authored]
    public bool NeedsSprite { get; set; }

    /// <summary>Pulls art that is not nine-slice over the whole rectangle.</summary>
    [Authored]
    public bool Stretch { get; set; }

    /// <summary>Canvas units for each SVG unit of a nine-slice border.</summary>
    [Authored]
    public float SliceScale { get; set; } = 1;

    [Authored]
    public ImageFill Fill { get; set; }

    /// <summary>How much of the image shows, 0 to 1.</summary>
    [Authored]
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public void Reuse(Component template)
    {
        var original = (Image)template;
        (Colour, BlocksPointer, Sprite, NeedsSprite) = (original.Colour, original.BlocksPointer, original.Sprite, original.NeedsSprite);
        (Stretch, SliceScale, Fill, FillAmount) = (original.Stretch, original.SliceScale, original.Fill, original.FillAmount);
    }

    private Box Area => Sprite is null || Stretch || Sprite.Slice > 0
        ? Rect.Bounds
        : Box.Around(Rect.Bounds.Centre, Sprite.Size * MathF.Min(Rect.Size.X / Sprite.Size.X, Rect.Size.Y / Sprite.Size.Y));

    private Box FilledPart => Fill switch
    {
        ImageFill.FromRight => new Box(new Vector2(1 - FillAmount, 0), Vector2.One),
        ImageFill.FromBottom => new Box(Vector2.Zero, new Vector2(1, FillAmount)),
        ImageFill.FromTop => new Box(new Vector2(0, 1 - FillAmount), Vector2.One),
        _ => new Box(Vector2.Zero, new Vector2(FillAmount, 1)),
    };

    internal override void Draw(DrawList list, Colour colour, float highlight)
    {
        if (NeedsSprite && Sprite is null)
        {
            return;
        }

        if (FillAmount >= 1)
        {
            list.Picture(Sprite, Area, colour, SceneObject.DrawingParts.Material, SliceScale);
        }
        else if (Fill is ImageFill.Clockwise or ImageFill.CounterClockwise)
        {
            list.PictureRadial(Sprite, Area, colour, 90, FillAmount * (Fill == ImageFill.Clockwise ? -360 : 360));
        }
        else
        {
            list.PictureLinear(Sprite, Area, colour, FilledPart, SliceScale);
        }

        if (highlight > 0)
        {
            list.PicturePart(Sprite, Area, Colour.White.WithAlpha(highlight * colour.A), DrawList.Whole, SliceScale, isSilhouette: true);
        }
    }
}
