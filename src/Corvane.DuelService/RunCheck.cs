using System.Globalization;
using Corvane.Game.Duels;
using Corvane.Game.Party;
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService;

/// <summary>
/// Checks one uploaded won run and writes it back in one clean form: camel-case keys in their usual order, nothing that
/// the game does not read. What a duel could have given a party is the game's own rule, which it holds a downloaded
/// bracket to as well; this adds the shape of each value and the bounds that only the service knows. A run that fails
/// is refused whole, with the reason.
/// </summary>
public sealed class RunCheck(DuelCatalogue catalogue)
{
    /// <summary>A turn's leftovers are what its bag held.</summary>
    public const int MaxLeftoverItems = BagData.Size;
    public const int MaxGold = 10_000;

    private static readonly string[] Positions = ["front", "left", "right", "back"];

    /// <summary>
    /// The extras a hero card may carry, with their bounds; for the biomancer, the stage and region of its pet. A clean
    /// card holds them in this order whatever order they came in, so that a run copied from the brackets with its extras
    /// shuffled is still known for the copy it is.
    /// </summary>
    private static readonly (string Key, int Low, int High)[] HeroMeta =
    [
        (DuelHeroCard.BioMutationKey, 0, DuelCardCheck.MostMutation),
        (DuelHeroCard.BioRegionKey, 0, DuelCardCheck.MostRegion),
    ];

    private static readonly (string Key, int Low, int High)[] PartyMeta =
    [
        (DuelPartyCard.RerollSpentKey, 0, MaxGold),
        (DuelPartyCard.RerollTimesKey, 0, MaxGold),
        (DuelPartyCard.LeftoverGoldKey, 0, MaxGold),
    ];

    /// <summary>The clean run, or null with the reason in <paramref name="refusal"/>.</summary>
    public JObject? Check(JToken? run, out string refusal)
    {
        try
        {
            refusal = "";
            return CheckRun(run);
        }
        catch (RefusedException refused)
        {
            refusal = refused.Message;
            return null;
        }
    }

    private static JToken? Get(JObject card, string key) => card.GetValue(key, StringComparison.OrdinalIgnoreCase);

    /// <summary>A whole number of any size that fits, for a rule of the game's to bound.</summary>
    private static int Whole(JToken? token, string what) => Whole(token, what, int.MinValue, int.MaxValue);

    private static int Whole(JToken? token, string what, int low, int high)
    {
        // A whole number too large for 64 bits is read as a big integer, which is out of range all the same.
        if (token is not JValue { Type: JTokenType.Integer, Value: long number })
        {
            throw new RefusedException($"{what} is not a whole number in range.");
        }

        return number >= low && number <= high ? (int)number : throw new RefusedException($"{what} is {number}, outside {low} to {high}.");
    }

    private static JObject Object(JToken? token, string what) =>
        token as JObject ?? throw new RefusedException($"{what} is not an object.");

    private static JArray Array(JToken? token, string what) =>
        token as JArray ?? throw new RefusedException($"{what} is not a list.");

    private static JObject Extras(JToken? token, string what, (string Key, int Low, int High)[] allowed)
    {
        var clean = new JObject();
        if (token is null || token.Type == JTokenType.Null)
        {
            return clean;
        }

        var given = Object(token, what);
        foreach (var (key, _) in given)
        {
            if (!System.Array.Exists(allowed, known => known.Key.Equals(key, StringComparison.OrdinalIgnoreCase)))
            {
                throw new RefusedException($"{what} has an unknown entry \"{DuelCardCheck.Shorten(key)}\".");
            }
        }

        foreach (var (key, low, high) in allowed)
        {
            if (Get(given, key) is { } value)
            {
                clean[key] = Whole(value, $"{what} {key}", low, high);
            }
        }

        return clean;
    }

    private JObject CheckRun(JToken? token)
    {
        var run = Object(token, "A run");
        var turns = Array(Get(run, "turns"), "Its turns");
        if (turns.Count is 0 or > DuelCatalogue.Turns)
        {
            throw new RefusedException($"It has {turns.Count} turns, not 1 to {DuelCatalogue.Turns}.");
        }

        var clean = new JArray();
        for (var turn = 0; turn < turns.Count; turn++)
        {
            clean.Add(CheckParty(turns[turn], $"Turn {turn + 1}"));
        }

        return new JObject { ["partyID"] = "", ["bracket"] = "Bronze", ["turns"] = clean };
    }

    private JObject CheckParty(JToken token, string what)
    {
        var party = Object(token, what);
        var clean = new JObject();
        foreach (var position in Positions)
        {
            var hero = Get(party, position);
            clean[position] = hero is null || hero.Type == JTokenType.Null ? JValue.CreateNull() : CheckHero(hero, $"{what}, {position}");
        }

        var meta = Get(party, "meta") is JObject given ? (JObject)given.DeepClone() : [];
        var leftovers = meta.Property(DuelPartyCard.LeftoverItemsKey, StringComparison.OrdinalIgnoreCase);
        leftovers?.Remove();
        var cleanMeta = Extras(meta, $"{what} meta", PartyMeta);
        if (leftovers is not null)
        {
            var items = Array(leftovers.Value, $"{what} leftover items");
            if (DuelCardCheck.BagProblem(items, catalogue.Known) is { } problem)
            {
                throw new RefusedException($"{what} leaves {problem}.");
            }

            cleanMeta[DuelPartyCard.LeftoverItemsKey] = new JArray(items.Select(item => Whole(item, $"{what} leftover item")));
        }

        clean["meta"] = cleanMeta;
        return clean;
    }

    private JObject CheckHero(JToken token, string what)
    {
        var card = Object(token, what);
        var id = Get(card, "id")?.Type == JTokenType.String ? (string)Get(card, "id")! : "";
        if (!catalogue.Heroes.TryGetValue(id, out var hero))
        {
            throw new RefusedException($"{what} is \"{DuelCardCheck.Shorten(id)}\", which is no hero.");
        }

        var level = Whole(Get(card, "level"), $"{what} level");
        var xp = Whole(Get(card, "xp") ?? 0, $"{what} tokens");
        var skin = Whole(Get(card, "skin") ?? 0, $"{what} skin", 0, hero.Skins - 1);
        var items = Get(card, "items") is { Type: not JTokenType.Null } given ? Array(given, $"{what} items") : [];
        var clean = new JObject
        {
            ["id"] = hero.Id,
            ["level"] = level,
            ["xp"] = xp,
            ["skin"] = skin,
            ["items"] = new JArray(items.Select(item => item.Type == JTokenType.String ? (string)item! : "")),
            ["meta"] = Extras(Get(card, "meta"), $"{what} meta", HeroMeta),
        };
        return DuelCardCheck.ProblemOf(new DuelHeroCard(clean), catalogue.Known) is { } problem
            ? throw new RefusedException($"{what} fields {problem}.")
            : clean;
    }

    private sealed class RefusedException(string message) : Exception(message);
}
