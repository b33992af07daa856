namespace Corvane.Game.Duels;

/// <summary>
/// The heroes and items that a recorded party may name. The live form asks the catalogues each time; a copy holds
/// their ids, so that a whole bracket can be checked away from the main thread while the game goes on.
/// </summary>
public sealed class KnownCards
{
    private readonly HashSet<string>? heroes;
    private readonly HashSet<string>? items;

    private KnownCards(HashSet<string>? heroes, HashSet<string>? items) => (this.heroes, this.items) = (heroes, items);

    /// <summary>What the catalogues know now.</summary>
    public static KnownCards Live { get; } = new(null, null);

    /// <summary>The ids that the catalogues know now, kept as they are whatever becomes of the catalogues.</summary>
    public static KnownCards Copy() => new(
        HeroDataManager.Instance.Exists() ? [.. HeroDataManager.Instance.allHeroPool.Where(IsFielded).Select(hero => hero.ID)] : [],
        ItemManager.Instance.Exists() ? [.. ItemManager.Instance.itemList.Select(item => item.ID)] : []);

    /// <summary>A hero of the catalogue other than the king.</summary>
    public bool IsHero(string id) => heroes?.Contains(id)
        ?? (HeroDataManager.Instance.Exists() && HeroDataManager.Instance.GetHeroByID(id) is { } record && IsFielded(record));

    public bool IsItem(string id) => items?.Contains(id)
        ?? (ItemManager.Instance.Exists() && ItemManager.Instance.GetItemByID(id) is not null);

    private static bool IsFielded(HeroDataRework hero) => hero.ID != HeroDataRework.KingID;
}
