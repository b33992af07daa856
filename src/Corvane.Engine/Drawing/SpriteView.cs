namespace Corvane.Engine;

/// <summary>Shows a sprite in the world, with its pivot at the object's position.</summary>
public sealed class SpriteView : Drawable, ITinted, IReusable
{
    [Authored]
    private MaterialValues? material;

    /// <summary>
    /// The effects of its object, once looked for: a sprite of a crowd otherwise reads its object every frame for this
    /// alone, and that object is seldom still in the cache. Forgotten when the object gains or loses effects.
    /// </summary>
    private (bool IsKnown, MaterialValues? Effects) objectEffects;

    /// <summary>
    /// What the last frame drew. Made with the sprite rather than on its first draw, so that a copy spawned in the
    /// middle of a fight makes all its garbage at once and none while it is shown.
    /// </summary>
    private readonly HeldPicture held = new();

    [Authored]
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field is null && value is not null)
            {
                Painter.Refilled(this);
            }

            field = value;
        }
    }

    /// <summary>Multiplies the sprite's own colours.</summary>
    [Authored]
    public Colour Colour { get; set; } = Colour.White;

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    /// <summary>Width and height in local units; zero for the sprite's own.</summary>
    [Authored]
    public Vector2 Size { get; set; }

    /// <summary>Whether the sprite's borders keep their thickness when it is given a size.</summary>
    [Authored]
    public bool Sliced { get; set; }

    /// <summary>Whether it adds light instead of covering what is behind it.</summary>
    [Authored]
    public bool Additive { get; set; }

    [Authored]
    public Masking Masking { get; set; }

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    /// <summary>The effects on this sprite: those given to it, or else its object's, added on first use.</summary>
    public MaterialValues Material
    {
        get => material.Exists() ? material : material = Get<MaterialValues>() ?? SceneObject.Add<MaterialValues>();
        set => material = value;
    }

    /// <summary>The upright box of the world around the picture.</summary>
    public Box Bounds => LocalBox.Transformed(Flip * Transform.LocalToWorld);

    internal override bool IsBlank => Sprite is null;

    internal override bool SaysWhenRefilled => true;

    public void Reuse(Component template)
    {
        var original = (SpriteView)template;
        (Sprite, Colour, FlipX, FlipY, Size) = (original.Sprite, original.Colour, original.FlipX, original.FlipY, original.Size);
        (Sliced, Additive, Masking, SortingLayer, Order) = (original.Sliced, original.Additive, original.Masking, original.SortingLayer, original.Order);
    }

    internal override void FetchParts()
    {
        base.FetchParts();
        Ahead.Fetch(held, HeldPicture.Lines);
        Ahead.Fetch(Sprite);
    }

    internal override void ForgetParts()
    {
        base.ForgetParts();
        objectEffects = default;
    }

    private Box LocalBox => Sprite is null ? default : Sprite.BoxAroundPivot(Size == Vector2.Zero ? Sprite.Size : Size);

    private MaterialValues? Effects
    {
        get
        {
            if (material.Exists())
            {
                return material;
            }

            if (!objectEffects.IsKnown)
            {
                objectEffects = (true, SceneObject.DrawingParts.Material);
            }

            return objectEffects.Effects.OrNull();
        }
    }

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null || (Masking != Masking.None && !ApplyMask(list)))
        {
            return;
        }

        list.Transform = FlipX || FlipY ? Flip.Times(Transform.DrawMatrix) : Transform.DrawMatrix;
        list.IsAdditive = Additive;
        list.Picture(held, Sprite, LocalBox, Colour, Effects, Sliced ? 1 / Sprite.SvgUnitsPerUnit : 0);
    }

    /// <summary>A plain picture of the background is scenery, drawn into the ground for as long as it stands still.</summary>
    internal override bool LooksStill(out StillLook look)
    {
        bool isScenery = SortingLayer == SortingLayer.Background && Masking == Masking.None && Sprite is not null && Effects is not { HasEffect: true };
        look = isScenery ? new StillLook(Sprite!, Colour, Flip * Transform.DrawMatrix, Size, Sliced, Additive) : default;
        return isScenery;
    }

    /// <summary>Says whether any of the sprite can show.</summary>
    private bool ApplyMask(DrawList list)
    {
        SpriteMask? mask = SpriteMask.Closest(Transform);
        if (!mask.Exists() || mask.Sprite is not { } shape)
        {
            return Masking == Masking.Outside;
        }

        list.Transform = mask.Transform.DrawMatrix;
        list.PushMask(shape, shape.BoxAroundPivot(shape.Size), Masking == Masking.Outside);
        return true;
    }
}
