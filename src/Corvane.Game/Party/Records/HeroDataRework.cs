namespace Corvane.Game.Party;

/// <summary>
/// The record of one hero: who it is, its level and its items. Offers and party members are copies of the catalogue's
/// records; the unit that fights is spawned from <see cref="HeroPrefab"/> and leaves the record as it was.
/// </summary>
public sealed class HeroDataRework : Component, ItemOwner, IChecked
{
    public const string KingID = "king";
    public const int ItemSlots = 3;

    /// <summary>The base level at which the second and third item slots open.</summary>
    public const int LevelForAllSlots = 2;

    /// <summary>Where content keeps each hero's record: one folder a hero.</summary>
    public const string RecordsInFolders = "heroes/*/hero";

    /// <summary>In lower case; saves refer to the hero by it.</summary>
    [Authored] public string ID = "";
    [Authored] public string Name = "";
    [Authored] public Sprite? Icon;

    /// <summary>An extra sprite of the skin that replaces the usual portrait, if not empty.</summary>
    [Authored] public string SpriteOverrideID = "";
    [Authored] public string PetSpriteID = "";
    [Authored] public bool Petable;

    // The units are built when first needed, or while the player looks at the menu, which shows none of them.
    [Authored] public Deferred<Health> heroPrefab = null!;
    [Authored] public Deferred<Health>? ShadowHeroPrefab;
    [Authored] public Deferred<EntityController>? duelPrefab;
    [Authored] public ZoneId Zone;
    [Authored] public List<SynergyData> HeroSynergies = [];
    [Authored] public int level = 1;

    /// <summary>Levels beyond <see cref="maxLevel"/>, which each loop of a run allows two more of.</summary>
    [Authored] public int LoopLevel;
    [Authored] public int Tokens;
    [Authored] public int tokensToLevel = 5;
    [Authored] public int maxLevel = 3;
    [Authored] public CyclopsItemUpgrade? cyclopsItemUpgrade;
    [Authored, TextKey] public string TooltipText = "";
    [Authored, TextKey] public string TooltipTextExtended = "";
    [Authored, TextKey] public string FlavorText = "";

    public event Action<int>? OnLevelChange;

    public event Action<int>? OnLoopLevelChange;

    public event Action? OnPet;

    /// <summary>The new item and the one it replaces; either may be none.</summary>
    public event Action<ItemData?, ItemData?>? OnItemChange;

    public Health HeroPrefab => heroPrefab.Value;

    /// <summary>The hero's dark twin, which some kits raise and elite fights field; none for a hero without one.</summary>
    public Health? ShadowHeroTemplate => ShadowHeroPrefab?.Value;

    public EntityController? DuelPrefab => duelPrefab?.Value;

    public List<ItemData?> Items { get; private set; } = EmptySlots();

    public IEnumerable<ItemData> EquippedItems => Items.Existing();

    public EntityController entityController => Require<EntityController>();

    public AttributeController Attributes => Require<AttributeController>();

    public TooltipAttributeOperator Operator => Require<TooltipAttributeOperator>();

    public SkinController SkinController => Require<SkinController>();

    public int Level
    {
        get => level;
        set
        {
            var oldLevel = level;
            level = value;
            OnLevelChange?.Invoke(value);
            ShopHero.OnSameEnergyRefres?.Invoke();
            AchievementManager.OnHeroUpdate?.Invoke(this);
            QuestManager.OnUpgrade?.Invoke(new QuestUpgradePayload { LevelOld = oldLevel, LevelNew = value });
        }
    }

    public string DisplayName => Texts.Get($"heroName_{Name}");

    public int TokensForNextLevel => tokensToLevel;

    public int TokensMissingForNextLevel => tokensToLevel - Tokens;

    /// <summary>The portrait in the equipped skin; the king wears his coat in it while the winter feast is on.</summary>
    public Sprite? Sprite => Get<KingSpriteChangerShop>() is { } coat ? coat.Dress(SkinSprite(SpriteOverrideID)) : SkinSprite(SpriteOverrideID);

    public Sprite? PetSprite => PetSpriteID == "" ? null : SkinSprite(PetSpriteID);

    private static bool IsAprilFools => EventSetter.Instance.Exists() && EventSetter.Instance.Event == EventOptions.AprilFools;

    private static int MaxLoopLevel => 2 * MapGlobalInfo.currentLoop;

    public int GetTotalLevel() => DuelProgressManager.IsGameModeDuel ? level : level + LoopLevel;

    public int GetTotalMaxLevel() => DuelProgressManager.IsGameModeDuel ? maxLevel : maxLevel + MaxLoopLevel;

    public bool IsMaxLevel() => GetTotalLevel() >= GetTotalMaxLevel();

    /// <summary>Gives the hero one token; false if it can take no more.</summary>
    public bool AddXP()
    {
        if (level == maxLevel)
        {
            return AddLoopXP();
        }

        if (TakeToken())
        {
            Level = level + 1;
        }

        return true;
    }

    public bool AddLoopXP()
    {
        // Creative mode lets a hero go past its loop's levels, but not past what a save holds.
        if ((IsMaxLevel() && !IsCreativeModeAux.IsCreativeMode) || LoopLevel >= SavedCopies.MostLoopLevels)
        {
            return false;
        }

        if (TakeToken())
        {
            RaiseLoopLevel();
        }

        return true;
    }

    public void AvanceNextLevel()
    {
        for (var missing = TokensMissingForNextLevel; missing > 0; missing--)
        {
            AddXP();
        }
    }

    /// <summary>Heroes met in a later loop arrive with that loop's levels.</summary>
    public void SetMaxLoopLevel()
    {
        while (!DuelProgressManager.IsGameModeDuel && LoopLevel < MaxLoopLevel)
        {
            RaiseLoopLevel();
        }
    }

    /// <summary>Raises nothing. Numbers that play cannot produce are brought back into range.</summary>
    public void SetLevelLoad(SaveHeroData saved)
    {
        level = Math.Clamp(saved.Level, 1, maxLevel);
        LoopLevel = Math.Max(0, saved.LoopLevel);
        Tokens = Math.Clamp(saved.Tokens, 0, tokensToLevel - 1);
    }

    /// <summary>For a change that leaves the slots as they are, such as a meal.</summary>
    public void AnnounceItemChange() => OnItemChange?.Invoke(null, null);

    public void Pet() => OnPet?.Invoke();

    public List<ItemData?> GetItems() => Items;

    public ItemData? GetItemInIndex(int index) => Items[index].OrNull();

    /// <summary>Does not ask whether the slot is open.</summary>
    public void SetItemInIndex(ItemData? item, int index)
    {
        var previous = GetItemInIndex(index);
        Items[index] = item;
        OnItemChange?.Invoke(item, previous);
        AchievementManager.OnHeroUpdate?.Invoke(this);
    }

    /// <summary>False, with nothing changed, when no open slot is free.</summary>
    public bool AddItem(ItemData item)
    {
        var slot = Items.FirstEmpty();
        if (slot < 0 || (slot > 0 && level < LevelForAllSlots))
        {
            return false;
        }

        SetItemInIndex(item, slot);
        return true;
    }

    public void RemoveItem(ItemData item)
    {
        if (Items.IndexOf(item) is >= 0 and var slot)
        {
            SetItemInIndex(null, slot);
        }
    }

    /// <summary>For a hero that is about to go: its items lose their effect, but the slots are not emptied.</summary>
    public void SendItemsToBag()
    {
        foreach (var item in EquippedItems)
        {
            OnItemChange?.Invoke(null, item);
        }

        BagData.Instance.SendItemsToBag(Items);
    }

    /// <summary>The caller empties the slot.</summary>
    public void SendLastItemToBag(int index)
    {
        BagData.Instance.SendItemsToBag([Items[index]]);
        AchievementManager.OnHeroUpdate?.Invoke(this);
    }

    /// <summary>The slot that an item dropped on the hero goes to, even if that means replacing one.</summary>
    public int GetSwapSlot() => level < LevelForAllSlots ? 0 : Items.FirstEmpty() is >= 0 and var slot ? slot : ItemSlots - 1;

    public void ClearItems() => Items = EmptySlots();

    /// <summary>The portrait for a place in the party.</summary>
    public Sprite? GetSprite(int position, int level) =>
        Get<HeroSpriteOverride>()?.GetSprite(position, level) is { Length: > 0 } id ? SkinSprite(id) : Sprite;

    /// <summary>The record of every hero folder, for the checks of lists that must name each hero.</summary>
    public static IEnumerable<HeroDataRework> InFolders() => Content.Matching(RecordsInFolders).Select(Content.Load<HeroDataRework>);

    public void Check(ContentCheck check)
    {
        if (ID != KingID && HeroSynergies.Count != 2)
        {
            check.Error($"Hero '{ID}' needs two synergies.");
        }

        check.NeedsText($"heroName_{Name}", nameof(Name));
        FormTexts.Check(check, TooltipKeys(), HeroPrefab.SceneObject, DuelPrefab.OrNull()?.SceneObject);
    }

    /// <summary>The keys of every text that the hero's tooltip can show.</summary>
    private IEnumerable<string> TooltipKeys()
    {
        IEnumerable<string> skills = [
            .. GetAllInChildren<TooltipPresetSkill>(includeInactive: true).Select(skill => skill.Title),
            .. GetAllInChildren<TooltipPresetPet>(includeInactive: true).Select(pet => pet.PetName),
            .. GetAllInChildren<TooltipPresetSkillPositional>(includeInactive: true).SelectMany(place => new[] { place.TitleFront, place.TitleLeft, place.TitleRight, place.TitleBack }),
        ];
        return [$"heroDescNew_{Name}", $"heroFlavor_{Name}", .. skills.Where(id => id != "").SelectMany(FormTexts.OfSkill)];
    }

    private static List<ItemData?> EmptySlots() => [.. new ItemData?[ItemSlots]];

    /// <summary>True when the token completes a level.</summary>
    private bool TakeToken()
    {
        Tokens++;
        if (Tokens < tokensToLevel)
        {
            return false;
        }

        Tokens -= tokensToLevel;
        return true;
    }

    private void RaiseLoopLevel()
    {
        LoopLevel++;
        OnLoopLevelChange?.Invoke(LoopLevel);
    }

    private Sprite? SkinSprite(string extraId) => extraId == "" || IsAprilFools ? SkinController.GetSprite() : SkinController.GetSprite(extraId);
}
