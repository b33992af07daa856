using Newtonsoft.Json;

namespace Corvane.Game.Duels;

/// <summary>A party by position, as fielded on one turn of a duel run.</summary>
public sealed class DuelPartyCard
{
    public const string RerollSpentKey = "rerollSpent";
    public const string RerollTimesKey = "rerollTimes";
    public const string LeftoverGoldKey = "leftoverGold";
    public const string LeftoverItemsKey = "leftoverItems";

    public DuelHeroCard? Front;
    public DuelHeroCard? Left;
    public DuelHeroCard? Right;
    public DuelHeroCard? Back;

    /// <summary>On the player's own cards: what the shop looked like when the fight began.</summary>
    public JObject Meta = [];

    public DuelPartyCard()
    {
    }

    /// <summary>Reads the member-by-member form in any key casing.</summary>
    /// <exception cref="FormatException">The token is not an object, or a hero card in it is malformed.</exception>
    public DuelPartyCard(JToken token)
    {
        if (token is not JObject record)
        {
            throw new FormatException($"A party card is {PieceShape.Describe(token)}, not an object.");
        }

        Front = HeroAt(record, nameof(Front));
        Left = HeroAt(record, nameof(Left));
        Right = HeroAt(record, nameof(Right));
        Back = HeroAt(record, nameof(Back));
        Meta = DuelJson.Object(record, nameof(Meta));
    }

    /// <summary>Front, left, back, right: the order of the party's slots, empty positions kept as null.</summary>
    public List<DuelHeroCard?> GetOrderedHeroList() => [Front, Left, Back, Right];

    public JObject ToFields(bool camelCase) => DuelJson.Build(writer => WriteFields(writer, camelCase));

    public void WriteFields(JsonWriter writer, bool camelCase)
    {
        writer.WriteStartObject();
        WriteHero(writer, Named(nameof(Front), camelCase), Front, camelCase);
        WriteHero(writer, Named(nameof(Left), camelCase), Left, camelCase);
        WriteHero(writer, Named(nameof(Right), camelCase), Right, camelCase);
        WriteHero(writer, Named(nameof(Back), camelCase), Back, camelCase);
        writer.WritePropertyName(Named(nameof(Meta), camelCase));
        Meta.WriteTo(writer);
        writer.WriteEndObject();
    }

    /// <summary>The heroes by position, for the log.</summary>
    public override string ToString()
    {
        JObject heroes = [];
        foreach (var (position, hero) in new[] { ("Front", Front), ("Left", Left), ("Right", Right), ("Back", Back) })
        {
            if (hero is { IsEmpty: false })
            {
                heroes[position] = hero.ID;
            }
        }

        return DuelJson.Print(heroes.Count > 0 ? heroes : new JObject { ["THIS IS EMPTY"] = 1 });
    }

    private static DuelHeroCard? HeroAt(JObject record, string key) =>
        DuelJson.Find(record, key) is { } hero && new DuelHeroCard(hero) is { IsEmpty: false } card ? card : null;

    private static void WriteHero(JsonWriter writer, string position, DuelHeroCard? hero, bool camelCase)
    {
        writer.WritePropertyName(position);
        if (hero is null)
        {
            writer.WriteNull();
        }
        else
        {
            hero.WriteFields(writer, camelCase);
        }
    }

    private static string Named(string name, bool camelCase) => camelCase ? char.ToLowerInvariant(name[0]) + name[1..] : name;
}
