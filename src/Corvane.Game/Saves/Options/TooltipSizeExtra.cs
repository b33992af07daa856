namespace Corvane.Game.Saves;

/// <summary>An empty marker. Nothing looks for it.</summary>
public sealed class TooltipSizeExtra : Component
{
}
