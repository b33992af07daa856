namespace Corvane.Engine;

/// <summary>Tells the row, column or grid above how to treat this child.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Above zero, the child takes this share of the length that the others leave, in place of its own size.</summary>
    [Authored]
    public float Flex { get; set; }

    /// <summary>The child keeps its own place, as a background or a badge does.</summary>
    [Authored]
    public bool Ignore { get; set; }
}
