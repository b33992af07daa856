using Newtonsoft.Json;

namespace Corvane.Game.Duels;

/// <summary>A ten-turn duel run: the party fielded on each turn, turn t at index t - 1.</summary>
[Newtonsoft.Json.JsonConverter(typeof(RunCardConverter))]
public sealed class RunCard
{
    /// <summary>The service names recorded runs; the player's own runs have none.</summary>
    public string PartyID = "";

    /// <summary>Written, never read back: a run read from anywhere is <see cref="DuelRanks.Bronze"/>.</summary>
    public DuelRanks Bracket = DuelRanks.Bronze;

    public List<DuelPartyCard> Turns = [];

    public RunCard()
    {
    }

    /// <exception cref="FormatException">The run or one of its turns is malformed.</exception>
    public RunCard(JToken token)
    {
        if (token is not JObject record)
        {
            throw new FormatException($"A run card is {PieceShape.Describe(token)}, not an object.");
        }

        PartyID = DuelJson.Text(record, "partyID", "");
        ReadTurns(record);
    }

    /// <summary>The run of a flat bracket line, whose turns stand beside the player's own keys.</summary>
    /// <exception cref="FormatException">One of its turns is malformed.</exception>
    public RunCard(string partyID, JObject line)
    {
        PartyID = partyID;
        ReadTurns(line);
    }

    /// <summary>Whether the run recorded a party for that turn, counted from 1.</summary>
    public bool HasTurn(int turn) => turn >= 1 && turn <= Turns.Count;

    private void ReadTurns(JObject record)
    {
        foreach (JToken turn in DuelJson.List(record, "turns"))
        {
            Turns.Add(new DuelPartyCard(turn));
        }
    }

    public JObject Write(bool camelCase) => DuelJson.Build(writer => Write(writer, camelCase));

    public void Write(JsonWriter writer, bool camelCase)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("partyID");
        writer.WriteValue(PartyID);
        writer.WritePropertyName("bracket");
        writer.WriteValue(Bracket.ToString());
        writer.WritePropertyName("turns");
        writer.WriteStartArray();
        foreach (DuelPartyCard turn in Turns)
        {
            turn.WriteFields(writer, camelCase);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
