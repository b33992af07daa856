namespace Corvane.Game.Items;

/// <summary>The item catalogue, the source of every random item, and the table of the party-wide effects in force.</summary>
public sealed class ItemManager : MonoSingleton<ItemManager>, IBrumelSaveable
{
    private const string RemovedKey = "RunRemovedPool";
    private const string FavouritesKey = "RunFavoritePool";

    private static readonly List<ItemData> LockedItems = [];
    private static readonly HashSet<string> PlayerRemovedItemIDs = [];
    private static readonly HashSet<string> FavoritedItemIDs = [];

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

    private IEnumerable<ItemData> Playable => itemList.Where(item => !item.Removed && !item.IsDecoration);

    /// <summary>The items of a rarity that are neither locked nor kept out of this mode. The id's case does not matter.</summary>
    public static List<ItemData> GetAllowedItems(string listId) =>
    [
        .. Instance.Playable
            .Where(item => item.Rarity.Equals(listId, StringComparison.OrdinalIgnoreCase) && !LockedItems.Contains(item) && !Instance.IsBanned(item))
            .OrderBy(item => item.Rarity == Rarities.Consumable ? 0 : item.PriorityInCompendium),
    ];

    public static List<ItemData> GetLockedItems() => LockedItems;

    /// <summary>The allowed and offered lists are worked out afresh on every request, so a change of bans or locks needs nothing rebuilt.</summary>
    public static void ReloadCurrentItemLists()
    {
    }

    public static void UnlockItem(ItemData itemData) => LockedItems.Remove(itemData);

    /// <summary>Basic items stay, so that no rarity runs dry.</summary>
    public static void PlayerRemoveItem(ItemData itemData)
    {
        if (!itemData.IsBasic)
        {
            FavoritedItemIDs.Remove(itemData.ID);
            PlayerRemovedItemIDs.Add(itemData.ID);
        }
    }

    /// <summary>Only the rarities that a run starts with can be favourites.</summary>
    public static void PlayerFavoriteItem(ItemData itemData)
    {
        if (itemData.Rarity is Rarities.Rare or Rarities.Epic)
        {
            PlayerRemovedItemIDs.Remove(itemData.ID);
            FavoritedItemIDs.Add(itemData.ID);
        }
    }

    public static void PlayerNeutralItem(ItemData itemData)
    {
        PlayerRemovedItemIDs.Remove(itemData.ID);
        FavoritedItemIDs.Remove(itemData.ID);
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
        var allowed = GetAllowedItems(rarity);
        var current = rarity is Rarities.Unique or Rarities.Consumable ? allowed : allowed.Where(item => !IsItemPlayerRemoved(item));
        return Pick(current.Except(removedOptions ?? []), allowed);
    }

    public ItemData GetRandomOfTierUsingFavorites(string rarity) =>
        GetFavoriteItems().FindAll(item => item.Rarity == rarity).Random() ?? GetRandomOfTier(rarity);

    public ItemData GetRandomFood(IEnumerable<ItemData>? removedOptions = null)
    {
        var foods = Playable.Where(item => item.Rarity == Rarities.Consumable && item.IsBasicConsumable);
        return Pick(foods.Except(removedOptions ?? []), foods);
    }

    public ItemData GetRandomCake(IEnumerable<ItemData>? removedOptions = null) => Pick(CakesList.Except(removedOptions ?? []), CakesList);

    /// <param name="rarityRate">Rising bounds out of 100 for unique, legendary, epic, rare, common and consumable.</param>
    public ItemData GetRandomCustomChance(int[] rarityRate)
    {
        string[] order = [Rarities.Unique, Rarities.Legendary, Rarities.Epic, Rarities.Rare, Rarities.Common, Rarities.Consumable];
        var draw = Rng.Int(0, 100);
        return GetRandomOfTier(order.ElementAtOrDefault(rarityRate.TakeWhile(bound => draw >= bound).Count()) ?? Rarities.Common);
    }

    public void RegisterPartyAttributeItem(string attributeKey, AttributeValue value)
    {
        AddToPartyTable(attributeKey, value);
        OnPartyAttributeChange?.Invoke(attributeKey, value, false);
    }

    public void RemovePartyAttributeItem(string attributeKey, AttributeValue value)
    {
        AddToPartyTable(attributeKey, value * -1);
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

    public void LegacyLoad() => SlotLoad();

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
            LockedItems.AddRange(Playable.Where(item => item.Locked).Except(AchievementManager.GetUnlockedItems()));
        }
    }

    public PieceShape? ShapeOf(SavePiece piece)
    {
        var items = PieceShape.ListOf(PieceShape.Known(id => GetItemByID(id) is not null, "an item of the catalogue").OrNull());
        return piece == SavePiece.Run ? PieceShape.Record((RemovedKey, items), (FavouritesKey, items)) : null;
    }

    public JObject GetSavableDataGlobalRun() => GetSavableDataLocalRun();

    public JObject GetSavableDataLocalRun() => new() { [RemovedKey] = new JArray(PlayerRemovedItemIDs), [FavouritesKey] = new JArray(FavoritedItemIDs) };

    protected override void Registered() => SetIndexes();

    /// <summary>From the first pool that is not empty, and failing all from the common items.</summary>
    private static ItemData Pick(params IEnumerable<ItemData>[] pools) =>
        (pools.FirstOrDefault(pool => pool.Any()) ?? GetAllowedItems(Rarities.Common)).Random()!.GetDuelSafeRef();

    private void SetIndexes()
    {
        foreach (var (index, item) in itemList.Index())
        {
            (item.Index, item.ID) = (index, $"{index}");
        }
    }

    private bool IsBanned(ItemData item) => MerchantList.Contains(item) || (DuelProgressManager.IsGameModeDuel ? item.DuelBanned : item.DuelOnly);

    private void AddToPartyTable(string key, AttributeValue value)
    {
        partyAttributeValues[key] = GetPartyAttributeValue(key) + value;
        if (partyAttributeValues[key].IsClear())
        {
            partyAttributeValues.Remove(key);
        }
    }
}
