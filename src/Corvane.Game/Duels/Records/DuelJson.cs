using System.Globalization;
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
