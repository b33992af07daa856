namespace Corvane.Engine;

/// <summary>The bands of the drawing order, back to front.</summary>
public enum SortingLayer
{
    /// <summary>The ground itself and far scenery.</summary>
    Background = -2,

    /// <summary>What lies flat under the units: shadows, warnings, puddles.</summary>
    Ground = -1,

    /// <summary>Units, props and projectiles.</summary>
    Default = 0,

    Effects = 1,

    /// <summary>Bars and numbers over the units.</summary>
    Overlay = 2,

    Interface = 3,

    /// <summary>Menus and pop-ups over a screen.</summary>
    Foreground = 4,

    /// <summary>Tooltips, the curtain and whatever is dragged.</summary>
    Top = 5,
}
