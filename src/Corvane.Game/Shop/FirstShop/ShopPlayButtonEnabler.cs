namespace Corvane.Game.Shop;

/// <summary>Keeps the starting shop's way out hidden until there is a hero to leave with, unless the king goes alone.</summary>
public sealed class ShopPlayButtonEnabler : Component
{
    [Authored] public Button continueButton = null!;
    [Authored] public SceneObject pickRandomHero = null!;
    [Authored] public ShopFirstPurchaseText pickYourHeroText = null!;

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
        shopBanner.SetActive(false);
        continueButton.SceneObject.SetActive(true);
        continueButton.Get<BounceOnTrigger>()?.AnimateBounce();
        continueButton.Select();
    }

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
