using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Corvane.Game.Duels;

/// <summary>
/// Reads and writes the duel records' JSON. Keys are matched without regard to case, because the service, the cache and
/// the saves each spell them their own way; a value of the wrong type is a malformed record, never a default.
/// </summary>
public static class DuelJson
{
    /// <summary>The service's and the cache's naming: "playerID", "front".</summary>
    public static bool CamelCase { get; } = true;

    /// <summary>Compact, with numbers written the same way on every system.</summary>
    public static string Print(JToken token) => token.ToString(Formatting.None);

    /// <summary>
    /// The same text as <see cref="Print(JToken)"/> of what <paramref name="write"/> writes, made without building the
    /// record's tokens first, in a buffer that one call after another can reuse.
    /// </summary>
    public static string Print(StringBuilder buffer, Action<JsonWriter> write)
    {
        buffer.Clear();
        using (var text = new StringWriter(buffer, CultureInfo.InvariantCulture))
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None })
        {
            write(writer);
        }

        return buffer.ToString();
    }

    /// <summary>
    /// The object that <paramref name="write"/> writes. Whole numbers must be written as 64-bit ones, as a parsed record
    /// holds them, or the readers take them for another type.
    /// </summary>
    public static JObject Build(Action<JsonWriter> write)
    {
        using var writer = new JTokenWriter();
        write(writer);
        return (JObject)writer.Token!;
    }

    /// <summary>The value under a key in any casing; null when it is missing or JSON null.</summary>
    public static JToken? Find(JObject record, string key) =>
        record.GetValue(key, StringComparison.OrdinalIgnoreCase) is { Type: not JTokenType.Null } value ? value : null;

    public static string Text(JObject record, string key, string fallback) => Find(record, key) switch
    {
        null => fallback,
        JValue { Type: JTokenType.String } text => (string)text!,
        var other => throw Malformed(key, other, "a text"),
    };

    public static int Whole(JObject record, string key, int fallback) => Find(record, key) switch
    {
        null => fallback,
        JValue { Type: JTokenType.Integer, Value: long number } when number is >= int.MinValue and <= int.MaxValue => (int)number,
        var other => throw Malformed(key, other, "a whole number"),
    };

    public static JArray List(JObject record, string key) => Find(record, key) switch
    {
        null => [],
        JArray list => list,
        var other => throw Malformed(key, other, "a list"),
    };

    public static JObject Object(JObject record, string key) => Find(record, key) switch
    {
        null => [],
        JObject inner => (JObject)inner.DeepClone(),
        var other => throw Malformed(key, other, "an object"),
    };

    /// <summary>Reads a line or reply as one JSON object, through the same strict reader as the saves.</summary>
    /// <exception cref="JsonException">The text is not one object, or is too long or too deep.</exception>
    public static JObject Parse(string text) => SaveJson.Parse(text);

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static FormatException Malformed(string key, JToken value, string what) =>
        new($"\"{key}\" holds {PieceShape.Describe(value)}, which is not {what}.");
}
