namespace Corvane.Game.Core;

/// <summary>A request for a floating text. It is only read while the text spawns, so callers may reuse it.</summary>
public sealed class FloatingTextInfo
{
    /// <summary>Rich text, inline icons included.</summary>
    public string Text { get; set; } = "Undefined";

    public Colour Color { get; set; } = Colour.White;

    /// <summary>4 for an ordinary number, 8 for a big hit.</summary>
    public int Size { get; set; } = 4;

    /// <summary>Game seconds until it disappears.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>World units risen in a second.</summary>
    public float Speed { get; set; } = 2f;

    public Vector2 Position { get; set; }
}
