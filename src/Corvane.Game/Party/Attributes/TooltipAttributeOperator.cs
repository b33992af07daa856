namespace Corvane.Game.Party;

/// <summary>Keeps a hero record's attribute table in step with its levels, its items, its place and the party-wide effects.</summary>
public sealed class TooltipAttributeOperator : Component, IEnterParty
{
    /// <summary>What one loop level adds.</summary>
    public static readonly IReadOnlyList<AttKeyValue> LoopStats =
        [AttKeyValue.Parse("armor 1"), AttKeyValue.Parse("hp 10"), AttKeyValue.Parse("ap 4"), AttKeyValue.Parse("ad 4")];

    /// <summary>A duel adds this share of the hero's starting "hp".</summary>
    private const float DuelHealthBonus = 0.5f;

    public static readonly string[] PositionTags = ["front", "left", "back", "right"];

    private EntityController entityController = null!;
    private AttributeController attributeController = null!;
    private HeroDataRework heroData = null!;
    private int currentPosition = -1;

    public event Action<PartyHero>? OnPartyHeroChange;

    public event Action<PartyHero>? OnSetSold;

    public event Action<bool>? OnEnterParty;

    public ShopHero? CurrentShopHero { get; private set; }

    public PartyHero? CurrentPartyHero { get; private set; }

    /// <summary>Pets and kits add themselves, to follow the hero into the party.</summary>
    public List<IEnterParty> tooltipChildren { get; } = [];

    /// <summary>The table already holds the bonuses of the hero's level.</summary>
    public bool DontLoadArmor { get; set; }

    /// <summary>The next placement in a cell leaves the items as they were loaded.</summary>
    public bool IsLoading { get; set; }

    private static int ArmourPerLevel => DuelProgressManager.IsGameModeDuel ? 2 : 1;

    /// <summary>Null for the king's slot.</summary>
    public static string? GetPositionTag(int slot) => PositionTags.ElementAtOrDefault(slot);

    public static string? GetPositionTag(PartyHero cell) => GetPositionTag(cell.Index);

    public void EnterParty(bool isLoad)
    {
        if (!isLoad)
        {
            // Not left to the first frame: a hero won in an event is saved before that comes.
            AddStartingBonuses();
            ItemManager.Instance.ReceivePartyItems(entityController, 1);
        }

        ItemManager.OnPartyAttributeChange -= OnPartyAttributeChange;
        ItemManager.OnPartyAttributeChange += OnPartyAttributeChange;
        tooltipChildren.ForEach(child => child.EnterParty(isLoad));
        OnEnterParty?.Invoke(isLoad);
    }

    /// <summary>A saved hero takes its place's tag at once: the party-wide effects are summed up before any cell shows it.</summary>
    public void LoadInto(int slot)
    {
        IsLoading = true;
        TakePosition(slot);
        EnterParty(isLoad: true);
    }

    /// <summary>An offer is saved in the frame it is drawn, so its table may not have had its level's bonuses yet.</summary>
    public List<AttKeyValue> GetSavableAttributes()
    {
        AddStartingBonuses();
        return attributeController.GetSavableData();
    }

    public void SetShop(ShopHero cell) => CurrentShopHero = cell;

    /// <summary>The items come off and go on again, since some only work in certain places.</summary>
    public void SetPosition(PartyHero? cell)
    {
        if (!cell.Exists())
        {
            return;
        }

        CurrentPartyHero = cell;
        CurrentShopHero = null;
        List<ItemData> items = IsLoading && cell.Index == currentPosition ? [] : [.. heroData.EquippedItems];
        items.ForEach(item => item.EquipItem(entityController, unequip: true));
        TakePosition(cell.Index);
        items.ForEach(item => item.EquipItem(entityController, unequip: false));
        IsLoading = false;
        OnPartyHeroChange?.Invoke(cell);
    }

    public void SetSold(PartyHero cell) => OnSetSold?.Invoke(cell);

    protected override void Created()
    {
        entityController = this.RequirePlugged<EntityController>();
        attributeController = this.RequirePlugged<AttributeController>();
        heroData = this.RequirePlugged<HeroDataRework>();
        heroData.OnLoopLevelChange += OnLoopLevelChange;
    }

    protected override void Started()
    {
        attributeController.SetLevel(heroData.level - 1);
        AddStartingBonuses();
        heroData.OnLevelChange += OnLevelChange;
        heroData.OnItemChange += OnItemChange;
    }

    protected override void Destroyed() => ItemManager.OnPartyAttributeChange -= OnPartyAttributeChange;

    private void AddStartingBonuses()
    {
        if (DontLoadArmor)
        {
            return;
        }

        DontLoadArmor = true;
        attributeController.AddAttributeValue(AttributeConstants.Armor, (heroData.level - 1) * ArmourPerLevel);
        if (DuelProgressManager.IsGameModeDuel && attributeController.GetStartingKeyValues().Find(pair => pair.Key == AttributeConstants.MaxHealth) is { } health)
        {
            attributeController.AddAttributeValue(AttributeConstants.MaxHealth, health.Value.Value * DuelHealthBonus);
        }
    }

    public void TakePosition(int slot)
    {
        entityController.Tags.RemoveAll(tag => tag == GetPositionTag(currentPosition));
        if (GetPositionTag(slot) is { } newTag)
        {
            entityController.Tags.Add(newTag);
        }

        currentPosition = slot;
    }

    private void OnLevelChange(int level)
    {
        attributeController.SetLevel(level - 1);
        attributeController.AddAttributeValue(AttributeConstants.Armor, ArmourPerLevel);
    }

    private void OnLoopLevelChange(int loopLevel) => attributeController.AddFullAttributes(LoopStats, 1, triggerChange: true);

    private void OnItemChange(ItemData? newItem, ItemData? oldItem)
    {
        newItem.OrNull()?.EquipItem(entityController, unequip: false);
        oldItem.OrNull()?.EquipItem(entityController, unequip: true);
    }

    private void OnPartyAttributeChange(string key, AttributeValue value, bool removing) =>
        attributeController.AddAttributeValue(key, value * (removing ? -1 : 1));
}
