using Corvane.Game.Duels;
using Corvane.Game.Fights;
using Corvane.Game.Items;
using Corvane.Game.Party;
using Corvane.Game.Progression;

namespace Corvane.DuelService;

/// <summary>
/// What the service knows of the game: the heroes and items that an uploaded party may hold, and the gold a duel pays on
/// each turn. It is a plain copy, so the service never touches the game's objects once it runs.
/// </summary>
public sealed class DuelCatalogue
{
    public const int MaxLevel = DuelCardCheck.MaxLevel;
    public const int ItemSlots = HeroDataRework.ItemSlots;
    public const int Turns = DuelProgressManager.MaxTurns;

    public required IReadOnlyDictionary<string, DuelCatalogueHero> Heroes { get; init; }

    /// <summary>By the item's place in the game's list, which is the id that cards carry as text.</summary>
    public required IReadOnlyList<DuelCatalogueItem> Items { get; init; }

    /// <summary>The gold of turn 1 first.</summary>
    public required IReadOnlyList<int> TurnGold { get; init; }

    /// <summary>What the game holds every recorded party to, the same facts that it checks a downloaded bracket by; none by default.</summary>
    public KnownCards Known { get; init; } = KnownCards.Of([], null);

    /// <summary>How many rule variants the game has; the seasons go round them.</summary>
    public int Variants { get; init; } = 1;

    public DuelCatalogueItem? FindItem(string id) =>
        int.TryParse(id, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index)
        && index < Items.Count && id == index.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ? Items[index]
            : null;

    /// <summary>
    /// Reads the catalogues through the game's content loader. The engine must have started, and this must run on the
    /// thread that owns it, as content is not shared between threads.
    /// </summary>
    public static DuelCatalogue FromContent()
    {
        var skins = Content.Load<SkinManager>("managers/skins").HeroSkins;
        var manager = Content.Load<ItemManager>("managers/items");
        var records = HeroDataRework.InFolders().ToList();
        var known = KnownCards.Of(records, manager);
        var heroes = new SortedDictionary<string, DuelCatalogueHero>(StringComparer.Ordinal);
        foreach (var hero in records)
        {
            if (known.Hero(hero.ID) is { } limits)
            {
                heroes[hero.ID] = new DuelCatalogueHero
                {
                    Id = hero.ID,
                    Skins = Math.Max(1, skins.GetValueOrDefault(hero.ID)?.Count ?? 1),
                    TokensToLevel = limits.TokensToLevel,
                    MaxLevel = limits.HighestLevel,
                };
            }
        }

        var items = manager.itemList.Select((item, index) =>
        {
            var banned = KnownCards.IsKeptOut(item, manager);
            return new DuelCatalogueItem
            {
                Index = index,
                Cost = item.Cost,
                Banned = banned,
                Offered = !banned && !item.Removed && !item.IsDecoration && !item.IsConsumable && item.Cost > 0,
            };
        });
        return new DuelCatalogue
        {
            Heroes = heroes,
            Items = [.. items],
            Known = known,
            TurnGold = [.. Content.Load<GoldPerCombatLayer>("managers/fights").duelGoldRewards],
            Variants = Math.Max(1, Content.Load<DuelProgressManager>("managers/duels").duelVariants.Count),
        };
    }

    /// <summary>Starts the engine on a scratch folder only long enough to read the catalogues: for a service run on its own.</summary>
    public static DuelCatalogue FromContentAlone()
    {
        using var host = new HeadlessHost(new EngineOptions { Assemblies = [typeof(HeroDataRework).Assembly] });
        return FromContent();
    }
}
