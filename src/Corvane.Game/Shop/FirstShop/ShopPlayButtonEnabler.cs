namespace Corvane.Game.Shop;

/// <summary>Keeps the starting shop's way out hidden until there is a hero to leave with, unless the king goes alone.</summary>
public sealed class ShopPlayButtonEnabler : Component
{
    /// <summary>Switched on with the way out; the first flourish among its children plays when it opens.</summary>
    [Authored] public Button? button;

    /// <summary>The party's cells. Nothing reads them: the offers say when a hero is bought.</summary>
    [Authored] public List<PartyHero> heroes = [];

    /// <summary>Tells the player what the way out waits for; a king alone waits for nothing.</summary>
    [Authored] public TranslatedTooltip? tooltip;

    /// <summary>Not read; the instruction line has a component of its own.</summary>
    [Authored] public Label? text;

    [Authored] public SceneObject pickRandomHero = null!;
    [Authored] public ShopFirstPurchaseText? pickYourHeroText;

    /// <summary>The way out. Without one, buying a hero opens nothing.</summary>
    [Authored] public Button? continueButton;

    /// <summary>Stands in the button's place until then.</summary>
    [Authored] public SceneObject shopBanner = null!;

    /// <summary>Not read; the way out's own group is the one made opaque.</summary>
    [Authored] public UiGroup? btnCanvas;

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
        if (!pickYourHeroText.Exists())
        {
            Log.Info(SceneObject.Name);
        }
        else if (IsKingAlone)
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
        if (!continueButton.Exists())
        {
            return;
        }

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
        button.OrNull()?.GetInChildren<Animator>()?.Restart();
        continueButton.Select();
        continueButton.Get<UiGroup>()?.Alpha = 1;
    }

    /// <summary>How many heroes stand in the party.</summary>
    public int CheckPartySize() => PartyData.Instance.HeroesRework.Count(hero => hero.Exists());

    protected override void Created() => instance = this;

    protected override void Enabled() => ShopSellerHeroes.OnBuyHero += FirstHeroPurchased;

    protected override void Started()
    {
        UpdateStateBasedOnPlayerPrefs();

        // A run continued here after its first hero was bought may set out at once.
        if (IsKingAlone || RandomizeStartingItems.HasHiredAHero())
        {
            FirstHeroPurchased();
        }
    }

    protected override void Disabled() => ShopSellerHeroes.OnBuyHero -= FirstHeroPurchased;
}
