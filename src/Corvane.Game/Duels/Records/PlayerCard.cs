using Newtonsoft.Json;

namespace Corvane.Game.Duels;

/// <summary>Another player as the bracket files know him: who he is, how he looks, and his recorded runs.</summary>
[Newtonsoft.Json.JsonConverter(typeof(PlayerCardConverter))]
public sealed class PlayerCard
{
    public const string UnnamedPlayer = "Unnamed";

    public string PlayerID = "";
    public int PlayerIcon;
    public int PlayerBorder;
    public string PlayerName = "";
    public ConnectionType PlayerPlatform = ConnectionType.Undefined;
    public List<RunCard> Runs = [];

    public PlayerCard()
    {
    }

    /// <summary>Reads a bracket line: a player with "runs", or a flat line that is one run of his.</summary>
    /// <exception cref="FormatException">A key holds a value of the wrong type, or a run is malformed.</exception>
    public PlayerCard(JObject record)
    {
        PlayerID = DuelJson.Text(record, "playerID", "");
        PlayerName = DuelJson.Text(record, "playerName", UnnamedPlayer);
        PlayerIcon = DuelJson.Whole(record, "playerIcon", 0);
        PlayerBorder = DuelJson.Whole(record, "playerBorder", 0);
        PlayerPlatform = PlatformOf(DuelJson.Find(record, "playerPlatform"));
        if (DuelJson.Find(record, "turns") is not null)
        {
            Runs.Add(new RunCard(DuelJson.Text(record, "partyID", ""), record));
        }
        else
        {
            foreach (JToken run in DuelJson.List(record, "runs"))
            {
                Runs.Add(new RunCard(run));
            }
        }
    }

    /// <summary>Takes on the runs of another card of the same player.</summary>
    public void Merge(PlayerCard other) => Runs.AddRange(other.Runs);

    public JObject Write(bool camelCase) => DuelJson.Build(writer => Write(writer, camelCase));

    public void Write(JsonWriter writer, bool camelCase)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("playerID");
        writer.WriteValue(PlayerID);
        writer.WritePropertyName("playerName");
        writer.WriteValue(PlayerName);
        writer.WritePropertyName("playerIcon");
        writer.WriteValue((long)PlayerIcon);
        writer.WritePropertyName("playerBorder");
        writer.WriteValue((long)PlayerBorder);
        writer.WritePropertyName("playerPlatform");
        writer.WriteValue((long)PlayerPlatform);
        writer.WritePropertyName("runs");
        writer.WriteStartArray();
        foreach (RunCard run in Runs)
        {
            run.Write(writer, camelCase);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    private static ConnectionType PlatformOf(JToken? value) => value switch
    {
        null => ConnectionType.Undefined,
        JValue { Type: JTokenType.Integer, Value: long number } when number is >= 0 and <= (long)ConnectionType.Undefined => (ConnectionType)number,
        JValue { Type: JTokenType.String, Value: string name } when Enum.TryParse(name, ignoreCase: true, out ConnectionType type) && Enum.IsDefined(type) => type,
        _ => throw new FormatException($"\"playerPlatform\" holds {PieceShape.Describe(value)}, which is no platform."),
    };
}
