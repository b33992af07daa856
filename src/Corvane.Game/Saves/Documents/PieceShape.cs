using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>
/// What a manager accepts in one of its saved pieces: types, ranges and the ids that the catalogues know. A piece
/// that does not fit is refused whole, before the manager sees it, so that nothing is half loaded or quietly dropped.
/// Keys that a shape does not name are allowed; a later version may have written them.
/// </summary>
public abstract class PieceShape
{
    /// <summary>Longer texts than this are refused wherever a shape asks for a text.</summary>
    public const int LongestText = 4096;

    /// <summary>Longer lists than this are refused unless a shape allows more.</summary>
    public const int LongestList = 4096;

    /// <summary>Any value at all.</summary>
    public static PieceShape Any { get; } = new Checked(_ => null);

    public static PieceShape Flag { get; } = Of(JTokenType.Boolean, "true or false");

    /// <summary>A text of any content, but of reasonable length.</summary>
    public static PieceShape Text { get; } = Known(_ => true, "a text");

    /// <summary>Any number that the game could hold: finite and within the range of an int.</summary>
    public static PieceShape Count { get; } = Whole(int.MinValue, int.MaxValue);

    /// <summary>A whole number of no less than 0.</summary>
    public static PieceShape Amount { get; } = Whole(0, int.MaxValue);

    /// <summary>
    /// A count that play adds to, such as runs or experience, from 0 to a million: beyond what any player reaches, and
    /// far enough below the largest int that what the game adds to it, or works out from it, cannot wrap round to a
    /// negative, which every later launch would refuse.
    /// </summary>
    public static PieceShape Tally { get; } = Whole(0, 1_000_000);

    /// <summary>An attribute table as units save it.</summary>
    public static PieceShape Attributes { get; } = ListOf(Record(
        ("Key", Known(key => key.Length > 0, "an attribute key").Needed()),
        ("Value", Record(("Flat", Number()), ("Mult", Number()), ("Value", Number()))))).OrNull();

    /// <summary>A whole number between the bounds, both included.</summary>
    public static PieceShape Whole(long least, long most) => new Checked(token =>
        token is JValue { Type: JTokenType.Integer }
            ? WholeOf(token) is { } number && number >= least && number <= most ? null : $"{Describe(token)} is not between {least} and {most}"
            : $"{Describe(token)} is not a whole number");

    /// <summary>A finite number, whole or not, between the bounds.</summary>
    public static PieceShape Number(double least = -1e9, double most = 1e9) => new Checked(token =>
        token is JValue { Type: JTokenType.Integer or JTokenType.Float } value && Convert.ToDouble(value.Value, CultureInfo.InvariantCulture) is var number
            ? double.IsFinite(number) && number >= least && number <= most ? null : $"{Describe(token)} is not between {least} and {most}"
            : $"{Describe(token)} is not a number");

    /// <summary>A text that passes the test, such as an id that a catalogue holds, of at most <paramref name="longest"/> characters.</summary>
    public static PieceShape Known(Func<string, bool> isKnown, string what, int longest = LongestText) => new Checked(token => token switch
    {
        JValue { Type: JTokenType.String, Value: string text } when text.Length > longest => $"a text of {text.Length} characters is too long for {what}",
        JValue { Type: JTokenType.String, Value: string text } => isKnown(text) ? null : $"\"{text}\" is not {what}",
        _ => $"{Describe(token)} is not {what}",
    });

    /// <summary>One of the enumeration's members, saved as its number.</summary>
    public static PieceShape Member<T>()
        where T : struct, Enum => new Checked(token =>
        WholeOf(token) is { } number && number is >= int.MinValue and <= int.MaxValue && Enum.IsDefined(typeof(T), Enum.ToObject(typeof(T), number))
            ? null
            : $"{Describe(token)} is not a {typeof(T).Name}");

    /// <summary>
    /// An object whose named keys, where present and not null, have these shapes, and which holds at least one of them:
    /// the game writes its records whole, so one with none of their keys was emptied, or is of another layout, and
    /// would load as nothing without a word. Nothing under a key still counts as the key.
    /// </summary>
    public static PieceShape Record(params (string Key, PieceShape Shape)[] fields) => new RecordShape(fields, mayBeEmpty: false);

    /// <summary>
    /// A record that may hold none of the named keys: for one that the game writes empty, or into which others write
    /// keys of their own.
    /// </summary>
    public static PieceShape SharedRecord(params (string Key, PieceShape Shape)[] fields) => new RecordShape(fields, mayBeEmpty: true);

    /// <summary>As a field of a record, one that must be there: the game would write a value in its place that it then refuses.</summary>
    public PieceShape Needed() => new NeededShape(this);

    /// <summary>A list of no more than <paramref name="longest"/> elements of one shape.</summary>
    public static PieceShape ListOf(PieceShape element, int longest = LongestList) => new ListShape(element, longest);

    /// <summary>An object used as a table: every key passes the test, and every value has the shape.</summary>
    public static PieceShape TableOf(PieceShape value, Func<string, bool>? isKnownKey = null, string keys = "a key") => new Checked(token =>
    {
        if (token is not JObject table)
        {
            return $"{Describe(token)} is not a table";
        }

        foreach (JProperty entry in table.Properties())
        {
            if (isKnownKey is not null && !isKnownKey(entry.Name))
            {
                return $"\"{entry.Name}\" is not {keys}";
            }

            if (value.Misfit(entry.Value) is { } problem)
            {
                return $"{entry.Name}: {problem}";
            }
        }

        return null;
    });

    /// <summary>A test of the whole value, for what a shape of parts cannot say.</summary>
    public static PieceShape Where(Func<JToken, string?> misfit) => new Checked(misfit);

    /// <summary>Says what does not fit, where, or null when the value fits.</summary>
    public abstract string? Misfit(JToken token);

    /// <summary>Whether the value is an object that holds none of the keys of this record, as one of another layout does.</summary>
    public bool HoldsNoneOfItsKeys(JToken token) => this is RecordShape record && record.HoldsNone(token);

    /// <summary>The same shape, and then a further test of the whole value.</summary>
    public PieceShape Within(Func<JToken, string?> further) => new Checked(token => Misfit(token) ?? further(token));

    /// <summary>The same shape, or null in its place.</summary>
    public PieceShape OrNull() => new Checked(token => token.Type == JTokenType.Null ? null : Misfit(token));

    /// <summary>How a value is named in a complaint: short, so that a huge one does not fill the log.</summary>
    public static string Describe(JToken? token)
    {
        string text = token?.ToString(Newtonsoft.Json.Formatting.None) ?? "nothing";
        return text.Length > 40 ? text[..37] + "..." : text;
    }

    /// <summary>The value of a whole number that fits in a long; null for anything else, such as a number of thirty digits.</summary>
    private static long? WholeOf(JToken token) => token is JValue { Value: long or int or short or byte } value ? Convert.ToInt64(value.Value, CultureInfo.InvariantCulture) : null;

    private static PieceShape Of(JTokenType type, string what) => new Checked(token => token.Type == type ? null : $"{Describe(token)} is not {what}");

    private sealed class Checked(Func<JToken, string?> misfit) : PieceShape
    {
        public override string? Misfit(JToken token) => misfit(token);
    }

    private sealed class RecordShape((string Key, PieceShape Shape)[] fields, bool mayBeEmpty) : PieceShape
    {
        public override string? Misfit(JToken token)
        {
            if (token is not JObject record)
            {
                return $"{Describe(token)} is not an object";
            }

            // A record is turned into its class by names in any casing, so "level" fills Level as well: where it stood
            // beside Level, or in its place, its value would load unchecked.
            foreach (JProperty entry in record.Properties())
            {
                if (Array.Find(fields, field => field.Key != entry.Name && field.Key.Equals(entry.Name, StringComparison.OrdinalIgnoreCase)) is { Key: { } named })
                {
                    return $"{entry.Name}: is {named} in another casing, which would be read as {named} unchecked";
                }
            }

            foreach (var (key, shape) in fields)
            {
                if (shape is NeededShape && record[key] is null or { Type: JTokenType.Null })
                {
                    return $"{key}: is missing";
                }

                if (record[key] is { Type: not JTokenType.Null } value && shape.Misfit(value) is { } problem)
                {
                    return problem.StartsWith('[') ? $"{key}{problem}" : $"{key}: {problem}";
                }
            }

            return mayBeEmpty || !HoldsNone(record) ? null : $"{Describe(token)} holds none of {string.Join(", ", fields.Select(field => field.Key))}";
        }

        public bool HoldsNone(JToken token) =>
            token is JObject record && fields.Length > 0 && !Array.Exists(fields, field => record.ContainsKey(field.Key));
    }

    private sealed class NeededShape(PieceShape shape) : PieceShape
    {
        public override string? Misfit(JToken token) => shape.Misfit(token);
    }

    private sealed class ListShape(PieceShape element, int longest) : PieceShape
    {
        public override string? Misfit(JToken token)
        {
            if (token is not JArray list)
            {
                return $"{Describe(token)} is not a list";
            }

            if (list.Count > longest)
            {
                return $"a list of {list.Count} is longer than {longest}";
            }

            for (int i = 0; i < list.Count; i++)
            {
                if (element.Misfit(list[i]) is { } problem)
                {
                    return problem.StartsWith('[') ? $"[{i}]{problem}" : $"[{i}]: {problem}";
                }
            }

            return null;
        }
    }
}
