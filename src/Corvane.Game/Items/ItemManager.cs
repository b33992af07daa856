namespace Corvane.Game.Items;

/// <summary>The item catalogue, the source of every random item, and the table of the party-wide effects in force.</summary>
public sealed class ItemManager : MonoSingleton<ItemManager>, IBrumelSaveable
{
    private const string RemovedKey = "RunRemovedPool";
    private const string FavouritesKey = "RunFavoritePool";

    /// <summary>Never offered outside duels: the merchant's wares and the duel-only items.</summary>
    public static readonly List<ItemData> NormalBannedItems = [];

    /// <summary>Never offered in duels: the merchant's wares and the items kept out of duels.</summary>
    public static readonly List<ItemData> DuelBannedItems = [];
    private static readonly List<ItemData> LockedItems = [];
    private static readonly HashSet<string> PlayerRemovedItemIDs = [];
    private static readonly HashSet<string> FavoritedItemIDs = [];

    // Every playable template of each rarity, the five that the compendium orders by their priority there.
    public static readonly List<ItemData> ItemListCommonReference = [];
    public static readonly List<ItemData> ItemListRareReference = [];
    public static readonly List<ItemData> ItemListEpicReference = [];
    public static readonly List<ItemData> ItemListLegendaryReference = [];
    public static readonly List<ItemData> ItemListUniqueReference = [];
    public static readonly List<ItemData> ItemListConsumableReference = [];

    /// <summary>The plain consumables, which no lock, ban or removal touches.</summary>
    public static readonly List<ItemData> ItemListFoodReference = [];
    public static readonly List<ItemData> ItemListDecorationReference = [];

    /// <summary>Every template that starts locked, before any achievement opens it.</summary>
    public static readonly List<ItemData> LockedItemsReference = [];

    // What is neither locked nor banned in this game mode.
    public static readonly List<ItemData> ItemListCommonAllowed = [];
    public static readonly List<ItemData> ItemListRareAllowed = [];
    public static readonly List<ItemData> ItemListEpicAllowed = [];
    public static readonly List<ItemData> ItemListLegendaryAllowed = [];
    public static readonly List<ItemData> ItemListUniqueAllowed = [];
    public static readonly List<ItemData> ItemListConsumableAllowed = [];

    // And what of that the player has not removed: the pools that rolls draw from.
    public static readonly List<ItemData> ItemListCommonCurrent = [];
    public static readonly List<ItemData> ItemListRareCurrent = [];
    public static readonly List<ItemData> ItemListEpicCurrent = [];
    public static readonly List<ItemData> ItemListLegendaryCurrent = [];

    /// <summary>An item's place here is its id in saves: only ever add at the end.</summary>
    [Authored] public List<ItemData> itemList = [];
    [Authored] public List<ItemData> CakesList = [];

    /// <summary>Sold by the merchant and nowhere else.</summary>
    [Authored] public List<ItemData> MerchantList = [];
    [Authored] public List<ItemData> HalloweenList = [];

    /// <summary>A fallback, then one for each of <see cref="Rarities.All"/>.</summary>
    [Authored] public Sprite[] rarityBorders = [];
    [Authored] public Colour[] rarityColor = [];

    private readonly Dictionary<string, AttributeValue> partyAttributeValues = [];

    /// <summary>The key, the amount, and whether it is being taken away.</summary>
    public static event Action<string, AttributeValue, bool>? OnPartyAttributeChange;

    /// <summary>The pool names that <see cref="GetAllowedItems"/> takes.</summary>
    public static class ItemListCodes
    {
        public const string Unique = "Unique";
        public const string Legendary = "Legendary";
        public const string Epic = "Epic";
        public const string Rare = "Rare";
        public const string Common = "Common";
        public const string Consumable = "Consumable";
    }

    /// <summary>The items of a rarity that are neither locked nor kept out of this mode. The id's case does not matter.</summary>
    public static List<ItemData> GetAllowedItems(string listId) => listId.ToLowerInvariant() switch
    {
        Rarities.Common => ItemListCommonAllowed,
        Rarities.Rare => ItemListRareAllowed,
        Rarities.Epic => ItemListEpicAllowed,
        Rarities.Legendary => ItemListLegendaryAllowed,
        Rarities.Unique => ItemListUniqueAllowed,
        Rarities.Consumable => ItemListConsumableAllowed,
        _ => throw new NotImplementedException($"There is no item list called {listId}."),
    };

    public static List<ItemData> GetLockedItems() => LockedItems;

    /// <summary>Works the allowed and current pools out again from the reference lists, the locks, the mode's bans and the player's removals.</summary>
    public static void ReloadCurrentItemLists()
    {
        var banned = DuelProgressManager.IsGameModeDuel ? DuelBannedItems : NormalBannedItems;
        Allow(ItemListCommonReference, ItemListCommonAllowed, ItemListCommonCurrent);
        Allow(ItemListRareReference, ItemListRareAllowed, ItemListRareCurrent);
        Allow(ItemListEpicReference, ItemListEpicAllowed, ItemListEpicCurrent);
        Allow(ItemListLegendaryReference, ItemListLegendaryAllowed, ItemListLegendaryCurrent);
        Allow(ItemListUniqueReference, ItemListUniqueAllowed, null);
        Allow(ItemListConsumableReference, ItemListConsumableAllowed, null);

        void Allow(List<ItemData> reference, List<ItemData> allowed, List<ItemData>? current)
        {
            allowed.Clear();
            allowed.AddRange(reference.Where(item => !LockedItems.Contains(item) && !banned.Contains(item)).Distinct());
            current?.Clear();
            current?.AddRange(allowed.Where(item => !PlayerRemovedItemIDs.Contains(item.ID)));
        }
    }

    /// <summary>Sorts the catalogue into the banned and reference lists. Running it again gives the same lists.</summary>
    public void PrepareCoreLists()
    {
        List<ItemData>[] built =
        [
            NormalBannedItems, DuelBannedItems, LockedItemsReference, ItemListFoodReference, ItemListDecorationReference,
            ItemListCommonReference, ItemListRareReference, ItemListEpicReference, ItemListLegendaryReference, ItemListUniqueReference, ItemListConsumableReference,
        ];
        Array.ForEach(built, list => list.Clear());
        DuelBannedItems.AddRange(MerchantList);
        NormalBannedItems.AddRange(MerchantList);
        foreach (var item in itemList.Existing())
        {
            if (item.Removed)
            {
                continue;
            }

            if (item.IsDecoration)
            {
                ItemListDecorationReference.Add(item);
                continue;
            }

            AddIf(item.Locked, LockedItemsReference, item);
            AddIf(item.DuelBanned, DuelBannedItems, item);
            AddIf(item.DuelOnly, NormalBannedItems, item);
            AddIf(item.Rarity == Rarities.Consumable && item.IsBasicConsumable, ItemListFoodReference, item);
            AddIf(true, Reference(item.Rarity), item);
        }

        foreach (var list in built[5..^1])
        {
            var sorted = list.OrderBy(item => item.PriorityInCompendium).ToList();
            list.Clear();
            list.AddRange(sorted);
        }

        static void AddIf(bool condition, List<ItemData>? list, ItemData item)
        {
            if (condition && list is not null && !list.Contains(item))
            {
                list.Add(item);
            }
        }
    }

    public static void UnlockItem(ItemData itemData)
    {
        if (itemData.Exists())
        {
            LockedItems.Remove(itemData);
            ReloadCurrentItemLists();
        }
    }

    /// <summary>Basic items stay, so that no rarity runs dry.</summary>
    public static void PlayerRemoveItem(ItemData itemData)
    {
        if (!itemData.IsBasic)
        {
            FavoritedItemIDs.Remove(itemData.ID);
            PlayerRemovedItemIDs.Add(itemData.ID);
            ReloadCurrentItemLists();
        }
    }

    /// <summary>Only the rarities that a run starts with can be favourites.</summary>
    public static void PlayerFavoriteItem(ItemData itemData)
    {
        if (itemData.Rarity is Rarities.Rare or Rarities.Epic)
        {
            PlayerRemovedItemIDs.Remove(itemData.ID);
            FavoritedItemIDs.Add(itemData.ID);
            ReloadCurrentItemLists();
        }
    }

    public static void PlayerNeutralItem(ItemData itemData)
    {
        PlayerRemovedItemIDs.Remove(itemData.ID);
        FavoritedItemIDs.Remove(itemData.ID);
        ReloadCurrentItemLists();
    }

    public static bool IsItemFavorite(ItemData itemData) => FavoritedItemIDs.Contains(itemData.ID);

    public static bool IsItemPlayerRemoved(ItemData itemData) => PlayerRemovedItemIDs.Contains(itemData.ID);

    public static List<ItemData> GetFavoriteItems() => [.. Instance.itemList.Where(IsItemFavorite).Select(item => item.GetDuelSafeRef())];

    public static List<ItemData> GetRemovedItems() => [.. Instance.itemList.Where(IsItemPlayerRemoved).Select(item => item.GetDuelSafeRef())];

    public static ItemData GetMerchantItem(string rarity) => Pick(Instance.MerchantList.Where(item => item.Rarity == rarity), Instance.MerchantList);

    public static ItemData GetRandomEventItem() => Pick(Instance.HalloweenList);

    public ItemData? GetItemByID(string id) => itemList.Find(item => item.ID == id)?.GetDuelSafeRef();

    public ItemData? GetItemByIndex(int index) => itemList.ElementAtOrDefault(index)?.GetDuelSafeRef();

    public Sprite? RarityStringToSpriteBorder(string rarity) => rarityBorders.ElementAtOrDefault(Rarities.All.IndexOf(rarity) + 1);

    public Colour RarityStringToColor(string rarity) => rarityColor.ElementAtOrDefault(Rarities.All.IndexOf(rarity) + 1);

    /// <summary>The shop's roll. Like every roll, it answers with a template for the caller to copy.</summary>
    public ItemData GetRandomItem()
    {
        if (itemList.Count == 0)
        {
            Log.Error("EMPTY ITEM LIST, ORDER IS DUCKED");
        }

        return GetRandomItemBasedOnProgress();
    }

    public ItemData GetRandomItemBasedOnProgress() => GetRandomOfTier(RarityOdds.GetGamemodeRarity().RarityAt(Rng.Int(0, 100)));

    /// <summary>When bans and <paramref name="removedOptions"/> leave nothing, they are ignored.</summary>
    public ItemData GetRandomOfTier(string rarity, IEnumerable<ItemData>? removedOptions = null)
    {
        var pool = rarity switch
        {
            Rarities.Rare => ItemListRareCurrent,
            Rarities.Epic => ItemListEpicCurrent,
            Rarities.Legendary => ItemListLegendaryCurrent,
            Rarities.Unique => ItemListUniqueAllowed,
            Rarities.Consumable => ItemListConsumableAllowed,
            _ => ItemListCommonCurrent,
        };
        return Pick(pool.Except(removedOptions ?? []), pool, GetAllowedItems(Rarities.All.Contains(rarity) ? rarity : Rarities.Common));
    }

    public ItemData GetRandomOfTierUsingFavorites(string rarity) =>
        GetFavoriteItems().FindAll(item => item.Rarity == rarity).Random() ?? GetRandomOfTier(rarity);

    public ItemData GetRandomFood(IEnumerable<ItemData>? removedOptions = null) =>
        Pick(ItemListFoodReference.Except(removedOptions ?? []), ItemListFoodReference);

    public ItemData GetRandomCake(IEnumerable<ItemData>? removedOptions = null) => Pick(CakesList.Except(removedOptions ?? []), CakesList);

    /// <param name="rarityRate">Rising bounds out of 100 for unique, legendary, epic, rare, common and consumable.</param>
    public ItemData GetRandomCustomChance(int[] rarityRate)
    {
        string[] order = [Rarities.Unique, Rarities.Legendary, Rarities.Epic, Rarities.Rare, Rarities.Common, Rarities.Consumable];
        var draw = Rng.Int(0, 100);
        return GetRandomOfTier(order.ElementAtOrDefault(rarityRate.TakeWhile(bound => draw >= bound).Count()) ?? Rarities.Common);
    }

    /// <summary>For balancing by hand: the player's removed and favourite ids.</summary>
    public static void PrintPlayerSelected() => Log.Info(
        $"{{ \"removed\": [{string.Join(", ", PlayerRemovedItemIDs.Select(id => $"\"{id}\""))}], \"favourites\": [{string.Join(", ", FavoritedItemIDs.Select(id => $"\"{id}\""))}] }}");

    /// <summary>For balancing by hand: what each rarity's allowed pool costs.</summary>
    public static void PrintBalanceDatabase() => PrintPools(item => $"\"{item.Name}\": {item.Cost}");

    /// <summary>For balancing by hand: each allowed item with its icon.</summary>
    public static void PrintDatabaseItems() => PrintPools(item => $"\"{item.Name}\": \"{item.Sprite?.AssetName}\"");

    /// <summary>For balancing by hand: each allowed item's name, cost, rarity and icon.</summary>
    public static void PrintDatabaseItemsStats() => PrintPools(item =>
        $"{{ \"name\": \"{item.Name}\", \"cost\": {item.Cost}, \"rarity\": \"{item.Rarity}\", \"icon\": \"{item.Sprite?.AssetName}\" }}");

    public void RegisterPartyAttributeItem(string attributeKey, AttributeValue value)
    {
        AddToPartyTable(attributeKey, value);
        OnPartyAttributeChange?.Invoke(attributeKey, value, false);
    }

    /// <summary>A key that this leaves at nothing goes from the table; one that adding left at nothing stays.</summary>
    public void RemovePartyAttributeItem(string attributeKey, AttributeValue value)
    {
        AddToPartyTable(attributeKey, value * -1);
        if (partyAttributeValues[attributeKey].IsClear())
        {
            partyAttributeValues.Remove(attributeKey);
        }

        OnPartyAttributeChange?.Invoke(attributeKey, value, true);
    }

    public IReadOnlyDictionary<string, AttributeValue> GetPartyAttributeValues() => partyAttributeValues;

    public AttributeValue GetPartyAttributeValue(string attKey) => partyAttributeValues.GetValueOrDefault(attKey);

    public void Clear() => partyAttributeValues.Clear();

    /// <summary>Rebuilds the table from what the party carries, without telling the heroes, whose saved tables hold it already.</summary>
    public void LoadPartyItems()
    {
        Clear();
        PartyData.Instance.GetAllEquippedPartyStats().ForEach(effect => AddToPartyTable(effect.Key, effect.Value));
    }

    public void ReceivePartyItems(EntityController entity, float scale) => ReceivePartyItems(entity.Require<AttributeController>(), scale);

    public void ReceivePartyItems(AttributeController attributeController, float scale)
    {
        foreach (var (key, value) in partyAttributeValues)
        {
            attributeController.AddAttributeValue(key, value * scale);
        }
    }

    public string GetKey() => nameof(ItemManager);

    public void LegacyLoad() => FirstLoad();

    public void FirstLoad()
    {
        PrepareCoreLists();
        SlotLoad();
    }

    public void SlotLoad()
    {
        var record = BrumelSaveManager.GetGameModeData(GetKey());
        Clear();
        PlayerRemovedItemIDs.Clear();
        FavoritedItemIDs.Clear();
        LockedItems.Clear();
        PlayerRemovedItemIDs.UnionWith(record.GetValueOrDefault<List<string?>>(RemovedKey, []).OfType<string>());
        FavoritedItemIDs.UnionWith(record.GetValueOrDefault<List<string?>>(FavouritesKey, []).OfType<string>());
        if (!DuelProgressManager.IsGameModeDuel)
        {
            LockedItems.AddRange(LockedItemsReference.Except(AchievementManager.GetUnlockedItems()));
        }

        ReloadCurrentItemLists();
    }

    // The first saves were made before the run kept these lists, so a section may lack the piece.
    public PieceShape? ShapeOf(SavePiece piece)
    {
        var items = PieceShape.ListOf(PieceShape.Known(id => GetItemByID(id) is not null, "an item of the catalogue").OrNull());
        return piece == SavePiece.Run ? PieceShape.Record((RemovedKey, items), (FavouritesKey, items)) : null;
    }

    public JObject GetSavableDataGlobalRun() => GetSavableDataLocalRun();

    public JObject GetSavableDataLocalRun() => new() { [RemovedKey] = new JArray(PlayerRemovedItemIDs), [FavouritesKey] = new JArray(FavoritedItemIDs) };

    protected override void Registered()
    {
        SetIndexes();
        PrepareCoreLists();
        ReloadCurrentItemLists();
    }

    /// <summary>From the first pool that is not empty, and failing all from the common items.</summary>
    private static ItemData Pick(params IEnumerable<ItemData>[] pools) =>
        (pools.FirstOrDefault(pool => pool.Any()) ?? GetAllowedItems(Rarities.Common)).Random()!.GetDuelSafeRef();

    private static void PrintPools(Func<ItemData, string> entry) => Log.Info(
        $"{{ {string.Join(", ", Rarities.All.Select(rarity => $"\"{rarity}\": [{string.Join(", ", GetAllowedItems(rarity).Select(entry))}]"))} }}");

    private static List<ItemData>? Reference(string rarity) => rarity switch
    {
        Rarities.Common => ItemListCommonReference,
        Rarities.Rare => ItemListRareReference,
        Rarities.Epic => ItemListEpicReference,
        Rarities.Legendary => ItemListLegendaryReference,
        Rarities.Unique => ItemListUniqueReference,
        Rarities.Consumable => ItemListConsumableReference,
        _ => null,
    };

    private void SetIndexes()
    {
        foreach (var (index, item) in itemList.Index())
        {
            (item.Index, item.ID) = (index, $"{index}");
        }
    }

    private void AddToPartyTable(string key, AttributeValue value) => partyAttributeValues[key] = GetPartyAttributeValue(key) + value;
}
