namespace Corvane.Game.Shop;

/// <summary>Stocks the shop on arrival, and rerolls and locks its offers.</summary>
public sealed class ShopSellerController : Component
{
    [Authored] public ShopSellerHeroes shopHeroes = null!;
    [Authored] public ShopSellerItems shopItems = null!;
    [Authored] public LockSwapper? lockController;
    [Authored] public BounceOnTrigger? unlockButton;
    [Authored] public BounceOnTrigger? rollButton;
    [Authored] public Label? rollCostText;

    public static ShopSellerController? Instance { get; private set; }

    private static ShopData Shop => ShopData.Instance;

    /// <summary>Where a run's first hero is picked, with no reroll and no lock.</summary>
    private static bool IsStartingShop => MapGlobalInfo.IsLayer0() && !DuelProgressManager.IsGameModeDuel;

    private static bool IsRerollForbidden =>
        !DuelProgressManager.IsGameModeDuel
        && BrumelSaveManager.CurrentGameMode != GameModeKeys.Tutorial
        && DifficultyManager.GetModifierStatus(DifficultyModifierOptions.RemoveRollButton);

    /// <summary>The tutorial lifts the offers above its mask, and still needs them as they are.</summary>
    private bool TakesKeys => !UiEvents.IsCovered(this) && !TutorialFlow.IsTalking;

    /// <summary>The reroll that the player pays for.</summary>
    public void Reroll()
    {
        if (IsStartingShop || Shop.Gold < Shop.RerollCost || IsRerollForbidden)
        {
            return;
        }

        if (!IsCreativeModeAux.IsCreativeMode)
        {
            Shop.PayReroll();
            UpdateRollText();
        }

        RerollDirect();
        ShopHints.End();
    }

    public void RerollDirect()
    {
        Restock(shopHeroes.Reroll, shopItems.Reroll);
        AudioMenuOpener.Play(SoundType.Roll);
    }

    /// <summary>A free reroll to levelled heroes and legendary items.</summary>
    public void GoldenRerollDirect() => Restock(shopHeroes.GoldenReroll, shopItems.GoldenReroll);

    public void Lock() => SetLocked(true, sound: true);

    public void Unlock(bool sound) => SetLocked(false, sound);

    public void ToggleLock() => SetLocked(!Shop.Locked, sound: true);

    public void UpdateRollText() => rollCostText.OrNull()?.Text = $"{Shop.RerollCost}¢";

    protected override void Created() => Instance = this;

    protected override void Started()
    {
        MapProgress.Instance.Completed = false;
        shopHeroes.FirstShop();
        shopItems.FirstShop();

        // A lock keeps the offers for one visit only, unless this is the very visit in which it was set.
        if (Shop.ShopSave && Shop.Locked && !IsStartingShop)
        {
            Lock();
        }
        else
        {
            Shop.SetLocked(false);
        }

        if (OfferStock.IsFreshVisit)
        {
            Shop.RerollCost = 1;
        }

        UpdateRollText();
        rollButton.OrNull()?.SceneObject.SetActive(!IsRerollForbidden);
        if (IsStartingShop)
        {
            return;
        }

        BrumelSaveManager.SaveIfPresent();
        ShopHero.OnSameEnergyRefres?.Invoke();
        if (MapGlobalInfo.IsFirstLayerOfAct2() || MapGlobalInfo.LastNodeBeforeBoss())
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void FrameStep()
    {
        if (Devices.WasPressed(Key.R) && TakesKeys)
        {
            Reroll();
        }
        else if (Devices.WasPressed(Key.R) && TutorialFlow.IsAsking(TutorialFlow.TutorialType.FOURTH_SHOP_2))
        {
            // The step that teaches the reroll lifts its button and waits for that button.
            PressLiftedReroll();
        }

        if (Devices.WasPressed(Key.E) && TakesKeys)
        {
            ToggleLock();
        }
    }

    private static void PressLiftedReroll()
    {
        var button = RerollTooltipSelector.Instance!.Button;
        if (!UiEvents.IsCovered(button))
        {
            button.OnSubmit();
        }
    }

    private void Restock(Action stockHeroes, Action stockItems)
    {
        Shop.ClearData(hard: true);
        stockHeroes();
        stockItems();
        rollButton.OrNull()?.AnimateBounce();
        ShopHero.OnSameEnergyRefres?.Invoke();

        // Unlocking also saves the new offers.
        Unlock(sound: false);
    }

    private void SetLocked(bool isLocked, bool sound)
    {
        if (IsStartingShop)
        {
            return;
        }

        lockController.OrNull()?.Show(isLocked);
        Shop.SetLocked(isLocked);
        if (sound)
        {
            unlockButton.OrNull()?.AnimateBounce();
            AudioMenuOpener.Play(isLocked ? SoundType.Lock : SoundType.Unlock);
        }

        BrumelSaveManager.SaveIfPresent();
    }
}
