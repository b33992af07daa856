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
        foreach (JToken turn in DuelJson.List(record, "turns"))
        {
            Turns.Add(new DuelPartyCard(turn));
        }
    }

    /// <summary>Whether the run recorded a party for that turn, counted from 1.</summary>
    public bool HasTurn(int turn) => turn >= 1 && turn <= Turns.Count;

    public JObject Write(bool camelCase) => new()
    {
        ["partyID"] = PartyID,
        ["bracket"] = Bracket.ToString(),
        ["turns"] = new JArray(Turns.Select(turn => turn.ToFields(camelCase))),
    };
}
