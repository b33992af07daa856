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

    /// <summary>
    /// Chinese and Japanese have no blanks between words: a line may start at any letter, but not at punctuation, nor at a
    /// small kana or a sound mark, which belong to the letter before them.
    /// </summary>
    internal bool CanStartLine => !IsPicture && Code is (>= 0x3041 and <= 0x30FA) or (>= 0x3400 and <= 0x9FFF) && !ClingsToPrevious;

    /// <summary>An opening bracket stays with what it opens, so a line never ends on one.</summary>
    internal bool ClingsToNext => !IsPicture && Code is '「' or '『' or '（' or '【' or '〈' or '《' or '〔' or '［' or '｛' or '〝';

    private bool ClingsToPrevious => Code is 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ゕ' or 'ゖ'
        or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ'
        or '゛' or '゜' or 'ゝ' or 'ゞ';
}
