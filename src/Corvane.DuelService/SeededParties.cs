using System.Globalization;
using Corvane.Game.Duels;
using Newtonsoft.Json.Linq;

namespace Corvane.DuelService;

/// <summary>
/// Makes up players whose won runs fill a bracket until real ones come. Each run is shopped turn by turn as a player
/// would: the turn's gold comes in, heroes are bought, levelled and given items, and what is not spent is carried on.
/// Higher ranks waste less. The same rank and number always give the same player, so a bracket file stays the same.
/// </summary>
public sealed class SeededParties(DuelCatalogue catalogue)
{
    public const int HeroCost = 3;
    public const string IdPrefix = "seeded-";

    private static readonly string[] Names =
    [
        "Ashwick", "Bramble", "Corrin", "Dunmore", "Elsbeth", "Fennick", "Garrow", "Hollis", "Isolde", "Jory", "Kestrel", "Lorcan",
        "Maud", "Niall", "Orla", "Pike", "Quill", "Rowan", "Sable", "Tamsin", "Ulric", "Vesper", "Wren", "Yarrow",
    ];

    /// <summary>Where each hero stands, in the order the party fills its slots.</summary>
    private static readonly string[] Positions = ["front", "left", "back", "right"];

    /// <summary>
    /// Whether an id is one that only made-up players go by. A real player under one would share a line of a bracket
    /// with a made-up one, and the game merges the runs of one id into one opponent.
    /// </summary>
    public static bool IsMadeUp(string playerId) => playerId.StartsWith(IdPrefix, StringComparison.Ordinal);

    /// <summary>Gold to take a hero from one level to the next, as the copies it would take in the shop.</summary>
    public static int LevelUpCost(int level) => HeroCost * (level + 1);

    /// <summary>The gold in a party card: what it took to buy and level its heroes, and their items.</summary>
    public int Spent(JObject party) => Positions.Sum(position => party[position] is JObject hero
        ? HeroCost + Enumerable.Range(1, (int)hero["level"]! - 1).Sum(LevelUpCost)
            + hero["items"]!.Sum(item => catalogue.FindItem((string)item!)!.Cost)
        : 0);

    /// <summary>The bracket line of made-up player <paramref name="number"/> of a rank (0 Bronze to 3 the ranked bracket).</summary>
    public JObject Player(int rank, int number)
    {
        var random = new Random((rank * 7919) + number + 1);
        return new JObject
        {
            ["playerID"] = $"{IdPrefix}{rank}-{number}",
            ["playerName"] = Names[(number + (rank * 5)) % Names.Length],
            ["playerIcon"] = 0,
            ["playerBorder"] = 0,
            ["playerPlatform"] = 2,
            ["runs"] = new JArray(Run(rank, random, $"{IdPrefix}{rank}-{number}")),
        };
    }

    private JObject Run(int rank, Random random, string partyId)
    {
        var heroes = catalogue.Heroes.Values.ToList();
        var items = catalogue.Items.Where(item => item.Offered).ToList();
        var party = new JObject?[Positions.Length];
        var gold = 0;
        var turns = new JArray();
        var restraint = Math.Max(0.05, 0.3 - (0.08 * rank));
        var turn = 0;
        foreach (var income in catalogue.TurnGold.Take(DuelCatalogue.Turns))
        {
            gold += income;
            turn++;

            // A party grows by a hero a turn from two until it is full; then the gold goes on levels and items.
            while (party.Count(hero => hero is not null) < Math.Min(Positions.Length, turn + 1) && gold >= HeroCost && Recruit(party, heroes, random))
            {
                gold -= HeroCost;
            }

            while (random.NextDouble() > restraint)
            {
                if (!Shop(party, items, random, ref gold))
                {
                    break;
                }
            }

            JToken At(string position) => party[Array.IndexOf(Positions, position)]?.DeepClone() ?? JValue.CreateNull();
            turns.Add(new JObject
            {
                ["front"] = At("front"),
                ["left"] = At("left"),
                ["right"] = At("right"),
                ["back"] = At("back"),
                ["meta"] = new JObject
                {
                    [DuelPartyCard.RerollSpentKey] = 0,
                    [DuelPartyCard.RerollTimesKey] = 0,
                    [DuelPartyCard.LeftoverGoldKey] = gold,
                    [DuelPartyCard.LeftoverItemsKey] = new JArray(),
                },
            });
        }

        return new JObject { ["partyID"] = partyId, ["bracket"] = "Bronze", ["turns"] = turns };
    }

    /// <summary>Buys one thing that the gold allows: a level, or an item for a free slot.</summary>
    private static bool Shop(JObject?[] party, List<DuelCatalogueItem> items, Random random, ref int gold)
    {
        var choices = new List<(int Cost, Action Buy)>();
        var left = gold;
        foreach (var hero in party.OfType<JObject>())
        {
            var level = (int)hero["level"]!;
            if (level < DuelCatalogue.MaxLevel && left >= LevelUpCost(level))
            {
                choices.Add((LevelUpCost(level), () => hero["level"] = level + 1));
            }

            var held = (JArray)hero["items"]!;
            var affordable = items.Where(item => item.Cost <= left).ToList();
            if (held.Count < DuelCardCheck.SlotsAt(level) && affordable.Count > 0)
            {
                var item = affordable[random.Next(affordable.Count)];
                choices.Add((item.Cost, () => held.Add(item.Index.ToString(CultureInfo.InvariantCulture))));
            }
        }

        if (choices.Count == 0)
        {
            return false;
        }

        var (cost, buy) = choices[random.Next(choices.Count)];
        buy();
        gold -= cost;
        return true;
    }

    /// <summary>Puts a hero not yet in the party in its first empty place; false when every hero is in it.</summary>
    private static bool Recruit(JObject?[] party, List<DuelCatalogueHero> heroes, Random random)
    {
        var fielded = party.OfType<JObject>().Select(hero => (string)hero["id"]!).ToHashSet();
        var newcomers = heroes.Where(hero => !fielded.Contains(hero.Id)).ToList();
        if (newcomers.Count == 0)
        {
            return false;
        }

        party[Array.IndexOf(party, null)] = NewHero(newcomers[random.Next(newcomers.Count)]);
        return true;
    }

    private static JObject NewHero(DuelCatalogueHero hero) => new()
    {
        ["id"] = hero.Id,
        ["level"] = 1,
        ["xp"] = 0,
        ["skin"] = 0,
        ["items"] = new JArray(),
        ["meta"] = hero.Id == DuelHeroCard.BiomancerID ? new JObject { [DuelHeroCard.BioMutationKey] = 0, [DuelHeroCard.BioRegionKey] = 0 } : new JObject(),
    };
}
