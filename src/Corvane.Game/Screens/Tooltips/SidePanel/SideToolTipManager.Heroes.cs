namespace Corvane.Game.Screens;

// The frame of a hero: level, synergies, tags, crowns and items.
public sealed partial class SideToolTipManager
{
    [Authored] public LevelBarUI levelBarDisplay = null!;

    /// <summary>Shown when the pooled tokens are enough for the hero's next level.</summary>
    [Authored] public SceneObject? canLevelUpIcon;
    [Authored] public HeroCrownControllerDisplay? crownList;

    /// <summary>They share a parent, which is hidden for a subject with no synergies.</summary>
    [Authored] public List<Image> SynergyIcons = [];
    [Authored] public List<Label> SynergyText = [];
    [Authored] public SceneObject TagsParent = null!;
    [Authored] public SceneObject TagsTemplate = null!;

    /// <summary>The chips made for the hero shown now.</summary>
    public List<SceneObject> CreatedTags { get; } = [];

    /// <summary>The panel is bringing its own hero up to date, which the lock does not prevent.</summary>
    private bool isRefilling;

    /// <summary>Raised each time a party hero is shown.</summary>
    public static event Action<HeroDataRework>? OnHeroTooltipOpen;

    public HeroDataRework? currentHero { get; private set; }

    public PartyHero? currentSlotHero { get; private set; }

    public void PartyHeroShowTooltip(PartyHero? slot)
    {
        if (IsLocked)
        {
            return;
        }

        currentSlotHero = slot;
        if (!slot.Exists())
        {
            heroItemBag.OrNull()?.Clear();
            return;
        }

        heroItemBag.OrNull()?.SetUp(slot, canChange: true);
        PartyHeroShowTooltip(slot.HeroDataL);
    }

    public void PartyHeroShowTooltip(HeroDataRework? hero)
    {
        if (!hero.Exists() || IsLocked)
        {
            return;
        }

        ShowHero(hero, CurrentFocus.HERO);
        Panel.SetActive(true);
        OnHeroTooltipOpen?.Invoke(hero);
    }

    public void ShopHeroShowTooltip(HeroDataRework hero)
    {
        ResetAlerts();
        if (!IsLocked)
        {
            ShowHero(hero, CurrentFocus.SHOP_HERO);
            TakeOverFromBags();
        }
    }

    /// <summary>Fades the item strip out and forgets the hero.</summary>
    public void CleanUp()
    {
        ShowItemStrip(false);
        SetHero(null);
    }

    public void UpdateSinergiesDisplay(HeroDataRework? hero)
    {
        if (IsLocked || SynergyIcons is [])
        {
            return;
        }

        var synergies = hero.OrNull()?.HeroSynergies ?? [];
        SynergyIcons[0].SceneObject.Parent!.SetActive(synergies.Count > 0);
        foreach (var (synergy, icon, label) in synergies.Zip(SynergyIcons, SynergyText))
        {
            icon.Sprite = synergy.Sprite;
            (label.Text, label.Colour) = (synergy.GetTranslatedName(), synergy.Color);
        }
    }

    public void UpdateTags(HeroDataRework? hero)
    {
        if (!hero.Exists())
        {
            return;
        }

        List<string> keys = [.. hero.Get<TooltipTags>()?.TextKeys ?? []];
        CreatedTags.ForEach(chip => chip.Destroy());
        CreatedTags.Clear();
        TagsParent.SetActive(keys.Count > 0);
        foreach (var key in keys)
        {
            var chip = World.Spawn(TagsTemplate, TagsParent);
            chip.GetInChildren<Label>()!.Key = key;
            CreatedTags.Add(chip);
        }
    }

    /// <summary>Clears the panel for a hero's texts. The reset takes the picture and the crowns with it, so they are put back.</summary>
    internal void BeginHero(HeroDataRework hero)
    {
        if (IsLocked)
        {
            return;
        }

        ResetText();
        ShowPortrait(hero);
        if (currentDisplaying == CurrentFocus.ITEM)
        {
            ChangeCurrentFocus();
        }
    }

    internal void LeaveEmptyPetsTab()
    {
        if (currentTabButton == PetsTab && !TabButtons[PetsTab].SceneObject.IsActiveSelf)
        {
            ShowTab(ProfileTab);
        }
    }

    private void ShowPortrait(HeroDataRework hero)
    {
        ShowPicture(hero.Sprite ?? hero.Icon);
        crownList.OrNull()?.Setup(hero);
    }

    private void ShowHero(HeroDataRework hero, CurrentFocus focus)
    {
        if (hero != currentHero)
        {
            ResetAlerts();
            UpdateTags(hero);
        }

        // The player's choice of tab carries over from one hero to the next.
        var tab = currentHero.Exists() ? currentTabButton : ProfileTab;
        var isInParty = focus == CurrentFocus.HERO;
        SetHero(hero);
        currentDisplaying = focus;
        CloseButton.OrNull()?.SceneObject.SetActive(true);
        ShowPortrait(hero);
        UpdateSinergiesDisplay(hero);
        ShowLevel(hero, isInParty);
        ShowItemStrip(isInParty);
        TabButtons[ProfileTab].SceneObject.Parent!.SetActive(true);
        TabButtons[..PetsTab].ForEach(button => button.SceneObject.SetActive(true));
        ShowTab(tab);
    }

    private void ShowHeroAgain()
    {
        if (currentDisplaying == CurrentFocus.HERO)
        {
            PartyHeroShowTooltip(currentHero);
        }
        else if (currentDisplaying == CurrentFocus.SHOP_HERO && currentHero.Exists())
        {
            ShopHeroShowTooltip(currentHero);
        }
    }

    private void ShowLevel(HeroDataRework hero, bool isInParty)
    {
        canLevelUpIcon.OrNull()?.SetActive(isInParty && HeroFastLevelUp.CanFastLevelUp(hero));
        levelBarDisplay.SceneObject.SetActive(true);
        levelBarDisplay.ShowAutoLevelButton(isInParty && hero.HeroSynergies.Count > 0);
        levelBarDisplay.SetLevelPoints(isInParty ? hero.Tokens : 0);
        levelBarDisplay.SetLevelText(hero.level);
        if (isInParty && hero.IsMaxLevel())
        {
            levelBarDisplay.MaxTokens();
        }
    }

    /// <summary>The strip stays active, so that a drag out of it goes on while the panel describes the dragged item.</summary>
    private void ShowItemStrip(bool isShown)
    {
        if (heroItemBag.Exists())
        {
            var group = heroItemBag.Get<UiGroup>() ?? heroItemBag.SceneObject.Add<UiGroup>();
            (group.Alpha, group.Interactable, group.BlocksPointer) = (isShown ? 1 : 0, isShown, isShown);
        }
    }

    private void SetHero(HeroDataRework? hero)
    {
        currentHero.OrNull()?.OnItemChange -= FollowItems;
        currentHero = hero;
        currentHero.OrNull()?.OnItemChange += FollowItems;
    }

    private void FollowItems(ItemData? newItem, ItemData? oldItem)
    {
        if (Panel.IsActive)
        {
            Refill();
        }
    }

    private void Refill()
    {
        isRefilling = true;
        if (currentDisplaying == CurrentFocus.HERO && currentSlotHero.Exists() && currentSlotHero.HeroDataL == currentHero)
        {
            heroItemBag.OrNull()?.SetUp(currentSlotHero, canChange: true);
        }

        ShowHeroAgain();
        TooltipManager.Instance.SetHeroRework(currentHero, null, isShop: currentDisplaying == CurrentFocus.SHOP_HERO);
        isRefilling = false;

        // The pointer is not on the hero, so nothing else would end the hover tooltip that came with the texts.
        TooltipManager.Instance.End();
    }

    private void SpendTokens()
    {
        if (currentHero.OrNull() is not { } hero || !HeroFastLevelUp.HaveAnyTokenToUse(hero))
        {
            return;
        }

        var levelBefore = hero.level;
        var slot = hero.Operator.CurrentPartyHero;
        slot.OrNull()?.StartWatchingLevelUp();
        if (HeroFastLevelUp.CanFastLevelUp(hero))
        {
            HeroFastLevelUp.FastLevelUp(hero);
        }
        else
        {
            HeroFastLevelUp.UsePossibleTokens(hero);
        }

        slot.OrNull()?.StopWatchingLevelUp();
        Refill();
        switch (levelBefore, hero.level)
        {
            case (1, 2):
                NotificationAlertManager.Instance.OrNull()?.RaiseLevel2Unlocked();
                break;
            case (2, 3):
                NotificationAlertManager.Instance.OrNull()?.RaiseLevel3Unlocked();
                break;
        }
    }
}
