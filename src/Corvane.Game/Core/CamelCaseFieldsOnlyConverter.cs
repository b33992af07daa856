using System.Reflection;
using Newtonsoft.Json;

namespace Corvane.Game.Core;

/// <summary>Writes a record as its public fields under lower-camel-case names. Reading is left to the serializer.</summary>
public sealed class CamelCaseFieldsOnlyConverter<T> : JsonConverter<T>
{
    // The serializer asks its converters first, so a converter that read through it would call itself for ever.
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer)
    {
        var record = new JObject();
        foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            string name = char.ToLowerInvariant(field.Name[0]) + field.Name[1..];
            record[name] = field.GetValue(value) is { } content ? JToken.FromObject(content, serializer) : JValue.CreateNull();
        }

        record.WriteTo(writer);
    }

    public override T? ReadJson(JsonReader reader, Type objectType, T? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        serializer.Deserialize<T>(reader);
}
