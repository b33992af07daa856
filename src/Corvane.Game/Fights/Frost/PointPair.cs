/*
 * Reads a flight's two ends from text: Parse splits it into four numbers and Number converts each,
 * either one throwing FormatException on bad input.
 */
namespace Corvane.Game.Fights;

/// <summary>A straight flight across the arena.</summary>
public sealed class PointPair
{
    [Authored] public Vector2 startPoint;
    [Authored] public Vector2 endPoint;

    /// <summary>Reads "-9 4 to 9 -4".</summary>
    public static PointPair Parse(string text)
    {
        // Empty entries are dropped, so doubled spaces do no harm; "-9 4 9 -4" without the word
        // reads the same.
        var numbers = text.Replace(" to ", " ").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return numbers.Length == 4
            ? new PointPair { startPoint = new(Number(numbers[0]), Number(numbers[1])), endPoint = new(Number(numbers[2]), Number(numbers[3])) }
            : throw new FormatException($"A flight is four numbers, from x and y to x and y: '{text}'.");
    }

    private static float Number(string text) => Maths.TryRead(text, out float number) ? number : throw new FormatException($"'{text}' is not a number.");
}
