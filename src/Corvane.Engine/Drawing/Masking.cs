namespace Corvane.Engine;

/// <summary>Where a sprite shows in relation to a <see cref="SpriteMask"/>.</summary>
public enum Masking
{
    None,
    Inside,
    Outside,
}
