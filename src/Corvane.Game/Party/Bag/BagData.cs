namespace Corvane.Game.Party;

/// <summary>The run's items that no hero carries: the bag's ten slots, those of the shopkeepers, and a fight's loot.</summary>
public sealed class BagData : MonoSingleton<BagData>, ItemOwner, IBrumelSaveable
{
    public const int Size = 10;

    private const int XmasSlots = 3;
    private const string XmasPointsKey = "xmasPermanence";
    private const string XmasSleptKey = "xmasPermanenceHasSlept";

    /// <summary>The parent of the items that the bag makes itself.</summary>
    [Authored] public SceneObject ItemHolder = null!;

    /// <summary>The templates of the run's starting items, by bag slot.</summary>
    private List<ItemData?> starterItems = [];

    public event Action? OnBagItemsChange;

    public List<ItemData?> BagItems { get; private set; } = Padded([], Size);

    /// <summary>Loot won in this scene, which the end of the fight moves to the bag.</summary>
    public List<ItemData> RewardItems { get; } = [];

    public int SelectedShopkeeper { get; set; }

    public ItemData? CookItem { get; set; }

    public ItemData? SmithItemEntry { get; set; }

    public ItemData? SmithItemExit { get; set; }

    public int SmithProgress { get; set; }

    public ItemData? MerchantItem { get; set; }

    public bool MerchantRevealed { get; set; }

    public List<ItemData?> XmasItems { get; set; } = Padded([], XmasSlots);

    public ItemData? GetItemInIndex(int index) => BagItems[index].OrNull();

    public void SetItemInIndex(ItemData? item, int index)
    {
        BagItems[index] = item;
        OnBagItemsChange?.Invoke();
    }

    /// <summary>A copy of the slots, the empty ones included.</summary>
    public List<ItemData?> GetBagItems() => BagItems.ConvertAll(item => item.OrNull());

    /// <summary>-1 when the bag is full.</summary>
    public int FindEmptySlotInBag() => BagItems.FirstEmpty();

    public bool IsBagFull() => FindEmptySlotInBag() < 0;

    /// <summary>False when the bag is full; the item then stays with the caller.</summary>
    public bool SendItemToBag(ItemData item)
    {
        var slot = FindEmptySlotInBag();
        if (slot >= 0)
        {
            SetItemInIndex(item, slot);
        }

        ShopBag.Instance.OrNull()?.Refresh();
        OnBagItemsChange?.Invoke();
        return slot >= 0;
    }

    /// <summary>Keeps the dearest, and sells what does not fit.</summary>
    public void SendItemsToBag(IEnumerable<ItemData?> items)
    {
        foreach (var item in items.Existing().OrderByDescending(item => item.Cost))
        {
            if (!SendItemToBag(item))
            {
                ShopData.Instance.ChangeGold(item.GetSellValue(), playSound: false);
                item.SceneObject.Destroy();
            }
        }
    }

    public void RemoveItem(ItemData item)
    {
        BagItems = BagItems.ConvertAll(held => held == item ? null : held);
        OnBagItemsChange?.Invoke();
    }

    public void GainReward(ItemData item) => RewardItems.Add(item);

    /// <summary>Empties the bag for a new run. Duels, and runs after the first zone is beaten, start with a few items.</summary>
    public void SetUp(bool startBoost)
    {
        starterItems = [];
        ClearItems();

        // The tree starts every run bare, here rather than in its first shop, so that a run continued there keeps it.
        (XmasPermanence.ActualPoints, XmasPermanence.HasSlept) = (0, false);
        if (DuelProgressManager.IsGameModeDuel || (startBoost && ZonesManager.Instance.ZonesData[0].Status == ZoneStates.Beaten))
        {
            RollItemSet();
        }
    }

    public void RollItemSet()
    {
        var items = ItemManager.Instance;
        var isBirthday = EventSetter.Instance.Event == EventOptions.BirthDay && !DuelProgressManager.IsGameModeDuel;
        starterItems = [items.GetRandomOfTierUsingFavorites("epic"), items.GetRandomOfTierUsingFavorites("rare"), isBirthday ? items.GetRandomCake() : null];
        ResetItemsToStarter();
    }

    public void ResetItemsToStarter()
    {
        ClearItems();
        if (BrumelSaveManager.CurrentGameMode != GameModeKeys.Tutorial)
        {
            BagItems = Padded(starterItems.Select(template => template.Exists() ? World.Spawn(template, ItemHolder) : null), Size);
        }

        OnBagItemsChange?.Invoke();
    }

    /// <summary>The shopkeepers are emptied too, or an item left with one would turn up in the next run.</summary>
    public void ClearItems()
    {
        ItemHolder.DestroyChildren();
        CookItem = SmithItemEntry = SmithItemExit = MerchantItem = null;
        SmithProgress = 0;
        MerchantRevealed = false;
        BagItems = Padded([], Size);
        XmasItems = Padded([], XmasSlots);
        OnBagItemsChange?.Invoke();
    }

    public string GetKey() => nameof(BagData);

    public void SlotLoad()
    {
        starterItems = [];
        ClearItems();
        var record = BrumelSaveManager.GetGameModeData(GetKey());
        SelectedShopkeeper = record.GetValueOrDefault(nameof(SelectedShopkeeper), 0);
        CookItem = ReadSlot(record, nameof(CookItem));
        SmithItemEntry = ReadSlot(record, nameof(SmithItemEntry));
        SmithItemExit = ReadSlot(record, nameof(SmithItemExit));
        SmithProgress = record.GetValueOrDefault(nameof(SmithProgress), 0);
        MerchantItem = ReadSlot(record, nameof(MerchantItem));
        MerchantRevealed = record.GetValueOrDefault(nameof(MerchantRevealed), false);
        XmasItems = ReadSlots(record, nameof(XmasItems), XmasSlots);
        XmasPermanence.ActualPoints = record.GetValueOrDefault(XmasPointsKey, record.HasValues ? XmasPermanence.ActualPoints : 0);
        XmasPermanence.HasSlept = record.GetValueOrDefault(XmasSleptKey, record.HasValues && XmasPermanence.HasSlept);
        BagItems = ReadSlots(record, nameof(BagItems), Size);
        foreach (var item in BagItems.Existing())
        {
            item.IsFromShop = true;
        }
    }

    public bool IsRunPieceAlwaysSaved(string mode) => true;

    public PieceShape? ShapeOf(SavePiece piece) => piece != SavePiece.Run ? null : PieceShape.Record(
        (nameof(BagItems), PieceShape.ListOf(SavedCopies.ItemShape.OrNull(), Size)),
        (nameof(XmasItems), PieceShape.ListOf(SavedCopies.ItemShape.OrNull(), XmasSlots)),
        (XmasPointsKey, PieceShape.Tally),
        (XmasSleptKey, PieceShape.Flag),
        (nameof(CookItem), SavedCopies.ItemSlotShape),
        (nameof(SmithItemEntry), SavedCopies.ItemSlotShape),
        (nameof(SmithItemExit), SavedCopies.ItemSlotShape),
        (nameof(SmithProgress), PieceShape.Tally),
        (nameof(MerchantItem), SavedCopies.ItemSlotShape),
        (nameof(MerchantRevealed), PieceShape.Flag),
        (nameof(SelectedShopkeeper), PieceShape.Whole(0, 99)));

    public JObject GetSavableDataGlobalRun() => GetSavableDataLocalRun();

    public JObject GetSavableDataLocalRun() => new()
    {
        [nameof(BagItems)] = new JArray(BagItems.Select(SavedCopies.Write)),
        [nameof(XmasItems)] = new JArray(XmasItems.Select(SavedCopies.Write)),
        [XmasPointsKey] = XmasPermanence.ActualPoints,
        [XmasSleptKey] = XmasPermanence.HasSlept,
        [nameof(CookItem)] = WriteSlot(CookItem),
        [nameof(SmithItemEntry)] = WriteSlot(SmithItemEntry),
        [nameof(SmithItemExit)] = WriteSlot(SmithItemExit),
        [nameof(SmithProgress)] = SmithProgress,
        [nameof(MerchantItem)] = WriteSlot(MerchantItem),
        [nameof(MerchantRevealed)] = MerchantRevealed,
        [nameof(SelectedShopkeeper)] = SelectedShopkeeper,
    };

    protected override void Enabled() => Scenes.Changed += ForgetRewards;

    protected override void Disabled() => Scenes.Changed -= ForgetRewards;

    private static List<ItemData?> Padded(IEnumerable<ItemData?> items, int slots)
    {
        List<ItemData?> padded = [.. items];
        padded.AddRange(new ItemData?[Math.Max(0, slots - padded.Count)]);
        return padded;
    }

    /// <summary>A shopkeeper's slot is always an object, and holds no nulls.</summary>
    private static JObject WriteSlot(ItemData? item) =>
        new((SavedCopies.Write(item) as JObject ?? []).Properties().Where(property => property.Value.Type != JTokenType.Null));

    private ItemData? ReadSlot(JObject record, string key) => SavedCopies.Restore(record.GetValueOrDefault<SaveItemData?>(key, null), ItemHolder);

    private List<ItemData?> ReadSlots(JObject record, string key, int slots) =>
        Padded(record.GetValueOrDefault<List<SaveItemData?>>(key, []).Select(saved => SavedCopies.Restore(saved, ItemHolder)), slots);

    private void ForgetRewards(string previousScene, string scene) => RewardItems.Clear();
}
