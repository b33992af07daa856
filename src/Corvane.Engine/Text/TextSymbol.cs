namespace Corvane.Engine;

/// <summary>One character or inline picture of a text.</summary>
/// <param name="Code">The code point, or the number of the picture.</param>
/// <param name="IsPicture">Whether it came from a sprite tag.</param>
/// <param name="Colour">The colour of the innermost tag around it, if any.</param>
/// <param name="Index">Where it starts in the raw string.</param>
public readonly record struct TextSymbol(int Code, bool IsPicture, Colour? Colour, int Index)
{
    internal bool IsLineBreak => !IsPicture && Code == '\n';

    internal bool IsBlank => !IsPicture && Code is ' ' or '\t' or '\u3000';

    /// <summary>Chinese and Japanese have no blanks between words: a line may start at any letter, but not at punctuation.</summary>
    internal bool CanStartLine => !IsPicture && Code is (>= 0x3041 and <= 0x30FA) or (>= 0x3400 and <= 0x9FFF);
}
