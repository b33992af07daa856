namespace Corvane.Game.Screens;

/// <summary>The layout of a tooltip, such as a hero's.</summary>
public sealed class TooltipColumnOrder : Component
{
    /// <summary>The columns, from left to right.</summary>
    [Authored] public List<TooltipColumnSetup> List = [];
}
