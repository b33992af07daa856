namespace Corvane.Game.Screens;

/// <summary>One column of a layout, or the skills of an item. An attribute table on its object supplies the numbers.</summary>
public sealed class TooltipColumnSetup : Component
{
    /// <summary>The cells, from top to bottom.</summary>
    [Authored] public List<TooltipPreset> Presets = [];
}
