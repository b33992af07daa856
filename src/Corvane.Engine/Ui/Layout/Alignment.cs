namespace Corvane.Engine;

/// <summary>Where a group's children gather when they do not fill it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
