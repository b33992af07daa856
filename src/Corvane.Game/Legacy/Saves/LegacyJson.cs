using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Legacy.Saves;

/// <summary>
/// Reads and writes the files of the older save code. Everything read is JSON into a known type, checked on the way
/// in: a file that is too long, malformed, of the wrong shape or with keys it should not have is refused with an
/// <see cref="InvalidDataException"/> that says why.
/// </summary>
public static class LegacyJson
{
    private static readonly JsonSerializerSettings Strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        DateParseHandling = DateParseHandling.None,
        MaxDepth = 32,
    };

    public static byte[] ToBytes(object? value) => System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(value, Formatting.Indented));

    /// <summary>Any JSON value, with the same limits on length and depth as the save documents.</summary>
    public static JToken ParseValue(byte[] bytes)
    {
        string text = Text(bytes);
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = 32 };
            JToken value = JToken.Load(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            if (reader.Read())
            {
                throw new JsonReaderException("The value is followed by more text.");
            }

            return value;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"Not readable JSON: {error.Message}", error);
        }
    }

    /// <summary>One JSON object read into a record of the given type; every key must be one of its members.</summary>
    public static T ParseRecord<T>(byte[] bytes) where T : class
    {
        JObject document = ParseObject(bytes);
        try
        {
            return document.ToObject<T>(JsonSerializer.Create(Strict)) ?? throw new InvalidDataException("The file holds null.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"Not a {typeof(T).Name}: {error.Message}", error);
        }
    }

    /// <summary>One JSON object, as a table from its keys to their values.</summary>
    public static Dictionary<string, object?> ParseTable(byte[] bytes)
    {
        Dictionary<string, object?> table = [];
        foreach (var (key, value) in ParseObject(bytes))
        {
            table[key] = value;
        }

        return table;
    }

    private static JObject ParseObject(byte[] bytes)
    {
        try
        {
            return SaveJson.Parse(Text(bytes));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"Not a JSON object: {error.Message}", error);
        }
    }

    private static string Text(byte[] bytes)
    {
        if (bytes.Length > SaveJson.LargestDocument)
        {
            throw new InvalidDataException($"The file is {bytes.Length} bytes long, more than the {SaveJson.LargestDocument} allowed.");
        }

        try
        {
            return new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (System.Text.DecoderFallbackException error)
        {
            throw new InvalidDataException("The file is not UTF-8 text.", error);
        }
    }
}
