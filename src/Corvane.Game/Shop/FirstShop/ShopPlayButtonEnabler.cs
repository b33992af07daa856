namespace Corvane.Game.Shop;

/// <summary>Keeps the starting shop's way out hidden until there is a hero to leave with, unless the king goes alone.</summary>
public sealed class ShopPlayButtonEnabler : Component
{
    /// <summary>Switched on with the way out.</summary>
    [Authored] public Button? button;

    /// <summary>Tells the player what the way out waits for; a king alone waits for nothing.</summary>
    [Authored] public TranslatedTooltip? tooltip;

    [Authored] public SceneObject pickRandomHero = null!;
    [Authored] public ShopFirstPurchaseText pickYourHeroText = null!;
    [Authored] public Button continueButton = null!;

    /// <summary>Stands in the button's place until then.</summary>
    [Authored] public SceneObject shopBanner = null!;

    public static ShopPlayButtonEnabler? instance { get; private set; }

    public bool heroBuyed { get; private set; }

    private static bool IsKingAlone => BrumelSaveManager.CurrentGameMode == GameModeKeys.QVQV;

    public void UpdateStateBasedOnPlayerPrefs()
    {
        if (heroBuyed)
        {
            return;
        }

        if (tooltip.Exists())
        {
            tooltip.IsSwitchedOn = !IsKingAlone;
        }

        pickRandomHero.SetActive(!IsKingAlone && !TutorialFlow.IsTutorial);
        if (IsKingAlone)
        {
            pickYourHeroText.TextToAdventure();
        }
        else
        {
            pickYourHeroText.PickYourHero();
        }
    }

    public void FirstHeroPurchased()
    {
        heroBuyed = true;

        // A hidden object hears no pointer leave it, so a hint still open over it would stay behind.
        if (tooltip.Exists() && tooltip.IsSwitchedOn && UiEvents.Hovered.OrNull()?.IsWithin(tooltip.SceneObject) == true)
        {
            tooltip.HideTooltip();
        }

        shopBanner.SetActive(false);
        continueButton.SceneObject.SetActive(true);
        if (button.Exists())
        {
            button.IsSwitchedOn = true;
        }

        continueButton.Get<BounceOnTrigger>()?.AnimateBounce();
        continueButton.Select();
    }

    /// <summary>How many heroes stand in the party.</summary>
    public int CheckPartySize() => PartyData.Instance.HeroesRework.Count(hero => hero.Exists());

    protected override void Created() => instance = this;

    protected override void Enabled() => ShopSellerHeroes.OnBuyHero += FirstHeroPurchased;

    protected override void Started()
    {
        UpdateStateBasedOnPlayerPrefs();
        if (IsKingAlone)
        {
            FirstHeroPurchased();
        }
    }

    protected override void Disabled() => ShopSellerHeroes.OnBuyHero -= FirstHeroPurchased;
}
