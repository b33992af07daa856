using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Saves;

/// <summary>Turns save documents into text and back, the same way on every system.</summary>
public static class SaveJson
{
    /// <summary>Reads one JSON object. Text that looks like a date stays text.</summary>
    /// <exception cref="JsonException">The text is anything else.</exception>
    public static JObject Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        JObject document = JObject.Load(reader);
        if (reader.Read())
        {
            throw new JsonReaderException("The document is followed by more text.");
        }

        return document;
    }

    public static string Print(JObject document) => document.ToString(Formatting.Indented);

    /// <summary>The whole number under a key, or null when something else or nothing is there.</summary>
    public static long? WholeNumber(JObject document, string key) =>
        document[key] is JValue { Value: long or int } number ? (long)number : null;
}
