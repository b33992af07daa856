namespace Corvane.Engine;

/// <summary>How far the system cursor may move.</summary>
public enum CursorLock
{
    Free,
    Confined,
    Locked,
}

/// <summary>What the game wants of the system cursor. The window reads it every frame.</summary>
public static class MouseCursor
{
    public static bool IsVisible { get; set; } = true;

    public static CursorLock Lock { get; set; }

    /// <summary>The cursor's picture, pointing with its top left corner; the system's arrow when there is none.</summary>
    public static Sprite? Picture { get; set; }
}
