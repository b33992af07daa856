namespace Corvane.Game.Screens;

/// <summary>The cell of an item that lists no stats.</summary>
public sealed class TooltipCellItem : TooltipCell;
