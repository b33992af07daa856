/*
 * Holds the palette's colour names and turns colour texts from content into Colour values, loading
 * the palette asset only for texts that don't start with "#".
 */
namespace Corvane.Engine;

/// <summary>The named colours of <c>content/palette.yaml</c>.</summary>
public sealed class Palette : Asset
{
    public Dictionary<string, string> Colours { get; set; } = [];

    /// <summary>Reads a name or "#hex", optionally followed by an alpha: "ink 0.5".</summary>
    public static Colour Read(string text)
    {
        // At most two parts: "ink 0.5" gives "ink" and "0.5", and anything after the first space
        // must read as the alpha.
        var words = text.Split(' ', 2);
        var hex = text.StartsWith('#') ? words[0] : Content.Load<Palette>("palette").Colours.GetValueOrDefault(words[0]);
        if (!Colour.TryFromHex(hex, out var colour))
        {
            throw new ContentException($"'{text}' is neither a quoted \"#hex\" colour nor a name from palette.yaml.");
        }

        return words switch
        {
            [_] => colour,
            [_, var alpha] when Maths.TryRead(alpha, out float share) && share is >= 0 and <= 1 => colour.WithAlpha(share),
            _ => throw new ContentException($"'{text}' has an alpha that is not a number from 0 to 1."),
        };
    }
}
