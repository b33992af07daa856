/*
 * Keeps the flat amount and the percentage apart while bonuses are combined, so percentages add up
 * instead of compounding. They take effect only when Value is read or a bonus is added to a plain
 * float. Parse turns content text into a value and throws a FormatException for other forms.
 */
using System.Globalization;

namespace Corvane.Game.Core;

/// <summary>A flat amount and a percentage on top of it: (10, 50) is worth 15.</summary>
public record struct AttributeValue
{
    /// <summary>The flat part.</summary>
    public float Flat;

    /// <summary>The percentage: 50 adds half, -30 takes off three tenths.</summary>
    public float Mult;

    public AttributeValue(float flat, float mult)
    {
        Flat = flat;
        Mult = mult;
    }

    public AttributeValue(AttributeValue other)
        : this(other.Flat, other.Mult)
    {
    }

    public readonly float Value => Flat * ((Mult + 100f) / 100f);

    /// <summary>
    /// Part by part, the worth of a sum can exceed the summed worths: (10, 50) + (10, 50) is (20,
    /// 100), worth 40 and not 30.
    /// </summary>
    public static AttributeValue operator +(AttributeValue a, AttributeValue b) => new(a.Flat + b.Flat, a.Mult + b.Mult);

    public static AttributeValue operator -(AttributeValue a, AttributeValue b) => new(a.Flat - b.Flat, a.Mult - b.Mult);

    public static AttributeValue operator *(AttributeValue a, float factor) => new(a.Flat * factor, a.Mult * factor);

    public static AttributeValue operator /(AttributeValue a, float divisor) => new(a.Flat / divisor, a.Mult / divisor);

    /// <summary>Gives a base amount its bonus: 10 + (2, 50) is 18.</summary>
    public static float operator +(float amount, AttributeValue bonus) => (amount + bonus.Flat) * ((bonus.Mult + 100f) / 100f);

    /// <summary>Reads the form content uses: "5", "20%" or "5 20%".</summary>
    public static AttributeValue Parse(string text)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The lone percentage must come before the lone flat amount, whose pattern matches any
        // single word, "20%" included.
        return words switch
        {
            [[.. string mult, '%']] => new(0f, Number(mult)),
            [string flat] => new(Number(flat), 0f),
            [string flat, [.. string mult, '%']] => new(Number(flat), Number(mult)),
            _ => throw Malformed(),
        };

        float Number(string word) =>
            Maths.TryRead(word, out float number) ? number : throw Malformed();

        FormatException Malformed() => new($"'{text}' is not an attribute value such as '5', '20%' or '5 20%'.");
    }

    /// <summary>
    /// Tests both parts, not Value: (0, 50) is worth 0 but still raises whatever it is added to.
    /// </summary>
    public readonly bool IsClear() => Flat == 0f && Mult == 0f;

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Value} ({Flat} * {Mult})");
}
