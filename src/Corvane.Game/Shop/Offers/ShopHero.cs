namespace Corvane.Game.Shop;

/// <summary>The shop's cell for one hero on offer.</summary>
public sealed class ShopHero : OfferCell
{
    [Authored] public Image leftSingergyIcon = null!;
    [Authored] public Image rightSinergyIcon = null!;

    /// <summary>Lit in a synergy's colour when a party hero could take this offer's tokens.</summary>
    [Authored] public Image SameSynergy = null!;

    /// <summary>The offer can be looked at, but not picked up.</summary>
    [Authored] public bool vizualizeOnly;

    /// <summary>The party has changed, so offers look again at which synergies they share with it.</summary>
    public static Action? OnSameEnergyRefres { get; set; }

    /// <summary>Withdraws every offer.</summary>
    public static Action? OnDisableAllHeroes { get; set; }

    public HeroDataRework? HeroDataL { get; private set; }

    /// <summary>The last hero offered here, kept after the cell is sold.</summary>
    public HeroDataRework? HeroDataCopy { get; private set; }

    protected override bool IsFilled => HeroDataL.Exists();

    public void SetHero(HeroDataRework hero)
    {
        Hold(hero);
        HeroDataCopy = hero;
        cellImage.SetHero(hero);
        ShowPrice(ShopSellPoint.HeroGoldCost(hero), ShopSellPoint.HeroGoldOnSell(hero));
        cellLight.OrNull()?.SetHeroColor(hero);
        hero.Operator.SetShop(this);
        Get<BounceOnTrigger>()?.AnimateBounce(force: true);
    }

    public void SetSold()
    {
        ShopSellerHeroes.OnBuyHero?.Invoke();
        OfferStock.SellOut(ShopData.Instance.LockedHeroes, HeroDataL);
        Hold(null);
        cellImage.SetSold();
        ShowSold();
        if (SceneObject.IsActive)
        {
            OnSameEnergyRefres?.Invoke();
        }
    }

    /// <summary>The hero can no longer be had, but stays faintly on show.</summary>
    public void Withdraw()
    {
        Hold(null);
        cellImage.Fade();
    }

    public void DisableHero()
    {
        Withdraw();
        ShowSold();
    }

    public void RefreshImage()
    {
        if (HeroDataL.Exists())
        {
            cellImage.SetHero(HeroDataL);
        }
    }

    protected override InputStateBase CreateInputState() => new ShopHeroInputState(this);

    protected override void Pressed(bool isRightButton)
    {
        if (vizualizeOnly || !HeroDataL.Exists())
        {
            return;
        }

        if (!isRightButton)
        {
            FullPick();
        }
        else if (IsShiftHeld && canAutoSell)
        {
            EndPick();
            ShopSellPoint.Instance.OrNull()?.DirectSellHero(this);
        }
        else if (!IsShiftHeld && HeroDataL.Petable)
        {
            cellImage.PetDance();
        }
    }

    protected override void Lift() => cellImage.Lift(HeroDataL);

    protected override void DragBegan() =>
        ShopSellPoint.Instance.OrNull()?.StartDragHero(SceneObject, HeroDataL!, ShopSellPoint.DirectSellHeroQuantity(HeroDataL!), positive: false);

    protected override void Describe()
    {
        if (HeroDataL.Exists())
        {
            ShopHints.ShowOffer(this);
        }
    }

    protected override void Created()
    {
        OnDisableAllHeroes += DisableHero;
        OnSameEnergyRefres += CheckSameSynergy;
    }

    protected override void Enabled()
    {
        SkinManager.OnHeroEquipSkin += UpdateSkin;
        CheckSameSynergy();
    }

    protected override void Started()
    {
        if (RandomHeroPicker.RandomHeroPickerActivated)
        {
            DisableHero();
        }
    }

    protected override void Disabled()
    {
        base.Disabled();
        SkinManager.OnHeroEquipSkin -= UpdateSkin;
    }

    protected override void Destroyed()
    {
        OnDisableAllHeroes -= DisableHero;
        OnSameEnergyRefres -= CheckSameSynergy;
    }

    private void Hold(HeroDataRework? hero)
    {
        EndPick();
        HeroDataL = hero;
        ShopItemCellImage.ShowSynergies(hero, leftSingergyIcon, rightSinergyIcon);
        SameSynergy.SceneObject.SetActive(false);
    }

    private void CheckSameSynergy()
    {
        if (SceneObject.IsActive)
        {
            StartRoutine(SameEnergyRoutine());
        }
    }

    /// <summary>Marks the offer in the colour of its first synergy that a party hero who can still grow shares.</summary>
    private IEnumerator<Wait> SameEnergyRoutine()
    {
        // A hero who is being sold is still in the party until the frame ends.
        yield return Wait.EndOfFrame;
        var growing = PartyData.Instance.HeroesRework.Existing().Where(hero => hero.ID != HeroDataRework.KingID && !hero.IsMaxLevel());
        var shared = HeroDataL.OrNull()?.HeroSynergies.Find(synergy => growing.Any(hero => hero.HeroSynergies.Exists(own => own.ID == synergy.ID)));
        SameSynergy.SceneObject.SetActive(shared.Exists());
        SameSynergy.Colour = shared.OrNull()?.Color ?? Colour.White;
    }

    private void UpdateSkin(string heroID)
    {
        if (HeroDataL.OrNull()?.ID == heroID)
        {
            RefreshImage();
        }
    }
}
