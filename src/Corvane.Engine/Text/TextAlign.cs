namespace Corvane.Engine;

/// <summary>Where each line lies across its box.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}
