namespace Corvane.Game.Duels;

/// <summary>
/// What a recorded party may name: the heroes of the catalogue with how far each can be levelled, and the items with
/// whether duels keep them out. A copy of the catalogues' facts, kept as they are whatever becomes of the catalogues, so
/// that a whole bracket can be checked away from the main thread while the game goes on, and so that the duel service
/// holds an upload to the very same facts.
/// </summary>
public sealed class KnownCards
{
    private readonly Dictionary<string, HeroLimits> heroes;

    /// <summary>Each item by its id, and whether duels keep it out.</summary>
    private readonly Dictionary<string, bool> items;

    private KnownCards(Dictionary<string, HeroLimits> heroes, Dictionary<string, bool> items) => (this.heroes, this.items) = (heroes, items);

    /// <summary>How high a hero goes in a duel, and the tokens that take it a level further.</summary>
    public readonly record struct HeroLimits(int HighestLevel, int TokensToLevel);

    /// <summary>What the live catalogues know now; nothing while they are not there.</summary>
    public static KnownCards Copy() => Of(
        HeroDataManager.Instance.Exists() ? HeroDataManager.Instance.allHeroPool.Existing() : [],
        ItemManager.Instance.OrNull());

    /// <summary>What these hero records and this item catalogue allow; the king is never fielded.</summary>
    public static KnownCards Of(IEnumerable<HeroDataRework> heroRecords, ItemManager? catalogue)
    {
        Dictionary<string, HeroLimits> heroes = [];
        foreach (HeroDataRework hero in heroRecords)
        {
            if (hero.ID != HeroDataRework.KingID)
            {
                heroes[hero.ID] = new HeroLimits(Math.Min(DuelCardCheck.MaxLevel, hero.maxLevel), hero.tokensToLevel);
            }
        }

        Dictionary<string, bool> items = [];
        if (catalogue.Exists())
        {
            // Ids are places in the list, which a catalogue only read from content has not yet written on its items.
            foreach (var (index, item) in catalogue.itemList.Index())
            {
                items[$"{index}"] = IsKeptOut(item, catalogue);
            }
        }

        return new KnownCards(heroes, items);
    }

    /// <summary>Never to be had in a duel: the items marked so, and the merchant's wares, as he keeps no shop there.</summary>
    public static bool IsKeptOut(ItemData item, ItemManager catalogue) => item.DuelBanned || catalogue.MerchantList.Contains(item);

    /// <summary>A hero of the catalogue other than the king, with its limits.</summary>
    public HeroLimits? Hero(string id) => heroes.TryGetValue(id, out HeroLimits limits) ? limits : null;

    public bool IsItem(string id) => items.ContainsKey(id);

    /// <summary>An item of the catalogue that no duel hands out.</summary>
    public bool IsKeptOut(string id) => items.GetValueOrDefault(id);
}
