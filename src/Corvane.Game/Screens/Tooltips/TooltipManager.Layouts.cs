namespace Corvane.Game.Screens;

// Tooltips of several cells: heroes, items, synergies, and layouts that content describes. They fill the side panel too.
public sealed partial class TooltipManager
{
    /// <summary>The attribute level, counted from 0, at which a locked skill opens.</summary>
    private const int FinalSkillLevel = 2;

    private HeroDataRework? refreshHeroData;
    private TooltipColumnOrder? refreshColumns;
    private AttributeController? refreshAttributes;

    /// <summary>The next basic or skill cell of a layout describes a blessing.</summary>
    public bool DreekTooltipContext { get; set; }

    /// <summary>The next basic cell of a layout sends its texts to the shrine.</summary>
    public bool ShrineContext { get; set; }

    /// <summary>The next basic cell of a layout opens the side panel, and is the last.</summary>
    public bool SinergyContext { get; set; }

    private static string? ModeVariant => DuelProgressManager.IsGameModeDuel ? FormTexts.DuelVariant : null;

    /// <summary>Makes a layout on a new object, which the caller destroys.</summary>
    public static TooltipColumnOrder GenerateColumnSetUp(List<List<TooltipTypeKey>> tooltipsFoundation)
    {
        var framework = World.Create("TooltipFramework");
        var order = framework.Add<TooltipColumnOrder>();
        foreach (var keys in tooltipsFoundation)
        {
            order.List.Add(framework.Add(new TooltipColumnSetup { Presets = [.. keys.Select(key => key.ToPreset()).Existing().Select(framework.Add)] }));
        }

        return order;
    }

    public void SetUpWithPreset(TooltipColumnOrder columns, AttributeController? attributeController)
    {
        BasicSetup();
        foreach (var (cell, kind, unit, _) in BuildCells(columns, attributeController))
        {
            switch (cell.Preset)
            {
                case TooltipPresetBasic basic when kind == TooltipType.basic:
                    var isLast = SinergyContext;
                    FillBasic(cell, Expand(TooltipTexts.OfKey(basic.TooltipKey), unit));
                    if (isLast)
                    {
                        return;
                    }

                    break;
                case TooltipPresetSkill skill when kind == TooltipType.skill && DreekTooltipContext:
                    cell.SetUpCellDreekSkill(SkillTexts(skill, kind, unit, null));
                    break;
                case TooltipPresetSkill skill:
                    cell.SetUpCell(SkillTexts(skill, kind, unit, null), SideToolTipType.SKILL);
                    break;
                case TooltipPresetPet pet when cell is TooltipCellHero stats:
                    FillPet(stats, pet, unit, null, SideToolTipType.SKILL);
                    stats.SetupStatusInTooltip();
                    break;
            }
        }
    }

    /// <summary>
    /// A hero laid out in columns is shown in any scene, such as a duel fight's portraits, which have no side panel;
    /// one without a layout only fills the side panel, so it shows nothing where there is none.
    /// </summary>
    /// <param name="att">The numbers to show in place of the record's own, such as those of the fighting unit.</param>
    /// <param name="isShop">The hero is on offer, so its level line leaves out the tokens.</param>
    public void SetHeroRework(HeroDataRework? heroData, AttributeController? att, bool isShop)
    {
        if (!heroData.Exists())
        {
            return;
        }

        if (heroData.Get<TooltipColumnOrder>() is { } order)
        {
            SetHeroWithPreset(heroData, order, att);
            return;
        }

        if (Panel.OrNull() is not { } panel)
        {
            return;
        }

        panel.BeginHero(heroData);
        var block = TooltipTextFormatting.SetHeroRework(heroData, isShop);
        OnlyCell(TooltipType.hero).SetUpRefText(block[0], block[1], block[2], block[3]);
    }

    /// <summary>The first column goes to the side panel's skills, the others to its pets.</summary>
    public void SetHeroWithPreset(HeroDataRework heroData, TooltipColumnOrder columns, AttributeController? att)
    {
        (refreshHeroData, refreshColumns, refreshAttributes) = (heroData, columns, att);
        Panel.OrNull()?.BeginHero(heroData);
        BasicSetup();
        foreach (var (cell, kind, unit, column) in BuildCells(columns, att.OrNull() ?? heroData.Attributes))
        {
            var duelPreview = DuelProgressManager.IsGameModeDuel && unit.Exists() && !unit.Initialized ? unit.Get<DuelExtraAttributes>() : null;
            duelPreview.OrNull()?.ManualAdd(unit!);
            switch (cell.Preset)
            {
                case TooltipPresetSkill skill:
                    cell.SetUpCell(SkillTexts(skill, kind, unit, ModeVariant), column == 0 ? SideToolTipType.SKILL : SideToolTipType.PETS);
                    break;
                case TooltipPresetHero when cell is TooltipCellHero stats:
                    FillHero(stats, heroData, unit);
                    break;
                case TooltipPresetPet pet when cell is TooltipCellHero stats:
                    FillPet(stats, pet, unit, ModeVariant, SideToolTipType.PETS);
                    stats.SetupStatusInTooltipPets();
                    break;
            }

            duelPreview.OrNull()?.ManualRemove(unit!);
        }

        FitLoneStats();
        Panel.OrNull()?.LeaveEmptyPetsTab();
    }

    public void RefreshHero()
    {
        if (refreshHeroData.Exists() && refreshColumns.Exists())
        {
            SetHeroWithPreset(refreshHeroData, refreshColumns, refreshAttributes);
        }
    }

    /// <summary>An item under its own name. Where there is no side panel to carry the name, the tooltip does.</summary>
    public void SetUpTooltipItem(ItemData item, AttributeController? attributes = null)
    {
        var (title, flavour) = (ItemLook.Title(item), TooltipTexts.Localised($"itemDesc_{item.Name}"));
        SetUpTooltipItem(item, title, Panel.Exists() ? "" : title, item.DescriptionText, flavour, attributes);
        Panel.OrNull()?.Remember(() =>
        {
            if (item.Exists())
            {
                SetUpTooltipItem(item, attributes.OrNull());
            }
        });
    }

    /// <param name="t1">The side panel's title.</param>
    /// <param name="t2">The line above the item's stats.</param>
    /// <param name="t3">Not shown.</param>
    /// <param name="t4">The flavour text.</param>
    /// <param name="attManager">The carrier's numbers, for the item's skills.</param>
    public void SetUpTooltipItem(ItemData? item, string t1, string t2, string t3, string t4, AttributeController? attManager)
    {
        Panel.OrNull()?.ResetText();
        SideToolTipManager.UpdateTitle(t1);
        Panel.OrNull()?.UpdateFlavorText(t4);
        if (!item.Exists())
        {
            return;
        }

        // The panel places rows by its focus, so that has to change before the first of them.
        Panel.OrNull()?.OpenSideToolTipItem();
        Panel.OrNull()?.ShowPicture(item.Sprite);
        var shown = DuelProgressManager.IsGameModeDuel && item.HasDuelOverride ? item.DuelOverride! : item;
        BasicSetup();
        var column = NewColumn();
        var stats = (TooltipCellHero)NewCell(column, TooltipType.item);
        stats.SetUpCell(new TooltipTexts("", t2, "", ""), SideToolTipType.DEFAULTTYPE);
        stats.SetupStatusValues(shown);
        stats.SetupStatusInTooltip();
        AddItemSkills(column, shown, attManager);
        FitLoneStats();
        Panel.OrNull()?.CreateSeparationBar();
    }

    /// <summary>A tooltip that shows nothing but stats, such as the king's or a plain item's, is as wide as they are.</summary>
    private void FitLoneStats()
    {
        if (listBase.GetAllInChildren<TooltipCell>() is [TooltipCellHero only])
        {
            only.FitToStats();
        }
    }

    /// <summary>Describes a synergy in the side panel, and answers with its coloured name.</summary>
    public string SetUpSynergy(SynergyData synergy, int amount)
    {
        var block = formatter.SetUpSynergy(synergy, amount);
        SideToolTipManager.UpdateTitle(block[0].Advanced);
        Panel.OrNull()?.ShowPicture(synergy.Sprite);
        OnlyCell(TooltipType.hero).SetUpRefTextSinergy(block[0], block[1], block[2], block[3]);
        return block[0].Advanced;
    }

    /// <summary>Makes each visible preset's cell as it is asked for, with the numbers that the cell should show.</summary>
    private IEnumerable<(TooltipCell Cell, TooltipType Kind, AttributeController? Unit, int Column)> BuildCells(TooltipColumnOrder columns, AttributeController? attributes)
    {
        foreach (var (index, setup) in columns.List.Index().Where(entry => entry.Item.Presets.Count > 0))
        {
            var column = NewColumn();
            foreach (var preset in setup.Presets.Where(preset => !preset.Hidden))
            {
                var unit = preset.GetAttOverride() ?? setup.Get<AttributeController>() ?? attributes.OrNull();
                var kind = preset.Preset == TooltipType.skillLocked && unit.OrNull()?.GetLevel() >= FinalSkillLevel ? TooltipType.skill : preset.Preset;
                var cell = NewCell(column, kind);
                cell.Preset = preset;
                column.AddCell(cell);
                yield return (cell, kind, unit, index);
            }
        }
    }

    private TooltipTexts SkillTexts(TooltipPresetSkill skill, TooltipType kind, AttributeController? unit, string? variant)
    {
        var texts = Expand(TooltipTexts.OfSkill(skill.Title, variant), unit);
        return kind == TooltipType.skillLocked ? texts with { Title = $"{LockIcon} {Texts.Get("lvl3")} - {texts.Title}" } : texts;
    }

    private void FillBasic(TooltipCell cell, TooltipTexts texts)
    {
        if (DreekTooltipContext)
        {
            cell.SetUpCellDreekDesc(texts);
        }

        if (SinergyContext)
        {
            SinergyContext = false;
            cell.SetUpCell(texts, SideToolTipType.SYNERGIES);
            return;
        }

        cell.SetUpCell(texts, ShrineContext ? SideToolTipType.SHRINE : SideToolTipType.DEFAULTTYPE);
        ShrineContext = false;
    }

    /// <summary>Where there is no side panel to carry the hero's name, the hero's own cell does.</summary>
    private void FillHero(TooltipCellHero cell, HeroDataRework hero, AttributeController? unit)
    {
        var description = ColorManager.ReplaceColorTags(formatter.ParseAttributeValue(Text("heroDescNew_"), unit));
        var levelLine = TooltipTextFormatting.SetHeroRework(hero, isShop: false)[1];
        var name = Text("heroName_");
        SideToolTipManager.UpdateTitle(name);
        cell.SetUpHeroText("", levelLine, description, new TextPair(Texts.Get("holdShiftForMoreInfo"), Text("heroFlavor_")));
        if (!Panel.Exists())
        {
            cell.ChangeVisualText(new TooltipTexts(name, "", "", ""));
        }

        cell.SetupStatusValues(unit, BaseHealth(hero, unit));
        cell.SetupStatusInTooltip();

        string Text(string prefix) => TooltipTexts.Localised(prefix + hero.Name, ModeVariant);
    }

    /// <summary>
    /// The hit points before the "hp" attribute: a unit in a fight has its own, at its own level, which in a duel is the
    /// level of the recorded card rather than of the hero's record.
    /// </summary>
    private static float BaseHealth(HeroDataRework hero, AttributeController? unit) =>
        unit.OrNull() is { Initialized: true } live && live.Get<Health>() is { } health
            ? health.max + (health.hpPerLevel * live.GetLevel())
            : hero.HeroPrefab.max + (hero.HeroPrefab.hpPerLevel * (hero.level - 1));

    private void FillPet(TooltipCellHero cell, TooltipPresetPet pet, AttributeController? unit, string? variant, SideToolTipType destination)
    {
        if (unit.OrNull()?.GetLevel() < pet.UnlocksAtLevel - 1)
        {
            cell.Get<ChangeColorLocked>()?.SetLocked();
        }

        cell.SetUpCell(Expand(TooltipTexts.OfSkill(pet.PetName, variant), unit), destination);
        cell.SetupStatusValues(unit);
    }

    private void AddItemSkills(TooltipColumnController column, ItemData item, AttributeController? carrier)
    {
        var variant = ModeVariant ?? (item.Variant >= 1 ? $"_{item.Variant}" : null);
        foreach (var skill in item.Skill.OrNull()?.Get<TooltipColumnSetup>()?.Presets.OfType<TooltipPresetSkill>() ?? [])
        {
            var texts = TooltipTexts.OfSkill(skill.Title, variant) with { Title = TooltipTexts.OfSkill(skill.Title).Title };
            NewCell(column, TooltipType.skill).SetUpCell(Expand(texts, carrier), SideToolTipType.ITEMSKILL);
        }

        if (item.IsBasic)
        {
            foreach (var stat in item.itemEffects.Select(effect => effect.Attribute.Key).Distinct())
            {
                ExplainStat(NewCell(column, TooltipType.skill), $"AttributeBasicTooltip_{stat}", carrier);
            }
        }
        else if (item.IsConsumable)
        {
            var texts = new TooltipTexts(Texts.Get("ConsumableItemTutorialName"), "", Texts.Get("ConsumableItemTutorial"), "");
            NewCell(column, TooltipType.skill).SetUpCell(texts, SideToolTipType.DEFAULTTYPE);
        }
    }

    private void ExplainStat(TooltipCell cell, string id, AttributeController? carrier)
    {
        var (normal, extended) = (Expand(TooltipTexts.OfSkill(id), carrier), Expand(TooltipTexts.OfSkill($"{id}_Ext"), carrier));
        var description = TextPair.Of(normal.Description, extended.Description) with { Normal = normal.Description + Texts.Get("holdShiftForMoreInfoSkill") };
        cell.SetUpRefTextBasicItem(TextPair.Of(normal.Title, extended.Title), TextPair.Of(normal.Synergy, extended.Synergy), description, "");
    }

    /// <summary>One cell of a layout that is written as a list of keys.</summary>
    public sealed class TooltipTypeKey
    {
        public TooltipType Type;
        public string TooltipKey = "";

        public TooltipTypeKey()
        {
        }

        public TooltipTypeKey(string key) => TooltipKey = key;

        public TooltipTypeKey(TooltipType type, string key) => (Type, TooltipKey) = (type, key);

        /// <summary>None for the kinds of cell that a key cannot fill.</summary>
        internal TooltipPreset? ToPreset() => Type switch
        {
            TooltipType.basic => new TooltipPresetBasic { TooltipKey = TooltipKey },
            TooltipType.skill or TooltipType.skillLocked => new TooltipPresetSkill { Preset = Type, Title = TooltipKey },
            TooltipType.pet => new TooltipPresetPet { PetName = TooltipKey },
            _ => null,
        };
    }
}
