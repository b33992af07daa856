namespace Corvane.Game.Screens;

/// <summary>A text in its short form, and in the long one that the side panel shows.</summary>
public readonly record struct TextPair(string Normal, string Advanced)
{
    public static implicit operator TextPair(string both) => new(both, both);

    /// <summary>A long form that nobody wrote is the short one.</summary>
    public static TextPair Of(string normal, string advanced) => new(normal, advanced == "" ? normal : advanced);

    public override string ToString() => $"({Normal}, {Advanced})";
}
