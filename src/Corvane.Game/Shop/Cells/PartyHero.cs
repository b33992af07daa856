namespace Corvane.Game.Shop;

/// <summary>The shop's cell for one place in the party, through which heroes are bought, merged, levelled, moved and equipped.</summary>
public sealed partial class PartyHero : ShopCell, IHotkeyObject
{
    [Authored] public ShopItemCellImage cellImage = null!;
    [Authored] public ShopHeroTier heroTier = null!;
    [Authored] public ShopHeroItems heroItems = null!;

    /// <summary>The cell as a drop target.</summary>
    [Authored] public ParticleBoxControl particleBox = null!;
    [Authored] public BounceOnTrigger animationFeedback = null!;

    /// <summary>Bursts from every cell that shares a synergy with a hero who arrives.</summary>
    [Authored] public Particles? synergyParticleEffect;
    [Authored] public SceneObject? consumeFx;
    [Authored] public Image leftSinergyIcon = null!;
    [Authored] public Image rightSinergyIcon = null!;

    /// <summary>Shown while the pool holds enough tokens for the hero's next level.</summary>
    [Authored] public Image? CanEvolveIcon;

    /// <summary>Shown while the place is free.</summary>
    [Authored] public SceneObject? emptyMark;

    /// <summary>The shortcut may sell the hero.</summary>
    [Authored] public bool canAutoSell = true;

    /// <summary>The hero cannot be moved or replaced.</summary>
    [Authored] public bool Locked;

    /// <summary>The party slot shown; -1 for a cell outside the party.</summary>
    [Authored] public int Index = -1;
    [Authored] public SlotPosition myPositionSlot;

    /// <summary>Raised with the offer's record after a purchase or a merge into any cell.</summary>
    public static event Action<HeroDataRework>? OnAnyHeroBuy;

    public event Action<HeroDataRework>? OnBuyHero;

    /// <summary>The cell has another hero, or its hero has another level or other items.</summary>
    public event Action? OnHeroChange;

    public enum SlotPosition
    {
        KING,
        UP,
        DOWN,
        LEFT,
        RIGHT,
    }

    public HeroDataRework? HeroDataL { get; private set; }

    /// <summary>False while a bought item is on its way to the hero, so that a second drop waits its turn.</summary>
    public bool canReceive { get; private set; } = true;

    public bool IsKing => HeroDataL.OrNull()?.ID == HeroDataRework.KingID;

    public static bool HeroesShareSynergy(HeroDataRework? heroA, HeroDataRework? heroB) =>
        heroA.Exists() && heroB.Exists() && heroA.HeroSynergies.Exists(one => heroB.HeroSynergies.Exists(other => one.Name == other.Name));

    public void RefreshCell()
    {
        if (Index >= 0 && Index < PartyData.Instance.HeroesRework.Count)
        {
            SetHero(PartyData.Instance.HeroesRework[Index]);
            SpawnSynergyFeedback();
        }
    }

    public void SetHero(HeroDataRework? hero)
    {
        if (!hero.Exists())
        {
            SetSold();
            return;
        }

        SetHeroDataL(hero);
        WritePartySlot(hero);
        hero.Operator.SetPosition(this);
        if (hero.SceneObject.Parent != PartyData.Instance.HeroHolder)
        {
            hero.SceneObject.SetParent(PartyData.Instance.HeroHolder);
            hero.Operator.EnterParty(isLoad: false);
        }

        cellImage.SetHero(hero);
        RefreshTier();
        RefreshItems();
        CanLevelUpCheck();
        animationFeedback.AnimateBounce();
    }

    /// <summary>Empties the cell, but not the party's slot.</summary>
    public void SetSold()
    {
        // A hero who has only moved to another cell is not being sold.
        if (HeroDataL.Exists() && HeroDataL.Operator.CurrentPartyHero == this)
        {
            HeroDataL.Operator.SetSold(this);
        }

        SetHeroDataL(null);
        cellImage.SetSold();
        heroTier.Clear();
        RefreshItems();
        CanLevelUpCheck();
    }

    public void RefreshImage()
    {
        if (HeroDataL.Exists())
        {
            cellImage.SetHero(HeroDataL);
        }
        else
        {
            SetSold();
        }
    }

    /// <summary>Lets the hero's item cells fade, unless one of them is in use.</summary>
    public void HideItems()
    {
        if (heroItems.IsRunning)
        {
            heroItems.Fader(entering: false);
        }
    }

    public void CheckIfCanReceiveItems() => particleBox.SetIfCanReceiveItems(heroItems.GetEmptyItemCell().Exists());

    public void CanLevelUpCheck() => CanEvolveIcon.OrNull()?.SceneObject.SetActive(HeroFastLevelUp.CanFastLevelUp(HeroDataL));

    public bool CanConsumeShopHero(ShopHero offer) => HeroesShareSynergy(HeroDataL, offer.HeroDataL) && CanGrow();

    /// <summary>Buys an offer into a free place, or merges it into the hero who stands here.</summary>
    public void BuyHero(ShopHero? offer)
    {
        var isKingAlone = BrumelSaveManager.CurrentGameMode == GameModeKeys.QVQV && !DuelProgressManager.IsGameModeDuel;
        if (!offer.Exists() || offer.HeroDataL.OrNull() is not { } bought || isKingAlone)
        {
            return;
        }

        var isMerge = HeroDataL.Exists();
        var price = ShopSellPoint.HeroGoldCost(bought) - (isMerge ? ShopSellPoint.HeroGoldOnSell(bought) : 0);
        if ((isMerge && !CanConsumeShopHero(offer)) || ShopData.Instance.Gold < price)
        {
            ShopHints.Refuse();
            return;
        }

        ShopData.Instance.ChangeGold(-price, playSound: true);
        if (isMerge)
        {
            LevelHero(offer);
        }
        else
        {
            PlaceHero(offer);
        }

        SpawnSynergyFeedback();
        offer.SetSold();
        OnBuyHero?.Invoke(bought);
        OnAnyHeroBuy?.Invoke(bought);
        HeroDataL!.GetAll<OnPurchaseEffect>().ForEach(effect => effect.Purchase(HeroDataL!, this));
    }

    public void PlaceHero(ShopHero offer)
    {
        SetHero(offer.HeroDataL);
        SynergyManager.Instance.AddHero(offer.HeroDataL!);
    }

    /// <summary>Turns the offer into tokens, of which this hero takes what it can up to its next level.</summary>
    public void LevelHero(ShopHero offer)
    {
        animationFeedback.AnimateBounce();
        foreach (var (synergy, count) in ShopSellPoint.Instance!.ConsumeHero(offer.HeroDataL!))
        {
            if (ConsumeToken(synergy, count))
            {
                break;
            }
        }
    }

    public bool CanReceiveToken(ShopTokenDisplay token) => CanReceiveToken(token.Data);

    public bool CanReceiveToken(SynergyData synergy) => HeroDataL.Exists() && HeroDataL.HeroSynergies.Contains(synergy) && CanGrow();

    public void ReceiveToken(ShopTokenDisplay token)
    {
        if (CanReceiveToken(token))
        {
            ConsumeToken(token.Data, token.singleToken ? 1 : token.GetCount());
            AudioMenuOpener.Play(SoundType.Pop);
        }
    }

    /// <summary>Takes tokens from the pool, never past the next level. True when that level was reached.</summary>
    public bool ConsumeToken(SynergyData synergy, int amount)
    {
        if (!CanReceiveToken(synergy))
        {
            return false;
        }

        var hero = HeroDataL!;
        var levelBefore = hero.GetTotalLevel();
        StartWatchingLevelUp();
        for (var left = Math.Min(amount, hero.TokensMissingForNextLevel); left > 0 && hero.AddXP(); left--)
        {
            ShopData.Instance.RemoveTokens((synergy, 1));
        }

        StopWatchingLevelUp();
        var hasLevelled = hero.GetTotalLevel() != levelBefore;
        if (hasLevelled)
        {
            heroTier.GainTokens();
        }

        return hasLevelled;
    }

    /// <summary>Until <see cref="StopWatchingLevelUp"/>, the cell celebrates each level that its hero gains.</summary>
    public void StartWatchingLevelUp()
    {
        if (HeroDataL.Exists())
        {
            HeroDataL.OnLevelChange += LevelUpAux;
            HeroDataL.OnLoopLevelChange += LevelUpAux;
        }
    }

    public void StopWatchingLevelUp()
    {
        if (HeroDataL.Exists())
        {
            HeroDataL.OnLevelChange -= LevelUpAux;
            HeroDataL.OnLoopLevelChange -= LevelUpAux;
            RefreshTier();
            CanLevelUpCheck();
        }
    }

    public void SwapHero(PartyHero other)
    {
        if (other.Locked)
        {
            ShopHints.Refuse();
            return;
        }

        var leaving = HeroDataL;
        other.WritePartySlot(null);
        SetHero(other.HeroDataL);
        other.SetHero(leaving);
        SpawnSynergyFeedback();
        AudioMenuOpener.Play(SoundType.Buy);
    }

    /// <summary>Uses or equips another cell's item. What it replaces goes to that cell, or to the bag if that is a shopkeeper's.</summary>
    public void ReceiveItem(PartyItem source)
    {
        if (!HeroDataL.Exists() || source.GetSwapItemData() is not { } item)
        {
            return;
        }

        if (item.IsConsumable)
        {
            source.ReplaceSwapItem(null);
            Consume(item);
            return;
        }

        var slot = HeroDataL.GetSwapSlot();
        var displaced = HeroDataL.GetItemInIndex(slot);
        if (displaced.Exists() && !source.TakesItemInExchange && !BagData.Instance.SendItemToBag(displaced))
        {
            ShopHints.Refuse();
            return;
        }

        source.ReplaceSwapItem(source.TakesItemInExchange ? displaced : null);
        HeroDataL.SetItemInIndex(item, slot);
        AudioMenuOpener.Play(SoundType.Buy);
    }

    /// <summary>
    /// Buys an offer for this hero. With every open slot taken, the item of the first slot (or of the last, once all
    /// are open) goes to the bag first, and the offer follows at the end of the frame. Food is eaten at once.
    /// </summary>
    public bool ReceiveBoughtItem(ShopItem offer)
    {
        if (!canReceive || !HeroDataL.Exists() || offer.ItemDataL.OrNull() is not { } item)
        {
            return false;
        }

        if (item.IsConsumable)
        {
            if (!offer.TryPay())
            {
                return false;
            }

            offer.SetSold();
            Consume(item);
            return true;
        }

        canReceive = false;
        Log.Info("BOUGHT ITEM");
        bool bought;
        if (heroItems.GetEmptyItemCell() is { } cell)
        {
            bought = cell.BuyItem(offer);
        }
        else if (BagData.Instance.IsBagFull())
        {
            Log.Info("No room for the item: the hero and the bag are full.");
            bought = ShopHints.Refuse();
        }
        else if (!offer.CanPay)
        {
            // Nothing makes way for an item that cannot be paid for.
            bought = ShopHints.Refuse();
        }
        else if (!StartRoutine(BuyItemCheckRoutine(offer)).IsDone)
        {
            return true;
        }
        else
        {
            // A cell that is not in the scene runs no routine, so nothing has moved.
            bought = false;
        }

        CheckIfCanReceiveItems();
        canReceive = true;
        return bought;
    }

    public void SpawnSynergyFeedback()
    {
        if (!synergyParticleEffect.Exists() || !HeroDataL.Exists())
        {
            return;
        }

        foreach (var synergy in HeroDataL.HeroSynergies)
        {
            foreach (var cell in World.FindAll<PartyHero>().Where(cell => cell.HeroDataL.Exists() && cell.HeroDataL.HeroSynergies.Contains(synergy)))
            {
                var burst = World.SpawnInactive(synergyParticleEffect, cell.Transform.Position);
                burst.StartColour = synergy.Color;
                burst.SceneObject.SetActive(true);
            }
        }
    }

    protected override void Enabled()
    {
        SkinManager.OnHeroEquipSkin += UpdateSkin;
        ShopData.Instance.OnTokensChange += CanLevelUpCheck;
        SlotAction.Performed += FilterDragActionInputAction;
    }

    protected override void Started()
    {
        RefreshCell();
        if (IsKing)
        {
            StartRoutine(BrumelExtensions.Wait1Frame(RaiseKingToLoop));
        }
    }

    protected override void Disabled()
    {
        base.Disabled();
        SkinManager.OnHeroEquipSkin -= UpdateSkin;
        ShopData.Instance.OnTokensChange -= CanLevelUpCheck;
        SlotAction.Performed -= FilterDragActionInputAction;
    }

    // The record outlives the scene, and must not keep calling this cell.
    protected override void Destroyed() => HeroDataL.OrNull()?.OnItemChange -= FollowItemChange;

    private bool CanGrow() => !HeroDataL!.IsMaxLevel() || IsCreativeModeAux.IsCreativeMode;

    private void SetHeroDataL(HeroDataRework? hero)
    {
        HeroDataL.OrNull()?.OnItemChange -= FollowItemChange;
        HeroDataL = hero;
        HeroDataL.OrNull()?.OnItemChange += FollowItemChange;
        particleBox.SetIfIsOccupied(hero.Exists());
        emptyMark.OrNull()?.SetActive(!hero.Exists());
        ShopItemCellImage.ShowSynergies(hero, leftSinergyIcon, rightSinergyIcon);
    }

    private void WritePartySlot(HeroDataRework? hero)
    {
        if (myPositionSlot != SlotPosition.KING && Index >= 0)
        {
            PartyData.Instance.HeroesRework[Index] = hero;
        }
    }

    private void FollowItemChange(ItemData? newItem, ItemData? oldItem) => RefreshItems();

    /// <summary>Makes room for a bought item, which it then buys once the cells have caught up.</summary>
    private IEnumerator<Wait> BuyItemCheckRoutine(ShopItem offer)
    {
        var slot = HeroDataL!.level < HeroDataRework.LevelForAllSlots ? 0 : HeroDataRework.ItemSlots - 1;
        HeroDataL.SendLastItemToBag(slot);
        HeroDataL.SetItemInIndex(null, slot);
        CheckIfCanReceiveItems();
        yield return Wait.EndOfFrame;
        canReceive = true;
        ReceiveBoughtItem(offer);
    }

    private void RefreshItems()
    {
        heroItems.SetUp(this, canChange: true);
        if (heroItems.ignoreFader)
        {
            heroItems.ShowItens(HeroDataL.Exists());
        }

        CheckIfCanReceiveItems();
        OnHeroChange?.Invoke();
    }

    private void RefreshTier() => heroTier.SetUp(HeroDataL!.GetTotalLevel(), HeroDataL.GetTotalMaxLevel(), HeroDataL.tokensToLevel, HeroDataL.Tokens);

    private void LevelUpAux(int level)
    {
        heroTier.LevelUp();
        RefreshItems();
        AchievementManager.OnHeroUpdate?.Invoke(HeroDataL!);
    }

    private void Consume(ItemData item)
    {
        item.EquipItem(HeroDataL!.entityController, unequip: false);
        HeroDataL.AnnounceItemChange();
        BrumelAudio.Instance.OrNull()?.Play("consume");
        ShopEffects.Show(consumeFx, this);
    }

    private void RaiseKingToLoop()
    {
        HeroDataL.OrNull()?.SetMaxLoopLevel();
        RefreshCell();
    }

    private void UpdateSkin(string heroID)
    {
        if (HeroDataL.OrNull()?.ID == heroID)
        {
            RefreshImage();
        }
    }
}
