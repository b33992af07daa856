namespace Corvane.Game.Items;

/// <summary>The record of one item. The catalogue holds a template of each kind; what is offered or owned is a copy.</summary>
public sealed class ItemData : Component, IChecked
{
    /// <summary>Its texts are "itemTitle_" and "itemDesc_" followed by this.</summary>
    [Authored] public string Name = "";

    /// <summary>The place in the catalogue as text, by which saves know it. The catalogue sets this and <see cref="Index"/>.</summary>
    [Authored] public string ID = "";
    [Authored] public int Index;
    [Authored] public bool DuelBanned;
    [Authored] public bool DuelOnly;
    [Authored] public int Cost = 3;
    [Authored] public Sprite? Sprite;

    /// <summary>One of <see cref="Rarities"/>.</summary>
    [Authored] public string Rarity = "";

    /// <summary>Equipping uses it up, and its effects stay.</summary>
    [Authored] public bool IsConsumable;

    /// <summary>Plain food, which loot boxes may hold.</summary>
    [Authored] public bool IsBasicConsumable;
    [Authored] public bool IsDecoration;

    /// <summary>The smith refines it, and the player cannot ban it.</summary>
    [Authored] public bool IsBasic;

    /// <summary>The player has seen it, so its cell shows no badge.</summary>
    [Authored] public bool IsFromShop;

    /// <summary>From 1 on, its texts have "_" and this number added to their keys.</summary>
    [Authored] public int Variant;
    [Authored] public int PriorityInCompendium = 1000;

    /// <summary>Until an achievement unlocks it.</summary>
    [Authored] public bool Locked;

    /// <summary>It keeps its place in the catalogue but is never offered.</summary>
    [Authored] public bool Removed;
    [Authored] public bool HideInCompendium;
    [Authored] public List<ItemAux> itemEffects = [];

    /// <summary>Copied under the carrier's unit for each fight.</summary>
    [Authored] public SceneObject? Skill;

    /// <summary>The record that stands in for this one in a duel.</summary>
    [Authored] public ItemData? DuelOverride;
    [Authored] public int Refine;
    [Authored] public string FlavorText = "";
    [Authored] public string DescriptionText = "";

    /// <summary>Its cell has begun to show the badge for a new item.</summary>
    public bool AlertStarted { get; set; }

    /// <summary>A flag that the record carries and nothing reads: the badge goes by <see cref="AlertStarted"/> alone.</summary>
    public bool AlertTrigged { get; set; }

    public bool HasDuelOverride => DuelOverride.Exists() && DuelOverride != this;

    public static bool ValidateRestrictions(ItemAux item, List<string> tags) => item.Restrictions.Count == 0 || item.Restrictions.Exists(tags.Contains);

    public ItemData GetDuelSafeRef()
    {
        if (!DuelProgressManager.IsGameModeDuel || !HasDuelOverride)
        {
            return this;
        }

        DuelOverride!.ID = ID;
        return DuelOverride;
    }

    public string GetRarity() => Rarity;

    /// <summary>How often it can be refined.</summary>
    public int GetTotalMaxLevel() => (2 * MapGlobalInfo.currentLoop) + 2;

    public bool IsMaxLevel() => Refine >= GetTotalMaxLevel();

    public int GetSellValue() => Maths.Ceiling(Cost * 0.5f);

    public SceneObject? GetSkill()
    {
        Skill.OrNull()?.Get<ItemMeta>()?.ItemData = this;
        return Skill.OrNull();
    }

    /// <summary>Gives a hero the effects that fit its tags, or takes them back.</summary>
    public void EquipItem(EntityController hero, bool unequip)
    {
        ApplySolo(itemEffects, hero, unequip);
        foreach (var effect in GetPartyStats(hero))
        {
            if (unequip)
            {
                ItemManager.Instance.RemovePartyAttributeItem(effect.Key, effect.Value);
            }
            else
            {
                ItemManager.Instance.RegisterPartyAttributeItem(effect.Key, effect.Value);
            }
        }

        if (hero.Get<HeroDataRework>() is { } record)
        {
            AchievementManager.OnHeroUpdate?.Invoke(record);
        }

        if (IsConsumable)
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>For a unit in a fight, whose record already accounts for the party-wide effects.</summary>
    public void EquipSoloEffects(EntityController hero, bool unequip) => ApplySolo(itemEffects, hero, unequip);

    /// <summary>Applies the solo effects and answers with the party-wide ones, which a duel keeps for each side.</summary>
    public List<AttKeyValue> EquipItemDuel(EntityController hero) => EquipForDuel(itemEffects, hero);

    /// <summary>As <see cref="EquipItemDuel"/>, two refine steps ahead.</summary>
    public List<AttKeyValue> EquipItemDuelCyclops(EntityController hero)
    {
        var step = Get<RefineController>()?.GetNextTierBonus() ?? [];
        return EquipForDuel([.. itemEffects, .. step, .. step], hero);
    }

    public List<AttKeyValue> GetPartyStats(EntityController hero) => Fitting(itemEffects, ItemGroupType.Party, hero);

    public void SetPartyAttDebug()
    {
        foreach (var effect in itemEffects.Where(effect => effect.Group == ItemGroupType.Party))
        {
            ItemManager.Instance.RegisterPartyAttributeItem(effect.Attribute.Key, effect.Attribute.Value);
        }
    }

    public void Check(ContentCheck check)
    {
        check.NeedsText($"itemTitle_{Name}", nameof(Name));
        check.NeedsText($"itemDesc_{Name}", nameof(Name));
        var skills = Skill.OrNull()?.Get<TooltipColumnSetup>()?.Presets.OfType<TooltipPresetSkill>() ?? [];
        FormTexts.Check(check, skills.SelectMany(skill => FormTexts.OfSkill(skill.Title)), SceneObject, HasDuelOverride ? DuelOverride!.SceneObject : null);
        if (!Rarities.All.Contains(Rarity))
        {
            check.Error($"'{Rarity}' is no rarity.", nameof(Rarity));
        }
    }

    protected override void Started() => Get<RefineController>()?.CatchUp();

    private static List<AttKeyValue> Fitting(List<ItemAux> effects, ItemGroupType group, EntityController hero) =>
        [.. effects.Where(effect => effect.Group == group && ValidateRestrictions(effect, hero.Tags)).Select(effect => new AttKeyValue(effect.Attribute.Key, effect.Attribute.Value))];

    private static void ApplySolo(List<ItemAux> effects, EntityController hero, bool unequip) =>
        Fitting(effects, ItemGroupType.Solo, hero).ForEach(effect => hero.Require<AttributeController>().AddAttributeValue(effect.Key, effect.Value * (unequip ? -1 : 1)));

    private static List<AttKeyValue> EquipForDuel(List<ItemAux> effects, EntityController hero)
    {
        ApplySolo(effects, hero, unequip: false);
        return Fitting(effects, ItemGroupType.Party, hero);
    }
}
