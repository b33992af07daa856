namespace Corvane.Engine;

/// <summary>Something that a canvas draws in an object's rectangle. An object has at most one.</summary>
public abstract class Graphic : Component, ITinted
{
    [Authored]
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Whether the pointer hits the rectangle, however transparent. Images do unless told otherwise; labels do not.</summary>
    [Authored]
    public bool BlocksPointer { get; set; }

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>The lines of the cache that a graphic's own fields take up.</summary>
    internal const int Lines = 2;

    /// <summary>Asks the processor for what drawing it will soon read beyond the graphic itself, which is in the cache.</summary>
    internal virtual void FetchParts()
    {
    }

    /// <param name="highlight">How much white to lay over it, 0 to 1.</param>
    internal abstract void Draw(DrawList list, Colour colour, float highlight);

    /// <param name="effect">What the canvas moves the drawing by, already in the list's transform, for a graphic that places parts of its own.</param>
    internal virtual void Draw(DrawList list, Colour colour, float highlight, in Matrix3x2 effect) => Draw(list, colour, highlight);
}
