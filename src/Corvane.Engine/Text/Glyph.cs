using SkiaSharp;

namespace Corvane.Engine;

/// <summary>The shape of one character, measured in ems from its origin on the baseline, y down.</summary>
internal sealed class Glyph(SKPath? shape, float advance)
{
    /// <summary>None for a blank.</summary>
    public SKPath? Shape { get; } = shape;

    public float Advance { get; } = advance;
}
