namespace Corvane.Game.Saves;

/// <summary>The three places where a manager keeps something.</summary>
public enum SavePiece
{
    /// <summary>The account's, in the global document.</summary>
    Global,

    /// <summary>The slot's, in the slot document.</summary>
    Slot,

    /// <summary>The run's, in the section of a game mode.</summary>
    Run,
}
