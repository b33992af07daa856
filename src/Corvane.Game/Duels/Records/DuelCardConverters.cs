using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Game.Duels;

/// <summary>A run card is always written and read in its own shape; only the cards inside follow the writer's naming.</summary>
public sealed class RunCardConverter : JsonConverter<RunCard>
{
    public override void WriteJson(JsonWriter writer, RunCard? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        value.Write(writer, DuelCardNaming.IsCamelCase(serializer));
    }

    /// <exception cref="FormatException">The run or one of its turns is malformed.</exception>
    public override RunCard? ReadJson(JsonReader reader, Type objectType, RunCard? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        reader.TokenType == JsonToken.Null ? null : new RunCard(JToken.ReadFrom(reader));
}

/// <summary>A player card is always written and read in its own shape, flat one-run lines included.</summary>
public sealed class PlayerCardConverter : JsonConverter<PlayerCard>
{
    public override void WriteJson(JsonWriter writer, PlayerCard? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        value.Write(writer, DuelCardNaming.IsCamelCase(serializer));
    }

    /// <exception cref="FormatException">The line is not an object, or a key holds a value of the wrong type.</exception>
    public override PlayerCard? ReadJson(JsonReader reader, Type objectType, PlayerCard? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var token = JToken.ReadFrom(reader);
        return token is JObject record ? new PlayerCard(record) : throw new FormatException($"A player card is {PieceShape.Describe(token)}, not an object.");
    }
}

internal static class DuelCardNaming
{
    public static bool IsCamelCase(JsonSerializer serializer) => serializer.ContractResolver switch
    {
        CamelCasePropertyNamesContractResolver => true,
        DefaultContractResolver { NamingStrategy: CamelCaseNamingStrategy } => true,
        _ => false,
    };
}
