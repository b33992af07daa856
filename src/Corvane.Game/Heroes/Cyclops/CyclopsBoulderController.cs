namespace Corvane.Game.Heroes;

/// <summary>A boulder on the field: whether it breaks on landing, is being carried, or has been carved into a statue.</summary>
public sealed class CyclopsBoulderController : Component
{
    [Authored] public bool IsFragile;
    [Authored] public SpriteView? SpriteRenderer;

    public bool IsGrabbed { get; set; }

    /// <summary>Carved into a statue; nobody carves it again.</summary>
    public bool IsPerfect { get; set; }
}
