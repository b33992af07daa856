using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Corvane.Game.Saves;

/// <summary>Turns save documents into text and back, the same way on every system.</summary>
public static class SaveJson
{
    /// <summary>
    /// The longest document text that is read, in characters. The largest real saves hold a few tens of thousands, so
    /// this leaves room for many versions to come, and still keeps a planted giant from filling the memory.
    /// </summary>
    public const int LargestDocument = 4 << 20;

    /// <summary>The longest file that is read: an enciphered document of the greatest length, as Base64.</summary>
    public const long LargestFile = (LargestDocument / 3 * 4) + 64;

    /// <summary>Documents of this system nest six deep at most.</summary>
    private const int DeepestNesting = 48;

    /// <summary>Reads one JSON object. Text that looks like a date stays text.</summary>
    /// <exception cref="JsonException">
    /// The text is anything else, is too long or too deep, names a key twice or holds a number that is not finite.
    /// </exception>
    public static JObject Parse(string text)
    {
        if (text.Length > LargestDocument)
        {
            throw new JsonReaderException($"The document is {text.Length} characters long, more than the {LargestDocument} allowed.");
        }

        using var reader = new FiniteReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            MaxDepth = DeepestNesting,
        };

        // Nothing asks a document where in its text a value stood, and keeping that for every value cost an object each.
        JObject document = JObject.Load(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error, LineInfoHandling = LineInfoHandling.Ignore });
        if (reader.Read())
        {
            throw new JsonReaderException("The document is followed by more text.");
        }

        return document;
    }

    /// <summary>Converts as a plain conversion does, but for nothing under the key of a number, a flag or a choice.</summary>
    private static readonly JsonSerializer Reader = JsonSerializer.Create(new JsonSerializerSettings { ContractResolver = new NothingAsAbsent() });

    public static string Print(JObject document) => document.ToString(Formatting.Indented);

    /// <summary>
    /// The value as the type. Nothing saved under a key that holds a number, a flag or a choice leaves its default, as
    /// no key does: the check lets it pass as no value, and a plain conversion throws on it.
    /// </summary>
    /// <exception cref="JsonException">The value has another shape than the type.</exception>
    public static T? Read<T>(JToken value) => value.ToObject<T>(Reader);

    /// <summary>The whole number under a key, or null when something else or nothing is there.</summary>
    public static long? WholeNumber(JObject document, string key) =>
        document[key] is JValue { Value: long or int } number ? (long)number : null;

    /// <summary>Skips nothing under the key of a member that cannot hold nothing, so that the member keeps its default.</summary>
    private sealed class NothingAsAbsent : DefaultContractResolver
    {
        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            JsonProperty property = base.CreateProperty(member, memberSerialization);
            if (property.PropertyType is { IsValueType: true } type && Nullable.GetUnderlyingType(type) is null)
            {
                property.NullValueHandling = NullValueHandling.Ignore;
            }

            return property;
        }
    }

    /// <summary>Refuses a number that is not finite as it is read, rather than by a walk over the whole document after.</summary>
    private sealed class FiniteReader(TextReader text) : JsonTextReader(text)
    {
        public override bool Read()
        {
            if (!base.Read())
            {
                return false;
            }

            if (TokenType == JsonToken.Float && Value is double number && !double.IsFinite(number))
            {
                throw new JsonReaderException($"{Path} holds {new JValue(number)}, which is not a finite number.");
            }

            return true;
        }
    }
}
