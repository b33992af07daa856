namespace Corvane.Engine;

/// <summary>Where a finger is in its life. A lifted finger stays listed, as ended, for one frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen, with its position in screen pixels.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position);
