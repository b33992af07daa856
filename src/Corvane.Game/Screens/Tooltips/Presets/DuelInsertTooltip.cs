namespace Corvane.Game.Screens;

/// <summary>Lends extra cells to a column for as long as it is enabled.</summary>
public sealed class DuelInsertTooltip : Component
{
    [Authored] public int insertPosition;
    [Authored] public TooltipColumnSetup tooltipColumnSetup = null!;
    [Authored] public List<TooltipPreset> tooltips = [];

    protected override void Enabled()
    {
        // A copy of a live hero arrives with the cells already in place.
        Disabled();
        tooltipColumnSetup.Presets.InsertRange(Math.Min(insertPosition, tooltipColumnSetup.Presets.Count), tooltips);
    }

    protected override void Disabled() => tooltipColumnSetup.Presets.RemoveAll(tooltips.Contains);
}
