namespace Corvane.Game.Duels;

/// <summary>One finished duel run: the turn of its last fight, whether it was won, when, and both parties of that fight.</summary>
public sealed class DuelMatchCard
{
    public int Round;
    public bool Victory;

    /// <summary>In UTC.</summary>
    public DateTime Date;

    /// <summary>By position: front, left, back, right; an empty card where there was no hero.</summary>
    public List<DuelHeroCard> PlayerHeroes = [];
    public List<DuelHeroCard> EnemyHeroes = [];

    public DuelMatchCard()
    {
    }

    /// <exception cref="FormatException">A key holds a value of the wrong type.</exception>
    public DuelMatchCard(JToken? token)
    {
        if (token is not JObject { Count: > 0 } record)
        {
            return;
        }

        Round = DuelJson.Whole(record, nameof(Round), 0);
        Victory = DuelJson.Find(record, nameof(Victory)) is JValue { Type: JTokenType.Boolean } won && (bool)won;
        long ticks = DuelJson.Find(record, nameof(Date)) is JValue { Type: JTokenType.Integer, Value: long value } ? value : 0;
        Date = new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
        PlayerHeroes = CardsOf(DuelJson.List(record, nameof(PlayerHeroes)));
        EnemyHeroes = CardsOf(DuelJson.List(record, nameof(EnemyHeroes)));
    }

    public JObject Write() => new()
    {
        [nameof(Round)] = Round,
        [nameof(Victory)] = Victory,
        [nameof(Date)] = Date.Ticks,
        [nameof(PlayerHeroes)] = new JArray(PlayerHeroes.Select(Written)),
        [nameof(EnemyHeroes)] = new JArray(EnemyHeroes.Select(Written)),
    };

    private static JToken Written(DuelHeroCard card) => card.IsEmpty ? JValue.CreateNull() : card.Serialize();

    private static List<DuelHeroCard> CardsOf(JArray cards) => [.. cards.Select(card => new DuelHeroCard(card))];
}
