namespace Corvane.Engine;

/// <summary>Where the lines lie in the height of their box.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}
