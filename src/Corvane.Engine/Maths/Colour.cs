/*
 * Holds a colour as four floats and converts it to and from hex text. FromHex wraps TryFromHex and
 * turns its failure into an exception, while Hex goes the other way and leaves alpha out. Channels
 * are not clamped when built or multiplied, only when ToByte turns one into 0 to 255.
 */
using System.Globalization;

namespace Corvane.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor and its alpha of 1, so alpha is 0 too.
    /// </summary>
    public static Colour Clear => default;

    /// <summary>"RRGGBB", as rich text wants it after a "#".</summary>
    public string Hex => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Colour Lerp(Colour from, Colour to, float share) => new(
        Maths.Lerp(from.R, to.R, share), Maths.Lerp(from.G, to.G, share), Maths.Lerp(from.B, to.B, share), Maths.Lerp(from.A, to.A, share));

    public static Colour FromHex(string text) =>
        TryFromHex(text, out var colour) ? colour : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryFromHex(ReadOnlySpan<char> text, out Colour colour)
    {
        colour = default;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed))
        {
            return false;
        }

        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Three or six digits carry no alpha, so a full one is appended: "#F80" packs to 0xF80,
        // becomes 0xF80F, and gives 1, 8/15, 0 and 1.
        packed = digits.Length % 3 == 0 ? (packed << bits) | full : packed;
        colour = new Colour(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => ((packed >> (place * bits)) & full) / (float)full;
    }

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    private static int ToByte(float channel) => Maths.Round(Maths.Clamp01(channel) * 255);
}
