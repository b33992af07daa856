namespace Corvane.Engine;

/// <summary>The look that lines and trails share: a band whose width and colour run from its start to its end.</summary>
public abstract class RibbonView : Drawable, ITinted
{
    /// <summary>Stretched along the whole band; plain colour when there is none.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>At the start, in world units.</summary>
    [Authored]
    public float Width { get; set; } = 0.1f;

    /// <summary>At the end, in world units; when not given, a line keeps its width and a trail tapers to a point.</summary>
    [Authored]
    public float? EndWidth { get; set; }

    [Authored]
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>When not given, a line keeps its colour and a trail fades out.</summary>
    [Authored]
    public Colour? EndColour { get; set; }

    /// <summary>Whether it adds light instead of covering what is behind it.</summary>
    [Authored]
    public bool Additive { get; set; }

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    private protected void DrawBand(DrawList list, ReadOnlySpan<Vector2> worldPoints, bool tapers)
    {
        float kept = tapers ? 0 : 1;
        list.IsAdditive = Additive;
        Ribbon.Draw(list, worldPoints, Sprite, (Width, Colour), (EndWidth ?? Width * kept, EndColour ?? Colour with { A = Colour.A * kept }));
    }
}
