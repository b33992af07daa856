namespace Corvane.Game.Screens;

/// <summary>A stack of cells, whose advanced ones show only while the player asks for them.</summary>
public sealed class TooltipColumnController : Component
{
    private bool shiftActive;

    public List<TooltipCell> Cells { get; } = [];

    public void AddCell(TooltipCell cell)
    {
        Cells.Add(cell);
        UpdateCellsState();
    }

    public void UpdateCellsState()
    {
        foreach (var cell in Cells)
        {
            cell.IsFolded = !shiftActive && cell.Preset.OrNull() is { OnlyVisibleWithShift: true };
        }
    }

    protected override void FrameStep()
    {
        if (shiftActive != TooltipManager.Instance.WantsAdvancedCells)
        {
            shiftActive = !shiftActive;
            UpdateCellsState();
        }
    }
}
