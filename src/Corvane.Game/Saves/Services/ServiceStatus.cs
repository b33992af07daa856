namespace Corvane.Game.Saves;

/// <summary>How a request to the game services ended.</summary>
public enum ServiceStatus
{
    Success,
    InternalError,
    Canceled,
    NotSignedIn,
}
