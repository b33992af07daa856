namespace Corvane.Engine;

/// <summary>The two cuts of the typeface: one for body text, one for headings and numbers.</summary>
public enum FontWeight
{
    SemiBold,
    ExtraBold,
}
