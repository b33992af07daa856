namespace Corvane.Game.Saves;

/// <summary>An option that is a switch stored as a preference.</summary>
public sealed class PauseGenericToogleOption : Component
{
    public const string TooltipSizeExtraPref = "TooltipSizeExtraPref";
}
