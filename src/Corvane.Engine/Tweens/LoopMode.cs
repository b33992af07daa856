namespace Corvane.Engine;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Plays every second pass backwards.</summary>
    Yoyo,
}
