namespace Corvane.Game.Run;

/// <summary>Saved by number.</summary>
public enum DifficultyOptions
{
    Easy,
    Normal,
    Hard,
    Personalized,
}
