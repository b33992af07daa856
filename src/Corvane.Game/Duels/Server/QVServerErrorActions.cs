namespace Corvane.Game.Duels;

/// <summary>The status codes in the body of the duel service's replies, and what each asks of the game.</summary>
public enum QVServerErrorActions
{
    Unknown = -1,
    Success = 200,
    ReturnToMenu = 500,
    LoseRunProgress = 501,
    LoginAgain = 502,
    LoginAndRun = 503,
    NeedsSignature = 504,
}
